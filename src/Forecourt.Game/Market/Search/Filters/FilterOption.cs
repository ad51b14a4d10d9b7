/*
 * Holds the entries of the filter lists: a base class with the caption, the mark and the delayed
 * closing, and a subclass for each kind of filter. On a tap, the subclass writes its value into
 * its selector and then calls ShowAndCloseLater, which shows the entry as chosen and hides the
 * list shortly after. The choice therefore lives in the selector, not in the entry.
 */
namespace Forecourt.Game.Market;

/// <summary>An entry of a drop-down list. Choosing it does not search.</summary>
public abstract class FilterOption(string caption) : Component
{
    private const float CloseDelay = 0.2f;

    public Label label { get; } = Labels.Body("Caption").OfSize(36).Saying(caption);

    /// <summary>On while this is the selector's choice.</summary>
    public UiEffect mark { get; } =
        new(EffectKind.Edge) { Color = Palette.Action, Radius = Sizes.ButtonRadius, Enabled = false };

    /// <summary>
    /// The selector shows the new choice at once, while the list stays open for another 0.2
    /// seconds.
    /// </summary>
    protected void ShowAndCloseLater(FilterSelector selector)
    {
        selector.Show(this);
        StartRoutine(CloseAfterDelay(selector, CloseDelay));
    }

    /// <summary>
    /// An iterator that resumes after the wait, so the list is hidden on a later update and not
    /// within the tap.
    /// </summary>
    private static IEnumerator<Wait> CloseAfterDelay(FilterSelector selector, float seconds)
    {
        yield return Wait.Seconds(seconds);
        selector.targetObject.SetActive(false);
    }
}

public sealed class ContryItemSellector(CountrySelector countrySelector, string caption, int CountyID)
    : FilterOption(caption)
{
    public void ApplyCoutryAndCloseLater()
    {
        countrySelector.CountryId = CountyID;
        ShowAndCloseLater(countrySelector);
    }
}

public sealed class ConditionItemSellector(ConditionSelector conditionSelector, string caption, int Condition)
    : FilterOption(caption)
{
    public void ApplyConditionSelectorAndCloseLater()
    {
        conditionSelector.Condition = Condition;
        ShowAndCloseLater(conditionSelector);
    }
}

/// <summary>
/// Both bounds are written in one tap, so the selector never keeps one end of an earlier window.
/// </summary>
public sealed class MileageItemSellector(
    MileageSelector mileageSelector, string caption, int MinMileage, int MaxMileage) : FilterOption(caption)
{
    public void ApplyMileageAndCloseLater()
    {
        (mileageSelector.StartMileage, mileageSelector.FinishMileage) = (MinMileage, MaxMileage);
        ShowAndCloseLater(mileageSelector);
    }
}

public sealed class PriceItemSellector(PriceSelector priceSelector, string caption, int MinPrice, int MaxPrice)
    : FilterOption(caption)
{
    public void ApplyPriceAndCloseLater()
    {
        (priceSelector.MinPrice, priceSelector.MaxPrice) = (MinPrice, MaxPrice);
        ShowAndCloseLater(priceSelector);
    }
}

/// <summary>Its two years are ages, counted back from the current year.</summary>
public sealed class YearItemSelector(YearSelector yearSelector, string caption, int firstYear, int lastYear)
    : FilterOption(caption)
{
    /// <summary>
    /// Ages become years at the tap, not when the list is built, so the current year is up to date.
    /// The greater age gives the earlier year: in the year 2000, ages 5 and 10 give 1990 to 1995.
    /// Max and Min keep StartYear from passing FinishYear, whichever order the ages come in.
    /// </summary>
    public void ApplyYearsAndCloseLater()
    {
        var now = Clock.LocalNow.Year;
        yearSelector.StartYear = now - Math.Max(firstYear, lastYear);
        yearSelector.FinishYear = now - Math.Min(firstYear, lastYear);
        ShowAndCloseLater(yearSelector);
    }
}
