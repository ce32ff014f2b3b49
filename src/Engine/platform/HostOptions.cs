namespace Verdigan.Engine.Platform;

/// <param name="UserFolder">Where saves, preferences and the log are kept.</param>
public sealed record HostOptions(string UserFolder)
{
    /// <summary>Seeds the shared random source, so that a run repeats exactly.</summary>
    public int? Seed { get; init; }

    public bool DeveloperMode { get; init; }

    /// <summary>Where the authored numbers are read from. Null for those that come with the game.</summary>
    public string? ConfigFolder { get; init; }

    /// <summary>Where the texts are read from, a folder for each language. Null for those that come with the game.</summary>
    public string? StringsFolder { get; init; }
}
