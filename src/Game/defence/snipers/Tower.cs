namespace Verdigan.Defence;

/// <summary>The building from which snipers shoot. It saves how many of their rifles are loaded.</summary>
public sealed class Tower : Building, IDisplayJobRole
{
    public override string BuildingNameLID => Texts.TowerName;

    public SnipingLocation SnipingLocation => field ??= Object.Get<SnipingLocation>();

    public JobRole JobRole => JobRole.SNIPER;
    public int CurrentAssignedCount => SnipingLocation.SniperCount;
    public int? MaxAssignedCount => SnipingLocation.SniperCapacity;

    public override ConstructionMenuCell.IconDescriptionElement[] GetBuildDescription() =>
        TryGetLevelProperties(1, out TowerLevel? first)
            ? [ConstructionMenuCell.IconDescriptionElement.Capacity(JobRole, first.MaxSnipers)]
            : [];

    public override UpgradeMenu.UpgradeMenuContextData GenerateUpgradeMenuContext() => new()
    {
        Building = this,
        AttributeGetter = level => TryGetLevelProperties(level, out TowerLevel? properties)
            ? new() { [UpgradeIds.Workers] = [($"{JobRole}", $"{properties.MaxSnipers}")] }
            : null,
    };

    public override BuildingModel Save()
    {
        var model = base.Save();
        model.MetaInt = SnipingLocation.AmmoCountLoaded;
        return model;
    }

    protected override void LoadAndInitialiseBuilding_BeforeLevelSet(BuildingModel model) =>
        SnipingLocation.LoadSnipingLocation(model.MetaInt ?? 0);
}

public sealed class TowerLevel : BuildingLevel
{
    /// <summary>Where the snipers stand, relative to the tower, in the order in which the places are taken.</summary>
    public IReadOnlyList<Vector2> SnipingPositions { get; init; } = [];

    public int MaxSnipers => SnipingPositions.Count;
}

public sealed class TowerConfig : BuildingConfig<TowerLevel>
{
    /// <summary>The foot of the ladder, relative to the tower.</summary>
    public required Vector2 LadderPos { get; init; }

    public override Tower Create() => new Tower { BuildingConfig = this }.Assemble(new SnipingLocation(this));
}
