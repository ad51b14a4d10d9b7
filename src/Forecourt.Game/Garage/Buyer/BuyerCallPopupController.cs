/*
 * Runs a buyer's visit as a chain of steps driven by button clicks and routines. OnStart fills in
 * the buyer and, a second later, offers the meeting; CanICheckYourCarQuestion then asks leave to
 * check the car. Consent starts the Check routine, whose outcome in hasFoundWeakness leads either
 * to a refusal or to a sale, perhaps after haggling; declining goes straight to a sale at a deep
 * discount. Both ways to a sale pass through UpdateSellUI, which must set currentSellPrice and
 * income before SellCar hands them to the sold popup.
 */
namespace Forecourt.Game.Garage;

/// <summary>The meeting with a buyer: his check of the car, his answer, and the sale.</summary>
public sealed class BuyerCallPopupController : SkillCheckPopup
{
    public const string MeetBlock = "MeetBuyer";
    public const string GadgetsBlock = "Gadgets";
    public const string AgreementBlock = "CheckAgreement";
    public const string DiscountBlock = "Discount";
    public const string SaleBlock = "SaleButton";
    public const string RefusedBlock = "Refused";

    /// <summary>From this mark-up on, every other buyer haggles.</summary>
    private const float HagglingRatio = 0.1f;

    private string? loopSound;

    public int currentSellPrice { get; private set; }
    public int income { get; private set; }
    public required Label buyerName { get; init; }
    public required Image buyerAvatar { get; init; }
    public required Label gadgetBlockHeader { get; init; }
    public required BuyerCloudController buyerCloudController { get; init; }
    public required Label discountText { get; init; }
    public required Terms Positive { get; init; }
    public required Terms Negative { get; init; }

    private int AskingPrice => CarDataGenerator.GetMySellingPrice(carID);

    public void CanICheckYourCarQuestion()
    {
        // Clears the weakness flag of any earlier check, since BuyerDecisionSelector reads it once
        // the new one has run.
        hasFoundWeakness = false;
        DoubleClickGuard.Pause(sizer);
        sizer.HideAll();
        sizer.Show(GadgetsBlock, AgreementBlock);
        buyerCloudController.ShowCanCheckQuestion();
        View.progressBar.Object.SetActive(false);
        gadgetBlockHeader.Text = Texts.Get("GadgetsBlockHeader1");
        GenerateBuyerSkills(View.buyerSkillsGenerator.GenerateSkills());
    }

    public void StartCheckAnimation()
    {
        sizer.Hide(AgreementBlock);
        StartRoutine(Check());
    }

    /// <summary>
    /// Handles the player's refusal: no check runs, and the buyer wants between 50 and about 70
    /// percent off the asking price. At 60 percent, an asking price of 10,000 comes down to about
    /// 4,000.
    /// </summary>
    public void BuyerIfRejectionToCheck()
    {
        Log.Info("[BuyerIfRejectionToCheck] — Покупатель отказался от проверки, предлагает большую скидку");
        DoubleClickGuard.Pause(sizer);
        sizer.Hide(GadgetsBlock, AgreementBlock);
        sizer.Show(SaleBlock);
        buyerCloudController.BuyerIfRejectionToCheck();
        AskForDiscount(Dice.Range(50, 71), "[BuyerIfRejectionToCheck] Скидка");
    }

    /// <param name="overridePrice">Above 0, the price instead of the asking price.</param>
    public void UpdateSellUI(int overridePrice)
    {
        var invested = CarDataGenerator.GetCarRepairCost(carID);
        currentSellPrice = overridePrice > 0 ? overridePrice : AskingPrice;
        // Takes both the repairs and the purchase price off the sale: sold at 12,000, bought at
        // 9,000 and repaired for 1,500, the car brings 1,500.
        income = currentSellPrice.Plus(-invested).Plus(-CarDataGenerator.GetCarSellerPrice(carID));
        Log.Info($"[UpdateSellUI] myPrice={currentSellPrice}, "
            + $"basePrice={CarDataGenerator.GetCarBasePrice(carID, true)}, repairCost={invested}, income={income}");

        // An income of exactly 0 takes the gain style. The other block is switched off, so the two
        // sell buttons do not stand side by side.
        var (shown, hidden) = income < 0 ? (Negative, Positive) : (Positive, Negative);
        hidden.Block.SetActive(false);
        shown.Block.SetActive(true);
        shown.Price.Text = Texts.Money(currentSellPrice);
        shown.Income.Text = Texts.SignedMoney(income);
        Log.Info(income < 0
            ? "[UpdateSellUI] Отрицательный доход → активирован отрицательный UI"
            : "[UpdateSellUI] Положительный доход → активирован положительный UI");
    }

    public void SellCar()
    {
        Log.Info("[BuyerCallPopupController] 🚗 Продажа автомобиля начата");
        G.O.popupGUI.ShowCarSoldPopup(carID, income, currentSellPrice);
        Hide();
        Log.Info("[SellCar] Продажа завершена, окно закрыто ✅");
    }

