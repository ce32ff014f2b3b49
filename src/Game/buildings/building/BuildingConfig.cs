namespace Verdigan.Buildings;

/// <summary>A kind of building: its rules, its level table and the way to make one.</summary>
public abstract class BuildingConfig : ConfigAsset
{
    public required string BuildingID { get; init; }

    /// <summary>Seconds of game time on the construction site.</summary>
    public float BuildTime { get; init; }

    public bool CanBuildAndDestroy { get; init; }
    public bool IsUniqueBuilding { get; init; }

    /// <summary>Where a press or a lightning strike finds the building, relative to it.</summary>
    public Rect Outline { get; init; }

    /// <summary>The ground that citizens walk around, relative to the building; none for open ground such as a field.</summary>
    public Rect? Footprint { get; init; }

    /// <summary>Entry N describes level N; entry 0 stands for "not built".</summary>
    public abstract IReadOnlyList<BuildingLevel> BuildingLevels { get; }

    /// <summary>A building of this kind that never enters the scene, for menus to ask about costs and descriptions.</summary>
    public Building BuildingTemplate => field ??= Create();

    /// <summary>Makes a detached building of this kind at level 0.</summary>
    public abstract Building Create();

    public bool TryGetLevelProperties(int level, [NotNullWhen(true)] out BuildingLevel? properties) =>
        TryGetLevelProperties<BuildingLevel>(level, out properties);

    public bool TryGetLevelProperties<T>(int level, [NotNullWhen(true)] out T? properties) where T : BuildingLevel
    {
        if (level < 0 || level >= BuildingLevels.Count)
        {
            Log.Warning($"No level properties existed at level {level} for building {BuildingID}");
            properties = null;
            return false;
        }

        properties = BuildingLevels[level] as T;
        if (properties is null)
            Log.Warning($"Level properties for building {BuildingID} were not of type {typeof(T).Name}");
        return properties is not null;
    }
}

/// <summary>A kind of building whose levels are all described by <typeparamref name="TLevel"/>.</summary>
public abstract class BuildingConfig<TLevel> : BuildingConfig where TLevel : BuildingLevel
{
    public required IReadOnlyList<TLevel> Levels { get; init; }

    public override IReadOnlyList<BuildingLevel> BuildingLevels => Levels;
}
