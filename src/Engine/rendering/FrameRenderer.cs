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
    private int count;
    private (int Count, int Look) terrainSeen;
    private (Matrix3x2 ToDevice, Rect View, Colour Background)? world;
    private bool isPrepared;

    private static Matrix3x2 ScreenToDevice => new(1, 0, 0, -1, 0, Host.ScreenSize.Y);

    /// <summary>
    /// Finds and sorts what is on screen, and sums the lights: the work of a frame that needs the processor alone. It
    /// reads the scene and draws nothing, so it may run while the frame before is still being handed over.
    /// </summary>
    public void Prepare()
    {
        ForgetVisible();
        isPrepared = true;
        world = Camera.Main is { } camera ? (camera.ToScreen * ScreenToDevice, camera.View, camera.Background) : null;
        if (world is not { } seen)
            return;

        FindVisible(seen.View);
        var sorted = order.AsSpan(0, count);
        var terrainCount = 0;
        while (terrainCount < count && visible[sorted[terrainCount]].Layer == SortingLayer.Terrain)
            terrainCount++;
        terrainSeen = (terrainCount, TerrainCache.LookOf(visible, sorted[..terrainCount], seen.ToDevice, seen.Background));
        lights.Sum(seen.ToDevice, seen.View);
    }

    /// <summary>Draws what was prepared last, preparing it first unless that came after the last drawing.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (!isPrepared)
            Prepare();

        isPrepared = false;
        painter.Begin(canvas);
        if (world is { } seen)
        {
            painter.View = seen.ToDevice;
            DrawWorld(seen.Background);
        }
        else
            canvas.Clear(SKColors.Black);

        painter.View = ScreenToDevice;
        Vignette.DrawAll(painter);
        foreach (var root in CanvasRoot.OnScreen)
            root.Draw(painter);
        painter.Flush();
        ForgetVisible();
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

    private void FindVisible(Rect view)
    {
        // Each renderer is weighed for the sort while its bounds are fresh in the cache, and sorted by its place in the
        // list rather than by itself, so the sort moves no references for the collector to note.
        var all = CollectionsMarshal.AsSpan(Renderer.All);
        if (depths.Length < all.Length)
            (depths, order, visible) = (new ulong[2 * all.Length], new int[2 * all.Length], new Renderer[2 * all.Length]);
        foreach (var renderer in all)
        {
            if (renderer is CanvasRoot { IsInWorld: false } || !renderer.Bounds.Overlaps(view))
                continue;

            (visible[count], depths[count], order[count]) = (renderer, Depth(renderer), count);
            count++;
        }

        depths.AsSpan(0, count).Sort(order.AsSpan(0, count));
    }

    /// <summary>Lets go of the renderers found, so that none is kept alive after it leaves the scene.</summary>
    private void ForgetVisible()
    {
        visible.AsSpan(0, count).Clear();
        count = 0;
    }

    private void DrawWorld(Colour background)
    {
        var sorted = order.AsSpan(0, count);
        var next = terrainSeen.Count;
        terrain.Draw(painter, visible, sorted[..next], background, terrainSeen.Look);
        for (; next < count && visible[sorted[next]].Layer < SortingLayer.Glow; next++)
            visible[sorted[next]].Draw(painter);
        lights.Darken(painter);
        for (; next < count; next++)
            visible[sorted[next]].Draw(painter);
    }
}
