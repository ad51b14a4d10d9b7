/*
 * Opens the popups for bargaining, troubleshooting and repair, and gives each its argument before
 * the entrance plays.
 */
namespace Forecourt.Game.Ui;

public sealed partial class PopupGUI
{
    public Func<BargainPopupController> BargainPopup { get; init; } = BargainLayout.Build;
    public Func<TroubleshootingPopup> troubleshootingPopup { get; init; } = TroubleshootingLayout.Build;
    public Func<TroubleFixingPopupController> repairPopup { get; init; } = TroubleFixingLayout.Build;

    public void ShowBargainWithSellerPopup(int discountValue)
    {
        Log.Info($"[ShowBargainWithSellerPopup] Получено значение = {discountValue}");
        Show(BargainPopup, popup => popup.discountValue = discountValue);
    }

    public void ShowTroubleshootingPopup(PartType type)
    {
        // Documents go to a popup of their own, which takes no part type, so Init is not called on
        // that path.
        if (type == PartType.Documents)
            ShowDocsAndPdaPopup();
        else
            Show(troubleshootingPopup, popup => popup.Init(type));
    }

    public void ShowRepairPopup(PartType type) => Show(repairPopup, popup => popup.Init(type));
}
