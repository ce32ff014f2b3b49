namespace Verdigan.Engine.Canvas;

/// <summary>What rows and columns share: dividing one length among the children.</summary>
public abstract class LineLayout : Layout
{
    /// <summary>
    /// Turns the lengths that the children ask for into those that they get. Growing children share what the others
    /// leave. With none of them and too little room, those without a size of their own give way if they may.
    /// </summary>
    /// <returns>The room left over.</returns>
    protected float Divide(Span<float> lengths, float room, bool horizontal)
    {
        float taken = Gaps(lengths.Length), weights = 0, yielding = 0;
        for (var i = 0; i < lengths.Length; i++)
        {
            weights += Items[i].GrowWeight;
            taken += Items[i].GrowWeight > 0 ? 0 : lengths[i];
            yielding += Yields(Items[i], horizontal) ? lengths[i] : 0;
        }

        var spare = room - taken;
        var squeeze = spare < 0 && yielding > 0 ? MathF.Max(0, 1 + spare / yielding) : 1;
        var left = room - Gaps(lengths.Length);
        for (var i = 0; i < lengths.Length; i++)
        {
            var (item, axis) = (Items[i], horizontal ? 0 : 1);
            if (item.GrowWeight > 0)
                lengths[i] = Scalar.Clamp(spare * item.GrowWeight / weights, item.MinSize[axis], item.MaxSize[axis]);
            else if (Yields(item, horizontal))
                lengths[i] = MathF.Max(lengths[i] * squeeze, item.MinSize[axis]);
            left -= lengths[i];
        }

        return left;
    }

    /// <summary>The length at which every child, growing or not, gets what it asks for.</summary>
    protected float Needed(ReadOnlySpan<float> lengths)
    {
        float total = Gaps(lengths.Length), weights = 0, perWeight = 0;
        for (var i = 0; i < lengths.Length; i++)
        {
            var weight = Items[i].GrowWeight;
            weights += weight;
            if (weight > 0)
                perWeight = MathF.Max(perWeight, lengths[i] / weight);
            else
                total += lengths[i];
        }

        return total + weights * perWeight;
    }

    /// <summary>Width can be given up by wrapping; height only by scrolling.</summary>
    private static bool Yields(CanvasRect item, bool horizontal) =>
        item.GrowWeight == 0 && (horizontal ? item.PreferredWidth is null : item.Object.Find<ScrollView>() is not null);
}
