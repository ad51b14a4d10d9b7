/*
 * Flattens the open scenes into a list of items in painting order, each a graphic with its
 * inherited look and the pixels it may touch, and repaints just the areas where that list differs
 * from the last. Prepare must come first: it updates the layout, collects the items and finds the
 * damage. Draw or DrawAll then paints from the stored items and viewport. What a graphic looked
 * like last time is kept on the graphic itself, in LastFrame, LastAppearance and NeedsRepaint.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Forecourt.Engine.Drawing;

/// <summary>
/// Paints the open scenes. It compares each frame's graphics with the last frame's, and paints only where they differ.
/// </summary>
public sealed class Renderer
{
    private readonly SceneManager scenes;
    private readonly Painter painter = new();
    private readonly Damage damage = new();
    /// <summary>
    /// Subtrees put off because they have a sorting order; empty again once CollectItems is done.
    /// </summary>
    private readonly List<Layer> layers = [];
    /// <summary>
    /// Kept when Prepare returns early, so DrawAll can still paint the same frame again.
    /// </summary>
    private List<Item> items = [];
    private List<Item> lastItems = [];
    private Viewport viewport;
    private Matrix3x2 toPixels;
    private float pixelsPerUnit;
    private long frame;
    private bool hasChanged;
    private bool isAllStale = true;

    internal Renderer(SceneManager scenes) => this.scenes = scenes;

    /// <summary>The colour under every scene.</summary>
    public Color Ground { get; set; } = Color.Black;

    /// <summary>Fills what the canvas leaves of the window.</summary>
    public Sprite? Surround { get; set; }

    /// <summary>The window of the frame prepared last.</summary>
    public Viewport Viewport => viewport;

    /// <summary>The pixels that <see cref="Prepare"/> found to have changed.</summary>
    public ReadOnlySpan<SKRectI> ChangedAreas => CollectionsMarshal.AsSpan(damage.Areas);

    /// <summary>Has the next frame painted whole, as when the window has lost its picture.</summary>
    public void InvalidateAll() => isAllStale = true;

    /// <summary>Works out what the frame shows. False when it looks like the last one and needs no drawing.</summary>
    public bool Prepare(Viewport target)
    {
        isAllStale |= target != viewport;
        damage.Areas.Clear();
        if (!hasChanged && !isAllStale)
            return false;

        (viewport, pixelsPerUnit) = (target, target.PixelsPerUnit);
        AssetStore.Current.Rasters.FitTo(viewport);
        // Must precede CollectItems, which reads the arranged sizes and matrices.
        scenes.UpdateLayout();
        CollectItems();
        FindDamage();
        // Cleared last, so that a change noted during the layout counts towards this frame and
        // does not cause another.
        hasChanged = isAllStale = false;
        return damage.Areas.Count > 0;
    }

    /// <summary>Paints the changed areas onto a canvas that still holds the last frame.</summary>
    public void Draw(SKCanvas canvas)
    {
        foreach (var area in damage.Areas)
            Draw(canvas, area);
    }

    /// <summary>Paints the whole prepared frame.</summary>
    public void DrawAll(SKCanvas canvas) => Draw(canvas, SKRectI.Create(viewport.Width, viewport.Height));

    /// <summary>
    /// True for an upright, unmirrored object at the canvas's own scale. At 1.5 pixels per unit,
    /// M11 = 1.5001 passes (off by 0.00007) and 1.501 fails (off by 0.0007).
    /// </summary>
    internal static bool IsUnscaled(in Matrix3x2 matrix, float pixelsPerUnit) =>
        matrix is { M12: 0, M21: 0 }
        && Math.Abs(matrix.M11 / pixelsPerUnit - 1) < 1e-4f && Math.Abs(matrix.M22 / pixelsPerUnit - 1) < 1e-4f;

    internal void NoteChange() => hasChanged = true;

    private void CollectItems()
    {
        (items, lastItems) = (lastItems, items);
        items.Clear();
        // Scales first, then moves: at 0.5 pixels per unit with the column at (100, 0), canvas
        // point (200, 40) lands on pixel (200, 20).
        toPixels = Matrix3x2.CreateScale(pixelsPerUnit) * Matrix3x2.CreateTranslation(viewport.Column.Position);
        var canvas = new Appearance(toPixels, default, viewport.Column, 1, false);
        for (var i = 0; i < scenes.Open.Count; i++)
            Collect(scenes.Open[i].Root, canvas);
        Collect(scenes.Persistent, canvas);

        // Collecting a layer may add the layers nested in it, so the lowest is sought afresh each
        // time round. Of equal orders the one found first is painted first: orders 5, 2, 5 come
        // out as the 2, then the first 5, then the second.
        while (layers.Count > 0)
        {
            var lowest = 0;
            for (var i = 1; i < layers.Count; i++)
                lowest = layers[i].Root.SortingOrder < layers[lowest].Root.SortingOrder ? i : lowest;
            var layer = layers[lowest];
            layers.RemoveAt(lowest);
            // A layer keeps its ancestors' matrix, alpha and greying but escapes their masks, as
            // its clip is the whole canvas again. Without isLayerRoot, Collect would put it off
            // once more and the loop would not end.
            Collect(layer.Root, layer.Inherited with { Clip = canvas.Clip }, isLayerRoot: true);
        }
    }

    private void Collect(SceneObject node, in Appearance inherited, bool isLayerRoot = false)
    {
        if (!node.ActiveSelf || node.Alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0)
            return;
        if (node.SortingOrder is not null && !isLayerRoot)
        {
            layers.Add(new Layer(node, inherited));
            return;
        }

        // The local matrix applies before the inherited one. Alpha multiplies down the tree, grey
        // cannot be undone below, and the outermost Unusable effect wins.
        var look = new Appearance(
            node.LocalMatrix * inherited.Matrix, node.ArrangedSize, inherited.Clip,
            inherited.Alpha * node.Alpha, inherited.Grey || IsGreyed(node), inherited.Unusable ?? UnusableOf(node));
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true, PaintsAnything: true } graphic)
                AddItem(graphic, look);
        }

        // Set after the node's own graphics are added, so the mask cuts its children and not
        // itself. Whole pixels keep the clip's edges sharp.
        if (node.Masks)
        {
            var mask = new Bounds(Vector2.Zero, look.Size).Transformed(look.Matrix);
            var onWholePixels = new Bounds(Vector2.Round(mask.Position), Vector2.Round(mask.Size));
            look = look with { Clip = look.Clip.Intersect(onWholePixels) };
        }

        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], look);
    }

    private static UiEffect? UnusableOf(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is UiEffect { Kind: EffectKind.Unusable, Enabled: true } effect)
                return effect;
        }

        return null;
    }

    private static bool IsGreyed(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is UiEffect { Kind: EffectKind.Grey, Enabled: true })
                return true;
        }

        return false;
    }

    private void AddItem(Graphic graphic, Appearance look)
    {
        if (look.Size.X <= 0 || look.Size.Y <= 0)
            return;
        // Unscaled graphics start on whole pixels. As the rounded matrix is also what FindDamage
        // compares, a move from 10.1 to 10.4 pixels does not count as a change of look.
        if (IsUnscaled(look.Matrix, pixelsPerUnit))
            look = look with { Matrix = look.Matrix with { Translation = Vector2.Round(look.Matrix.Translation) } };

        // The overhang is in the object's units and scales with it; the further 2 are pixels,
        // added after the transform.
        var area = new Bounds(Vector2.Zero, look.Size).Inflated(graphic.Overhang).Transformed(look.Matrix)
            .Inflated(2).Intersect(look.Clip);
        if (!area.IsEmpty)
            items.Add(new Item(graphic, look, SKRectI.Ceiling(area.ToSkia(), outwards: true)));
    }

    private void FindDamage()
    {
        // Counts only the frames that get this far, so a Prepare that returned early does not make
        // graphics seem to have been away.
        frame++;
        if (isAllStale)
            damage.Add(SKRectI.Create(viewport.Width, viewport.Height));

        foreach (ref var item in CollectionsMarshal.AsSpan(items))
        {
            var graphic = item.Graphic;
            // A LastFrame other than the previous one means that the graphic was not shown then,
            // so its area is new.
            if (graphic.NeedsRepaint || graphic.LastFrame != frame - 1 || graphic.LastAppearance != item.Look)
                damage.Add(item.Area);
            (graphic.NeedsRepaint, graphic.LastFrame, graphic.LastAppearance) = (false, frame, item.Look);
        }

        // Runs after the loop above has stamped what is shown now. An old stamp means the graphic
        // is gone, and another look means it moved or changed; either way its former area must be
        // painted over.
        foreach (ref var old in CollectionsMarshal.AsSpan(lastItems))
        {
            if (old.Graphic.LastFrame != frame || old.Graphic.LastAppearance != old.Look)
                damage.Add(old.Area);
        }

        // Lets go of graphics that may have left the scenes, and leaves an empty list for the next
        // swap.
        lastItems.Clear();
    }

    private void Draw(SKCanvas canvas, SKRectI area)
    {
        canvas.Save();
        canvas.ClipRect(area);
        DrawGround(canvas, area);
        // Unchanged items that touch the area are painted too, because the ground has just wiped
        // them there.
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
        {
            if (!item.Area.IntersectsWith(area))
                continue;

            canvas.Save();
            canvas.ClipRect(item.Look.Clip.ToSkia());
            // The hole is in canvas units, not the graphic's own, hence toPixels. The Save and
            // Restore around each item keep its hole from cutting the next.
            if (item.Graphic.Hole is { } hole)
            {
                var radius = hole.Radius * pixelsPerUnit;
                canvas.ClipRoundRect(new SKRoundRect(hole.Area.Transformed(toPixels).ToSkia(), radius, radius),
                    SKClipOperation.Difference, antialias: true);
            }

            painter.Begin(canvas, item.Look, pixelsPerUnit);
            item.Graphic.PaintFilled(painter);
            canvas.Restore();
        }

        canvas.Restore();
    }

    private void DrawGround(SKCanvas canvas, SKRectI area)
    {
        // Clear keeps to the clip, so only the area is wiped.
        canvas.Clear(Ground.ToSkia());
        var column = viewport.Column.ToSkia();
        if (Surround is null || column.Contains(area))
            return;

        canvas.Save();
        canvas.ClipRect(column, SKClipOperation.Difference);
        // Rasterised for the whole window and drawn from its corner, so that each partial repaint
        // shows the matching piece.
        var key = new RasterKey(Surround, viewport.Width, viewport.Height) { Fit = ImageFit.Cover };
        canvas.DrawImage(AssetStore.Current.Rasters.Get(key), 0, 0, SKSamplingOptions.Default);
        canvas.Restore();
    }

    private readonly record struct Item(Graphic Graphic, Appearance Look, SKRectI Area);

    private readonly record struct Layer(SceneObject Root, Appearance Inherited);
}
