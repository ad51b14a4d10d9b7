/*
 * Lays out the offer of a missing tool, the odds of tool and garage, and the offer of the next
 * tool. Each public method creates a controller together with its labels, places those same labels
 * in a block, attaches the controller to it and returns the controller. The names, prices and odds
 * are written later, when the controller's own Create method is called.
 */
namespace Forecourt.Game.Garage;

/// <summary>The three blocks about tools in the repair popup.</summary>
internal static class ToolBlocksLayout
{
    /// <summary>
    /// Shared by the skill card and the garage picture, so both halves have pictures of one width;
    /// the garage picture comes out at 124 by 160.
    /// </summary>
    private const float CardWidth = 124;

    public static NeedGadgetController MissingTool()
    {
        var offer = new NeedGadgetController
        {
            gadgetNameText = Labels.Strong("ToolName").UpToLines(2),
            gadgetPriceText = Buttons.Price(Palette.Action),
            skillBlockController = SkillCardLayout.Build(width: 164),
            BuyButton = Buttons.Secondary("BuyToolButton", textKey: "buy", icon: "toolbox"),
        };
        // The button is finished here because its price label, handler and price all belong to the
        // controller, which must exist first. The price is read through a function, as totalPrice
        // is 0 until CreateGadget runs.
        offer.BuyButton.Holding(offer.gadgetPriceText).OnClick(offer.UpgradeButtonPushed)
            .UnusableWithoutMoney(() => offer.totalPrice);
        var lines = Stacks.Column("Lines", offer.gadgetNameText, offer.BuyButton).Flexible();
        // Add gives back the component it is passed, so the method returns the controller and not
        // the panel; the panel is reached through the controller's Object.
        return Cards.Panel("NeedGadget", Stacks.Row("Offer", offer.skillBlockController, lines)).Add(offer);
    }

    public static GadgetAndGarageController ToolAndGarage()
    {
        var odds = new GadgetAndGarageController
        {
            GadgetBlockText = Labels.Caption("ToolName"),
            GadgetProbabilityVal = Labels.Title("ToolChance"),
            GarageProbabilityVal = Labels.Title("GarageChance"),
            skillBlockController = SkillCardLayout.Build(width: CardWidth),
            garageImage = Pictures.Picture("Garage", fit: ImageFit.Cover).Sized(CardWidth, CardWidth + 36),
            garageNameText = Labels.Caption("GarageName"),
        };
        // Reached through the controller, since the picture is created inside the initializer and
        // has no local of its own.
        odds.garageImage.CornerRadius = 24;
        // The controller sits on the object that holds both halves, so switching its Object on or
        // off takes the tool and the garage together.
        return Stacks.Halves("GadgetAndGarage",
                Share("ToolShare", odds.skillBlockController, odds.GadgetProbabilityVal, odds.GadgetBlockText),
                Share("GarageShare", odds.garageImage, odds.GarageProbabilityVal, odds.garageNameText))
            .Spaced(16).Add(odds);
    }

    public static GadgetUpgradeBlockController NextTool()
    {
        var offer = new GadgetUpgradeBlockController
        {
            RepairChanceText = Labels.Strong("NextChance"),
            RepairSpeedText = Labels.Strong("NextTime"),
            RepairEnergyText = Labels.Strong("NextEnergy"),
            GadgetBlockText = Labels.Strong("NextToolName").OneLine(),
            gadgetPriceText = Buttons.Price(Palette.Action),
            skillBlockController = SkillCardLayout.Build(width: 164),
        };
        // These are the labels that TableGenerator writes the current and next values into, except
        // the first, which takes the next tool's name.
        var table = Stacks.Lines("Comparison",
            offer.GadgetBlockText,
            Cards.Fact("repair_chance", offer.RepairChanceText),
            Cards.Fact("repair_time", offer.RepairSpeedText),
            Cards.Fact("repair_energy", offer.RepairEnergyText));
        // Held in a local, since the controller has no property for this button and never enables
        // or disables it. The function reads fixPrice afresh, so the money condition follows the
        // new price after each upgrade.
        var upgrade = Buttons.Secondary("UpgradeToolButton", textKey: "repair_upgrade_tool", icon: "arrow-up")
            .Holding(offer.gadgetPriceText)
            .UnusableWithoutMoney(() => offer.fixPrice);
        // The button is part of the panel that carries the controller, so it disappears with the
        // offer when there is no next level.
        return Cards.Panel("GadgetUpgradeBlock",
                Stacks.Row("Offer", offer.skillBlockController, table.Flexible()),
                upgrade.OnClick(offer.UpgradeButtonPushed))
            .Spaced(20).Add(offer);
    }

    /// <summary>
    /// Gives both halves the same form: the picture beside a tinted percentage, with the name of
    /// its source below in at most two lines.
    /// </summary>
    private static SceneObject Share(string name, INode picture, Label percent, Label source) =>
        Stacks.Row(name, picture, Stacks.Lines("Lines", percent.Tinted(Palette.Action), source.UpToLines(2)).Flexible())
            .Spaced(18).Padded(16).On(Palette.Raised);
}
