/*
 * Checks SimpleProgressBar and FillEdgePosition, the marker that follows the edge of a fill.
 * Values are set before the first frame to test the starting look, then changed on the running
 * widget to test how it reacts.
 */
namespace Forecourt.Tests.Ui;

public sealed class ProgressTests : WidgetTest
{
    /// <summary>
    /// The percentage is held to 0–100, and the fill is 60 wide plus 4 for each percent: 12.5 gives
    /// 60 + 50 = 110. Halves round to the even number, so 12.5 reads 12 and 37.5 reads 38.
    /// </summary>
    [Theory]
    [InlineData(-5, "0 / 100", 60)]
    [InlineData(12.5f, "12 / 100", 110)]
    [InlineData(37.5f, "38 / 100", 210)]
    [InlineData(140, "100 / 100", 460)]
    public void TheBarShowsItsShare(float percent, string text, float width)
    {
        var bar = Bar(percent);

        Assert.Equal((text, width), (bar.tmpText!.Text, bar.fillRect!.Size.X));
    }

    [Fact]
    public void AFullBarSwapsItsTextForTheCheckUntilItDrops()
    {
        var bar = Bar(50);
        Assert.Equal(bar.midColor, bar.fillImage!.Color);

        // The swap runs in order: the text shrinks first while the check stays at zero, then the
        // check grows. Dropping to 99 undoes both within one frame.
        bar.percent = 100;
        Game.Wait(0.06);
        Assert.InRange(Scales().Text, 0.01f, 0.99f);
        Assert.Equal(0, Scales().Check);
        Game.Wait(0.3);
        Assert.Equal((0, 1), Scales());

        bar.SetCurrent(99);
        Game.Frame();
        Assert.Equal((1, 0), Scales());

        (float Text, float Check) Scales() => (bar.tmpText!.Object.Scale.X, bar.checkRect!.Scale.X);
    }

    /// <summary>
    /// The square spans -100 to 100, so a quarter fill ends 50 from its starting side: at -50, or
    /// at 50 when filled from the end. A radial fill leaves the marker at the centre.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, -50, 0)]
    [InlineData(FillMethod.Horizontal, true, 50, 0)]
    [InlineData(FillMethod.Vertical, true, 0, 50)]
    [InlineData(FillMethod.Radial, false, 0, 0)]
    public void TheMarkerRidesTheEdgeOfAPartialFill(FillMethod method, bool fromEnd, float x, float y)
    {
        var marker = Square("Ani");
        var fill = new Box { FillMethod = method, FillsFromEnd = fromEnd, FillAmount = 0.25f };
        Started(Square().With(fill).With(new FillEdgePosition()).Holding(Square("Other"), marker));
        Assert.Equal(new Vector2(x, y), marker.LocalPosition);

        fill.FillAmount = 1;
        Game.Frame();
        Assert.False(marker.ActiveSelf);
    }

    private SimpleProgressBar Bar(float percent)
    {
        var bar = Cards.ProgressBar().Wide(460).Pinned(Anchor.Centre);
        bar.percent = percent;
        return Started(bar);
    }
}
