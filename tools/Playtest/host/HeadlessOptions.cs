using System.Globalization;

namespace Verdigan.Playtest;

public sealed record HeadlessOptions
{
    /// <summary>Null for a temporary folder that is removed afterwards.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    public Vector2 ScreenSize { get; init; } = new(1280, 720);

    /// <summary>The interface size that the player has chosen, if any: "Smaller", "Normal" or "Larger".</summary>
    public string? UIScale { get; init; }

    public CultureInfo Culture { get; init; } = CultureInfo.GetCultureInfo("en-GB");

    public bool DeveloperMode { get; init; }

    /// <summary>Null for the configuration that comes with the game.</summary>
    public string? ConfigFolder { get; init; }

    /// <summary>Null for the texts that come with the game.</summary>
    public string? StringsFolder { get; init; }
}
