/*
 * Holds the data from which CutsceneScene builds the intro's timeline, with times in seconds. The
 * view, light and darkness run over the whole of Seconds, while the caravan's clip lasts as long
 * as its own CaravanX curve.
 */
namespace Verdigan.Shell;

/// <summary>The script of the intro: a caravan breaks down in the forest, and its people make camp.</summary>
public sealed class CutsceneConfig : ConfigAsset
{
    public required float Seconds { get; init; }
    public required IReadOnlyList<Caption> Captions { get; init; }
    public required Curve ViewX { get; init; }
    public required Curve ViewY { get; init; }
    public required Curve Zoom { get; init; }
    public required Gradient Light { get; init; }
    public required Curve Darkness { get; init; }
    public required Curve CaravanX { get; init; }
    public required float RoadY { get; init; }
    /// <summary>
    /// Counted from the start of the caravan's drive; the headlight fades from here until CaravanX
    /// ends.
    /// </summary>
    public required float BreakdownAt { get; init; }
    public required ParticleStyle Smoke { get; init; }
    public required IReadOnlyList<Survivor> Survivors { get; init; }
    public required float WalkSeconds { get; init; }
    public required float CampAt { get; init; }
    public required Diorama Camp { get; init; }
    public required Diorama.Prop Sign { get; init; }
    public required Diorama Forest { get; init; }

    /// <summary>
    /// Both times are on the whole intro's clock, so the caption lasts End - Start.
    /// </summary>
    public sealed record Caption(string Key, float Start, float End);

    public sealed record Survivor(Sprite Sprite, float Start, Vector2 To);
}
