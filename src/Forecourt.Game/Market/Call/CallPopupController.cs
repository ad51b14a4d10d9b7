/*
 * Runs a call from the first greeting to the meeting. ShowAll opens the window, prepares the car
 * and seller, and after two seconds moves from the greeting stage to the questions. The question
 * generator then calls back to show admitted problems, hide the questions and apply the discount.
 * MeetSeller works only in the questions stage; it spends the energy and either loads the purchase
 * scene or reports that nobody came. CloseAll puts everything back for the next call.
 */
namespace Forecourt.Game.Market;

/// <summary>The phone call to a seller: the greetings, then the questions, then the meeting.</summary>
public sealed partial class CallPopupController : Component
{
    public const string PlayerBlock = "PlayerBlock";
    public const string SellerBlock = "SellerBlock";
    public const string QuestionsBlock = "QuestionsBlock";
    public const string DiscountBlock = "DiscountAndIncome";
    public const string ProblemsBlock = "ProblemsBlock";
    public const string MeetBlock = "MeetBtn";

    private const string GreetingStage = "stage1";
    private const string QuestionsStage = "stage2";
    private const float GreetingSeconds = 2;
    private const float NoSellerChance = 0.05f;

    private Routine? showQuestionsRoutine;

    public required SceneObject Background { get; init; }
    public required SceneObject CallPopup { get; init; }
    public required Label messageText { get; init; }
    public required Label sellerGreetingText { get; init; }
    public required Label sellerNameText { get; init; }
    public required Label askingPriceText { get; init; }
    public required Image playerImage { get; init; }
    public required Image sellerImage { get; init; }
    public required Label discountVol { get; init; }
    public required Label IncomePosVol { get; init; }
    public required Label IncomeNegVol { get; init; }
    public required SceneObject IncomePos { get; init; }
    public required SceneObject IncomeNeg { get; init; }
    public required QuestionGenerator questionGenerator { get; init; }

    public string currentStage { get; private set; } = GreetingStage;

    private static int CarId => G.O.PlayerData.currentCarIdForPurchase;

    /// <summary>
    /// Looked up on the popup each time; CallLayout has to have put it there.
    /// </summary>
    private SmoothAutoSizer smoothAutoSizer => CallPopup.Get<SmoothAutoSizer>()!;

    public void ShowAll(int id)
    {
        Background.SetActive(true);
        CallPopup.SetActive(true);
        CallPopup.Get<Animator>()!.Play(PopupAnimations.ShowState(PopupController.PopupAnimationType.WindowFullscreen));
        // Resets the blocks one frame later, so only the player and the seller are showing when
        // the call begins.
        StartRoutine(DelayedCloseAll());

        // Must come before the steps below, since the price and the dependabilityFactor are found
        // through CarId.
        G.O.PlayerData.currentCarIdForPurchase = id;
        ShowAskingPrice();
        GenerateGreetingText(id);
        // The greeting after it depends on whether this seller is male.
        SellerGenerator(id);
        GenerateSellerGreetingText();
        BaseDependabilityFactorGenerator();
        EngineGenerator(id);
        IsLuckyCarGenerator();

        // A timer left from an earlier call would open the questions too early in this one.
        showQuestionsRoutine?.Stop();
        showQuestionsRoutine = StartRoutine(ShowQuestionsDelayed(GreetingSeconds));
    }

    /// <summary>
    /// Only shows the block, so it may be called again for every admission.
    /// </summary>
    public void ProblemsBlockSwitcher() => smoothAutoSizer.SetVisible(ProblemsBlock, true);

    /// <summary>
    /// Only hides the block; ShowQuestions is what brings it in.
    /// </summary>
    public void QwestionsBlockSwitcher() => smoothAutoSizer.SetVisible(QuestionsBlock, false);

