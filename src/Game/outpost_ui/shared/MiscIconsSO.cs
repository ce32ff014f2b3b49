namespace Verdigan.OutpostUI;

/// <summary>Pictures that several views of the outpost share.</summary>
public sealed class MiscIconsSO : ConfigAsset
{
    /// <summary>A picture of the wall at each level.</summary>
    public required IReadOnlyList<Sprite> WallSprites { get; init; }

    public required Sprite SmallHeartIcon { get; init; }
    public required Sprite CitizenIcon { get; init; }
    public required Sprite WinterWeatherIcon { get; init; }
    public required Sprite RainingWeatherIcon { get; init; }
    public required Sprite DroughtWeatherIcon { get; init; }
}
