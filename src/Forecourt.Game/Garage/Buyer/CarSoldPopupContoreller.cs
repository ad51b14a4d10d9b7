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

    public static int CarmaGenerator(int income) => income switch
    {
        < 0 => (int)MathF.Floor(income / 200f),
        <= 150 => 3,
        <= 1000 => (int)MathF.Ceiling(income / 50f),
        _ => (int)MathF.Ceiling(income / 100f),
    };

    public void CarSoldPopupGenerator()
    {
        CarImage.ShowCar(currentCarId, true);
        G.O.Metrics.InTransaction(() =>
        {
            G.O.PlayerData.changeKarma(carmaChangeing = CarmaGenerator(Income));
            BonusGenerator();
            CarDataGenerator.DeletePlayerCar(currentCarId);
            PayPlayer();
        });
        Log.Info($"[SellCar] Машина с id={currentCarId} удалена из MetricPlayerCars");
        ToNextLvLCarmaGen();
        ShowOutcome();
    }

    public void CloseThisWindos()
    {
        TryShowInterstitial();
        G.O.PlayerData.RefreshProfile();
        Hide();
    }

    public override void Dismiss() => CloseThisWindos();

    private void BonusGenerator()
    {
        var earlierSales = CarDataGenerator.GetCarPuchasedHistory(currentCarId);
        NumCarsOfThisModel.SetActive(earlierSales > 0);
        FirstCarBonus.SetActive(earlierSales == 0);
        NumCarsOfThisModelTxt.Text = $"{earlierSales}";
        if (earlierSales == 0)
        {
            var basePrice = CarDataGenerator.GetCarBasePrice(currentCarId, true);
            var bonus = basePrice.Times(FirstSaleBonus);
            FirstCarBonusValTxt.Text = $"+{bonus}$";
            G.O.PlayerData.changeMoney(bonus);
            Log.Info($"[CarSoldPopup] First car bonus: +{bonus}$ (basePrice={basePrice})");
        }

        CarDataGenerator.CarPuchasedHistoryUpdate(currentCarId);
    }

    private void PayPlayer()
    {
        var player = G.O.PlayerData;
        player.changeMoney(currentSellPrice);
        player.changeTotalMoneyEarned(currentSellPrice);
        player.changeTotalSold(1);
        if (Income > 0)
        {
            player.changeSuccessfullySold(1);
            player.changeIsDevilCarCount(1);
        }

        Log.Info($"[SellCar] Игрок получил {currentSellPrice}$ за продажу автомобиля");
    }

    private void ToNextLvLCarmaGen()
    {
        var needed = PlayerDataGenerator.GetCarmaForNextLevel();
        ExpToNextLevelTxt.Text = $"{Texts.Get("to_next_level")}: <color=#FDBF0C>{needed}</color><sprite=0>";
        ExpToNextLevelTxt.Object.SetActive(needed != PlayerDataGenerator.NoNextLevel);
    }

    private void ShowOutcome()
    {
        var isLoss = Income < 0;
        Positive.SetShown(!isLoss);
        Negative.SetShown(isLoss);
        if (isLoss)
            Negative.EarnedTxt.Text = Earnings.Loss($"{Income}", carmaChangeing);
        else
            Positive.EarnedTxt.Text = Earnings.Gain(Income, carmaChangeing);
        CarImage.Color = isLoss ? Palette.BadNews : Palette.GoodNews;
        Sounds.Play(isLoss ? Sounds.Error : Sounds.Approval);
    }

    private void TryShowInterstitial()
    {
        var shows = Dice.Value <= (Income < 0 ? 0.2f : 0.7f);
        Log.Info($"[CarSoldPopup] Interstitial: {(shows ? "SHOW" : "skip")}");
        if (shows)
            G.O.AppodealAgent.ShowInterstitial();
    }

    /// <summary>The title, the result line and the button, in the style of a gain or of a loss.</summary>
    public sealed record Outcome(SceneObject SoldText, SceneObject Earned, Label EarnedTxt, ButtonAdvancedNoAnimator ContinueBtn)
    {
        public void SetShown(bool shown)
        {
            foreach (var part in (INode[])[SoldText, Earned, ContinueBtn])
                part.Object.SetActive(shown);
        }
    }
}
