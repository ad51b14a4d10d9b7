namespace Forecourt.Tests.Ui;

public sealed class PopupTests : GameTest
{
    [Fact]
    public void AHidingPopupTakesNoTapsAndIsGoneASecondLater()
    {
        Game.Tap("MoneyStoreButton");
        Game.Wait(0.5);
        var (popup, button) = (Game.Popup!, Game.Find("WatchMoneyButton").CanvasBounds.Centre);

        popup.Hide();
        Game.Tap(button);
        Game.Wait(1.1);

        Assert.False(Game.IsShown("CloseAdvertButton"));
        Assert.False(popup.IsAlive);
    }

    [Fact]
    public void TheScreenStaysBlockedUntilTheLastPopupCloses()
    {
        G.O.popupGUI.ShowStorePopup();
        G.O.popupGUI.ShowStorePopup();

        Game.Popup!.Hide();
        Game.Wait(2.1);
        Assert.True(G.O.popupGUI.background.ActiveSelf);

        Game.Popup!.Hide();
        Game.Wait(0.5);
        Assert.True(Game.CanTap("ToolsButton"));
    }
}
