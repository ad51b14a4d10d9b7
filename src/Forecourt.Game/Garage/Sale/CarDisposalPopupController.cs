namespace Forecourt.Game.Garage;

/// <summary>Sells a car for scrap. The figures are drawn as it opens, and the player confirms what he saw.</summary>
public sealed class CarDisposalPopupController : PopupController
{
    private int karma;

    public required Label CarInfoText { get; init; }
    public required Label PricePaidText { get; init; }
    public required Label RepairCostText { get; init; }
    public required Label CompensationText { get; init; }
    public required Label EarnedNegTxt { get; init; }
    public required Image CarImage { get; init; }
    public int CarId { get; private set; } = 1;
    public int RepairCost { get; private set; }
    public int Compensation { get; private set; }

    public void StartTheWindow(int carId)
    {
        CarId = carId;
        CarNameGenerator();
        CarPicGenerator();
        UpdateRepairCost();
        UpdateCompensation();
        NegativeIncome();
    }

    public void DisposalButtonClicked()
    {
        G.O.Metrics.InTransaction(() =>
        {
            CarDataGenerator.DeletePlayerCar(CarId);
            G.O.PlayerData.changeMoney(Compensation);
            G.O.PlayerData.changeTotalMoneyEarned(Compensation);
            G.O.PlayerData.changeKarma(karma);
        });
        G.O.SceneLoader.Load(SceneNames.Profile);
    }

    private void CarNameGenerator() => CarInfoText.Text = Texts.CarTitle(CarId, true);

    private void CarPicGenerator() => CarImage.ShowCar(CarId, true);

    private void UpdateRepairCost()
    {
        RepairCost = CarDataGenerator.GetCarRepairCost(CarId);
        ShowSpent(RepairCostText, RepairCost);
    }

    private void UpdateCompensation()
    {
        var basePrice = CarDataGenerator.GetCarBasePrice(CarId, true);
        var share = Dice.Range(0.4f, 0.61f);
        // The product is taken exactly: in single precision a share just under 0.4021 of 10,000 rounds up to 4,021.
        Compensation = (int)Math.Floor((double)share * basePrice);
        CompensationText.Text = Texts.SignedMoney(Compensation);
        Log.Info($"[CarDisposalPopupController] BasePrice={basePrice}, Percent={share * 100:F1}%, "
            + $"Compensation={Compensation}");
    }

    private static void ShowSpent(Label label, int amount) =>
        (label.Text, label.Color) = (Texts.Spent(amount), Palette.OfSum(-amount));

    private void NegativeIncome()
    {
        var paid = CarDataGenerator.GetCarSellerPrice(CarId);
        PricePaidText.Text = Texts.PricePaid(paid);
        var income = Compensation.Plus(-RepairCost).Plus(-paid);
        karma = Dice.Range(-10, -1);
        EarnedNegTxt.Text = Earnings.Loss(income, karma);
        Log.Info($"[CarDisposalPopupController] sellerPrice={paid}, Income={income}, carma={karma}");
    }
}

/// <summary>
/// The line that sums up a deal in money and karma. Its money is written with "$", as every other sum of the popups
/// beside it is.
/// </summary>
internal static class Earnings
{
    private const string GainColor = "#C3F754", GainIconColor = "#98b804";
    private const string LossColor = "#FF7700", LossIconColor = "#c64f00";

    public static Label Label(string name) => Labels.Strong(name).OfSize(44).Centred().OneLine()
        .WithIcons(Inline.Icon("star-solid", Color.White));

    public static string Gain(int money, int karma) =>
        Line(Money(Texts.SignedMoney(money), GainColor), Karma(Texts.Signed(karma), GainColor, GainIconColor));

    /// <summary>The line of a sale at a loss, or of a scrapping.</summary>
    /// <remarks>Karma always falls here. The money may come to nothing, which is not drawn as lost.</remarks>
    public static string Loss(int money, int karma) => Line(
        money == 0 ? Money(Texts.Money(money), Palette.Text.ToHex()) : Money(Texts.SignedMoney(money), LossColor),
        Karma(Texts.Signed(karma), LossColor, LossIconColor));

    private static string Money(string sum, string color) => $"<color={color}>{sum}</color>";

    private static string Karma(string figure, string color, string iconColor) =>
        $"<color={color}>{figure}</color><sprite=0 color={iconColor}>";

    private static string Line(string money, string karma) =>
        $"{Texts.Get("you_earned")}:<space=0.7em>{money}<space=0.5em>{karma}";
}
