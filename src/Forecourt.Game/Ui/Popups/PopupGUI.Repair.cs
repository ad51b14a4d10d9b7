/*
 * Opens the repair popup with its part type set before the entrance plays.
 */
namespace Forecourt.Game.Ui;

public sealed partial class PopupGUI
{
    public Func<RepairPopupNewController> RepairPopupNew { get; init; } = RepairPopupLayout.Build;

    public void ShowRepairPopupNew(PartType type) => Show(RepairPopupNew, popup => popup.WeaknessType = type);
}
