/*
 * Fills an offer's card from a car row and makes the call when its button is tapped. Init by row
 * id stores the id and passes the loaded row to the other Init, which sets the texts, pictures,
 * chips and energy price. The calculated profit decides both which chip is shown and what the call
 * costs. A tap uses the stored id and price, so Init by row id has to come first.
 */
namespace Forecourt.Game.Market;

/// <summary>The card of one offer.</summary>
public sealed class CarBlock : Component
{
    public required Label nameText { get; init; }
    public required Label mileageText { get; init; }
    public required Label yearText { get; init; }
    public required Label priceText { get; init; }
    public required Label profitText { get; init; }
    public required Label lossText { get; init; }
    public required Label callPriceText { get; init; }
    public required Image carImage { get; init; }
    public required Image garageImage { get; init; }
    public required SceneObject profitBlock { get; init; }
    public required SceneObject lossBlock { get; init; }
    public required SceneObject rareBlock { get; init; }
    public required ButtonAdvancedNoAnimator callButton { get; init; }
    public required IReadOnlyList<UiEffect> rareEffects { get; init; }

    /// <summary>The candidate car.</summary>
    public int id { get; private set; }

    /// <summary>
    /// Set by Init through SetEnergyPrice. A loss or a profit below 100 costs nothing, 250 costs 1,
    /// and 2000 costs 3 + 1000 / 500 = 5. The division drops fractions, so 1499 still costs 3, and
    /// the cap of 50 is reached at 24,500.
    /// </summary>
    public int energyPrice { get; private set; }

    /// <summary>Energy a call costs: the better the deal looks, the dearer the call.</summary>
    public static int SetEnergyPrice(int profit) => profit switch
    {
        < 100 => 0,
        < 300 => 1,
        < 500 => 2,
        < 1000 => 3,
        _ => Math.Min(50, 3 + (profit - 1000) / 500),
    };

    public void Init(int rowId)
    {
        id = rowId;
        Init(G.O.Metrics.GetRowData<MetricTempCars>(rowId));
    }

    /// <summary>
    /// This overload leaves id as it was; only the one taking a row id sets it, and a tap shows the
    /// call only for an id above 0.
    /// </summary>
    public void Init(MetricTempCars car)
    {
        var model = G.O.Dictionary.GetRowData<Cars>(car.carDictId);
        nameText.Text = CarDataGenerator.GetModelName(model) ?? "";
        mileageText.Text = Texts.Figure(car.mileage);
        yearText.Text = $"{car.year}";
        priceText.Text = Texts.Money(car.sellerPrise);

        // A result of exactly zero counts as profit, in the texts as well as in the chips, so just
        // one chip is shown.
        var profit = PriceViaWeaknesGenerator.CalculatePrice(car);
        (profitText.Text, lossText.Text) = profit < 0 ? ("", Texts.SignedMoney(profit)) : (Texts.SignedMoney(profit), "");
        profitBlock.SetActive(profit >= 0);
        lossBlock.SetActive(profit < 0);

        // Written for rare and ordinary cars alike, so a card filled again with an ordinary car
        // loses its marks.
        var isRare = model.collection_id == 1;
        rareBlock.SetActive(isRare);
        foreach (var effect in rareEffects)
            effect.Enabled = isRare;

        carImage.Sprite = Sprite.Load("Cars/" + model.image);
        garageImage.Sprite = Sprite.Load("Garages/" + car.backgroundPic);
        ApplyCarHue(car.id);

        energyPrice = SetEnergyPrice(profit);
        callPriceText.Text = Texts.Figure(energyPrice);
    }

    public void TestData() => Init(1);

    /// <summary>A seller is called once. Too little energy does not stop the call; it takes what there is.</summary>
    public void OnCallButtonClick()
    {
        // Without a live call popup the tap changes nothing, and the button stays enabled.
        if (G.O.PlayerData.callPopupController is not { IsAlive: true } call)
            return;

        // The seller that the call draws and its price are stored together, or the call does not happen.
        try
        {
            G.O.Metrics.InTransaction(() =>
            {
                if (id > 0)
                    call.ShowAll(id);
                G.O.PlayerData.changeEnery(-energyPrice);
            });
        }
        catch
        {
            // ShowAll may already have opened the popup when something fails, so it is closed
            // before the error goes on. The button is not disabled then, and the call can be tried
            // again.
            call.CloseAll();
            throw;
        }

        callButton.Enabled = false;
        Sounds.Play(Sounds.Call);
    }

    private void ApplyCarHue(int rowId) => UIHueHelper.ApplyCarHue(carImage, rowId, isMyCar: false);
}
