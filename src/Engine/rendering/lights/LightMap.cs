using System.Runtime.InteropServices;
using SkiaSharp;

namespace Verdigan.Engine.Rendering;

/// <summary>
/// Paints the lights on a small picture, and multiplies the world by it. The picture is painted here, on the processor,
/// and sent to the graphics card whole: one drawn there would have a software rasteriser stop and finish all of the world
/// drawn so far before it could read it.
/// </summary>
internal sealed class LightMap : IDisposable
{
    private const int Coarseness = 4;

    /// <summary>
    /// The pictures of the last few frames stay alive. Skia would otherwise hand the next one a texture that the
    /// rasteriser is still reading, and the rasteriser would finish the whole frame before it could be written.
    /// </summary>
    private const int FramesInFlight = 3;

    /// <summary>How far out a pool is still lit, as a share of its radius: one pixel short of a 64-pixel pool.</summary>
    private const float Reach = 63f / 64;

    private static readonly Vector<float> LaneOffsets =
        new([.. Enumerable.Range(0, Vector<float>.Count).Select(lane => (float)lane)]);

    private readonly SKPaint multiply = new() { BlendMode = SKBlendMode.Modulate };
    private readonly Queue<SKImage> inFlight = new();
    private SKBitmap? map;
    private float[] red = [], green = [], blue = [];
    private bool isSummed;

    /// <summary>Sums the lights on the processor. It reads the scene and draws nothing.</summary>
    /// <param name="toDevice">From the world to device pixels.</param>
    public void Sum(in Matrix3x2 toDevice, Rect view)
    {
        isSummed = false;
        if (Ambient() is not { } ambient || ambient is { R: > 0.99f, G: > 0.99f, B: > 0.99f })
            return;

        var size = Vector2.Round(Host.ScreenSize / Coarseness) + Vector2.One;
        var (width, height) = ((int)size.X, (int)size.Y);
        if (map is null || map.Width != width || map.Height != height)
        {
            map?.Dispose();
            map = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            (red, green, blue) = (new float[width * height], new float[width * height], new float[width * height]);
        }

        var dark = Channels(ambient);
        red.AsSpan().Fill(dark.X);
        green.AsSpan().Fill(dark.Y);
        blue.AsSpan().Fill(dark.Z);
        var toMap = toDevice * Matrix3x2.CreateScale(size / Host.ScreenSize);
        foreach (var each in Light.All)
        {
            if (each is PointLight lamp)
                Shine(lamp, ambient, view, toMap, width, height);
        }

        Store(map);
        isSummed = true;
    }

    /// <summary>Multiplies all that is drawn so far by the lights last summed.</summary>
    public void Darken(Painter painter)
    {
        if (!isSummed || map is null)
            return;

        using var pixels = map.PeekPixels();
        var picture = SKImage.FromPixelCopy(pixels);
        painter.Flush().DrawImage(picture, SKRect.Create(Host.ScreenSize.X, Host.ScreenSize.Y), Sheet.Sampling, multiply);
        inFlight.Enqueue(picture);
        if (inFlight.Count > FramesInFlight)
            inFlight.Dequeue().Dispose();
    }

    public void Dispose()
    {
        multiply.Dispose();
        map?.Dispose();
        while (inFlight.TryDequeue(out var picture))
            picture.Dispose();
    }

    private static Colour? Ambient()
    {
        Colour? sum = null;
        foreach (var light in Light.All)
        {
            if (light is not AmbientLight)
                continue;

            var (before, own) = (sum ?? Colour.Black, light.Colour.Shaded(light.Intensity));
            sum = new Colour(before.R + own.R, before.G + own.G, before.B + own.B);
        }

        return sum;
    }

    /// <summary>A colour as the graphics card would hold it, a byte to a channel.</summary>
    private static Vector3 Channels(Colour colour)
    {
        var skia = colour.ToSkia();
        return new Vector3(skia.Red, skia.Green, skia.Blue) / 255;
    }

