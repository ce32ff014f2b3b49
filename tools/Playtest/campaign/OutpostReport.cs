using System.Text.Json;
using System.Text.Json.Serialization;

namespace Verdigan.Playtest;

public enum Outcome { Prestige, Wall, Starved, Timeout }

/// <summary>How one outpost of a campaign ended.</summary>
/// <param name="Region">The region of the map that the run has now reached, counted from 1.</param>
/// <param name="WeakestWall">For each horde night, the lowest percentage of health that any wall fell to.</param>
/// <param name="LeanestFoodDays">The least food in stock after the first days, in days of what the outpost eats.</param>
public sealed record OutpostReport(
    int Outpost, Outcome Outcome, int Day, int Population, int Errors, int Region, int Deaths, int Kills,
    IReadOnlyList<int> WeakestWall, double? LeanestFoodDays, IReadOnlyList<string> Modifiers)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.SnakeCaseLower) },
    };

    public string ToJson() => JsonSerializer.Serialize(this, Format);
}
