/*
 * Builds the market page and wires its filters, result blocks and search component together. The
 * five selectors come from one FilterBarLayout, whose bar stands at the top and whose lists share
 * the space below with the offers. The search component holds the same labels and blocks that are
 * placed in the page, so it updates them directly.
 */
namespace Forecourt.Game.Market;

internal static class SearchLayout
{
    public static StartCarSearching Build()
    {
        var filters = new FilterBarLayout();
        var count = Labels.Body("FoundCount").Tinted(Palette.Muted);
        // Both result blocks start hidden; the first search shows the count, and the other block
        // only when the count is 0.
        var search = new StartCarSearching
        {
            carFoundNumberTxt = count,
            carFoundNumberBlock = Stacks.Column("Found", count).Padded(8, 0).Hidden(),
            noCarFoundNumberBlock = NothingFound().Hidden(),
            countrySelector = filters.Country,
            conditionSelector = filters.Condition,
            mileageSelector = filters.Mileage,
            priceSelector = filters.Price,
            yearSelector = filters.Year,
            mileagePriceModel = new MileagePriceModel(),
            carBlockTemplate = CarBlockLayout.Build,
            carBlockParent = Stacks.Column("Offers"),
            BackGroundPic = Sprite.LoadAll("Garages"),
        };

        var results = Stacks.Column("Results",
                search.carFoundNumberBlock, search.noCarFoundNumberBlock, search.carBlockParent)
            .Spaced(16).Padded(new Insets(Sizes.Margin, 0, Sizes.Margin, Sizes.Margin));
        var list = Stacks.Scroll("List", results);
        // One click closes any open list, takes the results back to the top and runs the search,
        // so new offers are not met halfway down the old scroll position.
        var button = Buttons.Primary("SearchButton", textKey: "search_button", icon: "search")
            .OnClick(filters.Country.CloseLists)
            .OnClick(() => list.Get<ScrollView>()!.Offset = 0)
            .OnClick(search.OnClickCreateMetric);

        return Stacks.Column("Market",
                ScreenFrame.Page(filters.Bar(button)),
                new SceneObject("Below", list, filters.Lists).Flexible())
            .Spaced(0).Flexible().With(search.mileagePriceModel).Add(search);
    }

    private static SceneObject NothingFound() => Cards.Card("NothingFound",
        Pictures.Banner("no-adverts"),
        Labels.Title(textKey: "search_nothing").Centred(),
        Labels.Body(textKey: "search_nothing_text").Tinted(Palette.Muted).Centred());
}
