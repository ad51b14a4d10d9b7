/*
 * Lets the player pick a mark-up for a car and puts the car on sale at the resulting price. At
 * start the paid and base prices are read into fields, from which the asking price, the profit and
 * the wait are derived; picking another mark-up derives them again. Confirming stores the stage,
 * the rolled wait and the price together, then refreshes the garage and schedules a notification
 * for the end of that wait. The car's id has to be set before OnStart runs, because the lookups
 * are keyed by it.
 */
namespace Forecourt.Game.Garage;

/// <summary>Puts a car up for sale. The higher the mark-up, the longer the wait for a buyer.</summary>
public sealed class PuttingUpForSaleController : PopupController
{
    /// <summary>The mark-ups in percent, each with its shortest and longest wait in seconds.</summary>
    public static readonly IReadOnlyDictionary<int, (int Shortest, int Longest)> Waits = new Dictionary<int, (int, int)>
    {
        [0] = (3, 10),
        [5] = (5, 30),
        [10] = (45, 90),
        [15] = (80, 270),
        [20] = (250, 400),
        [35] = (300, 1000),
    };

    private int sellerPrice;
    private int basePrice;
    private int discount;
    private int finalPrice;
    /// <summary>
    /// Rolled afresh whenever a price is generated. The label shows only the range, while this
    /// exact number of seconds is stored and scheduled.
    /// </summary>
    private int realWaitingTime;

    public int carID { get; set; }
    public required Image CarPic { get; init; }
    public required Label CarMileage { get; init; }
    public required Label CarYear { get; init; }
    public required Label CarBuyPrice { get; init; }
    public required Label CarBasePrice { get; init; }
    public required Label DiscountNumber { get; init; }
    public required Label MyPriceText { get; init; }
    public required Label RepairCostText { get; init; }
    public required Label WaitingTimeText { get; init; }
    public SceneObject MarkUpSelectOpened { get; set; } = null!;

    /// <summary>Shown when money was invested, and when none was.</summary>
    public required SceneObject InvestedInRepairs { get; init; }

    public required SceneObject InvestedInRepairs2 { get; init; }

    /// <summary>The block and the text of a profit, and those of a loss.</summary>
    public required SceneObject PotentialEarningsVar1 { get; init; }

    public required Label PotentialEarningsTextVar1 { get; init; }
    public required SceneObject PotentialEarningsVar2 { get; init; }
    public required Label PotentialEarningsTextVar2 { get; init; }

    /// <summary>
    /// Looked up again at each use, unlike the paid and base prices, which are held in fields from
    /// the start.
    /// </summary>
    private int RepairCost => CarDataGenerator.GetCarRepairCost(carID);

    public static string NotificationId(int carId) => $"Sell{carId}";

    /// <summary>
    /// A car of 10000 at a mark-up of 15 is multiplied by 1.15, giving about 11500. The divisor is
    /// a float because integer division would turn 15 / 100 into 0.
    /// </summary>
    public static int AskingPrice(int cataloguePrice, int markUp) => cataloguePrice.Times(markUp / 100f + 1);

    /// <summary>"~3–10 sec.", or "~45 sec – 1 min 30 sec." once the longest wait is a minute or more.</summary>
    public static string WaitRange(int shortest, int longest) => longest < 60
        ? $"~{shortest}–{longest} {Texts.Get("sec").ToLowerInvariant()}."
        : $"~{Texts.Duration(shortest)} – {Texts.Duration(longest)}.";

    /// <summary>The second half of a double click must pick no mark-up that opens under it.</summary>
    public void OpenMarkUpSelect()
    {
        MarkUpSelectOpened.SetActive(true);
        DoubleClickGuard.Pause(MarkUpSelectOpened);
    }

    public void OnDiscountButtonClick(DiscountValue button)
    {
        // Set before the two calls below, since both read the field and not the button.
        discount = button.discount;
        ShowMarkUp();
        MarkUpSelectOpened.SetActive(false);
        GenerateMyPrice();
    }

