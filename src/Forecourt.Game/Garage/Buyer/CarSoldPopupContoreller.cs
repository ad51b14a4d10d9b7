/*
 * Books the sale of a car and shows its result. Income, currentCarId and currentSellPrice must be
 * set before CarSoldPopupGenerator runs, which changes karma, pays any first-sale bonus, deletes
 * the car and pays the player in one transaction, then shows the gain or the loss. CloseThisWindos
 * ends the popup, whether by a continue button or by Dismiss, and may show an advert first.
 */
namespace Forecourt.Game.Garage;

/// <summary>Settles a sale as it is opened, and shows how it came out.</summary>
public sealed class CarSoldPopupContoreller : PopupController
{
    private const float FirstSaleBonus = 0.05f;

    public int Income { get; set; }
    public int currentCarId { get; set; }
    public int currentSellPrice { get; set; }
    public int carmaChangeing { get; private set; }

    public required Image CarImage { get; init; }
    public required Outcome Positive { get; init; }
    public required Outcome Negative { get; init; }
    public required SceneObject FirstCarBonus { get; init; }
    public required SceneObject NumCarsOfThisModel { get; init; }
    public required Label FirstCarBonusValTxt { get; init; }
    public required Label NumCarsOfThisModelTxt { get; init; }
    public required Label ExpToNextLevelTxt { get; init; }

    /// <summary>
    /// Turns income into karma, rounding away from zero, so the smallest loss still costs a point:
    /// -450 / 200 = -2.25 gives -3, and 1,500 / 100 gives 15. From 0 to 150 the award is a flat 3,
    /// and 160 / 50 = 3.2 gives 4.
    /// </summary>
    public static int CarmaGenerator(int income) => income switch
    {
        < 0 => (int)MathF.Floor(income / 200f),
        <= 150 => 3,
        <= 1000 => (int)MathF.Ceiling(income / 50f),
        _ => (int)MathF.Ceiling(income / 100f),
    };

    public void CarSoldPopupGenerator()
    {
        CarPicGenerator();
        // Groups the four changes, so the karma, bonus, deletion and payment are kept or dropped
        // together. The sales history is read by car id in BonusGenerator, before DeletePlayerCar
        // removes that car.
        G.O.Metrics.InTransaction(() =>
        {
            G.O.PlayerData.changeKarma(carmaChangeing = CarmaGenerator(Income));
            BonusGenerator();
            CarDataGenerator.DeletePlayerCar(currentCarId);
            PayPlayer();
        });
        Log.Info($"[SellCar] Машина с id={currentCarId} удалена из MetricPlayerCars");
        // Runs after the transaction, so the karma still needed takes this sale's change into
        // account.
        ToNextLvLCarmaGen();
        HideAll();
        if (Income < 0)
            NegativeIncome();
        else
            PositiveIncome();
    }

    public void CloseThisWindos()
    {
        TryShowInterstitial();
        G.O.PlayerData.RefreshProfile();
        Hide();
    }

    public override void Dismiss() => CloseThisWindos();

    private void CarPicGenerator() => CarImage.ShowCar(currentCarId, true);

    private void BonusGenerator()
    {
        if (currentCarId <= 0)
        {
            Log.Warning("[CarSoldPopupContoreller] BonusGenerator() → currentCarId <= 0");
            return;
        }

        // The count is read before CarPuchasedHistoryUpdate below; read after it, this sale could
        // be counted as an earlier one and the first-sale bonus missed. A base price of 8,000
        // earns 400.
        var earlierSales = CarDataGenerator.GetCarPuchasedHistory(currentCarId);
        NumCarsOfThisModel.SetActive(earlierSales > 0);
        FirstCarBonus.SetActive(earlierSales == 0);
        NumCarsOfThisModelTxt.Text = Texts.Figure(earlierSales);
        if (earlierSales == 0)
        {
            var basePrice = CarDataGenerator.GetCarBasePrice(currentCarId, true);
            var bonus = basePrice.Times(FirstSaleBonus);
            FirstCarBonusValTxt.Text = Texts.SignedMoney(bonus);
            G.O.PlayerData.changeMoney(bonus);
            G.O.Metrics.LogAfterCommit($"[CarSoldPopup] First car bonus: +{bonus}$ (basePrice={basePrice})");
        }

        CarDataGenerator.CarPuchasedHistoryUpdate(currentCarId);
    }

    private void PayPlayer()
    {
        var player = G.O.PlayerData;
        player.changeMoney(currentSellPrice);
        player.changeTotalMoneyEarned(currentSellPrice);
        player.changeTotalSold(1);
        // Breaking even counts as a sale but not as a successful one.
        if (Income > 0)
        {
            player.changeSuccessfullySold(1);
            player.changeIsDevilCarCount(1);
        }

        G.O.Metrics.LogAfterCommit($"[SellCar] Игрок получил {currentSellPrice}$ за продажу автомобиля");
    }

    private void ToNextLvLCarmaGen()
    {
        var needed = PlayerDataGenerator.GetCarmaForNextLevel();
        ExpToNextLevelTxt.Text = $"{Texts.Get("to_next_level")}: <color=#FDBF0C>{Texts.Figure(needed)}</color><sprite=0>";
        // At the top level there is no figure to reach, so the line is hidden.
        ExpToNextLevelTxt.Object.SetActive(needed != PlayerDataGenerator.NoNextLevel);
    }

    private void HideAll()
    {
        Positive.SetShown(false);
        Negative.SetShown(false);
    }

    private void PositiveIncome() =>
        ShowOutcome(Positive, Earnings.Gain(Income, carmaChangeing), Palette.GoodNews, Sounds.Approval);

    private void NegativeIncome() =>
        ShowOutcome(Negative, Earnings.Loss(Income, carmaChangeing), Palette.BadNews, Sounds.Error);

    private void ShowOutcome(Outcome outcome, string earned, Color tint, string sound)
    {
        outcome.SetShown(true);
        (outcome.EarnedTxt.Text, CarImage.Color) = (earned, tint);
        Sounds.Play(sound);
    }

    private void TryShowInterstitial()
    {
        // An advert follows about 20 percent of losing sales and 70 percent of the others,
        // break-even included.
        var shows = Dice.Value <= (Income < 0 ? 0.2f : 0.7f);
        Log.Info($"[CarSoldPopup] Interstitial: {(shows ? "SHOW" : "skip")}");
        if (shows)
            G.O.AppodealAgent.ShowInterstitial();
    }

    /// <summary>The title, the result line and the button, in the style of a gain or of a loss.</summary>
    public sealed record Outcome(
        SceneObject SoldText, SceneObject Earned, Label EarnedTxt, ButtonAdvancedNoAnimator ContinueBtn)
    {
        public void SetShown(bool shown)
        {
            foreach (var part in (INode[])[SoldText, Earned, ContinueBtn])
                part.Object.SetActive(shown);
        }
    }
}
