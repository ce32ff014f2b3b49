using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// Draws the running scene on a Skia surface, be it a window's or a picture's. Drawing changes nothing in the scene.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly Painter painter = new();
    private readonly TerrainCache terrain = new();
    private readonly LightMap lights = new();
    private readonly List<Renderer> visible = [];
    private ulong[] depths = [];
    private int[] order = [];
    private Renderer[] sorted = [];

    public void Draw(SKCanvas canvas)
    {
        var screenToDevice = new Matrix3x2(1, 0, 0, -1, 0, Host.ScreenSize.Y);
        painter.Begin(canvas);
        if (Camera.Main is { } camera)
        {
            painter.View = camera.ToScreen * screenToDevice;
            DrawWorld(camera.View, camera.Background);
        }
        else
            canvas.Clear(SKColors.Black);

        painter.View = screenToDevice;
        Vignette.DrawAll(painter);
        foreach (var root in CanvasRoot.OnScreen)
            root.Draw(painter);
        painter.Flush();
    }

    /// <summary>Draws on the processor, with no window, and writes the picture as a PNG file.</summary>
    public void SavePicture(string file)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo((int)Host.ScreenSize.X, (int)Host.ScreenSize.Y, SKColorType.Rgba8888));
        Draw(surface.Canvas);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".");
        File.WriteAllBytes(file, png?.ToArray() ?? []);
    }

    public void Dispose()
    {
        painter.Dispose();
        terrain.Dispose();
        lights.Dispose();
    }

    /// <summary>Layer, order, height and serial packed into one number, the furthest back being the least.</summary>
    private static ulong Depth(Renderer renderer)
    {
        var layer = renderer.Layer == SortingLayer.GroundCharacters ? SortingLayer.GroundBuildings : renderer.Layer;
        var order = Math.Clamp(renderer.Order + 0x8000, 0, 0xffff);
        var nearness = Math.Clamp((long)((512.0 - renderer.Position.Y - renderer.SortOffset) * 0x4000), 0, 0xffffff);
        return (ulong)layer << 60 | (ulong)order << 44 | (ulong)nearness << 20 | (uint)renderer.Serial & 0xfffff;
    }

    private void DrawWorld(Rect view, Colour background)
    {
        visible.Clear();
        foreach (var renderer in Renderer.All)
        {
            if (renderer.Bounds.Overlaps(view) && renderer is not CanvasRoot { IsInWorld: false })
                visible.Add(renderer);
        }

        // Sorted by position in the list rather than by renderer, the sort moves no references for the collector to note.
        var count = visible.Count;
        if (depths.Length < count)
            (depths, order, sorted) = (new ulong[2 * count], new int[2 * count], new Renderer[2 * count]);
        for (var i = 0; i < count; i++)
            (depths[i], order[i]) = (Depth(visible[i]), i);
        depths.AsSpan(0, count).Sort(order.AsSpan(0, count));
        for (var i = 0; i < count; i++)
            sorted[i] = visible[order[i]];

        var next = 0;
        while (next < count && sorted[next].Layer == SortingLayer.Terrain)
            next++;
        terrain.Draw(painter, sorted.AsSpan(0, next), background);
        for (; next < count && sorted[next].Layer < SortingLayer.Glow; next++)
            sorted[next].Draw(painter);
        lights.Darken(painter, view);
        for (; next < count; next++)
            sorted[next].Draw(painter);
        sorted.AsSpan(0, count).Clear();
    }
}