    /// <summary>The seller takes the repair of what he admitted off his price.</summary>
    /// <remarks>The discount is shown once the lower price is stored.</remarks>
    public void DiscountGenerator()
    {
        var basePrice = CarDataGenerator.GetCarBasePrice(CarId, isMyCar: false);
        var price = CarDataGenerator.GetCarPriceForBuy(CarId);
        // Counts the breakdowns found so far, so the answers must be stored before this runs.
        var cost = PriceViaWeaknesGenerator.CalculateTotalRepairCost();
        Log.Info($"[DiscountGenerator] basePrice={basePrice}, buyPrice={price}, repairCost={cost}");

        // With a base price of 60000, an asking price of 50000 and repairs of 10000, the discount
        // reads 20%, the new price is 39500 (10500 less) and the expected income 10500.
        var (percent, newPrice, income) = CallRules.Discount(basePrice, price, cost);
        CarDataGenerator.SetCarPriceForBuy(CarId, newPrice);
        smoothAutoSizer.SetVisible(DiscountBlock, true);
        discountVol.Text = $"{percent}%";
        (IncomePosVol.Text, IncomeNegVol.Text) = income < 0 ? ("", Texts.SignedMoney(income)) : (Texts.SignedMoney(income), "");
        IncomePos.SetActive(income >= 0);
        IncomeNeg.SetActive(income < 0);
        ShowAskingPrice();
    }

    public void MeetSeller()
    {
        // A click during the greeting is ignored.
        if (currentStage != QuestionsStage)
            return;

        var (player, price) = (G.O.PlayerData, questionGenerator.energyPrice);
        if (player.energy < price)
        {
            G.O.popupGUI.ShowNotEnoughEnergyPopup();
            Log.Info($"[MeetSeller] Недостаточно энергии: нужно {price}, у игрока {player.energy}");
            return;
        }

        // The energy and the faults that the meeting shows are stored together.
        var staysAway = false;
        G.O.Metrics.InTransaction(() =>
        {
            // The energy is spent even when the seller stays away.
            player.changeEnery(-price);
            // Before the first sale the seller always comes; after it he is missing in 5% of
            // meetings.
            staysAway = Dice.Value < NoSellerChance && player.total_sold != 0;
            if (!staysAway)
                HideFaults();
        });
        // The scene changes only after the transaction, when the purchase can rely on what was
        // stored.
        if (staysAway)
            StandUp();
        else
            SceneManager.Current.Load(SceneNames.CarBuy);
    }

    public void CloseAll()
    {
        // Otherwise the pending timer could open the questions after the player has hung up.
        showQuestionsRoutine?.Stop();
        CloseAllBlocks();
        // Setting the flags alone is not enough here: the popup is switched off next, so they are
        // applied at once.
        smoothAutoSizer.ApplyVisibilityImmediate();
        Background.SetActive(false);
        CallPopup.SetActive(false);
        currentStage = GreetingStage;
    }

    protected override void OnCreate() => G.O.PlayerData.callPopupController = this;

    private void StandUp()
    {
        Log.Info("[MeetSeller] Продавец не найден (5% вероятность)");
        G.O.popupGUI.ShowNoSellerPopup();
        CloseAll();
        // CloseAll has just hidden the dimmer. It is brought back to stay behind the popup, and
        // NoSellerPopupController takes it away in the end.
        Background.SetActive(true);
    }

    /// <summary>
    /// A lucky car skips the generator, so its row gets no new breakdowns.
    /// </summary>
    private void HideFaults()
    {
        if (G.O.PlayerData.isLuckyCar)
            Log.Info("[MeetSeller] Продавец найден — удачная машина без поломок 🎉");
        else
            WeaknessGenerator.GenerateForCar(CarId, isChiter);
    }

    private void ShowAskingPrice() => askingPriceText.Text = Texts.Money(CarDataGenerator.GetCarPriceForBuy(CarId));

    private IEnumerator<Wait> DelayedCloseAll()
    {
        yield return Wait.NextFrame;
        CloseAllBlocks();
        StartBlocks();
    }

    /// <summary>
    /// Changes only the flags, which suits a reset followed by StartBlocks.
    /// </summary>
    private void CloseAllBlocks()
    {
        foreach (var block in smoothAutoSizer.blocks)
            block.visible = false;
    }

    private void StartBlocks()
    {
        smoothAutoSizer.SetVisible(PlayerBlock, true);
        smoothAutoSizer.SetVisible(SellerBlock, true);
    }

    private IEnumerator<Wait> ShowQuestionsDelayed(float seconds)
    {
        yield return Wait.UnscaledSeconds(seconds);
        // The window may have gone during the wait, so the sizer is asked first.
        if (smoothAutoSizer.IsRunning)
            ShowQuestions();
    }

    private void ShowQuestions()
    {
        currentStage = QuestionsStage;
        // The player's message makes room for the questions, while the seller's block stays
        // because his answers appear in it.
        smoothAutoSizer.SetVisible(PlayerBlock, false);
        smoothAutoSizer.SetVisible(QuestionsBlock, true);
        smoothAutoSizer.SetVisible(MeetBlock, true);
    }
}
