/*
 * Opens the popups met while buying a car: a level that is needed, a missing seller, bargaining,
 * troubleshooting, repair and papers. All go through Show, so a popup has its arguments before its
 * entrance starts, and one whose arguments fail is destroyed.
 */
namespace Forecourt.Game.Ui;

public sealed partial class PopupGUI
{
    /// <summary>
    /// Called at each opening, so no state carries over between popups. A screen can set another
    /// template only while it creates the manager.
    /// </summary>
    public Func<NeedLevelPopupController> needLevelPopup { get; init; } = NeedLevelLayout.Build;
    public Func<NoSellerPopupController> NoSellerPopup { get; init; } = NoSellerLayout.Build;
    public Func<BargainPopupController> BargainPopup { get; init; } = BargainLayout.Build;
    public Func<TroubleshootingPopup> troubleshootingPopup { get; init; } = TroubleshootingLayout.Build;
    public Func<TroubleFixingPopupController> repairPopup { get; init; } = TroubleFixingLayout.Build;
    public Func<DocsAndPdaPopup> docsAndPdaPopup { get; init; } = DocsAndPdaLayout.Build;

    public void NeedLevelPopup(int levelId) => Show(needLevelPopup, popup => popup.needLevelID = levelId);

    public void ShowNoSellerPopup() => Show(NoSellerPopup);

    public void ShowBargainWithSellerPopup(int discountValue)
    {
        Log.Info($"[ShowBargainWithSellerPopup] Получено значение = {discountValue}");
        Show(BargainPopup, popup => popup.discountValue = discountValue);
    }

    public void ShowTroubleshootingPopup(PartType type)
    {
        if (type == PartType.Documents)
            ShowDocsAndPdaPopup();
        else
            Show(troubleshootingPopup, popup => popup.Init(type));
    }

    public void ShowRepairPopup(PartType type) => Show(repairPopup, popup => popup.Init(type));

    public void ShowDocsAndPdaPopup() => Show(docsAndPdaPopup);
}
