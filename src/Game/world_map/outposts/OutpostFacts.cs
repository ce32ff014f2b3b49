namespace Verdigan.WorldMap;

/// <summary>What the map tells of an outpost.</summary>
/// <param name="IsFileLost">Whether the outpost was completed but its file is lost, so that only its name may be known.</param>
public sealed record OutpostFacts(string Name, int BaseLevel, int MaxWallLevel, int Day, int Population, bool IsFileLost = false)
{
    /// <summary>The smallest outpost that can be completed, since nothing tells how far this one grew.</summary>
    public static OutpostFacts OfLostFile(string? name) => new(
        name ?? LocalisationManager.RetrieveString(Texts.LostOutpostName), BaseLevel: 1, MaxWallLevel: 1, Day: 0, Population: 0,
        IsFileLost: true);

    public static OutpostFacts Of(SaveFileModel file) => new(
        file.OutpostCreationInfo.OutpostName,
        file.BuildingsManagerModel.BaseLevel,
        file.BuildingsManagerModel.Walls.Select(wall => wall.Level).DefaultIfEmpty().Max(),
        file.TimeModel.Day,
        file.CitizenManagerModel.PopulationCount);

    public static OutpostFacts OfRunningGame() => new(
        GameSaveInterface.CURRENT_OUTPOST_CREATION_INFO.OutpostName,
        BuildingsManager.Instance.BaseLevel,
        BuildingsManager.Instance.BuiltWalls.Select(wall => wall.Level).DefaultIfEmpty().Max(),
        TimeController.Instance.CurrentDay,
        CitizenManager.Instance.CitizenCount);
}
