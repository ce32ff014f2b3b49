using System.Runtime.InteropServices;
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
    private Renderer[] visible = [];
    private ulong[] depths = [];
    private int[] order = [];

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
        // Each renderer is weighed for the sort while its bounds are fresh in the cache, and sorted by its place in the
        // list rather than by itself, so the sort moves no references for the collector to note.
        var all = CollectionsMarshal.AsSpan(Renderer.All);
        if (depths.Length < all.Length)
            (depths, order, visible) = (new ulong[2 * all.Length], new int[2 * all.Length], new Renderer[2 * all.Length]);
        var count = 0;
        foreach (var renderer in all)
        {
            if (renderer is CanvasRoot { IsInWorld: false } || !renderer.Bounds.Overlaps(view))
                continue;

            (visible[count], depths[count], order[count]) = (renderer, Depth(renderer), count);
            count++;
        }

        depths.AsSpan(0, count).Sort(order.AsSpan(0, count));
        var sorted = order.AsSpan(0, count);
        var next = 0;
        while (next < count && visible[sorted[next]].Layer == SortingLayer.Terrain)
            next++;
        terrain.Draw(painter, visible, sorted[..next], background);
        for (; next < count && visible[sorted[next]].Layer < SortingLayer.Glow; next++)
            visible[sorted[next]].Draw(painter);
        lights.Darken(painter, view);
        for (; next < count; next++)
            visible[sorted[next]].Draw(painter);
        visible.AsSpan(0, count).Clear();
    }
}
