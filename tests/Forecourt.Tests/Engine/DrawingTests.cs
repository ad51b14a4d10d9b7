/*
 * Checks what the renderer paints by drawing a real stage into bitmaps and reading pixels back.
 * Tests place objects, then either compare the colours along one line of the canvas or hold a
 * bitmap patched by partial repaints against one drawn whole. Prepare takes up the changes of the
 * stage and says whether there are any, so it has to run before Draw or DrawAll. The random tests
 * share PlaceAssortment, which builds the pieces, and Disturb, which changes one of them at a
 * time.
 */
using SkiaSharp;

namespace Forecourt.Tests.Engine;

public sealed class DrawingTests : EngineTest
{
    /// <summary>
    /// Half the canvas in each direction, so one pixel covers two canvas units; ColorsAt counts on
    /// this.
    /// </summary>
    private static readonly Viewport Window = new(540, 960);
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Layers_masks_and_alpha_groups_decide_what_a_pixel_shows()
    {
        // The mask cuts the wide red box at 100, which leaves 150 black. The child at 200 has a
        // sorting order of its own, which takes it out of the mask and above the blue box placed
        // later; blue shows only from 300 on. Red at half alpha over black gives 80 in
        // hexadecimal.
        Place(At(0, 0, 100, 100).Masked().Holding(
            Filled(At(0, 0, 300, 100), Red),
            Filled(At(200, 0, 100, 100), Red).Set(it => it.SortingOrder = 1)));
        Place(Filled(At(200, 0, 200, 100), Blue));
        Place(At(400, 0, 100, 100).Holding(Filled(new SceneObject("Faded"), Red))).Alpha = 0.5f;

        Assert.Equal(["#FF0000", "#000000", "#FF0000", "#0000FF", "#800000"], ColorsAt(50, 150, 250, 350, 450));
    }

    /// <summary>
    /// The effect's Fill replaces the colour of a filled area and its Color that of a border. The
    /// second box has a border 30 wide, so 110 lies in the border and 150 inside it. The last box
    /// has no effect and must stay red.
    /// </summary>
    [Fact]
    public void Whatever_its_colours_a_control_that_cannot_be_used_has_one_look()
    {
        var grey = new Color(0.5f, 0.5f, 0.5f);
        UiEffect Unusable() => new(EffectKind.Unusable) { Color = Blue, Fill = grey };
        Place(Filled(At(0, 0, 100, 100), Red)).Add(Unusable());
        Place(Filled(At(100, 0, 100, 100), Blue)).Add(Unusable())
            .Object.Add(new Box { Color = Color.Clear, BorderColor = Red, BorderWidth = 30 });
        Place(Filled(At(200, 0, 100, 100), Red));

        Assert.Equal(["#808080", "#0000FF", "#808080", "#FF0000"], ColorsAt(50, 110, 150, 250));
    }

    [Fact]
    public void A_hole_in_a_veil_shows_what_lies_under_it_wherever_it_moves()
    {
        Place(Filled(At(0, 0, 500, 100), Red));
        var veil = Place(Filled(At(0, 0, 500, 100, "Veil"), Blue)).Get<Box>()!;
        veil.Hole = new Cutout(new Bounds(100, 0, 100, 100), 0);
        Assert.Equal(["#0000FF", "#FF0000", "#0000FF"], ColorsAt(50, 150, 250));

        // Settles the frame first, so that the true result two lines on can come only from the
        // moved hole.
        Stage.Renderer.Prepare(Window);
        veil.Hole = new Cutout(new Bounds(200, 0, 100, 100), 0);
        Assert.True(Stage.Renderer.Prepare(Window));
        Assert.Equal(["#0000FF", "#0000FF", "#FF0000"], ColorsAt(50, 150, 250));
    }

    /// <summary>
    /// The samples at 20 and 80 lie on either side of the middle at 50. A half radial fill covers
    /// the right side.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, "#FF0000", "#000000")]
    [InlineData(FillMethod.Horizontal, true, "#000000", "#FF0000")]
    [InlineData(FillMethod.Radial, false, "#000000", "#FF0000")]
    public void A_half_filled_graphic_shows_one_side(FillMethod method, bool fromEnd, string left, string right)
    {
        Place(At(0, 0, 100, 100))
            .Add(new Box { Color = Red, FillMethod = method, FillsFromEnd = fromEnd, FillAmount = 0.5f });

        Assert.Equal([left, right], ColorsAt(20, 80));
    }

