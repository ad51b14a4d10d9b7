/*
 * Fills the popup for the car being purchased and keeps the list of breakdowns the player has
 * found. OnCreate takes the car's id from the player data, writes the seller, car, plate and
 * document, draws the keys, and then shows the finds already stored. Later finds arrive through
 * AddFoundedBreakdownIfMissing, called by MatchingLinesController after a correct tap. That method
 * stores the id in the car's row, rebuilds the icons and has the purchase screen redrawn.
 */
namespace Forecourt.Game.Market;

/// <summary>
/// The papers and the history of the car under purchase. What it shows is drawn anew on every opening; only the
/// finds are stored.
/// </summary>
public sealed class DocsAndPdaPopup : PopupController
{
    /// <summary>
    /// Names the block both where the layout registers it and where the sizer unfolds it, so the
    /// two uses must go on sharing this constant.
    /// </summary>
    public const string FoundBlock = "CheckResults-1";
    public const int FullSetOfKeys = 2;

    public required Image sellerPic { get; init; }
    public required Label baseCarName { get; init; }
    public required Label baseCarMileage { get; init; }
    public required Label baseCarYear { get; init; }
    public required Label sellerFullName { get; init; }
    public required Label rusCarNumberText { get; init; }
    public required Label rusCarRegionText { get; init; }
    public required Label engCarNumberText { get; init; }
    public required Label engCarRegionText { get; init; }
    public required SceneObject rusCarNumberPlate { get; init; }
    public required SceneObject engCarNumberPlate { get; init; }
    public required SmoothAutoSizer smoothAutoSizer { get; init; }
    public required Func<WeaknessIconHolder> weaknessIconTemplate { get; init; }
    public required SceneObject weaknessParent { get; init; }
    public required Label carKeysNumber { get; init; }

    /// <summary>The ground of the number of keys, greyed while none is missing.</summary>
    public required SceneObject carKeysDisc { get; init; }
    public required IReadOnlyList<SceneObject> KeysOnRing { get; init; }
    public required SceneObject CarsDocBlock { get; init; }
    public required SceneObject NoDocBlock { get; init; }

    /// <summary>
    /// Set once, in OnCreate. Zero or less means that no car is chosen, and GenerateBaseCarData
    /// then leaves the labels as they are.
    /// </summary>
    public int carId { get; private set; }
    public int CarYear { get; private set; }
    public int CarMileage { get; private set; }

    /// <summary>
    /// Looked up again at each access, and null when the table has no such row, so methods that use
    /// it more than once take it into a local first.
    /// </summary>
    public MetricTempCars? Car => G.O.Metrics.Row<MetricTempCars>(carId);

    /// <summary>The catalogue price of a candidate's model, or -1.</summary>
    public static int GetCarPriceFromMetric(int rowId)
    {
        const string warning = "[DocsAndPdaPopup] GetCarPriceFromMetric: ";
        // Goes from the candidate's row through its carDictId to the catalogue model. A miss at
        // either step is logged and falls through to -1, which a caller must tell apart from a
        // price.
        if (G.O.Metrics.Row<MetricTempCars>(rowId) is not { } car)
            Log.Warning($"{warning}Нет строки MetricTempCars id={rowId}");
        else if (G.O.Dictionary.Row<Cars>(car.carDictId) is not { } model)
            Log.Warning($"{warning}Нет записи в DictTypes.Cars id={car.carDictId}");
        else
            return model.price;
        return -1;
    }

    /// <summary>Whether the car really has the breakdown, found or not.</summary>
    public bool HasBreakdown(int id) => IdList.Holds(Car?.breakdowns, id);

    public void GenerateBaseCarData()
    {
        if (carId <= 0)
            return;

        CarYear = CarDataGenerator.GetCarYear(carId, false);
        CarMileage = CarDataGenerator.GetCarMileage(carId, false);
        // A year of zero or less and a null or empty name are shown as a dash.
        baseCarYear.Text = CarYear > 0 ? CarDocsGenerator.YearText(CarYear) : "-";
        baseCarMileage.Text = Texts.Mileage(CarMileage);
        baseCarName.Text = CarDataGenerator.GetCarName(carId, false) is { Length: > 0 } name ? name : "-";
        if (Car?.sellerPic is { Length: > 0 } picture)
            sellerPic.Sprite = SellerSpritePicProvider.GetSprite(picture);
        GenerateCarNumber();
        sellerFullName.Text = G.O.PlayerData.sellerFullNameString;
        // Stands last, so CarYear, CarMileage and the labels are already set when the document is
        // generated.
        GenerateDocument();
    }

