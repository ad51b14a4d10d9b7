/*
 * Builds five filter selectors, each with its own hidden list, and the bar whose buttons open
 * them. The constructor creates the selectors and their still empty lists under one shared root;
 * Bar then makes the options, fills the lists and wires the taps. Lists is not part of what Bar
 * returns, so the caller has to place both. Bar should be called once, since another call would
 * put a second menu into each list.
 */
namespace Forecourt.Game.Market;

/// <summary>The five selectors, and their lists, which drop over the offers.</summary>
internal sealed class FilterBarLayout
{
    private const int Columns = 3;

    public FilterBarLayout()
    {
        // The initialiser of Lists has run before this body, so List can already add children to
        // it. The selectors share that root but have separate lists.
        Country = new() { label = Value(), targetObject = List("CountryList"), allSelectorsRoot = Lists };
        Condition = new() { label = Value(), targetObject = List("ConditionList"), allSelectorsRoot = Lists };
        Mileage = new() { label = Value(), targetObject = List("MileageList"), allSelectorsRoot = Lists };
        Price = new() { label = Value(), targetObject = List("PriceList"), allSelectorsRoot = Lists };
        Year = new() { label = Value(), targetObject = List("YearList"), allSelectorsRoot = Lists };
    }

    public SceneObject Lists { get; } = new("FilterLists") { SortingOrder = Layers.Dropdown };
    public CountrySelector Country { get; }
    public ConditionSelector Condition { get; }
    public MileageSelector Mileage { get; }
    public PriceSelector Price { get; }
    public YearSelector Year { get; }

    /// <summary>
    /// Five selectors and the search button fill two rows of three.
    /// </summary>
    public SceneObject Bar(INode searchButton) => Stacks.Grid("Filters", Columns,
            Selector(Country, "filter_country", FilterChoices.Of(Country)).OnClick(Country.CountrySelectorTap),
            Selector(Condition, "filter_condition", FilterChoices.Of(Condition))
                .OnClick(Condition.ConditionSelectorTap),
            Selector(Mileage, "filter_mileage_title", FilterChoices.Of(Mileage)).OnClick(Mileage.MileageSelectorTap),
            Selector(Price, "price", FilterChoices.Of(Price)).OnClick(Price.PriceSelectorTap),
            Selector(Year, "filter_age_title", FilterChoices.Of(Year)).OnClick(Year.YearSelectorTap),
            searchButton)
        .Padded(Sizes.Gap).OnCard();

    private static Label Value() => Labels.Strong("Choice").OfSize(36).OneLine();

    private static ButtonAdvancedNoAnimator Selector(
        FilterSelector selector, string titleKey, IEnumerable<FilterChoices.Choice> choices)
    {
        // The choices are a lazy sequence, and enumerating it again would create new options. The
        // list keeps one set, so the option shown as chosen is the same object that lies in the
        // menu.
        var options = choices.Select(Option).ToList();
        // The first entry, the open one, is shown as the starting choice. Its Apply is not run, so
        // the selector keeps the values it was created with.
        selector.Show(options[0].Get<FilterOption>()!);
        selector.targetObject.Holding(Menu(titleKey, options, selector.CloseLists));

        var title = Labels.Caption(textKey: titleKey).OneLine().Flexible();
        var heading = Stacks.Row("Heading", title, Pictures.Icon("chevron-down", 34, Palette.Muted)).Spaced(4);
        return Stacks.Lines(selector.GetType().Name, heading, selector.label).Spaced(0).AlignedAlong(Align.Centre)
            .Padded(22, 0).High(Sizes.ButtonHeight).On(Palette.Raised).With(selector).Pressable(0.96f);
    }

    /// <summary>
    /// The option component is attached to its own button, which is where Selector looks for it
    /// with Get. The index only makes the object's name distinct.
    /// </summary>
    private static SceneObject Option(FilterChoices.Choice choice, int index) =>
        Stacks.Overlay($"Option{index}", choice.Option.label.Centred().OneLine()).Padded(18, 0).High(100)
            .On(Palette.Raised).With(choice.Option.mark).With(choice.Option)
            .Pressable(0.96f).OnClick(choice.Apply).Object;

    /// <summary>
    /// The menu blocks the pointer so that a tap between its options does not reach the shade
    /// behind it and close the list.
    /// </summary>
    private static SceneObject Menu(string titleKey, List<SceneObject> options, Action close) => Cards.Card("Menu",
            Stacks.Row("Header",
                Labels.Title(textKey: titleKey).Flexible(),
                Buttons.Round("CloseListButton", "close").OnClick(close)).Padded(new Insets(8, 0, 0, 0)),
            Stacks.Grid("Options", Columns, options))
        .Padded(Sizes.Gap).Docked(Anchor.Top, Sizes.Margin).Set(it => it.BlocksPointer = true);

    /// <summary>An empty list over a shade, a tap on which closes it.</summary>
    private SceneObject List(string name)
    {
        // The shade is the list's first child and the menu joins later, in Selector. The list
        // starts hidden, and a tap on the shade hides it again without changing the choice.
        var shade = new SceneObject("Shade").On(Palette.Ground.WithAlpha(0.8f), 0).Add(new Button());
        var list = Lists.AddChild(new SceneObject(name, shade).Hidden());
        shade.Clicked += () => list.SetActive(false);
        return list;
    }
}
