/*
 * Assembles an offer's card and returns the CarBlock that fills it. Build creates the labels,
 * chips and button first, because each is both a property of the card and a node in the tree. The
 * facts are laid over the photo, with the texts and the call button below it. The car's own data
 * arrive later, through CarBlock.Init.
 */
namespace Forecourt.Game.Market;

internal static class CarBlockLayout
{
    private const float Inset = 20;

    public static CarBlock Build()
    {
        var photo = Pictures.Car("Photo");
        var (year, mileage) = (Labels.Caption("Year"), Labels.Caption("Mileage"));
        var (profit, loss) = (Labels.Body("Profit"), Labels.Body("Loss"));
        var call = Buttons.Primary("CallButton", textKey: "search_call", icon: "phone");
        var card = new CarBlock
        {
            nameText = Labels.Caption("Name").OneLine(),
            mileageText = mileage,
            yearText = year,
            priceText = Labels.Figure("Price").OfSize(62),
            profitText = profit,
            lossText = loss,
            callPriceText = Buttons.Value("CallPrice", Palette.Ink),
            carImage = photo.Car,
            garageImage = photo.Backdrop,
            profitBlock = Cards.Chip("ProfitBlock", profit, Palette.Gain),
            lossBlock = Cards.Chip("LossBlock", loss, Palette.Loss),
            rareBlock = Cards.Chip("Collectible", Labels.Caption(textKey: "search_collectible"), Palette.Action),
            callButton = call,
            rareEffects = [Gilding(EffectKind.Highlight), Gilding(EffectKind.Edge)],
        };

        // The unit is a label of its own, so Init can rewrite the mileage figure without touching
        // it.
        var kilometres = Labels.Caption("Unit", "km").Bold().Tinted(Palette.Text);
        // The spacer takes up the free width and pushes the collectible chip to the far end.
        photo.Holding(
            Stacks.Row("Facts",
                    Cards.Chip("YearBlock", year),
                    Cards.Chip("MileageBlock", mileage).Holding(kilometres),
                    Stacks.Spacer(),
                    card.rareBlock)
                .Spaced(Sizes.SmallGap).Docked(Anchor.Top, Inset, -Inset));
        call.Holding(EnergyCost.Build(card.callPriceText)).OnClick(card.OnCallButtonClick);

        // Both chips share the row because Init activates only one of them, so either appears
        // beside the price.
        var prices = Stacks.Row("Prices", card.priceText, card.profitBlock, card.lossBlock).Spaced(16);
        var deal = Stacks.Row("Deal", Stacks.Lines("Advert", card.nameText, prices).Flexible(), call)
            .Padded(new Insets(Sizes.SmallGap, 0, 0, 0));
        var block = Stacks.Column("CarBlock", photo, deal).Spaced(16).Padded(Inset).OnCard().Entering();
        // The effects go on the outer block, not on the photo, so they frame the whole card;
        // CarBlock.Init switches them through the card's own list.
        foreach (var effect in card.rareEffects)
            block.Add(effect);
        // Adding the card last makes the call return the CarBlock itself, already attached to its
        // block.
        return block.With(new Helper { stageToShowMe = TutorialScreen.Search, callOwnerButton = call }).Add(card);
    }

    private static UiEffect Gilding(EffectKind kind) => new(kind) { Color = Palette.Action, Radius = Sizes.CardRadius };
}
