namespace Verdigan.Playtest;

/// <summary>One area's stretch of the tour. Every subclass is found and walked, each in a game of its own.</summary>
public abstract class TourLeg
{
    /// <summary>"JobMenusLeg" is "job-menus", which also begins the names of its pictures.</summary>
    public string Name => System.Text.Json.JsonNamingPolicy.KebabCaseLower.ConvertName(GetType().Name[..^"Leg".Length]);

    public abstract void Walk(Tour tour);
}
