namespace Verdigan.Playtest;

/// <summary>A frame as it was drawn, to compare with another or to find where its ink lies.</summary>
public sealed class Picture
{
    private readonly uint[] pixels;

    internal Picture(int width, int height, uint[] pixels) => (Width, Height, this.pixels) = (width, height, pixels);

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many pixels differ from the top left corner, which is taken for the background.</summary>
    public int Inked => pixels.Count(pixel => pixel != pixels[0]);

    /// <summary>The smallest area that holds every inked pixel, or none when nothing is drawn.</summary>
    public PixelArea? Ink => InkWithin(new PixelArea(0, 0, Width, Height));

    public bool IsSameAs(Picture other) => Width == other.Width && pixels.AsSpan().SequenceEqual(other.pixels);

    /// <summary>Whether the two are the same in every column left of a place.</summary>
    public bool IsSameLeftOf(int column, Picture other) =>
        Width == other.Width && Height == other.Height
        && Enumerable.Range(0, Height).All(row => Row(row)[..column].SequenceEqual(other.Row(row)[..column]));

    /// <summary>The smallest area that holds every inked pixel within an area, or none when it holds none.</summary>
    public PixelArea? InkWithin(PixelArea area)
    {
        PixelArea? ink = null;
        for (var row = Math.Max(0, area.Top); row < Math.Min(Height, area.Bottom); row++)
            for (var column = Math.Max(0, area.Left); column < Math.Min(Width, area.Right); column++)
                if (Row(row)[column] != pixels[0])
                    ink = ink is { } known
                        ? new PixelArea(Math.Min(known.Left, column), Math.Min(known.Top, row), Math.Max(known.Right, column + 1),
                            Math.Max(known.Bottom, row + 1))
                        : new PixelArea(column, row, column + 1, row + 1);
        return ink;
    }

    private ReadOnlySpan<uint> Row(int row) => pixels.AsSpan(row * Width, Width);
}

/// <summary>Columns and rows of a picture, from its top left corner; the right and bottom ones are outside.</summary>
public readonly record struct PixelArea(int Left, int Top, int Right, int Bottom)
{
    public int Height => Bottom - Top;
}
