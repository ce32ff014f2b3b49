namespace Verdigan.OutpostUI;

/// <summary>How sounds carry, and the loops that belong to a scene rather than to anything in it.</summary>
public sealed class AudioConfig
{
    public static AudioConfig Asset => ConfigFiles.Audio.Asset;

    public required Curve DistanceRolloffCurve { get; init; }
    public required Curve SpatialBlendCurve { get; init; }
    public required Curve CricketIntensityOverNight { get; init; }
    public required SoundCue MenuMusic { get; init; }
    public required SoundCue NightDrone { get; init; }
    public required SoundCue BloodMoonDrone { get; init; }
}
