namespace Verdigan.Engine.Canvas;

/// <summary>The words that screens are laid out in. Each returns what it was called on.</summary>
public static class CanvasNodes
{
    /// <summary>The object's rectangle, added if it has none yet.</summary>
    public static CanvasRect EnsureRect(this ISceneNode node) => node.Object.CanvasRect ?? node.Object.Add(new CanvasRect());

    extension<T>(T node) where T : ISceneNode
    {
        /// <summary>Lays children out from left to right.</summary>
        public T Row(float gap, params IEnumerable<ISceneNode> children) =>
            node.With(new RowLayout { Gap = gap }).Holding(children);

        /// <summary>Lays children out from top to bottom, each as wide as the column unless it has a width of its own.</summary>
        public T Column(float gap, params IEnumerable<ISceneNode> children) =>
            node.With(new ColumnLayout { Gap = gap }).Holding(children);

        public T Grid(int columns, float gap, params IEnumerable<ISceneNode> children) =>
            node.With(new GridLayout { Columns = columns, Gap = gap }).Holding(children);

        /// <summary>Lays children over each other, and is as large as the largest.</summary>
        public T Stack(params IEnumerable<ISceneNode> children) => node.With(new StackLayout()).Holding(children);

        /// <summary>Sets the margin inside the row, column, grid or stack that was just made.</summary>
        public T Padded(Insets padding)
        {
            node.Object.Get<Layout>().Padding = padding;
            return node;
        }

        public T Padded(float horizontal, float vertical) => node.Padded(new Insets(horizontal, vertical));

        /// <summary>Says where the children of a layout, or else the words of a text, sit when there is room to spare.</summary>
        /// <param name="stretch">Whether children fill a row's height or a column's width; null leaves that as it is.</param>
        public T Aligned(Vector2 alignment, bool? stretch = null)
        {
            if (node.Object.Find<Layout>() is { } layout)
                (layout.Alignment, layout.Stretch) = (alignment, stretch ?? layout.Stretch);
            else
                node.Object.Get<Text>().Alignment = alignment;
            return node;
        }

        public T Sized(float width, float height) => node.Wide(width).Tall(height);

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width)
        {
            var rect = node.EnsureRect();
            (rect.PreferredWidth, rect.SizeDelta) = (width, rect.SizeDelta with { X = width });
            return node;
        }

        public T Tall(float height)
        {
            var rect = node.EnsureRect();
            (rect.PreferredHeight, rect.SizeDelta) = (height, rect.SizeDelta with { Y = height });
            return node;
        }

        public T AtLeast(float width = 0, float height = 0)
        {
            node.EnsureRect().MinSize = new Vector2(width, height);
            return node;
        }

        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity)
        {
            node.EnsureRect().MaxSize = new Vector2(width, height);
            return node;
        }

        /// <summary>Takes a share of the room left over in a row or column.</summary>
        public T Grow(float weight = 1)
        {
            node.EnsureRect().GrowWeight = weight;
            return node;
        }

        /// <summary>Sizes itself to its content, when no layout does.</summary>
        public T Fitted(bool width = true, bool height = true)
        {
            var rect = node.EnsureRect();
            (rect.FitWidth, rect.FitHeight) = (width, height);
            return node;
        }

        /// <summary>
        /// Pins one of its nine places to the same place in its parent, outside any layout, sized by its content.
        /// </summary>
        public T Anchored(Vector2 anchor, float x = 0, float y = 0)
        {
            var rect = node.EnsureRect();
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchor, anchor, anchor, new Vector2(x, y));
            rect.IgnoresLayout = true;
            var measurable = node.Object.Find<IMeasurable>() is not null;
            return node.Fitted(measurable && rect.PreferredWidth is null || rect.FitWidth,
                measurable && rect.PreferredHeight is null || rect.FitHeight);
        }

        /// <summary>Covers its parent but for a margin, outside any layout.</summary>
        public T Stretched(Insets margin = default) => node.Spanning(Vector2.Zero, Vector2.One, margin);

        /// <summary>Covers the part of its parent between two anchors but for a margin, outside any layout.</summary>
        public T Spanning(Vector2 anchorMin, Vector2 anchorMax, Insets margin = default)
        {
            var rect = node.EnsureRect();
            (rect.AnchorMin, rect.AnchorMax, rect.IgnoresLayout) = (anchorMin, anchorMax, true);
            rect.SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
            return node.Fitted(width: false, height: false);
        }

        public T Pivoted(Vector2 pivot)
        {
            node.EnsureRect().Pivot = pivot;
            return node;
        }
    }
}
