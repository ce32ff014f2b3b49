namespace Verdigan.WorldMap;

/// <summary>What the map tells of an outpost.</summary>
public sealed record OutpostFacts(string Name, int BaseLevel, int MaxWallLevel, int Day, int Population)
{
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
