/*
 * Checks how UIEntryAnimator brings elements in, and the frame settings a screen starts with. The
 * first two tests build squares on the base class's sheet, let game time pass with Game.Wait and
 * read alpha, scale and tappability. The last sets a device value first and then loads a scene, so
 * that the load has something to overwrite.
 */
namespace Forecourt.Tests.Ui;

public sealed class EntranceTests : WidgetTest
{
    /// <summary>
    /// With a 0.2 s stagger the cards begin at 0, 0.2 and 0.4 s, so 0.1 s shows one and 0.3 s shows
    /// two. A cap of 0.2 s pulls the third card forward to begin with the second.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "+--", "++-")]
    [InlineData(true, 0, "--+", "-++")]
    [InlineData(false, 0.2f, "+--", "+++")]
    public void SiblingsWithAnEntranceComeInOneAfterAnother(bool inverse, float cap, string first, string then)
    {
        SceneObject[] cards = [Card(), Card(), Card()];
        // The plain square takes no turn: if it did, the second card would begin at 0.4 s and
        // still be unseen at 0.3 s.
        Place(new SceneObject("List", cards[0], Square("Plain"), cards[1], cards[2]));

        Game.Wait(0.1);
        Assert.Equal(first, Begun());
        Game.Wait(0.2);
        Assert.Equal(then, Begun());

        SceneObject Card() =>
            Square().With(new UIEntryAnimator { staggerDelay = 0.2f, inverseOrder = inverse, maxTotalDelay = cap });

        string Begun() => string.Concat(cards.Select(card => card.Alpha > 0 ? '+' : '-'));
    }

    [Fact]
    public void AnElementTakesNoTapsUntilItHasEnteredAndEntersAgainWhenShownAgain()
    {
        var card = Place(Square().With(new Button()).With(new UIEntryAnimator()));
        for (var round = 0; round < 2; round++)
        {
            Game.Wait(0.3);
            Assert.False(Game.CanTap("Square"));
            Game.Wait(0.3);
            Assert.True(Game.CanTap("Square"));
            Assert.Equal((1, Vector2.One), (card.Alpha, card.Scale));
            // Switching the card off and on starts the second round, which must block taps afresh.
            card.Hidden().SetActive(true);
        }
    }

    [Fact]
    public void AScreenRunsAtSixtyFramesWithoutVerticalSync()
    {
        Game.Device.TargetFrameRate = 144;
        Game.LoadScene(SceneNames.Profile);

        Assert.Equal((60, 0), (Game.Device.TargetFrameRate, Game.Device.VSyncCount));
    }
}