    /// <summary>A buyer who has been sent away finds nothing more.</summary>
    public override void Dismiss()
    {
        // The routines go first, so that a running Check cannot go on to a decision after the
        // buyer is sent away. A stopped Check does not reach its own StopLoopSound either, hence
        // the call here.
        StopAllRoutines();
        StopLoopSound();
        Hide();
    }

    protected override void OnCreate() => BotAvatarAndName.Initialize();

    protected override void OnStart()
    {
        GenerateBuyerData();
        buyerCloudController.ShowStartCloud();
        StartRoutine(InitSizerAfterDelay(1));
    }

    protected override void OnDestroy() => StopLoopSound();

    protected override void CheckIsCutShort() => StopLoopSound();

    private void GenerateBuyerData()
    {
        var buyer = BotAvatarAndName.AvatarGenerator(carID, true);
        (buyerName.Text, buyerAvatar.Sprite) = (buyer.fullName, buyer.avatar);
        GenerateCarInfo();
    }

    private IEnumerator<Wait> InitSizerAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        sizer.HideAll();
        sizer.Show(MeetBlock);
    }

    private IEnumerator<Wait> Check()
    {
        loopSound = Dice.Value < 0.5f ? Sounds.CheckLoop : Sounds.OtherCheckLoop;
        G.O.SimpleAudioManager.PlayLoopSound(loopSound, playOnce: false, keyPrefix: "");
        yield return Wait.For(AnimateProgressWithSkills(View.progressBar, CheckSeconds));
        StopLoopSound();
        Sounds.Play(Sounds.Completed);
        yield return Wait.Seconds(1);
        BuyerDecisionSelector();
    }

    /// <summary>
    /// Swaps the name for null in one atomic step, so the loop is stopped once although the end of
    /// the check, a dismissal, a cut-short check and OnDestroy may each call this. With nothing
    /// playing it does nothing.
    /// </summary>
    private void StopLoopSound()
    {
        if (Interlocked.Exchange(ref loopSound, null) is { } playing)
            G.O.SimpleAudioManager.StopLoopSound(playing, keyPrefix: "");
    }

    private void BuyerDecisionSelector()
    {
        sizer.Hide(GadgetsBlock);
        if (hasFoundWeakness)
        {
            Log.Info("[BuyerDecisionSelector] Обнаружены поломки → вызываем BuyerDecisionWithWeakness()");
            BuyerDecisionWithWeakness();
        }
        else
        {
            Log.Info("[BuyerDecisionSelector] Поломок не найдено → вызываем BuyerDecisionNoWeakness()");
            BuyerDecisionNoWeakness();
        }
    }

    private void BuyerDecisionWithWeakness()
    {
        buyerCloudController.BuyerRejection();
        sizer.Show(RefusedBlock);
    }

    private void BuyerDecisionNoWeakness()
    {
        const string tag = "[BuyerDecisionNoWeakness] ";
        sizer.Show(CleanBlock, SaleBlock);
        var basePrice = CarDataGenerator.GetCarBasePrice(carID, true);
        // Mark-up over the base price as a fraction: 12,500 asked against 10,000 gives 0.25. The
        // cast keeps the division from being done in integers, which would give 0 here. A base
        // price of 0 or less counts as no mark-up, so the buyer agrees.
        var ratio = basePrice > 0 ? (AskingPrice - basePrice) / (float)basePrice : 0;
        Log.Info($"{tag}myPrice={AskingPrice}, basePrice={basePrice}");
        Log.Info($"{tag}diff={AskingPrice - basePrice}, diffRatio={ratio:F2}");

        if (ratio < HagglingRatio || Dice.Value >= 0.5f)
        {
            Log.Info(tag + (ratio < HagglingRatio
                ? "Цена близка к базовой (+<10%) → покупатель согласен"
                : "Цена выше на >10%, но покупатель согласился"));
            buyerCloudController.BuyerConsentToBuy();
            // A value of -1 is not above 0, so UpdateSellUI falls back on the asking price.
            UpdateSellUI(-1);
            return;
        }

        Log.Info(tag + "Цена выше на >10%, покупатель хочет поторговаться");
        buyerCloudController.BuyerBargaining();
        // The mark-up in percent caps the draw, so 0.25 passes 25 as the upper bound. The ratio is
        // at least 0.1 by now, which keeps that bound well above 1.
        AskForDiscount(Dice.Range(1, Maths.RoundToInt(ratio * 100)), tag + "Торг: скидка");
    }

    private void AskForDiscount(int percent, string logStart)
    {
        var price = AskingPrice.Times(1 - percent / 100f);
        Log.Info($"{logStart} {percent}% → новая цена {price}");
        sizer.Show(DiscountBlock);
        discountText.Text = $"-{percent}%";
        UpdateSellUI(price);
    }

    /// <summary>The price, the income and the sale button, in the style of a gain or of a loss.</summary>
    public sealed record Terms(SceneObject Block, Label Price, Label Income);
}
