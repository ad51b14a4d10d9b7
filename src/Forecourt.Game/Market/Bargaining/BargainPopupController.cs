/*
 * Runs the haggling over the car that the player is about to buy. Opening the popup already makes
 * a request: OnStart computes the prices, then takes the energy and rolls an answer. The picker
 * makes further requests by setting discountValue and calling PayAndAnswer. Agreement and a
 * counter-offer store a new price in the car's row, from which the figures are computed again; a
 * refusal leaves the price alone. Only a counter-offer leaves the picker open for another request.
 */
namespace Forecourt.Game.Market;

/// <summary>The seller's answers to requests for a discount, with a buy button of its own.</summary>
public sealed class BargainPopupController : PopupController
{
    /// <summary>
    /// The model's price, which here goes only into the log.
    /// </summary>
    private int dictCarPrice;
    /// <summary>
    /// The asking price less the whole requested discount, kept for the log. The price that is
    /// stored comes from BargainRules.
    /// </summary>
    private int priceAfterDiscount;
    /// <summary>
    /// Its sign helps to choose the odds and decides which earnings block is shown.
    /// </summary>
    private int possibleProfit;

    public int carId { get; private set; }
    /// <summary>
    /// The percent asked for. It must be set before OnStart for the first request, and before
    /// PayAndAnswer for each later one.
    /// </summary>
    public int discountValue { get; set; }

    /// <summary>The asking price when it was last computed.</summary>
    public int sellerCurrentPrice { get; private set; }

    public required Answer Agreement { get; init; }
    public required Answer Bargain { get; init; }
    public required Answer Refusal { get; init; }
    public required AskForDiscountController Picker { get; init; }
    public required Image sellerAvatar { get; init; }
    public required Label sellerName { get; init; }
    public required Label selerCurrentPrice { get; init; }
    public required SceneObject potentialEarningsBlockPositive { get; init; }
    public required SceneObject potentialEarningsBlockNegative { get; init; }
    public required Label potentialEarnings { get; init; }
    public required Label potentialEarningsNegative { get; init; }

    /// <summary>
    /// Looked up at each use, so that it follows the stored price. It is null when there is no such
    /// row, which callers must allow for.
    /// </summary>
    private MetricTempCars? Car => G.O.Metrics.Row<MetricTempCars>(carId);

    public void SellerPicAndName()
    {
        sellerName.Text = G.O.PlayerData.sellerFullNameString;
        sellerAvatar.Sprite = SellerSpritePicProvider.GetSprite(Car?.sellerPic) ?? sellerAvatar.Sprite;
    }

    /// <summary>
    /// Reads the stored row, so a new price must be saved before this is called. If the car or its
    /// model is missing, the earlier values stay.
    /// </summary>
    public void CalculatePriceValues()
    {
        if (Car is not { } car || CarDataGenerator.GetModel(carId, false) is not { } model)
            return;
        (sellerCurrentPrice, dictCarPrice) = (car.sellerPrise, model.price);
        var discountSize = sellerCurrentPrice.Percent(discountValue);
        priceAfterDiscount = Math.Max(0, sellerCurrentPrice - discountSize);
        possibleProfit = PriceViaWeaknesGenerator.CalculatePrice();
    }

    /// <summary>
    /// Splits one roll by the odds. With 15, 45 and 40 percent, a roll of 14 agrees, 15 to 59
    /// bargains, and 60 or more refuses; the deny share is never read, being what is left over.
    /// </summary>
    public void AnswerGenerator()
    {
        var hasBreakdowns = !string.IsNullOrEmpty(Car?.breakdownsFound);
        // The milder odds need both found breakdowns and a loss. A profit of exactly zero keeps
        // the base odds, though the breakdowns still choose the wording and the kind of
        // counter-offer.
        var odds = hasBreakdowns && possibleProfit < 0
            ? BargainRules.GetBreakdownLowProfitProbabilities(discountValue)
            : BargainRules.GetBaseProbabilities(discountValue);
        var roll = Dice.Range(0, 100);
        Log.Info($"[AnswerGenerator] roll={roll}");

        if (roll < odds.agree)
            AgreeDiscount(hasBreakdowns);
        else if (roll < odds.agree + odds.bargain)
            BargainMore(hasBreakdowns);
        else
            DenyDiscount(hasBreakdowns);
    }

    /// <summary>Takes the energy for the request and gives the seller's answer, both stored or neither.</summary>
    public void PayAndAnswer() => G.O.Metrics.InTransaction(() =>
    {
        // The energy is not checked here; the picker does that before it calls.
        G.O.PlayerData.changeEnery(-AskForDiscountController.EnergyPrice);
        AnswerGenerator();
    });

    public void AgreeDiscount(bool hasBreakdowns)
    {
        Concede(hasBreakdowns, inFull: true);
        Say(Agreement, hasBreakdowns ? "ApprovedWithBreakdowns" : "ApprovedNoBreakdowns");
        Picker.LockDiscountBlock();
    }

    /// <summary>
    /// Leaves the picker unlocked, so the player can ask again, starting from the lowered price.
    /// </summary>
    public void BargainMore(bool hasBreakdowns)
    {
        Concede(hasBreakdowns, inFull: false);
        Say(Bargain, hasBreakdowns ? "BargainWithBreakdowns" : "BargainNoBreakdowns");
    }

