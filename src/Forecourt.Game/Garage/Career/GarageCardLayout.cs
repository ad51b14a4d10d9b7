/*
 * Builds the garage card for the shop or the career screen: a picture with the quality, karma and
 * lifts pinned over it, and the garage's name beneath. The labels and images belong to a
 * GarageBlockController, added to the finished column, which fills them in.
 */
namespace Forecourt.Game.Garage;

internal static class GarageCardLayout
{
    /// <summary>
    /// The position is the quality number and also the sprite index used in the controller's text,
    /// so the order must match the bands of QualityColor, 0 to 8.
    /// </summary>
    private static readonly string[] QualityIcons =
        ["warning", "warning", "wrench", "wrench", "wrench", "shield", "shield", "trophy", "trophy"];

    /// <summary>On the career screen the garage's name is dark, so the card is light there.</summary>
    public static GarageBlockController Build(bool inShop)
    {
        // Takes the largest capacity of any level, so lifts not yet earned can be shown in grey.
        // An empty Levels table would make Max throw.
        var lifts = G.O.Dictionary.GetTableData<Levels>().Max(level => level.capacity);
        var card = new GarageBlockController
        {
            isGadgetScene = inShop,
            lift = [.. Enumerable.Range(1, lifts).Select(Lift)],
            garageImage = Pictures.Picture("Garage", fit: ImageFit.Cover).High(inShop ? 240 : 290),
            garageNameText = Labels.Strong("GarageName").OfSize(44).OneLine()
                .Tinted(inShop ? Palette.Text : Palette.Ink).Flexible(),
            garageQualityText = Labels.Caption("Quality")
                .WithIcons([.. QualityIcons.Select((icon, quality) =>
                    Inline.Icon(icon, Color.Hex(GarageBlockController.QualityColor(quality))))]),
            KarmaForNextLevelTxt = Labels.Caption("KarmaNeeded").WithIcons(Inline.Star),
        };
        card.garageImage.CornerRadius = Sizes.ButtonRadius;
        card.garageImage.Holding(
            Cards.Chip("QualityChip", card.garageQualityText).Pinned(Anchor.TopLeft, 20, -20),
            Cards.Chip("KarmaChip", card.KarmaForNextLevelTxt).Pinned(Anchor.TopRight, -20, -20),
            Stacks.Row("Lifts", card.lift).Spaced(10).Padded(20, 10).On(Palette.Night.WithAlpha(0.78f))
                .Pinned(Anchor.BottomLeft, 20, 20));

        var column = Stacks.Column("GarageCard", card.garageImage, Stacks.Row("Name", card.garageNameText).Padded(8, 0))
            .Spaced(16).Padded(20);
        return (inShop ? column.OnCard() : column.On(Palette.Paper, Sizes.CardRadius)).Entering().Add(card);
    }

    private static Image Lift(int number) =>
        Pictures.Picture($"Lift{number}", "Ui/lift").Sized(72).With(new UiEffect(EffectKind.Grey));
}
