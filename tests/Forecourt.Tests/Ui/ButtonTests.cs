/*
 * Tests the press, click and release of buttons, and the tabs and switches built on taps.
 * `Started` puts a widget into a running scene, and `Game` or `Pointer` then plays the touches.
 * Callbacks write words into `heard`, so one comparison checks both which events came and in what
 * order. Scale, alpha and position are read during and after the animations to show that a widget
 * comes back to rest.
 */
namespace Forecourt.Tests.Ui;

public sealed class ButtonTests : WidgetTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void AQuickTapActsAtOnceAndStillPlaysTheWholePress()
    {
        var button = Started(PressButton());

        Game.Tap(button.Object);
        Assert.Equal(["press", "click"], heard);
        Game.Wait(0.1);
        Assert.Equal(0.9f, button.Object.Scale.X, 0.002);

        // This tap falls within the running press: it clicks again but starts no second press, so
        // there is one sound and one finish.
        Game.Tap(button.Object);
        Game.Wait(0.3);
        Assert.Equal(["press", "click", "click", "finish"], heard);
        Assert.Equal(Vector2.One, button.Object.Scale);
        Assert.Single(Game.Sounds, Sounds.Press);
    }

    /// <summary>
    /// The two holding times let go early in the press and well after it has settled, as the way
    /// back starts from a different scale in each.
    /// </summary>
    [Theory]
    [InlineData("scrolled", 0.04)]
    [InlineData("scrolled", 0.3)]
    [InlineData("disabled", 0.04)]
    [InlineData("disabled", 0.3)]
    [InlineData("hidden", 0.04)]
    public void AnInterruptedPressComesBackToRestWithoutActing(string how, double heldFor)
    {
        var button = PressButton();
        // The content is made taller than the list so that there is something to scroll; the
        // 60-unit move then turns the touch into a drag.
        Started(Stacks.Scroll("List", new SceneObject("Long", button).High(2000)));
        var point = Middle(button);
        Pointer.Down(point);
        Game.Wait(heldFor);

        button.Enabled = how != "disabled";
        button.Object.SetActive(how != "hidden");
        Pointer.Up(how == "scrolled" ? point - new Vector2(0, 60) : point);
        Game.Wait(0.5);
        Assert.Equal(Vector2.One, button.Object.Scale);
        Assert.DoesNotContain("click", heard);

        // A press that left its state behind would swallow this tap or miss its first event.
        heard.Clear();
        button.Enabled = true;
        button.Object.SetActive(true);
        Game.Tap(button.Object);
        Assert.Equal(["press", "click"], heard);
    }

    /// <summary>
    /// The action comes after the animation, so nothing is heard right after the taps. The second
    /// tap is lost to the lock unless `instantRepeat` is set, and after a second the button works
    /// again.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 1)]
    public void TheAnimatedButtonActsLateAndLocksForASecond(bool instantRepeat, bool isScrollView, int actions)
    {
        var button = new ButtonAdvanced { instantRepeat = instantRepeat, isScrollView = isScrollView };
        Started(Square().With(button));
        button.onClickAction += () => heard.Add("click");

        Game.DoubleTap("Square");
        Assert.Empty(heard);
        Game.Wait(1);
        Assert.Equal(actions, heard.Count);

        Game.Tap("Square");
        Game.Wait(0.3);
        Assert.Equal(actions + 1, heard.Count);
        Assert.Equal(Vector2.One, button.Object.Scale);
    }

    [Fact]
    public void TabsSwapTheirLookWithoutStackingIcons()
    {
        var (left, right) = (Tab("Left", -150), Tab("Right", 150).Hidden());
        var (on, off) = (Sprite.Require("Icons/coin"), Sprite.Require("Icons/bolt"));
        Started(new SceneObject("Tabs", left, right))
            .Add(new SimpleTabs { tab1 = left, tab2 = right, spriteActive = on, spriteNotActive = off });
        // An active tab takes icon 0 or 1, an inactive one 2 or 3, sits 4 units off and lies
        // behind its neighbour. The exact text proves that a new icon replaces the old one.
        Assert.Equal([("<sprite=0>Left", on, 0, 1), ("<sprite=2>Right", off, -4, 0)], [Look(left), Look(right)]);

        Game.Tap(right);
        // A tap on the tab that is already active must change nothing.
        Game.Tap(right);
        Game.Wait(0.3);
        Assert.Equal([("<sprite=3>Left", off, -4, 0), ("<sprite=1>Right", on, 0, 1)], [Look(left), Look(right)]);

        static SceneObject Tab(string name, float x) =>
            Square(name, x).With(new Image()).Holding(Labels.Body().Saying(name)).Pressable().Object;

        static (string, Sprite?, float, int) Look(SceneObject tab) =>
            (tab.GetInChildren<Label>()!.Text, tab.Get<Image>()!.Sprite, tab.AnchoredPosition.Y, tab.SiblingIndex);
    }

    [Fact]
    public void ASwitchTappedTwiceTurnsBackFromWhereItHadGot()
    {
        var toggle = Started(Square().Add(new SimpleToggleAnimated { check = new SceneObject("Check") }));
        toggle.onValueChanged += isOn => heard.Add($"{isOn}");

        Game.Tap("Square");
        var reached = toggle.check.Alpha;
        Game.Tap("Square");
        // The check mark is rising again from the alpha it had reached, without a jump to either
        // end.
        Assert.InRange(toggle.check.Alpha, reached + 0.01f, 0.99f);

        Game.Wait(0.2);
        Assert.Equal(["False", "True"], heard);
        Assert.Equal((1, Vector2.One), (toggle.check.Alpha, toggle.check.Scale));
    }

    private ButtonAdvancedNoAnimator PressButton()
    {
        var button = Square().Add(new ButtonAdvancedNoAnimator());
        button.onPressAction += () => heard.Add("press");
        button.onClickAction += () => heard.Add("click");
        button.onFinishAction += () => heard.Add("finish");
        return button;
    }
}
