/*
 * Draws random days between the start of the car's life and today, sorts them, and gives each its
 * share of the final mileage.
 */
namespace Forecourt.Game.Market;

public static class DealerStatLineGenerator
{
    private const int FirstRecordedYear = 1990;

    /// <summary>Visits on random days of the car's life, oldest first, at an even yearly mileage.</summary>
    public static List<TimelineItem> GenerateTimeline(int carYear, int finalMileage, int count)
    {
        var today = Clock.LocalNow.Date;
        // A car of 1975 starts in 1990, and one dated after this year starts this January.
        var start = new DateTime(Math.Min(Math.Max(carYear, FirstRecordedYear), today.Year), 1, 1);
        // On 1 January the span could be 0, which would divide by zero below.
        var span = Math.Max(1, (today - start).TotalDays);
        return
        [
            .. Enumerable.Range(0, count).Select(_ => Dice.Range(0, (float)span)).Order()
                .Select(days => new TimelineItem(start.AddDays(days), (int)Math.Round(days / span * finalMileage))),
        ];
    }

    public readonly record struct TimelineItem(DateTime date, int mileage);
}