    [Fact]
    public void Only_what_changed_is_drawn_and_an_idle_frame_allocates_nothing()
    {
        var label = Place(At(100, 100, 200, 60)).Add(new Label { Text = "100" });
        Place(At(100, 900, 200, 60)).Add(new Label { Text = "still" });
        Stage.Renderer.Prepare(Window);

        label.Text = "99";
        Assert.True(Stage.Renderer.Prepare(Window));
        // In pixels the label covers 50 to 150 across and 50 to 80 down, half its canvas numbers.
        // The rectangle allows 20 pixels around that, and the other label far below must not add a
        // second area.
        Assert.True(new SKRectI(30, 30, 170, 100).Contains(Assert.Single(Stage.Renderer.ChangedAreas.ToArray())));

        // One tick passes unmeasured, so that work left over from the text change does not count
        // against the idle frame.
        Tick();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Tick();
        var hasChanged = Stage.Renderer.Prepare(Window);
        Assert.Equal((false, 0), (hasChanged, GC.GetAllocatedBytesForCurrentThread() - allocated));
    }

    /// <summary>
    /// The patched bitmap lives through all steps, so an area that a repaint misses keeps its old
    /// pixels and is found by the comparison. The second window has neither the shape of the canvas
    /// nor a simple scale, which brings in edges between pixels.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(701, 533)]
    public void Partial_repaints_add_up_to_a_full_one(int width, int height)
    {
        var window = new Viewport(width, height);
        var pieces = PlaceAssortment();
        using var patched = new SKBitmap(width, height);
        using var canvas = new SKCanvas(patched);
        for (var step = 0; step < 600; step++)
        {
            var change = Disturb(Dice.Pick(pieces), pieces);
            Tick();
            // Draw has to come before DrawWhole, which calls Prepare again for the same frame.
            if (Stage.Renderer.Prepare(window))
                Stage.Renderer.Draw(canvas);

            using var whole = DrawWhole(window);
            Assert.False(HasStalePixel(patched, whole), $"Change {change} in step {step} left old pixels behind.");
        }
    }

    /// <summary>The window system refuses to copy an area beyond the window, and that ended the game.</summary>
    [Fact]
    public void Every_changed_area_lies_within_the_window_of_its_frame_whatever_the_resizes()
    {
        var pieces = PlaceAssortment();
        Viewport[] sizes =
        [
            new(1920, 1080), new(500, 500), new(360, 640), new(1920, 1080), new(1, 1), new(2100, 300),
            new(0, 0), new(0, 700), new(640, 0),
        ];
        // Each size comes twice in a row, so that a frame with a resize is followed by one
        // without, where only the disturbed piece has changed. Going back through the list turns
        // every growth into a shrinking. Windows without width or height are among them.
        foreach (var window in sizes.Concat(sizes.Reverse()).SelectMany(size => new[] { size, size }))
        {
            Disturb(Dice.Pick(pieces), pieces);
            Tick();
            Stage.Renderer.Prepare(window);
            var bounds = SKRectI.Create(window.Width, window.Height);
            Assert.All(Stage.Renderer.ChangedAreas.ToArray(),
                area => Assert.True(bounds.Contains(area), $"{area} in {window}"));
        }
    }

    /// <summary>
    /// At a height of 960 the scale is a half and the canvas takes 540 of the 1540 pixels, which
    /// leaves 500 on each side. Pixel 500 is thus canvas 0, and 100 down is 200.
    /// </summary>
    [Fact]
    public void In_a_wide_window_the_canvas_is_centred() =>
        Assert.Equal(new Vector2(0, 200), new Viewport(1540, 960).ToCanvas(new Vector2(500, 100)));

    private static SceneObject Filled(SceneObject node, Color color) => node.With(new Box { Color = color });

