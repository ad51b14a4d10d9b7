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
        RepairCostText.Text = $"-{Texts.Spaced(RepairCost)}$";
    }

    private void UpdateCompensation()
    {
        var basePrice = CarDataGenerator.GetCarBasePrice(CarId, true);
        var share = Dice.Range(0.4f, 0.61f);
        Compensation = (int)MathF.Floor(share * basePrice);
        CompensationText.Text = $"+{Texts.Spaced(Compensation)}$";
        Log.Info($"[CarDisposalPopupController] BasePrice={basePrice}, Percent={share * 100:F1}%, "
            + $"Compensation={Compensation}");
    }

    private void NegativeIncome()
    {
        var paid = CarDataGenerator.GetCarSellerPrice(CarId);
        PricePaidText.Text = $"-{Texts.Spaced(paid)}$";
        var income = Compensation.Plus(-RepairCost).Plus(-paid);
        karma = Dice.Range(-10, -1);
        EarnedNegTxt.Text = Earnings.Loss(Texts.Spaced(income), karma);
        Log.Info($"[CarDisposalPopupController] sellerPrice={paid}, Income={income}, carma={karma}");
    }
}

/// <summary>The line that sums up a deal in money and karma.</summary>
internal static class Earnings
{
    public static Label Label(string name) => Labels.Strong(name).OfSize(44).Centred().OneLine()
        .WithIcons(Inline.Icon("coin-solid", Color.White), Inline.Icon("star-solid", Color.White));

    public static string Gain(int money, int karma) => Line($"+{money}", $"+{karma}", "#C3F754", "#98b804");

    public static string Loss(string money, int karma) => Line(money, $"{karma}", "#FF7700", "#c64f00");

    private static string Line(string money, string karma, string color, string iconColor) =>
        $"{Texts.Get("you_earned")}:<space=0.7em><color={color}>{money}</color><sprite=0 color={iconColor}>"
        + $"<space=0.5em><color={color}>{karma}</color><sprite=1 color={iconColor}>";
}
