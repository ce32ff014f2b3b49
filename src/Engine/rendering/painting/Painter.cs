using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>What renderers draw with. It takes y-up coordinates, and batches sprites until something else is drawn.</summary>
internal sealed class Painter : IDisposable
{
    /// <summary>Stretched between points to make lines. It is clear above and below, which smooths their edges.</summary>
    private static readonly Sprite Thread =
        Sprite.FromPixels(32, 4, [.. Enumerable.Range(0, 32 * 4).Select(i => i / 32 is 1 or 2 ? Colour.White : Colour.Clear)]);

    private readonly SpriteAtlas atlas = new();
    private readonly SpriteBatch batch = new();
    private SKCanvas canvas = new SKNoDrawCanvas(1, 1);
    private Rect device;

    /// <summary>From the space being drawn, the world or the screen, to device pixels.</summary>
    public Matrix3x2 View { get; set; }

    public void Begin(SKCanvas target)
    {
        (canvas, device) = (target, DeviceOf(target));
        atlas.Settle(target);
    }

    /// <summary>Ends the batch, and goes on drawing on another canvas.</summary>
    public void Redirect(SKCanvas target, Matrix3x2 view)
    {
        Flush();
        (canvas, device, View) = (target, DeviceOf(target), view);
    }

    public void DrawSprite(Sprite sprite, in Matrix3x2 toWorld, Colour colour, bool additive = false) =>
        DrawSprite(sprite, sprite.Area, toWorld, colour, additive);

    /// <summary>Draws a sprite stretched over an area in local units.</summary>
    public void DrawSprite(Sprite sprite, Rect area, in Matrix3x2 toWorld, Colour colour, bool additive = false)
    {
        if (colour.A < 0.004f)
            return;

        var toDevice = toWorld * View;
        var (across, up) = Edges(area, toDevice);
        if (SlotFor(sprite, across, up) is { } slot)
            batch.Add(canvas, slot, Vector2.Transform(area.Min, toDevice), across, up, colour.ToSkia(), additive);
    }

    /// <summary>Draws a thin straight line between two world points, within the batch.</summary>
    public void DrawThread(Vector2 from, Vector2 to, float width, Colour colour)
    {
        var (pixels, faded) = ThreadLook(width, colour);
        if (faded.Alpha > 0)
            AddThread(atlas.Find(Thread, 1), Vector2.Transform(from, View), Vector2.TransformNormal(to - from, View),
                2 * MathF.Max(pixels, 1), faded);
    }

    /// <summary>Draws a circle of threads round a world point, with enough sides to look round at its size.</summary>
    public void DrawRing(Vector2 centre, float radius, float width, Colour colour)
    {
        var (pixels, faded) = ThreadLook(width, colour);
        if (faded.Alpha == 0)
            return;

        var (slot, thickness) = (atlas.Find(Thread, 1), 2 * MathF.Max(pixels, 1));
        var sides = Math.Clamp((int)(2.5f * MathF.Sqrt(radius * MathF.Abs(View.M11))), 12, 96);
        var turn = Matrix3x2.CreateRotation(MathF.Tau / sides);
        var spoke = new Vector2(radius, 0);
        var start = Vector2.Transform(centre + spoke, View);
        for (var i = 0; i < sides; i++)
        {
            var end = Vector2.Transform(centre + (spoke = Vector2.Transform(spoke, turn)), View);
            AddThread(slot, start, end - start, thickness, faded);
            start = end;
        }
    }

    public void DrawMaterial(Material material, Sprite? sprite, Rect area, in Matrix3x2 toWorld, Colour colour)
    {
        var (across, up) = Edges(area, toWorld * View);
        using var texture = sprite is not null && SlotFor(sprite, across, up) is { Source: var source } slot
            ? slot.Sheet.Shader.WithLocalMatrix(
                new SKMatrix(1 / source.Width, 0, -source.Left / source.Width, 0,
                    -1 / source.Height, source.Bottom / source.Height, 0, 0, 1))
            : SKShader.CreateColor(SKColors.White);
        using var shader = material.ToShader(texture, area.Size);
        using var tint = SKColorFilter.CreateBlendMode(colour.ToSkia(), SKBlendMode.Modulate);
        using var shaded = new SKPaint { Shader = shader, ColorFilter = tint };
        In(Matrix3x2.CreateScale(area.Size) * Matrix3x2.CreateTranslation(area.Min) * toWorld).DrawRect(0, 0, 1, 1, shaded);
    }

    /// <summary>Ends the batch, and returns the canvas set to draw in an object's local units.</summary>
    public SKCanvas In(in Matrix3x2 toWorld)
    {
        Flush();
        var m = toWorld * View;
        var matrix = new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
        canvas.SetMatrix(in matrix);
        return canvas;
    }

    /// <summary>Ends the batch, and returns the canvas set to draw in device pixels.</summary>
    public SKCanvas Flush()
    {
        canvas.ResetMatrix();
        batch.Flush(canvas);
        return canvas;
    }

    /// <summary>Saves the clip, and returns the canvas on which to narrow it until <see cref="PopClip"/>.</summary>
    public SKCanvas PushClip(in Matrix3x2 toWorld)
    {
        In(toWorld).Save();
        return canvas;
    }

    public void PopClip() => Flush().Restore();

    public void Dispose()
    {
        atlas.Dispose();
        batch.Dispose();
    }

    /// <summary>Under a pixel wide a line would break up, so it grows fainter instead.</summary>
    private (float Pixels, SKColor Colour) ThreadLook(float width, Colour colour)
    {
        var pixels = width * MathF.Abs(View.M11);
        return (pixels, colour.Faded(MathF.Min(pixels, 1)).ToSkia());
    }

    private void AddThread(SpriteAtlas.Slot slot, Vector2 start, Vector2 along, float thickness, SKColor colour)
    {
        var across = new Vector2(-along.Y, along.X).Direction() * thickness;
        var corner = start - across / 2;

        // A ring wider than the screen sends most of its pieces nowhere.
        if (Rect.Between(corner, corner + along).Union(Rect.Between(corner + across, corner + along + across)).Overlaps(device))
            batch.Add(canvas, slot, corner, along, across, colour, additive: false);
    }

    private static Rect DeviceOf(SKCanvas canvas)
    {
        var bounds = canvas.DeviceClipBounds;
        return new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height);
    }

    private static (Vector2 Across, Vector2 Up) Edges(Rect area, in Matrix3x2 toDevice) =>
        (new Vector2(toDevice.M11, toDevice.M12) * area.Width, new Vector2(toDevice.M21, toDevice.M22) * area.Height);

    private SpriteAtlas.Slot? SlotFor(Sprite sprite, Vector2 across, Vector2 up)
    {
        var pixelsPerUnit = MathF.Max(across.Length() / sprite.Size.X, up.Length() / sprite.Size.Y);
        return pixelsPerUnit > 0 && float.IsFinite(pixelsPerUnit) ? atlas.Find(sprite, pixelsPerUnit) : null;
    }
}
