/*
 * Holds the starting hour, resources, tools and citizen count, none of which an initialiser may
 * leave out.
 */
namespace Verdigan.Save;

/// <summary>What every outpost starts with.</summary>
public sealed class NewOutpostConfig : ConfigAsset
{
    public required DayHour StartsAt { get; init; }
    public required ResourceStruct Resources { get; init; }
    public required ToolStruct Tools { get; init; }
    public required int Citizens { get; init; }
}
