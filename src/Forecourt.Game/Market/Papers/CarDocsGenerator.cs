/*
 * Fills in a car's registration document, either in agreement with the popup or with one field
 * forged. StartDocsStatsGenerator first decides CarDocProblemPlace and then calls one generator
 * per field; those that can forge compare their own place with that choice. The true values are
 * copied from the popup's labels and car row, so the popup has to be filled before the start.
 */
using System.Text.RegularExpressions;

namespace Forecourt.Game.Market;

/// <summary>The field of the registration document that disagrees with the car.</summary>
public enum MismatchPlace
{
    /// <summary>
    /// The forged field is drawn as a number between the first and last real places, so None has to
    /// stay first and PlateNumber last, right after Stamp.
    /// </summary>
    None,
    DriverName,
    ModelName,
    Year,
    Stamp,
    PlateNumber,
}

/// <summary>Fills the registration document from what the popup shows, but for the one field that is forged.</summary>
public sealed partial class CarDocsGenerator : Component
{
    private const int YearSpread = 5;
    private const int EarliestYear = 1900;

    public required Label DocsDriverName { get; init; }
    public required Label DocsCarName { get; init; }
    public required Label DocsCarNumberFull { get; init; }
    public required Label DocsVinNumber { get; init; }
    public required Label DocsCarYear { get; init; }
    public required Label DocsDocsNumber { get; init; }
    public required Image Stamp { get; init; }
    public required Sprite FakeStamp { get; init; }

    public MismatchPlace CarDocProblemPlace { get; private set; }

    /// <summary>
    /// Looked up on each use; the popup must sit on the same object as this component.
    /// </summary>
    private DocsAndPdaPopup docsAndPdaPopup => Object.Get<DocsAndPdaPopup>()!;

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags { get; }

    public static string YearText(int year) => Texts.ModelYear(year);

    public void StartDocsStatsGenerator()
    {
        var isForeign = docsAndPdaPopup.HasBreakdown(KnownBreakdown.ForeignPlate);
        // Ending at Stamp takes PlateNumber out of the draw for a foreign plate: 1 to 4 instead of
        // 1 to 5.
        var last = isForeign ? MismatchPlace.Stamp : MismatchPlace.PlateNumber;
        CarDocProblemPlace = docsAndPdaPopup.HasBreakdown(KnownBreakdown.DocumentsMismatch)
            ? (MismatchPlace)Dice.Range((int)MismatchPlace.DriverName, (int)last + 1)
            : MismatchPlace.None;

        DocsDriverNameGenerator();
        DocsCarNameGenerator();
        DocsCarNumberGenerator();
        DocsVinNumberGenerator();
        DocsCarYearGenerator();
        DocsDocsNumberGenerator();
        DocsStampGenerator();
    }

    public void DocsDriverNameGenerator()
    {
        var seller = docsAndPdaPopup.sellerFullName.Text;
        DocsDriverName.Text = CarDocProblemPlace == MismatchPlace.DriverName ? NameOtherThan(seller) : seller;
    }

    public void DocsCarNameGenerator()
    {
        // A forged model is one with a different dictionary id. If there is none, the label keeps
        // its text; with no car row, any model qualifies.
        if (CarDocProblemPlace != MismatchPlace.ModelName)
            DocsCarName.Text = docsAndPdaPopup.baseCarName.Text;
        else if (G.O.Dictionary.FindAll<Cars>(model => model.id != docsAndPdaPopup.Car?.carDictId) is [_, ..] others)
            DocsCarName.Text = CarDataGenerator.GetModelName(Dice.Pick(others)) ?? "";
    }

    public void DocsCarNumberGenerator()
    {
        var popup = docsAndPdaPopup;
        var isForged = CarDocProblemPlace == MismatchPlace.PlateNumber;
        // This plate is a single text, copied or generated whole; the other kind keeps characters
        // and region in two labels, which are joined below.
        if (popup.engCarNumberPlate.ActiveSelf)
        {
            DocsCarNumberFull.Text =
                isForged ? SellerCarNumberGenerator.GenerateEU().numberFormatted : popup.engCarNumberText.Text;
            return;
        }

        var (characters, region) = (popup.rusCarNumberText.Text, popup.rusCarRegionText.Text);
        if (isForged)
            (characters, _, _, region) = SellerCarNumberGenerator.Generate();
        // Markup tags are dropped from the characters before the region is joined on: A123 in bold
        // tags and 77 give A12377.
        DocsCarNumberFull.Text = Tags.Replace(characters, "") + region;
    }

    /// <summary>
    /// Drawn anew on each call and not tied to any MismatchPlace.
    /// </summary>
    public void DocsVinNumberGenerator() => DocsVinNumber.Text = VinAndDocsNumberGenerator.VinGenerator();

    /// <summary>A forged year may happen to be the true one.</summary>
    public void DocsCarYearGenerator()
    {
        const string log = "[DocsCarYearGenerator] ";
        var car = docsAndPdaPopup.Car;
        Log.Info(log + "start");
        Log.Info($"{log}GetRowData: rowExists={car is not null}, row={(car is null ? "null" : "ok")}");
        // Without a row the year label is left as it was.
        if (car is null)
        {
            Log.Warning($"{log}No MetricTempCars row for carId={docsAndPdaPopup.carId}");
            return;
        }

        var year = car.year;
        Log.Info($"{log}baseYear from DB: {year}, CarDocProblemPlace={(int)CarDocProblemPlace}");
        if (CarDocProblemPlace == MismatchPlace.Year)
        {
            // A year of 2005 gives 2000 to 2010, and 1902 gives 1900 to 1907, as the lower end is
            // held at 1900. The + 1 below lets the latest year be drawn.
            var (earliest, latest) = (Math.Max(year - YearSpread, EarliestYear), year + YearSpread);
            year = Dice.Range(earliest, latest + 1);
            Log.Info($"{log}NEW logic: randomYear={year} (range {earliest}-{latest})");
        }
        else
        {
            Log.Info($"{log}OLD logic: set baseYear={year}");
        }

        DocsCarYear.Text = YearText(year);
    }

    public void DocsDocsNumberGenerator() => DocsDocsNumber.Text = VinAndDocsNumberGenerator.DocsNumberGenerator();

    public void DocsStampGenerator()
    {
        // In every other case Stamp keeps the sprite it already has.
        if (CarDocProblemPlace == MismatchPlace.Stamp)
            Stamp.Sprite = FakeStamp;
    }

    /// <summary>Shows the very name that was compared: a second draw could be the seller's own.</summary>
    private static string NameOtherThan(string seller)
    {
        // Generates one name per driver with a picture, drops empty ones and the seller's
        // regardless of case, and picks from the rest. ToList fixes the names, as enumerating
        // again would generate them again. With nobody left, the seller's own name is returned.
        var strangers = G.O.Dictionary.GetTableData<Car_driver>()
            .Where(driver => !string.IsNullOrEmpty(driver.pic))
            .Select(driver => NamesGenerator.GenerateName(driver.pic!).FullName)
            .Where(name => name.Length > 0 && !name.Equals(seller, StringComparison.OrdinalIgnoreCase))
            .ToList();
        return strangers.Count > 0 ? Dice.Pick(strangers) : seller;
    }
}