    public void SellCarButtonPressed()
    {
        // Stage, wait and price belong together: a car on sale needs both numbers, so they are
        // written as one transaction.
        G.O.Metrics.InTransaction(() =>
        {
            CarDataGenerator.SetCarStage(carID, CarStage.OnSale);
            CarDataGenerator.SetCarCallWaitingTime(carID, realWaitingTime);
            CarDataGenerator.SetMySellingPrice(carID, finalPrice);
        });
        // The garage may not be there, in which case no card is redrawn. The refresh follows the
        // transaction so that the cards read the new stage.
        if (G.O.PlayerData.garageController is { IsAlive: true } garage)
            garage.UpdateCarBlocks();
        TryScheduleBuyerCallNotification();
        Hide();
    }

    protected override void OnStart()
    {
        // Goes first because it fills the base price; while that is still 0, GenerateMyPrice would
        // show only a dash.
        BaseCarInfoGenerator();
        ShowMarkUp();
        GenerateMyPrice();
        RepairCostController();
    }

    private void ShowMarkUp()
    {
        DiscountNumber.Text = $"{discount}%";
        PercentPicker.ShowChosen(MarkUpSelectOpened, discount);
    }

    private static string MoneyOrDash(int amount) => amount > 0 ? Texts.Money(amount) : "-";

    private void BaseCarInfoGenerator()
    {
        CarPic.ShowCar(carID, true);
        CarYear.Text = Texts.Year(CarDataGenerator.GetCarYear(carID, true));
        CarMileage.Text = Texts.Mileage(CarDataGenerator.GetCarMileage(carID, true));
        // The assignment inside the argument also keeps the price for the profit calculation.
        CarBuyPrice.Text = Texts.PricePaid(sellerPrice = CarDataGenerator.GetCarSellerPrice(carID));
        CarBasePrice.Text = MoneyOrDash(basePrice = CarDataGenerator.GetCarBasePrice(carID, true));
    }

    private void RepairCostController()
    {
        InvestedInRepairs.SetActive(RepairCost > 0);
        InvestedInRepairs2.SetActive(RepairCost <= 0);
        RepairCostText.Text = RepairCost > 0 ? Texts.Spent(RepairCost) : "-";
    }

    private void GenerateMyPrice()
    {
        // With a base price of 0 or less there is nothing to mark up, so the method leaves before
        // working out a profit or a wait.
        if (basePrice <= 0)
        {
            MyPriceText.Text = "-";
            return;
        }

        MyPriceText.Text = Texts.Money(finalPrice = AskingPrice(basePrice, discount));
        PotentialEarningsController(finalPrice);
        WaitingTimeController();
    }

    private void PotentialEarningsController(int price)
    {
        // Asking 11500 for a car bought at 8000 with 1500 spent on repairs leaves a profit of
        // 2000.
        var profit = price.Plus(-sellerPrice).Plus(-RepairCost);
        PotentialEarningsVar1.SetActive(profit > 0);
        // Breaking even counts as no profit, so this block also appears at exactly 0, where its
        // text is a plain zero without the loss colour.
        PotentialEarningsVar2.SetActive(profit <= 0);
        PotentialEarningsTextVar1.Text =
            $"<sprite=0> {Texts.Get("possible_profit")}: <color=#C8FF69>{Texts.SignedMoney(profit)}</color>";
        PotentialEarningsTextVar2.Text = $"<sprite=0> {Texts.Get("possible_loss")}: "
            + (profit < 0 ? $"<color=#FF5134>{Texts.SignedMoney(profit)}</color>" : Texts.Money(0));
    }

    private void WaitingTimeController()
    {
        var (shortest, longest) = Waits.GetValueOrDefault(discount);
        // The + 1 lets the longest wait itself be rolled: at a mark-up of 15 the result lies
        // between 80 and 270.
        realWaitingTime = Dice.Range(shortest, longest + 1);
        WaitingTimeText.Text =
            $"<sprite=0> {Texts.Get("waiting_time")}: <color=#FDBF0C>{WaitRange(shortest, longest)}</color>";
    }

    private void TryScheduleBuyerCallNotification()
    {
        // The notification is given a delay of at least one second, even if the rolled wait is 0.
        var (id, delay) = (NotificationId(carID), Math.Max(1, realWaitingTime));
        var body = Texts.Get("push_buyer_call", CarDataGenerator.GetCarName(carID, true) ?? "");
        G.O.GlobalNotifications.CreateLocalizedNotification(id, delay, body);
        Log.Info($"[SellCar] Push scheduled id={id}, delay={delay}s, text='{body}'");
    }
}
