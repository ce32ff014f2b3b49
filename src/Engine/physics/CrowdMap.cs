using System.Runtime.InteropServices;

namespace Verdigan.Engine.Physics;

/// <summary>
/// The running colliders filed by place once a frame, so that a question about a small circle in a great crowd looks at
/// the few colliders near it and not at all of them. A collider too big for a cell, or switched on after the filing, is
/// looked at by every question.
/// </summary>
internal static class CrowdMap
{
    /// <summary>In world units. A character is a tenth of this across, or less.</summary>
    private const float PreferredCellSize = 0.25f;

    /// <summary>A collider no wider or taller than this is filed in the cell of its lower left corner.</summary>
    private const float LargestFiled = PreferredCellSize / 2;

    /// <summary>Colliders strewn far and wide get coarser cells rather than a vast empty map.</summary>
    private const int MostCells = 1 << 16;

    /// <summary>Where in <see cref="located"/> the records are that every question looks at.</summary>
    private static readonly List<int> Unfiled = [];

    private static int? frame;
    private static Vector2 origin;
    private static float cellSize;
    private static int columns;
    private static int rows;

    /// <summary>
    /// Every collider located this frame, in order of age, and those switched on since. One that stops is struck out,
    /// so that nothing here keeps it.
    /// </summary>
    private static Collider?[] located = [];

    private static int locatedCount;
    private static Rect[] locatedBounds = [];

    /// <summary>Kept up to date as layers change, so that a crowd on other layers is passed over without a visit.</summary>
    private static CollisionLayers[] locatedLayers = [];
    private static int[] cellOfLocated = [];

    /// <summary>Where each cell's records begin in <see cref="filed"/>; the last entry is their number.</summary>
    private static int[] cellStarts = [];

    private static Filed[] filed = [];

    /// <summary>One bit for each located collider that a question found, read in order of age to give the answer.</summary>
    private static ulong[] found = [];

    public static bool IsOfFrame(int now) => frame == now;

    public static void Forget()
    {
        frame = null;
        Unfiled.Clear();
        Array.Clear(located);
        locatedCount = 0;
    }

    /// <summary>Notes where every running collider is now, and files the small ones by cell.</summary>
    public static void Locate(List<Collider?> running, int now)
    {
        frame = now;
        Unfiled.Clear();
        Array.Clear(located, 0, locatedCount);
        EnsureLength(ref located, running.Count);
        EnsureLength(ref locatedBounds, running.Count);
        EnsureLength(ref locatedLayers, running.Count);
        EnsureLength(ref cellOfLocated, running.Count);

        var count = 0;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var collider in running)
        {
            if (collider is null)
                continue;

            var bounds = collider.Bounds;
            (located[count], locatedBounds[count], locatedLayers[count]) = (collider, bounds, collider.Layer);
            collider.LocatedAt = count;
            if (IsSmall(bounds))
            {
                (min, max) = (Vector2.Min(min, bounds.Min), Vector2.Max(max, bounds.Min));
                cellOfLocated[count] = 0;
            }
            else
            {
                Unfiled.Add(count);
                cellOfLocated[count] = -1;
            }

            count++;
        }

