/*
 * Active vignettes register in a shared list, which is drawn in order of activation once the
 * painter's view has been set to screen space.
 */
using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>Closes in on the world from the screen's edges, under the screen's canvases.</summary>
public sealed class Vignette : Component
{
    private static readonly List<Vignette> Running = [];

    public Colour Colour { get; set; } = Colour.Black;

    /// <summary>From 0, unseen, to 1, which leaves only the middle clear.</summary>
    public float Intensity { get; set; }

    internal static void DrawAll(Painter painter)
    {
        foreach (var vignette in Running)
        {
            if (vignette.Intensity > 0)
                vignette.Draw(painter);
        }
    }

    protected override void OnActivated() => Running.Add(this);

    protected override void OnDeactivated() => Running.Remove(this);

    private void Draw(Painter painter)
    {
        // Opacity is full from intensity 0.5 on; beyond that only the stops move inwards.
        SKColor[] colours = [Colour.WithAlpha(0).ToSkia(), Colour.Faded(Scalar.Clamp01(2 * Intensity)).ToSkia()];
        // Stops are shares of the 0.75 radius: at intensity 1 full colour starts at 0.65 * 0.75 =
        // 0.49, just inside the edge's middle at 0.5.
        float[] stops = [Scalar.Lerp(0.6f, 0.05f, Intensity), Scalar.Lerp(1, 0.65f, Intensity)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), 0.75f, colours, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        // Scaling the unit square to the screen stretches the circle into an ellipse.
        painter.In(Matrix3x2.CreateScale(Host.ScreenSize)).DrawRect(0, 0, 1, 1, paint);
    }
}