    public void DenyDiscount(bool hasBreakdowns)
    {
        Say(Refusal, hasBreakdowns ? "RefusalWithBreakdowns" : "RefusalNoBreakdowns");
        Picker.LockDiscountBlock();
        // No new price is computed on a refusal, so the figures must be drawn from here.
        PotentialEarningsGenerator();
        Sounds.Play(Sounds.Negative);
    }

    /// <summary>Lowers the asking price. Each request works on what the last one left.</summary>
    public void DiscountGenerator(bool isBaseDiscount, bool agreeToDisco)
    {
        if (Car is not { } car)
            return;

        // Full agreement comes first, so isBaseDiscount matters only for a counter-offer.
        var price = agreeToDisco ? BargainRules.AgreedPrice(car.sellerPrise, discountValue)
            : isBaseDiscount ? BargainRules.CounterOffer(car.sellerPrise, discountValue)
            : BargainRules.CounterOfferWithBreakdowns(car.sellerPrise, discountValue);
        Log.Info($"[DiscountGenerator] Extra discount: currentSellerPrice ={car.sellerPrise}, "
            + $"basePrice={dictCarPrice}, finalPrice={price}, priceAfterDiscount={priceAfterDiscount}, "
            + $"repairCost={PriceViaWeaknesGenerator.CalculateTotalRepairCost()}");
        car.sellerPrise = price;
        // Saved before the recalculation below, which reads the price back from the row.
        G.O.Metrics.UpdateRowData(car);
        CalculatePriceValues();
        PotentialEarningsGenerator();
        Log.Info($"[DiscountGenerator] Итоговая цена продавца = {price}");
    }

    public void PotentialEarningsGenerator()
    {
        ResetAllPotentialBlocks();
        // Zero does not count as a gain, so it appears in the negative block, in the colour that
        // the palette gives that sum.
        var isGain = possibleProfit > 0;
        Log.Info($"[PotentialEarningsGenerator] possibleProfit = {possibleProfit}");
        Log.Info($"[PotentialEarningsGenerator] possibleProfit branch {(isGain ? 1 : 2)}");
        (isGain ? potentialEarningsBlockPositive : potentialEarningsBlockNegative).SetActive(true);
        potentialEarnings.Text = Texts.SignedMoney(possibleProfit);
        potentialEarningsNegative.Text = Texts.SignedMoney(possibleProfit);
        potentialEarningsNegative.Color = Palette.OfSum(possibleProfit);
        selerCurrentPrice.Text = Texts.Figure(sellerCurrentPrice);
    }

    public void ResetAllHeaders()
    {
        foreach (var answer in (Answer[])[Agreement, Bargain, Refusal])
            answer.SetShown(false);
    }

    public void ResetAllPotentialBlocks()
    {
        potentialEarningsBlockPositive.SetActive(false);
        potentialEarningsBlockNegative.SetActive(false);
    }

    public void BuyThisCar()
    {
        if (Car is not { } car || !G.O.popupGUI.CanAfford(car.sellerPrise))
            return;

        // The whole screen goes deaf for the second before the hub, so that no button can buy the car again.
        CarPurchaseManager.PayAndBuyCurrentCar(car.sellerPrise);
        G.O.popupGUI.Object.Interactable = false;
        StartRoutine(ReturnToProfileScene());
    }

    /// <summary>
    /// Taken before OnStart, where every lookup of the car depends on it.
    /// </summary>
    protected override void OnCreate() => carId = G.O.PlayerData.currentCarIdForPurchase;

    protected override void OnStart()
    {
        SellerPicAndName();
        CalculatePriceValues();
        try
        {
            // If the first request fails, the buy screen, when still alive, opens haggling again,
            // and the error is passed on.
            Settle(PayAndAnswer);
        }
        catch
        {
            if (G.O.buyScreen is { IsAlive: true } screen)
                screen.ReopenHaggling();
            throw;
        }
    }

    private static IEnumerator<Wait> ReturnToProfileScene()
    {
        yield return Wait.Seconds(1);
        G.O.SceneLoader.Load(SceneNames.Profile);
    }

    private void Say(Answer answer, string textKey)
    {
        // Hides the previous answer first, so that one header and one cloud show at a time.
        ResetAllHeaders();
        answer.SetShown(true);
        answer.Text.Text = " " + Texts.Get(textKey);
    }

    private void Concede(bool hasBreakdowns, bool inFull)
    {
        DiscountGenerator(!hasBreakdowns, inFull);
        // Comes after the new price is stored, so that the buy screen is redrawn with it.
        BuyScreen.RedrawIfShown();
        Sounds.Play(Sounds.Coins);
    }

    /// <summary>The odds of each answer, in percent.</summary>
    public readonly record struct Probabilities(int agree, int bargain, int deny);

    /// <summary>The heading and the speech cloud of one kind of answer.</summary>
    public sealed record Answer(SceneObject Header, SceneObject Cloud, Label Text)
    {
        public void SetShown(bool shown)
        {
            Header.SetActive(shown);
            Cloud.SetActive(shown);
        }
    }
}
