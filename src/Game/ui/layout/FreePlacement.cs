namespace Verdigan.UI;

/// <summary>Finds room on the screen for a rectangle among others that must not be covered.</summary>
public static class FreePlacement
{
    /// <summary>Enough to leave a corner held by two parts of the display, one over the other, and a bar beside them.</summary>
    private const int MostPushes = 4;

    /// <summary>
    /// The place of the same size nearest to the wanted one that lies inside the room and overlaps none of the taken
    /// rectangles. Where there is no such place, the wanted one moved just inside the room.
    /// </summary>
    public static Rect Nearest(Rect wanted, Rect room, ReadOnlySpan<Rect> taken)
    {
        var inside = Inside(wanted, room);
        var best = (Place: inside, DistanceSquared: float.PositiveInfinity);
        Search(inside, wanted, room, taken, MostPushes, ref best);
        return best.Place;
    }

    /// <summary>Pushes the place out past each side of whatever it overlaps, and keeps the nearest place that is free.</summary>
    private static void Search(
        Rect place, Rect wanted, Rect room, ReadOnlySpan<Rect> taken, int pushesLeft, ref (Rect Place, float DistanceSquared) best)
    {
        var isFree = true;
        foreach (var other in taken)
        {
            if (!place.Overlaps(other))
                continue;

            isFree = false;
            if (pushesLeft == 0)
                return;

            Search(Inside(place with { X = other.Left - place.Width }, room), wanted, room, taken, pushesLeft - 1, ref best);
            Search(Inside(place with { X = other.Right }, room), wanted, room, taken, pushesLeft - 1, ref best);
            Search(Inside(place with { Y = other.Bottom - place.Height }, room), wanted, room, taken, pushesLeft - 1, ref best);
            Search(Inside(place with { Y = other.Top }, room), wanted, room, taken, pushesLeft - 1, ref best);
        }

        var distance = Vector2.DistanceSquared(place.Min, wanted.Min);
        if (isFree && distance < best.DistanceSquared)
            best = (place, distance);
    }

    /// <summary>Moved as little as it takes to lie in the room; one too large for it keeps to its upper left corner.</summary>
    private static Rect Inside(Rect place, Rect room) => place with
    {
        X = MathF.Max(room.Left, MathF.Min(place.X, room.Right - place.Width)),
        Y = MathF.Min(room.Top - place.Height, MathF.Max(place.Y, room.Bottom)),
    };
}
