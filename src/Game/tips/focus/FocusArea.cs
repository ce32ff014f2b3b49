namespace Verdigan.Tips;

/// <summary>The rectangle that a tip is about, on the canvas or in the world.</summary>
public sealed record FocusArea(Func<Rect> Measure, Tip.TipSpace Space)
{
    /// <summary>None for a place in the world while there is no camera to see it by.</summary>
    public Rect? ScreenBounds => (Measure(), Space, Camera.Main) switch
    {
        (var area, Tip.TipSpace.WorldSpace, { } camera) =>
            Rect.Between(camera.WorldToScreen(area.Min), camera.WorldToScreen(area.Max)),
        (_, Tip.TipSpace.WorldSpace, null) => null,
        var (area, _, _) => area,
    };
}
