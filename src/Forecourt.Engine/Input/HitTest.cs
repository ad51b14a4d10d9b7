namespace Forecourt.Engine.Input;

/// <summary>Finds the topmost object that stops the pointer at a point.</summary>
internal sealed class HitTest(Vector2 point, IReadOnlyCollection<SceneObject>? passedOver = null)
{
    private int bestLayer = int.MinValue;

    public SceneObject? Best { get; private set; }

    /// <summary>Walks in drawing order, so that of two objects in one layer the later wins.</summary>
    public void Search(SceneObject node, Matrix3x2 parentMatrix, int layer = 0, bool isMaskedOut = false)
    {
        if (!node.ActiveSelf || !node.HitTestable || node.Alpha <= 0 || passedOver?.Contains(node) == true)
            return;
        if (node.SortingOrder is { } order)
            (layer, isMaskedOut) = (order, false);

        var matrix = node.LocalMatrix * parentMatrix;
        var stops = !isMaskedOut && layer >= bestLayer
            && (node.BlocksPointer || Pointer.Handles<IPointerHandler>(node));
        if (stops || node.Masks)
        {
            var isInside = Matrix3x2.Invert(matrix, out var toLocal)
                && new Bounds(Vector2.Zero, node.ArrangedSize).Contains(Vector2.Transform(point, toLocal));
            if (stops && isInside && !node.IsLeaving && !IsInHole(node))
                (Best, bestLayer) = (node, layer);
            isMaskedOut |= node.Masks && !isInside;
        }

        for (var i = 0; i < node.Children.Count; i++)
            Search(node.Children[i], matrix, layer, isMaskedOut);
    }

    /// <summary>What a graphic leaves unpainted lets the pointer through to what shows there.</summary>
    private bool IsInHole(SceneObject node) => node.Get<Graphic>()?.Hole is { } hole && hole.Area.Contains(point);
}
