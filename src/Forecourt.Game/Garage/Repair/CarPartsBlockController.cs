/*
 * Shows the wear of one car part and whether a repair can be opened for it. CheckStatus works
 * everything out from currentCarId and the tile's part, so the id must be set before it is called.
 * The isActive it stores then decides whether a press opens the popup.
 */
namespace Forecourt.Game.Garage;

/// <summary>A part of the car in the workshop. It is grey while no breakdown of it is known.</summary>
public sealed class CarPartsBlockController : Component
{
    public required PartTile Tile { get; init; }
    public required Label RepairTxt { get; init; }
    public Color SwitchOffCollor { get; init; } = new(0.7f, 0.7f, 0.7f);
    public Color SwitchOffCollor2 { get; init; } = new(0.7f, 0.7f, 0.7f);
    public int currentCarId { get; set; }
    public PartType MyType => Tile.Part;
    public bool isActive { get; private set; } = true;

    /// <summary>
    /// A car id of zero or less skips the lookup, and a negative reading fails the pattern; both
    /// end in the "not available" text. A reading of 0 is real wear data and is shown.
    /// </summary>
    public static string WearLine(int carId, PartType part) =>
        carId > 0 && CarDataGenerator.WearDataGenerator(carId, part, isMyCar: true) is >= 0 and var wear
            ? PartTile.WearLine(wear)
            : $"{Texts.Get("wear")}: {Texts.Get("na")}";

    public void CheckStatus()
    {
        Tile.Wear.Text = WearLine(currentCarId, MyType);
        Tile.ShowWear(CarDataGenerator.WearDataGenerator(currentCarId, MyType, isMyCar: true));
        // One found breakdown is enough; a breakdown that has not been found leaves the part grey.
        isActive = CarDataGenerator.GetBreakdownsFoundByType(currentCarId, MyType).Length > 0;
        (Tile.Button.Enabled, Tile.Grey.Enabled) = (isActive, !isActive);
        if (isActive)
        {
            (Tile.Name.Color, RepairTxt.Color) = (Palette.Text, Palette.Action);
            return;
        }

        Tile.Icon.Color = Tile.Name.Color = Tile.Wear.Color = SwitchOffCollor;
        RepairTxt.Color = SwitchOffCollor2;
        Log.Info("[CarPartsBlockController] ButtonAdvancedNoAnimator отключён на " + Object.Name);
        Log.Info("[CarPartsBlockController] Нет поломок нужного типа — блок переведён в выключенный вид.");
    }

    public void RepairButtonPushed()
    {
        if (isActive)
            G.O.popupGUI.ShowRepairPopupNew(MyType);
    }
}
