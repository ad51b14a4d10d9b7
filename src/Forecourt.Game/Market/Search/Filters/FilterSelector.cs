namespace Forecourt.Game.Market;

/// <summary>A drop-down button of the filter bar. It holds the choice until the next search reads it.</summary>
public abstract class FilterSelector : Component
{
    private FilterOption? chosen;

    public required Label label { get; init; }

    /// <summary>Its drop-down list.</summary>
    public required SceneObject targetObject { get; init; }

    /// <summary>The parent of every selector's list.</summary>
    public required SceneObject allSelectorsRoot { get; init; }

    public void CloseLists()
    {
        foreach (var list in allSelectorsRoot.Children)
            list.SetActive(false);
    }

    public void Show(FilterOption option)
    {
        chosen?.mark.Enabled = false;
        chosen = option;
        option.mark.Enabled = true;
        label.Text = option.label.Text;
    }

    /// <summary>The list drops over the bar, where the second half of a double click must choose nothing.</summary>
    protected void OpenList()
    {
        CloseLists();
        targetObject.SetActive(true);
        DoubleClickGuard.Pause(targetObject);
    }
}

public sealed class CountrySelector : FilterSelector
{
    public int CountryId { get; set; } = StartCarSearching.AnyCountry;

    public void CountrySelectorTap() => OpenList();
}

public sealed class ConditionSelector : FilterSelector
{
    public int Condition { get; set; }

    public void ConditionSelectorTap() => OpenList();
}

public sealed class MileageSelector : FilterSelector
{
    public const int AnyMileage = 10_000_000;

    public int StartMileage { get; set; }
    public int FinishMileage { get; set; } = AnyMileage;

    public void MileageSelectorTap() => OpenList();
}

public sealed class PriceSelector : FilterSelector
{
    public const int AnyPrice = 10_000_000;

    public int MinPrice { get; set; } = StartCarSearching.NoMinPrice;
    public int MaxPrice { get; set; } = AnyPrice;

    public void PriceSelectorTap() => OpenList();
}

public sealed class YearSelector : FilterSelector
{
    public int StartYear { get; set; }
    public int FinishYear { get; set; } = StartCarSearching.NoFinishYear;

    public void YearSelectorTap() => OpenList();
}