    private void Shine(PointLight lamp, Colour ambient, Rect view, in Matrix3x2 toMap, int width, int height)
    {
        var area = Rect.Around(lamp.Position, new Vector2(2 * lamp.Radius));
        if (!area.Overlaps(view))
            return;

        // Laid over each other rather than added, a street of lamps stays the colour of lamplight and never turns to day.
        // The floor keeps a lamp from casting a shade while the sun is still up.
        var (own, floor) = (lamp.Colour, MathF.Min(ambient.R, MathF.Min(ambient.G, ambient.B)));
        var colour = new Colour(MathF.Max(own.R, floor), MathF.Max(own.G, floor), MathF.Max(own.B, floor), own.A);
        var lit = Channels(colour);

        // A colour cannot hold more than 1, so a brighter lamp is laid on more than once.
        Span<float> layers = stackalloc float[3];
        var count = 0;
        for (var left = MathF.Min(lamp.Intensity, 3); left > 0; left--)
        {
            if (colour.Faded(MathF.Min(left, 1)).ToSkia().Alpha is var alpha and > 0)
                layers[count++] = alpha / 255f;
        }

        var (from, to) = (Vector2.Transform(area.Min, toMap), Vector2.Transform(area.Max, toMap));
        var (centre, radii) = ((from + to) / 2, Vector2.Abs(to - from) / 2 * Reach);
        var (top, bottom) = (Math.Max(0, (int)(centre.Y - radii.Y)), Math.Min(height, (int)MathF.Ceiling(centre.Y + radii.Y)));
        for (var y = top; y < bottom; y++)
        {
            var dy = (y + 0.5f - centre.Y) / radii.Y;
            if (dy * dy >= 1)
                continue;

            // Only the chord of the pool that crosses this row is lit.
            var halfChord = radii.X * MathF.Sqrt(1 - dy * dy);
            var left = Math.Max(0, (int)(centre.X - halfChord));
            var right = Math.Min(width, (int)MathF.Ceiling(centre.X + halfChord));
            if (left < right)
                ShineOnRow(y * width, left, right, centre.X, radii.X, dy, lit, layers[..count]);
        }
    }

    /// <summary>Lights a run of pixels, eight or so at a time and the last few one by one.</summary>
    private void ShineOnRow(int row, int left, int right, float centre, float radius, float dy, Vector3 lit,
        ReadOnlySpan<float> layers)
    {
        var length = right - left;
        var reds = red.AsSpan(row + left, length);
        var greens = green.AsSpan(row + left, length);
        var blues = blue.AsSpan(row + left, length);
        var (lanes, dySquared) = (Vector<float>.Count, new Vector<float>(dy * dy));
        var x = 0;
        for (; x + lanes <= length; x += lanes)
        {
            var strength = Strength(left + x, centre, radius, dySquared);
            foreach (var layer in layers)
            {
                var share = strength * layer;
                Blend(reds[x..], lit.X, share);
                Blend(greens[x..], lit.Y, share);
                Blend(blues[x..], lit.Z, share);
            }
        }

        if (x == length)
            return;

        var last = Strength(left + x, centre, radius, dySquared);
        foreach (var layer in layers)
        {
            var share = last * layer;
            for (var i = 0; x + i < length; i++)
            {
                reds[x + i] += (lit.X - reds[x + i]) * share[i];
                greens[x + i] += (lit.Y - greens[x + i]) * share[i];
                blues[x + i] += (lit.Z - blues[x + i]) * share[i];
            }
        }
    }

    private static Vector<float> Strength(int x, float centre, float radius, Vector<float> dySquared)
    {
        var dx = (new Vector<float>(x + 0.5f - centre) + LaneOffsets) / radius;
        var reach = Vector.Max(Vector<float>.Zero, Vector<float>.One - Vector.SquareRoot(dx * dx + dySquared));
        return reach * reach * (new Vector<float>(3) - reach - reach);
    }

    private static void Blend(Span<float> channel, float towards, Vector<float> share)
    {
        ref var first = ref MemoryMarshal.GetReference(channel);
        var before = Vector.LoadUnsafe(ref first);
        (before + (new Vector<float>(towards) - before) * share).StoreUnsafe(ref first);
    }

    private void Store(SKBitmap target)
    {
        var pixels = MemoryMarshal.Cast<byte, int>(target.GetPixelSpan());
        var lanes = Vector<float>.Count;
        var i = 0;
        for (; i + lanes <= pixels.Length; i += lanes)
        {
            var packed = Byte(new Vector<float>(red, i)) | Vector.ShiftLeft(Byte(new Vector<float>(green, i)), 8)
                | Vector.ShiftLeft(Byte(new Vector<float>(blue, i)), 16) | new Vector<int>(unchecked((int)0xff000000));
            packed.CopyTo(pixels[i..]);
        }

        for (; i < pixels.Length; i++)
            pixels[i] = OneByte(red[i]) | OneByte(green[i]) << 8 | OneByte(blue[i]) << 16 | unchecked((int)0xff000000);

        static Vector<int> Byte(Vector<float> channel) => Vector.ConvertToInt32(
            Vector.Min(Vector.Max(channel, Vector<float>.Zero), Vector<float>.One) * 255 + new Vector<float>(0.5f));

        static int OneByte(float channel) => (int)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
    }
}
