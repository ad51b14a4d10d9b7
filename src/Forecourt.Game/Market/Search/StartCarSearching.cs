/*
 * Runs a market search from click to result list. OnClickCreateMetric copies the selectors, makes
 * sure the table exists, and then clears the old offers and runs the filter chain in one
 * transaction. The filters narrow the copied properties as they go, and the offer generators read
 * them afterwards. Rows in G.O.Metrics and cards under carBlockParent are kept in step: cleared
 * together, added together, and rebuilt from the table if a search fails.
 */
namespace Forecourt.Game.Market;

/// <summary>Searches the catalogue by the filters and the level's limits, and lists the offers.</summary>
public sealed partial class StartCarSearching : Component
{
    public const int AnyCountry = 11;

    /// <summary>As the lower price, lets the level's limit be the top of the window.</summary>
    public const int NoMinPrice = -1;

    /// <summary>As the last year, lets the level's limit be the top of the window.</summary>
    public const int NoFinishYear = 3000;

    private const float InterstitialChance = 0.1f;

    /// <summary>
    /// True from the moment a limit is lifted by the pass until WriteToMetric has spent it.
    /// </summary>
    private bool restCanFindAnyCar;

    public required Label carFoundNumberTxt { get; init; }
    public required SceneObject carFoundNumberBlock { get; init; }
    public required SceneObject noCarFoundNumberBlock { get; init; }
    public required CountrySelector countrySelector { get; init; }
    public required ConditionSelector conditionSelector { get; init; }
    public required MileageSelector mileageSelector { get; init; }
    public required PriceSelector priceSelector { get; init; }
    public required YearSelector yearSelector { get; init; }
    public required MileagePriceModel mileagePriceModel { get; init; }
    /// <summary>
    /// Called once per offer, so it has to return a new card each time.
    /// </summary>
    public required Func<CarBlock> carBlockTemplate { get; init; }
    public required SceneObject carBlockParent { get; init; }
    public IReadOnlyList<Sprite> BackGroundPic { get; init; } = [];

    public int Country { get; private set; }

    /// <summary>Filters nothing: every advert claims the condition that is asked for.</summary>
    public int Condition { get; private set; }

    public int StartMileage { get; private set; }
    public int FinishMileage { get; private set; }
    public int MinPrice { get; private set; }
    public int MaxPrice { get; private set; }
    public int StartYear { get; private set; }
    public int FinishYear { get; private set; }
    public List<int> candidateCarIds { get; private set; } = [];

    /// <summary>
    /// The selectors are read before the filters run, and the table must exist before the
    /// transaction clears it.
    /// </summary>
    public void OnClickCreateMetric()
    {
        TryShowInterstitial10();
        RefreshFromSelectors();
        EnsureMetricTableExists();
        try
        {
            // Deleting the old rows and adding the new ones stand or fall together, so a failed
            // search doesn't cost the player the previous offers.
            G.O.Metrics.InTransaction(() =>
            {
                ClearMetricTempCars();
                CountryFilter();
            });
        }
        catch
        {
            // The transaction covers the rows but not the scene, whose cards are already gone or
            // half replaced, so they are built again before the error goes on to the caller.
            ShowStoredOffers();
            throw;
        }
    }

    /// <summary>
    /// The filters overwrite FinishYear and MaxPrice with capped values. Copying afresh for each
    /// search keeps one search's caps out of the next and leaves the player's choice in the
    /// selectors untouched.
    /// </summary>
    public void RefreshFromSelectors()
    {
        Country = countrySelector.CountryId;
        Condition = conditionSelector.Condition;
        (StartMileage, FinishMileage) = (mileageSelector.StartMileage, mileageSelector.FinishMileage);
        (MinPrice, MaxPrice) = (priceSelector.MinPrice, priceSelector.MaxPrice);
        (StartYear, FinishYear) = (yearSelector.StartYear, yearSelector.FinishYear);
    }

    /// <summary>
    /// Searches as soon as the screen starts, so the page opens with offers for the selectors'
    /// initial values.
    /// </summary>
    protected override void OnStart() => OnClickCreateMetric();

    private static void TryShowInterstitial10()
    {
        var shows = Dice.Value <= InterstitialChance;
        Log.Info("[StartCarSearching] Interstitial: " + (shows ? "SHOW (10%)" : "skip (90%)"));
        if (shows)
            G.O.AppodealAgent.ShowInterstitial();
    }

    private static void EnsureMetricTableExists() => G.O.Metrics.EnsureTable<MetricTempCars>();

    private void ClearMetricTempCars()
    {
        G.O.Metrics.DeleteTableData(G.O.Metrics.GetTableData<MetricTempCars>());
        carBlockParent.DestroyChildren();
        // Shows a count of 0 at once, which is what remains on the page if the level popup ends
        // the search.
        UpdateUIOnResult(0);
    }

    /// <summary>After a search that could not be stored, the offers of the one before, which the save still holds.</summary>
    private void ShowStoredOffers()
    {
        // Removes any cards the failed search had already added, which would point to rows that
        // were not kept.
        carBlockParent.DestroyChildren();
        var offers = G.O.Metrics.GetTableData<MetricTempCars>();
        foreach (var offer in offers)
            carBlockParent.AddChild(carBlockTemplate().Named($"CarBlock{offer.id}")).Init(offer.id);
        UpdateUIOnResult(offers.Count);
    }

    private void UpdateUIOnResult(int count)
    {
        // The count is shown even when it is 0, together with the block for an empty result.
        carFoundNumberBlock.SetActive(true);
        carFoundNumberTxt.Text = Texts.Get("found_x_ads", $"<color=#FECD08>{Texts.Figure(count)}</color>");
        noCarFoundNumberBlock.SetActive(count == 0);
    }
}
