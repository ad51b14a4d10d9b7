/*
 * Fills the pages once, in OnStart, from the DocsAndPdaPopup on the same object, which must
 * already hold the car and its name. Has asks the popup for a breakdown, and each generator turns
 * the answer into a status block, a number or a list of visits. Several of them roll dice, so
 * calling one again can tell a different story about the same car.
 */
namespace Forecourt.Game.Market;

/// <summary>Writes the history that the car's hidden breakdowns imply onto the device's pages.</summary>
public sealed class PDAContentGenerator : Component
{
    private const int Visits = 3;
    private const float DutyShare = 0.3f;

    /// <summary>How often a car whose duty was paid looks unpaid all the same.</summary>
    private const float FalseAlarmOdds = 0.2f;

    public required IReadOnlyList<Label> carNameFields { get; init; }
    public required SceneObject isNotStollenBlock { get; init; }
    public required SceneObject stollenBlock { get; init; }
    public required SceneObject customsPaidBlock { get; init; }
    public required SceneObject customsNotPaidBlock { get; init; }
    public required Label CustomsDuty { get; init; }
    public required Label numberOfAccidents { get; init; }
    public required Label numberOfOwners { get; init; }
    public required SceneObject carIsPledgedBlock { get; init; }
    public required SceneObject carIsNotPledgedBlock { get; init; }
    public required Image carImage { get; init; }
    public required Label Odometer { get; init; }
    public required Func<StatLineController> dealerStatLineTemplate { get; init; }
    public required SceneObject dealerStatLinesParent { get; init; }

    private DocsAndPdaPopup docsAndPdaPopup => Object.Get<DocsAndPdaPopup>()!;

    public void CarNameGenerator()
    {
        foreach (var label in carNameFields)
            label.Text = docsAndPdaPopup.baseCarName.Text;
    }

    public void CarPicGenerator() => carImage.Sprite = CarDataGenerator.GetCarImage(docsAndPdaPopup.carId, false);

    public void StollenStatusGenerator() => ShowEither(Has(KnownBreakdown.Stolen), stollenBlock, isNotStollenBlock);

    public void CustomStatusGenerator()
    {
        var isDue = Has(KnownBreakdown.CustomsUnpaid);
        ShowEither(isDue || Dice.Value < FalseAlarmOdds, customsNotPaidBlock, customsPaidBlock);
        // The duty is worked out for a real debt; on a false alarm the label keeps the text it
        // had.
        if (!isDue)
            return;

        // A price of 10000 gives a duty of 3000. Without a price above 0 the label stays as it is
        // and a warning is logged.
        if (DocsAndPdaPopup.GetCarPriceFromMetric(docsAndPdaPopup.carId) is > 0 and var price)
            CustomsDuty.Text = Texts.Money(Maths.RoundToInt(price * DutyShare));
        else
            Log.Warning("[PDAContentGenerator] Не удалось получить цену машины для расчёта пошлины");
    }

    public void AccidentsGenerator() =>
        numberOfAccidents.Text = $"{(Has(KnownBreakdown.Accidents) ? Dice.Range(2, 9) : 0)}";

    /// <summary>
    /// A car has had at least one owner, so the clean figure is 1 and the suspicious ones start at
    /// 2.
    /// </summary>
    public void OwnersGenerator() => numberOfOwners.Text = $"{(Has(KnownBreakdown.ManyOwners) ? Dice.Range(2, 7) : 1)}";

    public void PledgedGenerator() => ShowEither(Has(KnownBreakdown.Pledged), carIsPledgedBlock, carIsNotPledgedBlock);

    /// <summary>Lists the visits, newest first. After a rollback the later ones read more than today.</summary>
    public void StatLineGenerator()
    {
        var today = docsAndPdaPopup.CarMileage;
        var visits = DealerStatLineGenerator.GenerateTimeline(docsAndPdaPopup.CarYear, today, Visits);
        // The index of the first visit to read too high. A rollback picks 1 or 2 at even odds, so
        // the oldest visit keeps its true reading; without one, the index lies past the last visit
        // and none is raised.
        var firstTooHigh = !Has(KnownBreakdown.MileageRollback) ? Visits : Dice.Value < 0.5f ? 1 : 2;
        // The -1 matches no visit, so all of them show the ordinary inspection.
        var bodywork = Has(KnownBreakdown.BodyWork) ? Dice.Range(0, Visits) : -1;

        Odometer.Text = Reading(today);
        dealerStatLinesParent.DestroyChildren();
        foreach (var (i, visit) in visits.Index())
        {
            // With 100000 today and an index of 1, visit 0 keeps its mileage, visit 1 reads about
            // 105000 to 120000, and visit 2 gets a draw of its own from that range plus at least
            // 1000.
            var mileage = i < firstTooHigh ? visit.mileage : MileageAbove(today, i > firstTooHigh);
            var line = dealerStatLinesParent.AddChild(dealerStatLineTemplate());
            // The visits come oldest first, so putting each new line at the top leaves the newest
            // there.
            line.Object.SiblingIndex = 0;
            line.statLineDate.Text = $"{visit.date:dd.MM.yyyy}";
            line.statLineMileage.Text = Reading(mileage);
            line.statLineWorkType.Text = Texts.Get(i == bodywork ? "bodywork" : "tehosmotr");
        }
    }

    protected override void OnStart()
    {
        CarNameGenerator();
        CarPicGenerator();
        StollenStatusGenerator();
        CustomStatusGenerator();
        AccidentsGenerator();
        OwnersGenerator();
        PledgedGenerator();
        StatLineGenerator();
    }

    private static int MileageAbove(int today, bool isLaterStill) =>
        Maths.RoundToInt(today * Dice.Range(1.05f, 1.2f)) + (isLaterStill ? Dice.Range(1000, 5000) : 0);

    private static string Reading(int mileage) =>
        Texts.Measure(mileage, "history_km");

    /// <summary>
    /// Sets both blocks from one flag, so whatever was active before, exactly one remains.
    /// </summary>
    private static void ShowEither(bool isBad, SceneObject bad, SceneObject good)
    {
        bad.SetActive(isBad);
        good.SetActive(!isBad);
    }

    private bool Has(int breakdownId) => docsAndPdaPopup.HasBreakdown(breakdownId);
}