    public void GenerateCarKeysNumber()
    {
        // The number is drawn only when a key is missing. With one key, the label reads 1, the
        // disc loses its grey, and of the ring only the object at index 0 stays active.
        var keys = HasBreakdown(KnownBreakdown.MissingKey) ? Dice.Range(0, FullSetOfKeys) : FullSetOfKeys;
        carKeysNumber.Text = $"{keys}";
        carKeysDisc.Get<UiEffect>()!.Enabled = keys == FullSetOfKeys;
        for (var i = 0; i < KeysOnRing.Count; i++)
            KeysOnRing[i].SetActive(i < keys);
    }

    /// <summary>The plate is of the player's own kind, unless the car is registered abroad.</summary>
    public void GenerateCarNumber()
    {
        // The plates lie on top of each other in one overlay, so both are hidden before one is
        // chosen.
        rusCarNumberPlate.SetActive(false);
        engCarNumberPlate.SetActive(false);
        // The comparison reads as (language is Russian) != (plate is foreign), an exclusive or. A
        // Russian player sees a Russian plate, or a European one if the car is foreign. For other
        // languages it is the reverse: European normally, Russian for a foreign car.
        if (G.O.L10n.loclang == SystemLanguage.Russian != HasBreakdown(KnownBreakdown.ForeignPlate))
            ShowRusNumber();
        else
            ShowEngNumber();
    }

    public void ShowRusNumber()
    {
        rusCarNumberPlate.SetActive(true);
        (rusCarNumberText.Text, _, _, rusCarRegionText.Text) = SellerCarNumberGenerator.Generate();
    }

    public void ShowEngNumber()
    {
        engCarNumberPlate.SetActive(true);
        (engCarNumberText.Text, _, _, engCarRegionText.Text) = SellerCarNumberGenerator.GenerateEU();
    }

    /// <summary>
    /// An id already stored is not written again; its icon only pulses, so the list holds no
    /// duplicate. Without a car row nothing happens.
    /// </summary>
    public void AddFoundedBreakdownIfMissing(int id)
    {
        if (Car is not { } car)
            return;
        if (IdList.Holds(car.breakdownsFound, id))
        {
            ShakeWeaknessIcon(id);
            return;
        }

        // The row is saved before the block is rebuilt, because UpdateWeaknessBlock asks for the
        // finds anew by car id and would otherwise miss this one.
        car.breakdownsFound = IdList.With(car.breakdownsFound, id);
        G.O.Metrics.UpdateRowData(car);
        UpdateWeaknessBlock();
        G.O.Metrics.LogAfterCommit($"[DocsAndPdaPopup] Поломка {id} добавлена в breakdownsFound");
    }

    public void UpdateWeaknessBlock()
    {
        if (Car is null)
            return;

        // ToList reads the ids at once, before the icons are destroyed. If 5 was shown and 5 and 8
        // are now found, both icons are rebuilt but only 8 pulses.
        var shownBefore = weaknessParent.AllInChildren<WeaknessIconHolder>().Select(it => it.weaknessId).ToList();
        var found = CarDataGenerator.GetBreakdownsFoundByType(carId, PartType.Documents, isMyCar: false);
        weaknessParent.DestroyChildren();
        foreach (var id in found)
        {
            AddWeaknessIcon(id);
            if (!shownBefore.Contains(id))
                ShakeWeaknessIcon(id);
        }

        // With no finds the block is left folded.
        if (found.Length > 0)
            StartRoutine(ShowWeaknessBlockDelayed());
        BuyScreen.RedrawIfShown();
    }

    public void AddWeaknessIcon(int id) => WeaknessIconHolder.Add(weaknessIconTemplate, weaknessParent, id);

    /// <summary>
    /// Does nothing when no icon for the id is on the shelf.
    /// </summary>
    public void ShakeWeaknessIcon(int id) => WeaknessIconHolder.Find(weaknessParent, id)?.Pulse();

    public IEnumerator<Wait> ShowWeaknessBlockDelayed()
    {
        yield return Wait.Seconds(1);
        smoothAutoSizer.SetVisible(FoundBlock, true);
    }

    protected override void OnCreate()
    {
        // Must come first, since the calls below read the car through this id.
        carId = G.O.PlayerData.currentCarIdForPurchase;
        GenerateBaseCarData();
        GenerateCarKeysNumber();
        UpdateWeaknessBlock();
    }

    private void GenerateDocument()
    {
        var isMissing = HasBreakdown(KnownBreakdown.NoDocuments);
        NoDocBlock.SetActive(isMissing);
        CarsDocBlock.SetActive(!isMissing);
        if (isMissing)
        {
            // Missing papers are plain to see, so they are recorded at once, without waiting for a
            // tap.
            AddFoundedBreakdownIfMissing(KnownBreakdown.NoDocuments);
            Log.Info("[DocsAndPdaPopup] Breakdown 76 detected -> NoDocBlock active, docs generation skipped");
        }
        else
        {
            Object.Get<CarDocsGenerator>()!.StartDocsStatsGenerator();
        }
    }
}
