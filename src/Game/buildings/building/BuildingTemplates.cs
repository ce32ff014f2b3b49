namespace Verdigan.Buildings;

/// <summary>The table of every kind of building.</summary>
public sealed class BuildingTemplates : ConfigAsset
{
    private const int NeverBuildable = 10000;

    public required IReadOnlyList<BuildingConfig> Buildings { get; init; }

    private Dictionary<string, BuildingConfig> Index => field ??= Buildings.ToDictionary(config => config.BuildingID);

    public bool TryGetBuildingConfig(Building building, [NotNullWhen(true)] out BuildingConfig? config) =>
        TryGetBuildingConfig(building.BuildingID, out config);

    public bool TryGetBuildingConfig(string buildingID, [NotNullWhen(true)] out BuildingConfig? config)
    {
        if (Index.TryGetValue(buildingID, out config))
            return true;

        Log.Error($"Could not find building config with the ID {buildingID}");
        return false;
    }

    /// <summary>Every kind, by the base level that building it needs; equals keep the table's order.</summary>
    public IEnumerable<Building> GetSortedTemplates() => Buildings
        .OrderBy(config => config.TryGetLevelProperties(1, out var first) ? first.BaseLevelRequired : NeverBuildable)
        .Select(config => config.BuildingTemplate);
}