        locatedCount = count;
        Lay(min, max);
        File(count);
    }

    /// <summary>A collider switched on after the filing is found by a sweep until the next frame's filing.</summary>
    public static void Arrive(Collider collider)
    {
        if (frame != Time.Frame)
            return;

        EnsureLength(ref located, locatedCount + 1);
        EnsureLength(ref locatedBounds, locatedCount + 1);
        EnsureLength(ref locatedLayers, locatedCount + 1);
        (located[locatedCount], locatedBounds[locatedCount], locatedLayers[locatedCount]) =
            (collider, collider.Bounds, collider.Layer);
        collider.LocatedAt = locatedCount;
        Unfiled.Add(locatedCount++);
    }

    public static void Leave(Collider collider)
    {
        if (IsLocated(collider, out var at))
            (located[at], locatedLayers[at]) = (null, 0);
    }

    public static void Relayer(Collider collider)
    {
        if (IsLocated(collider, out var at))
            locatedLayers[at] = collider.Layer;
    }

    /// <summary>Adds the colliders that come within the circle, oldest first, to the results.</summary>
    public static void Gather(Vector2 centre, float radius, CollisionLayers layers, List<Collider> results)
    {
        var query = new Query(Rect.Around(centre, new Vector2(2 * radius)), centre, radius, layers);
        EnsureLength(ref found, (locatedCount + 63) / 64);
        var (first, last) = (int.MaxValue, -1);
        if (columns > 0)
        {
            var (left, bottom) = CellOf(query.Reach.Min - new Vector2(cellSize));
            var (right, top) = CellOf(query.Reach.Max);
            for (var row = bottom; row <= top; row++)
            {
                // The cells of a row are side by side in the filing, so a row is one run of records.
                var end = cellStarts[row * columns + right + 1];
                for (var i = cellStarts[row * columns + left]; i < end; i++)
                {
                    if (query.Reach.Overlaps(filed[i].Bounds))
                        Consider(filed[i].Ordinal, query, ref first, ref last);
                }
            }
        }

        foreach (var ordinal in Unfiled)
        {
            if (query.Reach.Overlaps(locatedBounds[ordinal]))
                Consider(ordinal, query, ref first, ref last);
        }

        var (start, count) = (results.Count, results.Count);
        for (var word = first / 64; word <= last / 64; word++)
            count += BitOperations.PopCount(found[word]);

        // Written through a span, which spares each of a crowd the check that a list's own array would make of it.
        CollectionsMarshal.SetCount(results, count);
        var answer = CollectionsMarshal.AsSpan(results)[start..];
        for (int word = first / 64, i = 0; word <= last / 64; word++)
        {
            for (var bits = found[word]; bits != 0; bits &= bits - 1)
                answer[i++] = located[64 * word + BitOperations.TrailingZeroCount(bits)]!;
            found[word] = 0;
        }
    }

    private static bool IsLocated(Collider collider, out int at) =>
        (at = collider.LocatedAt) >= 0 && at < locatedCount && located[at] == collider;

    private static bool IsSmall(Rect bounds) =>
        bounds.Width <= LargestFiled && bounds.Height <= LargestFiled && float.IsFinite(bounds.X) && float.IsFinite(bounds.Y);

    private static void Lay(Vector2 min, Vector2 max)
    {
        origin = min;
        (cellSize, columns, rows) = (PreferredCellSize, 0, 0);
        if (min.X > max.X)
            return;

        var span = (max - min) / PreferredCellSize;
        for (var scale = 1f; ; scale *= 2)
        {
            var (across, up) = (Math.Floor(span.X / scale) + 1, Math.Floor(span.Y / scale) + 1);
            if (across * up > MostCells)
                continue;

            (cellSize, columns, rows) = (PreferredCellSize * scale, (int)across, (int)up);
            return;
        }
    }

    private static void File(int count)
    {
        var cells = columns * rows;
        EnsureLength(ref cellStarts, cells + 1);
        EnsureLength(ref filed, count);
        Array.Clear(cellStarts, 0, cells + 1);
        for (var i = 0; i < count; i++)
        {
            if (cellOfLocated[i] < 0)
                continue;

            var (column, row) = CellOf(locatedBounds[i].Min);
            cellStarts[cellOfLocated[i] = row * columns + column]++;
        }

        for (int cell = 0, total = 0; cell < cells; cell++)
            cellStarts[cell] = total += cellStarts[cell];
        cellStarts[cells] = cells > 0 ? cellStarts[cells - 1] : 0;

        // Backwards, so that each cell's records keep the order of age.
        for (var i = count - 1; i >= 0; i--)
        {
            if (cellOfLocated[i] >= 0)
                filed[--cellStarts[cellOfLocated[i]]] = new Filed(locatedBounds[i], i);
        }
    }

    private static (int Column, int Row) CellOf(Vector2 point)
    {
        var cell = (point - origin) / cellSize;
        return (Clamped(cell.X, columns - 1), Clamped(cell.Y, rows - 1));
    }

    /// <summary>Also takes a point that is not a number to the first cell, where it will be found to overlap nothing.</summary>
    private static int Clamped(float cell, int last) => cell >= last ? last : cell >= 0 ? (int)cell : 0;

    /// <summary>For a collider whose bounds meet the square round the circle.</summary>
    private static void Consider(int ordinal, in Query query, ref int first, ref int last)
    {
        if ((locatedLayers[ordinal] & query.Layers) == 0 || located[ordinal] is not { } collider)
            return;

        // Only a collider astride the circle's edge need be asked for its exact shape.
        var (bounds, centre, radius) = (locatedBounds[ordinal], query.Centre, query.Radius);
        var isWhollyInside = (Vector2.Abs(bounds.Centre - centre) + bounds.Extents).LengthSquared() < radius * radius;
        if (!isWhollyInside && !(bounds.Clamp(centre).DistanceTo(centre) <= radius && collider.Overlaps(centre, radius)))
            return;

        found[ordinal / 64] |= 1UL << ordinal;
        (first, last) = (Math.Min(first, ordinal), Math.Max(last, ordinal));
    }

    private static void EnsureLength<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            Array.Resize(ref array, Math.Max(length, 2 * array.Length));
    }

    /// <summary>A small collider's bounds, beside its fellows in the cell, and its place in order of age.</summary>
    private readonly record struct Filed(Rect Bounds, int Ordinal);

    private readonly record struct Query(Rect Reach, Vector2 Centre, float Radius, CollisionLayers Layers);
}
