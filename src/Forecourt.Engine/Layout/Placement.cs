namespace Forecourt.Engine.Layout;

/// <summary>Chainable settings, so that a layout can describe a piece where it places it.</summary>
public static class Placement
{
    extension<T>(T node) where T : INode
    {
        public T Named(string name) => node.Set(it => it.Name = name);

        public T Sized(float width, float height) => node.Wide(width).High(height);

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => node.Set(it => it.Width = width);

        public T High(float height) => node.Set(it => it.Height = height);

        public T AtLeastHigh(float height) => node.Set(it => it.MinHeight = height);

        /// <summary>Keeps the height at the width divided by the ratio.</summary>
        public T Proportioned(float ratio) => node.Set(it => it.AspectRatio = ratio);

        /// <summary>Takes a share of the room that its neighbours in a stack leave.</summary>
        public T Flexible(float share = 1) => node.Set(it => it.Flex = share);

        /// <summary>Leaves the parent's layout and fills the parent, less a margin.</summary>
        public T Filling(Insets margin = default) => node.Spanning(Vector2.Zero, Vector2.One, margin);

        /// <summary>Leaves the parent's layout and stretches between two anchors.</summary>
        public T Spanning(Vector2 min, Vector2 max, Insets margin = default) => node.Set(it =>
            (it.IgnoreLayout, it.AnchorMin, it.AnchorMax, it.Margin) = (true, min, max, margin));

        /// <summary>Leaves the parent's layout and puts its anchor point on the parent's, offset with y up.</summary>
        public T Pinned(Vector2 anchor, float x = 0, float y = 0) =>
            node.Spanning(anchor, anchor).Set(it => (it.Pivot, it.AnchoredPosition) = (anchor, new Vector2(x, y)));

        /// <summary>Leaves the parent's layout and stretches along the parent's top, middle or bottom.</summary>
        public T Docked(Vector2 edge, float sideMargin = 0, float y = 0) =>
            node.Pinned(edge, 0, y).Spanning(edge with { X = 0 }, edge with { X = 1 }, new Insets(sideMargin, 0));

        /// <summary>Sets the padding of the object's stack, grid or overlay.</summary>
        public T Padded(Insets padding) => node.Set(it => Required<LayoutGroup>(it).Padding = padding);

        public T Padded(float horizontal, float vertical) => node.Padded(new Insets(horizontal, vertical));

        public T Spaced(float gap) => node.Set(it => Required<Stack>(it).Gap = gap);

        public T AlignedAcross(Align align) => node.Set(it => Required<Stack>(it).Across = align);

        public T AlignedAlong(Align align) => node.Set(it => Required<Stack>(it).Along = align);

        public T Hidden() => node.Set(it => it.SetActive(false));

        public T Masked() => node.Set(it => it.Masks = true);

        public T With(Component component) => node.Set(it => it.Add(component));

        /// <summary>Adds children after those the object has.</summary>
        public T Holding(params IEnumerable<INode> children)
        {
            foreach (var child in children)
                node.Object.AddChild(child);
            return node;
        }

        public T Set(Action<SceneObject> change)
        {
            change(node.Object);
            return node;
        }
    }

    private static TGroup Required<TGroup>(SceneObject target) where TGroup : LayoutGroup =>
        target.Get<TGroup>() ?? throw new InvalidOperationException($"'{target.Name}' has no {typeof(TGroup).Name}.");
}
