/*
 * Builds the popup that closes a sale, with the parts for a gain and for a loss in the same frame.
 * Build makes both outcomes through Outcome and gives them to the controller, which shows one set
 * of title, earnings and button and hides the other when the sale is settled. Both continue
 * buttons lead to CloseThisWindos.
 */
namespace Forecourt.Game.Garage;

internal static class CarSoldLayout
{
    public static CarSoldPopupContoreller Build()
    {
        var picture = Pictures.Car("CarPicture");
        var (bonus, count) = (Labels.Strong("Bonus").Tinted(Palette.Action), Labels.Strong("EarlierSales"));
        var sold = new CarSoldPopupContoreller
        {
            CarImage = picture.Car,
            Positive = Outcome("Gain", "sold_gain", Palette.Gain, Buttons.Gain("ContinueButton", textKey: "continue")),
            Negative =
                Outcome("Loss", "sold_loss", Palette.Loss, Buttons.Secondary("ContinueButton", textKey: "continue")),
            FirstCarBonus = Cards.Notice("FirstSale", "trophy", Palette.Action, Cards.Fact("sold_first_bonus", bonus)),
            NumCarsOfThisModel = Cards.Notice("RepeatSale", "car", Palette.Muted, Cards.Fact("sold_before", count)),
            FirstCarBonusValTxt = bonus,
            NumCarsOfThisModelTxt = count,
            ExpToNextLevelTxt = Labels.Body("KarmaNeeded").Centred().OneLine().WithIcons(Inline.Star),
        };

        var stamp = Stacks.Row("Stamp", Labels.Title(textKey: "sold_stamp").Tinted(Palette.Ink))
            .Padded(36, 8).On(Palette.Action, 14)
            .Pinned(Anchor.TopLeft, 36, -60).Set(it => it.Rotation = 9);
        return PopupFrame.Build("CarSoldPopup",
                PopupFrame.Header(sold.Positive.SoldText, sold.Negative.SoldText),
                picture.Holding(stamp),
                sold.Positive.Earned, sold.Negative.Earned,
                sold.FirstCarBonus, sold.NumCarsOfThisModel,
                sold.ExpToNextLevelTxt,
                sold.Positive.ContinueBtn.OnClick(sold.CloseThisWindos),
                sold.Negative.ContinueBtn.OnClick(sold.CloseThisWindos))
            .Add(sold);
    }

    /// <summary>
    /// Returns the earnings label twice over: inside its panel, which SetShown switches on and off,
    /// and by itself, as EarnedTxt, for the text to be written to. The title and the button are the
    /// other two parts that SetShown toggles.
    /// </summary>
    private static CarSoldPopupContoreller.Outcome Outcome(
        string name, string titleKey, Color color, ButtonAdvancedNoAnimator button)
    {
        var earned = Earnings.Label("Earned");
        return new(Labels.Title(name + "Title", titleKey).Tinted(color).Object,
            Cards.Panel(name, earned).Repainted(Palette.Wash(color)), earned, button);
    }
}
