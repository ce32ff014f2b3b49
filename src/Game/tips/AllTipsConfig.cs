/*
 * Supplies the tuning that Tip reads through the one shared asset for its easing, line breaking
 * and animations.
 */
namespace Verdigan.Tips;

/// <summary>The movement that all tips share, and the timing of the triggers placed about the outpost.</summary>
public sealed class AllTipsConfig : ConfigAsset
{
    public static AllTipsConfig Asset => ConfigFiles.AllTips.Asset;

    /// <summary>
    /// Multiplied by the real frame time and capped at 1: at 5, a frame of 0.02 seconds closes a
    /// tenth of the remaining gap.
    /// </summary>
    public float LerpSpeed { get; init; } = 5;
    public float SecondsBeforeFirstTipInGroupIsDismissable { get; init; } = 1;
    public float LineHeightRatio { get; init; } = 3;
    public required Curve OpacityByOffscreenDistance { get; init; }
    public required Curve ArrowSizeByOffscreenDistance { get; init; }
    public required Curve ScaleInAnimation { get; init; }
    public required Curve ScaleOutAnimation { get; init; }
    public required Curve IdleDismissAnimation { get; init; }
    public required Curve IdleActionAnimation { get; init; }
    public required IReadOnlyDictionary<string, TipTrigger.Timing> Triggers { get; init; }
}
