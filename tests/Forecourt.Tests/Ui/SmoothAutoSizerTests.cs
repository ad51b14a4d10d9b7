/*
 * Checks that SmoothAutoSizer folds its blocks in and out smoothly and keeps its own height in
 * step. The constructor builds a column with a visible block 100 high and a hidden text block, and
 * every test starts from there. SetVisible, Show and Hide begin a fade, and the tests look at it
 * midway and at its end.
 */
namespace Forecourt.Tests.Ui;

public sealed class SmoothAutoSizerTests : WidgetTest
{
    private readonly SceneObject first = new SceneObject("First").High(100);
    private readonly Label text = Labels.Body().Saying("Short");
    private readonly SmoothAutoSizer sizer;

    public SmoothAutoSizerTests()
    {
        sizer = SmoothAutoSizer.Column("Blocks", first.AsBlock("First", visible: true), text.AsBlock("Text"));
        // The fixed width gives the text something to wrap against.
        Place(sizer.Wide(400).Pinned(Anchor.Top));
        Game.Wait(0.1);
    }

    private float Height => sizer.Object.Size.Y;

    [Fact]
    public void ABlockUnfoldsWithoutAJumpAndThenFollowsItsText()
    {
        Assert.Equal(100, Height);
        sizer.SetVisible("Text", true);
        for (var frame = 0; frame < 15; frame++)
        {
            var before = Height;
            Game.Frame();
            // The height may never shrink, nor grow by a whole gap in one frame, so the gap has to
            // unfold along with the block.
            Assert.InRange(Height - before, 0, Sizes.Gap - 1);
        }

        var oneLine = text.Object.ContentHeight(400);
        Assert.Equal(100 + Sizes.Gap + oneLine, Height, 0.01);
        text.Text = "A text that is far too long for a single line";
        // No frame runs after the text changes: its size must already be right when read.
        Assert.True(text.Object.Size.Y > oneLine * 1.5f);
    }

    [Fact]
    public void AHidingBlockIsInertAtOnceAndFadesFromWhereItWas()
    {
        // Show replays the unfolding even for a visible block, which leaves it partly open for
        // Hide to interrupt.
        sizer.Show("First");
        Game.Wait(0.1);
        var reached = first.Size.Y;
        Assert.InRange(reached, 1, 99);

        sizer.Hide("First");
        Assert.False(first.Interactable || first.HitTestable);
        Assert.InRange(first.Size.Y, reached * 0.9f, reached);
        Game.Wait(0.3);
        Assert.False(first.ActiveSelf);
    }

    [Fact]
    public void ShowingAndHidingByKeyLeaveTheFlagsAlone()
    {
        sizer.Hide("First");
        sizer.Show("Text");
        sizer.Show("Unknown");
        sizer.Hide(7);

        // Show and Hide did not change the blocks' own visibility, so applying it brings back the
        // first block and hides the text. The unknown key and the index 7 did nothing.
        sizer.ApplyVisibilityImmediate();
        Game.Wait(0.3);

        Assert.Equal((100, 1, true, false), (Height, first.Alpha, first.Interactable, text.Object.ActiveSelf));
    }

    [Fact]
    public void FadesCutShortByDeactivationEndWhereTheyWereGoing()
    {
        // Fades run on unscaled time: they move on even while the game clock stands still.
        Clock.Scale = 0;
        sizer.Hide("First");
        sizer.Show("Text");
        Game.Wait(0.1);
        Assert.InRange(first.Alpha, 0.1f, 0.9f);

        sizer.Object.SetActive(false);
        sizer.Object.SetActive(true);

        // A null height means that the fade's temporary height has been released and the text
        // sizes itself again.
        Assert.Equal((false, 1, null), (first.ActiveSelf, text.Object.Alpha, text.Object.Height));
    }
}
