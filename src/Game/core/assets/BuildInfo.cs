namespace Verdigan.Core;

public sealed class BuildInfo : ConfigAsset
{
    /// <summary>The version as the player sees it.</summary>
    public required string Version { get; init; }

    /// <summary>A whole number in decimal digits. Each save slot remembers the last one that played it.</summary>
    public required string Build { get; init; }

    public required string Platform { get; init; }
    public string GameServicesEnvironment { get; init; } = "development";
}
