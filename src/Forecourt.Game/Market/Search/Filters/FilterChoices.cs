/*
 * Makes the entries of the five filter lists, pairing each option with the action that applies it.
 * Each Of overload turns a table or a range of ids into options with captions and puts the open
 * choice first. The results are lazy, so every enumeration creates fresh options, and a caller
 * that needs stable ones must keep them in a list. The Caption helpers word the windows.
 */
namespace Forecourt.Game.Market;

/// <summary>What each drop-down list offers. The first choice always leaves the search open.</summary>
internal static class FilterChoices
{
    private const int OldestAge = 200;

    /// <summary>
    /// The position is the value stored in the selector: 0 for any, 1 for runs well, 2 for needs
    /// work. Reordering the keys changes what a choice means.
    /// </summary>
    private static readonly string[] ConditionKeys = ["filter_any_condition", "filter_runs_well", "filter_needs_work"];
    private static readonly int[] MileageTops = [50_000, 100_000, 150_000, 200_000, 300_000];

    // None equals a level's price limit: a window that starts right at the limit would escape it.
    private static readonly int[] PriceSteps =
        [0, 500, 1000, 1500, 3000, 5000, 10_000, 20_000, 40_000, 80_000, 120_000, PriceSelector.AnyPrice];

    private static readonly int[] AgeSteps = [0, 5, 10, 15, 20, 25, 30, 40, OldestAge];

    /// <summary>
    /// Country ids run from 1 to AnyCountry - 1, so AnyCountry has to stay one above the last
    /// country, and each id needs its text key.
    /// </summary>
    public static IEnumerable<Choice> Of(CountrySelector selector) =>
        Enumerable.Range(1, StartCarSearching.AnyCountry - 1)
            .Select(id => new ContryItemSellector(selector, Texts.Get($"country_{id}"), id))
            .Prepend(new(selector, Texts.Get("filter_any_country"), StartCarSearching.AnyCountry))
            .Select(option => new Choice(option, option.ApplyCoutryAndCloseLater));

    public static IEnumerable<Choice> Of(ConditionSelector selector) =>
        ConditionKeys.Select((key, condition) => new ConditionItemSellector(selector, Texts.Get(key), condition))
            .Select(option => new Choice(option, option.ApplyConditionSelectorAndCloseLater));

    /// <summary>
    /// These windows overlap, as each starts at zero: the choice of 100,000 includes the cars under
    /// 50,000. Captions count in thousands, while the option stores the full figure.
    /// </summary>
    public static IEnumerable<Choice> Of(MileageSelector selector) =>
        MileageTops.Select(top => new MileageItemSellector(selector, Caption("filter_mileage", 0, top / 1000), 0, top))
            .Prepend(new(selector, Texts.Get("filter_any_mileage"), 0, MileageSelector.AnyMileage))
            .Select(option => new Choice(option, option.ApplyMileageAndCloseLater));

    /// <summary>
    /// Each step is paired with the next, so twelve steps give eleven windows: 0 to 500, 500 to
    /// 1000, and on to 120,000 and above. The shift by one leaves the last step without a partner,
    /// and Zip stops there.
    /// </summary>
    public static IEnumerable<Choice> Of(PriceSelector selector) =>
        PriceSteps
            .Zip(PriceSteps[1..], (min, max) => new PriceItemSellector(selector, PriceCaption(min, max), min, max))
            .Prepend(new(selector, Texts.Get("filter_any_price"), StartCarSearching.NoMinPrice, PriceSelector.AnyPrice))
            .Select(option => new Choice(option, option.ApplyPriceAndCloseLater));

    /// <summary>
    /// Ages pair up in the same way, from 0 to 5 up to 40 to OldestAge. The open choice spans 0 to
    /// OldestAge, so it is bounded too.
    /// </summary>
    public static IEnumerable<Choice> Of(YearSelector selector) =>
        AgeSteps.Zip(AgeSteps[1..], (min, max) => new YearItemSelector(selector, AgeCaption(min, max), min, max))
            .Prepend(new(selector, Texts.Get("filter_any_age"), 0, OldestAge))
            .Select(option => new Choice(option, option.ApplyYearsAndCloseLater));

    /// <summary>Every price window in thousands, as the mileage windows are, so that the list reads one way.</summary>
    private static string PriceCaption(int min, int max) =>
        Caption("filter_price_thousands", min, max == PriceSelector.AnyPrice ? null : max, Texts.Thousands);

    /// <summary>
    /// OldestAge stands for no upper limit in the wording, so the last window reads as over 40
    /// rather than 40 to 200.
    /// </summary>
    private static string AgeCaption(int min, int max) => Caption("filter_age", min, max == OldestAge ? null : max);

    private static string Caption(string unitKey, int min, int? max) => Caption(unitKey, min, max, Texts.Figure);

    /// <summary>
    /// A null max is tested first, because the other two cases read its value. Among ages, 40
    /// without a top takes the "over" text, 0 to 5 the "up to" text, and 5 to 10 reads "5–10". The
    /// finished window is then put into the text of unitKey.
    /// </summary>
    private static string Caption(string unitKey, int min, int? max, Func<long, string> figure) => Texts.Get(unitKey,
        max is null ? Texts.Get("filter_over", figure(min))
        : min == 0 ? Texts.Get("filter_up_to", figure(max.Value))
        : $"{figure(min)}–{figure(max.Value)}");

    /// <summary>
    /// Apply belongs to the Option beside it, which lets the layout wire a tap without knowing the
    /// kind of filter.
    /// </summary>
    public sealed record Choice(FilterOption Option, Action Apply);
}