    /// <summary>Skia smooths an edge a little differently under another clip, so edges are let off.</summary>
    private static bool HasStalePixel(SKBitmap patched, SKBitmap whole)
    {
        const int rounding = 6;
        var (actual, wanted, row) = (patched.Bytes, whole.Bytes, whole.RowBytes);
        // The first and last pixel rows are left out, because Contrast looks one row up and down
        // and would leave the array.
        for (var i = row; i < wanted.Length - row; i++)
        {
            // Jumps to the next byte that differs. It may land at the end of the array, so the
            // bound is checked again before reading.
            i += actual.AsSpan(i).CommonPrefixLength(wanted.AsSpan(i));
            // In a flat area a byte may be off by 6. Where a neighbour differs by 80, it may be
            // off by 86.
            if (i < wanted.Length - row && Math.Abs(actual[i] - wanted[i]) > rounding + Contrast(i))
                return true;
        }

        return false;

        // A pixel has four bytes, so these steps reach the same colour channel of the pixels to
        // the left, right, above and below.
        int Contrast(int i) => new[] { -4, 4, -row, row }.Max(step => Math.Abs(wanted[i + step] - wanted[i]));
    }

    /// <summary>
    /// Makes one random change and returns its index, which the failure message names. The piece
    /// must hold a Graphic and a UiEffect, as those from PlaceAssortment do. Values listed twice
    /// are drawn more often, which keeps most pieces visible and plain. Only the first piece ever
    /// takes in others and it keeps its own parent, so no piece can end up inside itself.
    /// </summary>
    private static int Disturb(SceneObject piece, SceneObject[] pieces)
    {
        Action[] changes =
        [
            () => piece.AnchoredPosition = new Vector2(Dice.Range(0f, 600f), -Dice.Range(0f, 600f)),
            () => piece.Scale = new Vector2(Dice.Pick([1, 1, 0.7f, 1.6f])),
            () => piece.Rotation = Dice.Pick([0, 0, 35]),
            () => piece.Alpha = Dice.Pick([1, 1, 0.4f, 0]),
            () => piece.Width = Dice.Range(40f, 400f),
            () => piece.SetActive(Dice.Range(0, 4) > 0),
            () => piece.Masks = !piece.Masks,
            () => piece.SiblingIndex = Dice.Range(0, 4),
            () => piece.SortingOrder = Dice.Pick<int?>([null, null, 1]),
            () => piece.SetParent(piece == pieces[0] ? piece.Parent : Dice.Pick([pieces[0], pieces[0].Parent])),
            () => piece.Get<Graphic>()!.Color = new Color(Dice.Value, Dice.Value, Dice.Value),
            () => piece.Get<UiEffect>()!.Enabled ^= true,
        ];
        var change = Dice.Range(0, changes.Length);
        changes[change]();
        return change;
    }

    private SceneObject[] PlaceAssortment()
    {
        // The first entry becomes the piece that others are moved into.
        Graphic[] graphics =
        [
            new Box { Color = Color.Grey },
            new Box { Radius = 30, BottomColor = Blue, BorderWidth = 4, BorderColor = Red },
            new Label { Text = "Gently used, <size=150%>one</size> owner", Align = Align.Centre },
            new Label { Text = "Unbreakable_and_far_too_long", FontSize = 70 },
            new Image { Sprite = Sprite.Require("Icons/app") },
            new Image { Sprite = Sprite.Require("Icons/car"), Fit = ImageFit.Tiled },
        ];
        // Pieces are larger than the steps between them, so neighbours overlap and a repaint of
        // one has to restore the others. The remainder gives effect kinds 0, 1 and 2 in turn.
        return [.. graphics.Select((graphic, i) => Place(At(60 * i, 70 * i, 300, 200)
            .With(graphic).With(new UiEffect((EffectKind)(i % 3)))))];
    }

    /// <summary>
    /// Paints everything on a fresh bitmap, whatever has changed since the last frame. The caller
    /// disposes of the bitmap.
    /// </summary>
    private SKBitmap DrawWhole(Viewport window)
    {
        var bitmap = new SKBitmap(window.Width, window.Height);
        using var canvas = new SKCanvas(bitmap);
        Stage.Renderer.Prepare(window);
        Stage.Renderer.DrawAll(canvas);
        return bitmap;
    }

    /// <summary>The colours along a line 50 units below the top of the canvas.</summary>
    private string[] ColorsAt(params int[] xs)
    {
        using var bitmap = DrawWhole(Window);
        // Row 25 is 50 units down at half scale. The mask drops the alpha byte, so an unpainted
        // pixel reads as black.
        return [.. xs.Select(x => $"#{(uint)bitmap.GetPixel(x / 2, 25) & 0xFFFFFF:X6}")];
    }
}
