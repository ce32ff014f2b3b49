namespace Verdigan.Buildings;

public sealed class FarmConfig : BuildingConfig<FarmLevel>
{
    public required FarmingConfig Farming { get; init; }
    public required float StepSeconds { get; init; }

    /// <summary>Centre and size of the one field of a small farm, then of the two fields of a large one.</summary>
    public required IReadOnlyList<Rect> Fields { get; init; }

    public required SoundCue TillingSound { get; init; }
    public required SoundCue HarvestSound { get; init; }

    public override Farm Create()
    {
        var fields = new RandomPointRect(Fields);
        return new Farm(this, fields) { BuildingConfig = this }.Assemble(fields).Bind(out var farm)
            .Holding(new FarmOverlay(farm));
    }
}

/// <summary>Its four phases show the crop from bare furrows to ripe wheat.</summary>
public sealed class FarmLevel : PhasedLevel
{
    public int MaxFarmers { get => field + ModifierBonus.Of(ModifierIds.BiggerFarms); init; }
}
