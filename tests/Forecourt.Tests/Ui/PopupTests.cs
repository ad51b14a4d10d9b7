/*
 * Checks the life of popups: how they animate, when they stop taking taps, when they are removed
 * and how long the background blocks the screen. Popups are opened through G.O.popupGUI, and
 * Game.Popup then gives the one to act on. Hiding takes effect in stages, so the waits between
 * calls are part of what is tested.
 */
using static Forecourt.Game.Ui.PopupController;

namespace Forecourt.Tests.Ui;

public sealed class PopupTests : GameTest
{
    private static bool IsBlocked => G.O.popupGUI.background.ActiveSelf;

    [Fact]
    public void AHidingPopupTakesNoTapsAndIsGoneASecondLater()
    {
        Game.Tap("MoneyStoreButton");
        Game.Wait(0.5);
        // The button's place is read before hiding, because the tap goes to a point on the screen
        // and not to a named button.
        var (popup, button) = (Game.Popup!, Game.Find("WatchMoneyButton").CanvasBounds.Centre);

        popup.Hide();
        Game.Tap(button);
        Game.Wait(1.1);

        Assert.False(Game.IsShown("CloseAdvertButton"));
        Assert.False(popup.IsAlive);
    }

    /// <summary>
    /// Two popups are open, so closing one must leave the background active even after 2.1 s;
    /// closing the other frees the buttons below within 0.5 s.
    /// </summary>
    [Fact]
    public void TheScreenStaysBlockedUntilTheLastPopupCloses()
    {
        G.O.popupGUI.ShowStorePopup();
        G.O.popupGUI.ShowStorePopup();

        Game.Popup!.Hide();
        Game.Wait(2.1);
        Assert.True(IsBlocked);

        Game.Popup!.Hide();
        Game.Wait(0.5);
        Assert.True(Game.CanTap("ToolsButton"));
    }

    /// <summary>
    /// The second popup closes 0.3 s after the first. The background is still active right then and
    /// must be gone 1.5 s later without another call.
    /// </summary>
    [Fact]
    public void WhenTwoPopupsCloseWithinASecondALaterCheckFreesTheScreen()
    {
        var (lower, upper) = (Open(), Open());

        upper.Hide();
        Game.Wait(0.3);
        lower.Hide();
        Assert.True(IsBlocked);
        Game.Wait(1.5);

        Assert.False(IsBlocked);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(8)]
    public void ADoubleClickOnAClosingButtonActsOnce(int framesApart)
    {
        Open();

        Game.DoubleTap("StoreButton", framesApart);
        Game.Wait(2.5);

        // Exactly one child means that the warning has gone and that the second click did not open
        // a second store.
        Assert.NotNull(Assert.Single(G.O.popupGUI.container.Children).Get<StorePopupController>());
        Assert.True(IsBlocked);
        Assert.False(Game.IsShown("CloseAdvertButton"));
    }

    [Theory]
    [InlineData(PopupAnimationType.WindowFullscreen, "WindowFullscreenShow", "WindowFullscreenHide")]
    [InlineData(PopupAnimationType.WindowAlter, "WindowAlterShow", "WindowAlterHide")]
    [InlineData(PopupAnimationType.WindowSmall, "WindowSmallShow", "WindowSmallHide")]
    [InlineData(PopupAnimationType.WindowFade, "WindowFadeIn", "WindowFadeOut")]
    [InlineData((PopupAnimationType)9, "WindowFullscreenShow", "WindowFullscreenHide")]
    public void EachAnimationTypeBringsTheWindowInAndTakesItAway(
        PopupAnimationType type, string show, string hide)
    {
        var popup = Open();
        var animator = popup.Object.Get<Animator>()!;
        // Open has already shown the popup, so the type is changed first and Show is called again
        // to play the animation under test.
        popup.popupAnimationType = type;

        popup.Show();
        Game.Wait(0.4);
        Assert.Equal((show, true), (animator.CurrentState, Game.CanTap("LaterButton")));
        popup.Hide();
        Game.Wait(0.4);
        // After 0.4 s the popup is invisible, but its object can still be read.
        Assert.Equal((hide, 0), (animator.CurrentState, popup.Object.Alpha));
    }

    private PopupController Open()
    {
        G.O.popupGUI.ShowNotEnoughMoneyPopup();
        Game.Wait(0.4);
        return Game.Popup!;
    }
}
