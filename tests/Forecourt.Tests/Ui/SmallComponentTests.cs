/*
 * Checks a set of small independent components: event relays, dragging, sprite lookup, background
 * scaling, the slider's reset and timed removal. Each test puts its own squares on the sheet and
 * drives them with the pointer or the clock.
 */
namespace Forecourt.Tests.Ui;

public sealed class SmallComponentTests : WidgetTest
{
    /// <summary>
    /// The tap gives the first Initialize and the Click; the drag gives the rest, with one Drag for
    /// each of its two frames. Drop reaches the target before End reaches the source, and a drag
    /// makes no click.
    /// </summary>
    [Theory]
    [InlineData(false, "Initialize Click Initialize Begin Drag Drag Drop End")]
    [InlineData(true, "")]
    public void RelaysPassEventsOnUnlessDisabled(bool disabled, string expected)
    {
        List<string> heard = [];
        var (source, target) = (Place(Square()), Place(Square(x: 300)));
        source.Add(new ClickHandler { disableHandler = disabled }).onClick += _ => heard.Add("Click");
        source.Add(new DraggHandler { disableHandler = disabled }).onDrag += (_, phase) => heard.Add($"{phase}");
        target.Add(new DropHandler { disableHandler = disabled }).onDrop += _ => heard.Add("Drop");

        Game.Tap(source);
        Game.Drag(Middle(source), Middle(target), frames: 2);

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Equal(!disabled, Game.Sounds.Contains(Sounds.Click));
    }

    [Fact]
    public void ADraggedObjectComesToTheTopAndLetsTheDropThrough()
    {
        // The slot is placed later and so lies above the card. The card must rise over it while
        // dragged, yet not catch the drop meant for it.
        var (card, slot) = (Place(Square().With(new Draggable())), Place(Square(x: 300, y: 250)));
        SceneObject? dropped = null;
        slot.Add(new DropHandler()).onDrop += pointer => dropped = pointer.Dragged;

        Game.Drag(Middle(card), Middle(slot));

        Assert.Same(card, dropped);
        Assert.Equal(Middle(slot), Middle(card));
        // Once the drag is over, the card takes the pointer again and stays on top.
        Assert.Same(card, Pointer.ObjectAt(Middle(slot)));
    }

    /// <summary>
    /// A dragged object lets the pointer through. Hiding it in mid drag must undo that, or the card
    /// could not be hit when shown again.
    /// </summary>
    [Fact]
    public void AnObjectHiddenInMidDragCanBeTakenAgain()
    {
        var card = Place(Square().With(new Draggable()));
        Pointer.Down(Middle(card));
        Pointer.Move(Middle(card) + new Vector2(100));

        card.SetActive(false);
        Pointer.Cancel();
        card.SetActive(true);

        Assert.Same(card, Pointer.ObjectAt(Middle(card)));
    }

    [Fact]
    public void ASpriteThatIsNotInTheCollectionIsNone()
    {
        var coin = Sprite.Require("Icons/coin");
        var collection = new SpritesCollection { sprites = [Sprite.Require("Icons/bolt"), coin] };

        // Names match by exact case, so the upper-case name finds nothing.
        Assert.Equal([coin, null], new[] { coin.Name, coin.Name.ToUpperInvariant() }.Select(collection.GetSprite));
        // Indexes outside the list give null instead of throwing; 2 is the first one past the end.
        Assert.Equal([null, coin, null], new[] { -1, 1, 2 }.Select(collection.GetSprite));
    }

    [Fact]
    public void ABackgroundIsScaledToCoverTheScreen() =>
        Assert.Equal(new Vector2(9.6f), Started(Square().With(new ImageScaler())).Scale);

    [Fact]
    public void ASliderSnapsBackAtTheStartAndHalfASecondLater()
    {
        var slider = Started(Square(y: 70).With(new SliderFixer()));
        Assert.Equal(Vector2.Zero, slider.LocalPosition);

        // Moving the slider after its first reset shows the second one: it has not come by 0.4 s
        // and has by 0.6 s.
        slider.LocalPosition = Vector2.One;
        Game.Wait(0.4);
        Assert.Equal(Vector2.One, slider.LocalPosition);
        Game.Wait(0.2);
        Assert.Equal(Vector2.Zero, slider.LocalPosition);
    }

    [Fact]
    public void AnObjectEndsAfterItsTimeToLive()
    {
        var node = Started(Square().With(new DestroyMe { timeToLive = 1 }));
        Game.Wait(0.9);
        Assert.True(node.IsAlive);
        Game.Wait(0.2);
        Assert.False(node.IsAlive);
    }
}
