/*
 * Opens the popups for a needed level, set before the entrance plays, and for a missing seller.
 */
namespace Forecourt.Game.Ui;

public sealed partial class PopupGUI
{
    public Func<NeedLevelPopupController> needLevelPopup { get; init; } = NeedLevelLayout.Build;
    public Func<NoSellerPopupController> NoSellerPopup { get; init; } = NoSellerLayout.Build;

    public void NeedLevelPopup(int levelId) => Show(needLevelPopup, popup => popup.needLevelID = levelId);

    public void ShowNoSellerPopup() => Show(NoSellerPopup);
}
