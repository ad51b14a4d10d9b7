/*
 * Shows one car with its price, seller and part tiles, and takes the clicks that lead to popups,
 * the service check or the purchase. Redraw is the centre: it reads the car's row anew and refills
 * the screen, and outside code reaches it through RedrawIfShown. It also sets carPriceValue and,
 * for a purchase, checkPrice, which the click handlers use, so it has to run before them; OnStart
 * sees to that. isRepair decides which table the row comes from and which figures apply.
 */
namespace Forecourt.Game.Market;

/// <summary>The inspection of the car under purchase or, in repair mode, of the owned car under repair.</summary>
public sealed class BuyScreen : Component
{
    private AskForDiscountController? lockedPicker;

    public required CarOnBackdrop Picture { get; init; }
    public required Image sellerImage { get; init; }
    public required Label carName { get; init; }
    public required Label carPrice { get; init; }
    public required Label repairCost { get; init; }
    public required Label checkCost { get; init; }
    public required Label profitText { get; init; }
    public required Label lossText { get; init; }
    public required SceneObject profitBlock { get; init; }
    public required SceneObject lossBlock { get; init; }
    public required IReadOnlyList<PartTile> Blocks { get; init; }

    public bool isRepair { get; init; }
    public bool isBuy => !isRepair;

    /// <summary>Taken off the price that is shown and paid.</summary>
    public int discountPercent { get; private set; }

    public int checkPrice { get; private set; }
    public int carPriceValue { get; private set; }

    /// <summary>The diagnostic skill groups that have been used on this car.</summary>
    public List<int> usedSkills { get; } = [];

    /// <summary>
    /// An id has meaning only together with isRepair, since the two modes read different tables.
    /// </summary>
    private int CarId => isRepair ? G.O.PlayerData.currentCarId : G.O.PlayerData.currentCarIdForPurchase;

    public static void RedrawIfShown()
    {
        // The stored reference may outlive its screen, so it is tested for being alive as well as
        // for null.
        if (G.O.buyScreen is { IsAlive: true } screen)
            screen.Redraw();
    }

    public void Redraw()
    {
        ICarRow car = isRepair
            ? G.O.Metrics.GetRowData<MetricPlayerCars>(CarId)
            : G.O.Metrics.GetRowData<MetricTempCars>(CarId);
        carName.Text = $"{Texts.CarTitle(CarId, isRepair)}, {Texts.Get("mileage")}: {Texts.Measure(car.mileage, "km")}";
        Picture.ShowCar(CarId, isRepair);
        sellerImage.Sprite = G.O.PlayerData.sellerFaces.FirstOrDefault(face => face.Name == car.sellerPic);
        ShowPrice(car.sellerPrise);

        if (isRepair)
            (repairCost.Text, repairCost.Color) = (Texts.Spent(car.repairCost), Palette.OfSum(-car.repairCost));
        else
            ShowProspects();
        foreach (var block in Blocks)
            ShowBlock(block, isRepair ? NeedsRepair(block.Part) : CarParts.CanBeInspected(car, block.Part));
    }

    public void SetDiscountPercent(int percent)
    {
        discountPercent = percent;
        Redraw();
    }

    public void OnBlockClick(PartType part) => G.O.popupGUI.ShowTroubleshootingPopup(part);

    public void OnRepairBlockClick(PartType part) => G.O.popupGUI.ShowRepairPopup(part);

    public void BargainClickFromController(AskForDiscountController picker)
    {
        const string whenShort = "[BargainClickFromController] Недостаточно энергии для торга (нужно 1)";
        if (!AskForDiscountController.CanPayForRequest(whenShort))
            return;
        G.O.popupGUI.ShowBargainWithSellerPopup(picker.CurrentValue);
        picker.LockDiscountBlock();
        // Kept so that ReopenHaggling can unlock this same picker; before the first request it is
        // null and that call does nothing.
        lockedPicker = picker;
    }

    /// <summary>The seller's first answer could not be stored, so the player may ask again.</summary>
    public void ReopenHaggling() => lockedPicker?.UnlockDiscountBlock();

    public void ServiceCheckingClick() => ServiceCheckingPopupController.Order(CarId, isMyCar: false, checkPrice);

    /// <summary>Does nothing when the player is short of money.</summary>
    public void OnBuyClick()
    {
        // A sum equal to the price is enough. carPriceValue is what Redraw last showed, discount
        // included, so the player pays the figure on the screen.
        if (G.O.PlayerData.money < carPriceValue)
            return;
        CarPurchaseManager.PayAndBuyCurrentCar(carPriceValue);
        G.O.SceneLoader.Load(SceneNames.Profile);
    }

    protected override void OnStart()
    {
        G.O.buyScreen = this;
        Redraw();
    }

    /// <summary>
    /// Documents never count as repairable here, and another part does only once a breakdown of it
    /// has been found.
    /// </summary>
    private bool NeedsRepair(PartType part) =>
        part != PartType.Documents && CarDataGenerator.GetBreakdownsFoundByType(CarId, part).Length > 0;

    private void ShowPrice(int price)
    {
        var hasDiscount = discountPercent >= 1;
        // The discount is cut to a whole number before it is subtracted: 10% of 999 is 99.9, so 99
        // comes off and 900 is left.
        carPriceValue = price - (hasDiscount ? (int)(discountPercent / 100f * price) : 0);
        carPrice.Text = Texts.Money(carPriceValue) + (hasDiscount ? $" (-{discountPercent}%)" : "");
    }

    private void ShowProspects()
    {
        var profit = PriceViaWeaknesGenerator.CalculatePrice();
        // Zero counts as a profit. Both labels get the same text, since only one block is active.
        profitBlock.SetActive(profit >= 0);
        lossBlock.SetActive(profit < 0);
        (profitText.Text, lossText.Text) = (Texts.SignedMoney(profit), Texts.SignedMoney(profit));
        // Set on this path only, so checkPrice stays 0 in repair mode.
        checkPrice = CarParts.ServiceCheckPrice(CarId, false);
        checkCost.ShowPrice(checkPrice);
    }

    private void ShowBlock(PartTile block, bool enabled)
    {
        var wear = CarDataGenerator.WearDataGenerator(CarId, block.Part, isRepair);
        (block.Button.Enabled, block.Grey.Enabled) = (enabled, !enabled);
        // A disabled tile withholds the computed wear, showing the "na" text and a wear of 0
        // instead.
        block.Wear.Text = enabled ? PartTile.WearLine(wear) : $"{Texts.Get("wear")}: {Texts.Get("na")}";
        block.ShowWear(enabled ? wear : 0);
    }
}
