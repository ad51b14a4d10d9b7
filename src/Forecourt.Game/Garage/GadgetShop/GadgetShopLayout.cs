/*
 * Builds the hub's block of owned tools and the shop with its two tabs and cards. In both, the
 * controller is made first, its containers are placed in the layout, and it is then attached to
 * the result. Card is passed to the shop as a factory, and each card it makes has its own labels,
 * buttons and controller, joined through Priced.
 */
namespace Forecourt.Game.Garage;

internal static class GadgetShopLayout
{
    private static readonly int[] StartSkills = [1, 2, 3, 6];

    /// <summary>The hub's block of the player's own tools, which leads to the shop.</summary>
    public static PlayerMainSkills OwnedTools()
    {
        // SkillBlock is a factory, so the controller can make as many cards as it needs, while the
        // two grids are the single places they go to.
        var tools = new PlayerMainSkills
        {
            SkillBlock = () => SkillCardLayout.Build(width: 140),
            DiagnostikSkillsLocation = Stacks.Grid("DiagnosticTools", 6),
            RepaerSkillsLocation = Stacks.Grid("RepairTools", 6),
            startSkillIDs = StartSkills,
        };
        // The whole card is the button that leads to the shop. Add comes last because its return
        // value, the controller, is the method's result.
        return Cards.Card("OwnedTools",
                Stacks.Row("Heading",
                    Labels.Strong(textKey: "my_tools").Flexible(), Pictures.Icon("chevron-right", 44, Palette.Muted)),
                Labels.Caption(textKey: "diagnostics"), tools.DiagnostikSkillsLocation,
                Labels.Caption(textKey: "repair"), tools.RepaerSkillsLocation)
            .Spaced(Sizes.SmallGap).Pressable(0.99f).OnClick(PlayerMainSkills.GoToGadgetScene).Object.Add(tools);
    }

    public static GadgetTabsController Build()
    {
        // Created before the tabs because their click handlers are methods of this object.
        var shop = new GadgetTabsController
        {
            regularBlock = Card,
            gadgetsTabRepairContent = Stacks.Column("RepairShelf"),
            gadgetsTabDiagnosticContent = Stacks.Column("DiagnosticShelf"),
        };
        var repair = Tab("RepairTab", "repair", 0).OnClick(shop.RepairTapIsActive);
        var diagnostics = Tab("DiagnosticTab", "diagnostics", 0.5f).OnClick(shop.DiagnosticTapIsActive).Hidden();
        // SimpleTabs gets the same two objects that are placed here, along with the sprites and
        // the idle colour it needs to tell the active tab from the other.
        var tabs = new SceneObject("Tabs", repair, diagnostics).High(Sizes.ButtonHeight).With(new SimpleTabs
        {
            tab1 = repair.Object,
            tab2 = diagnostics.Object,
            spriteActive = Sprite.Require("Ui/tab-active"),
            spriteNotActive = Sprite.Require("Ui/tab-idle"),
            colorNotActive = Palette.Muted,
        });
        return Stacks.Column("Shop", tabs, shop.gadgetsTabRepairContent, shop.gadgetsTabDiagnosticContent).Add(shop);
    }

    private static ButtonAdvancedNoAnimator Tab(string name, string textKey, float left)
    {
        // Both tabs carry the same four icons, two in the action colour and then two muted. Sprite
        // tags pick an icon by its number from 0, so the order here matters to any text that uses
        // them.
        var caption = Labels.Strong("Caption").Saying(" " + Texts.Get(textKey)).Centred().OneLine().WithIcons(
            Inline.Icon("wrench", Palette.Action), Inline.Icon("scanner", Palette.Action),
            Inline.Icon("scanner", Palette.Muted), Inline.Icon("wrench", Palette.Muted));
        var tab = Pictures.Picture(name, fit: ImageFit.Sliced);
        // The border is a little wider than the corner radius, so the rounded corners stay outside
        // the part of the sprite that stretches.
        tab.SliceBorder = Sizes.ButtonRadius + 2;
        // The value of left is where the tab starts, and each takes half the width. At 0 the
        // insets are 0 and 8; at 0.5 they are 8 and 0. Each tab thus gives up 8 on its inner side,
        // which leaves a gap of 16 between them.
        return tab.Holding(caption)
            .Spanning(new(left, 0), new(left + 0.5f, 1), new Insets(left * 16, 0, 8 - left * 16, 0)).Pressable(0.97f);
    }

    private static GadgetBlockController Card()
    {
        // Each button needs a price label of its own. The card holds both and writes to the one
        // that belongs to the button on show.
        var (buyPrice, raisePrice) = (Buttons.Price(Palette.Ink), Buttons.Price(Palette.Ink));
        var buy = Buttons.Primary("BuyToolButton", textKey: "buy").Holding(buyPrice);
        var raise = Buttons.Gain("UpgradeToolButton", textKey: "upgrade").Holding(raisePrice);
        // The card must exist before Priced is called below, since both buttons read its price and
        // call its purchase method.
        var card = new GadgetBlockController
        {
            gadgetNameText = Labels.Strong("Name").OfSize(44).OneLine(),
            gadgetLevelText = Labels.Strong("Level"),
            gadgetDescriptionText = Labels.Caption("Description"),
            gadgetEffectText = Labels.Caption("Effect").OneLine(),
            skillBlockController = SkillCardLayout.Build(width: 168),
            BuyBtn = buy.Object,
            LevelUpBtn = raise.Object,
            BuyPriceText = buyPrice,
            UpdatePriceText = raisePrice,
        };

        var level = Stacks.Row("LevelLine", Labels.Caption(textKey: "level"), card.gadgetLevelText)
            .Spaced(Sizes.SmallGap);
        var about = Stacks.Column("About", card.gadgetNameText, card.gadgetDescriptionText).Spaced(6);
        // Both buttons are laid out in the bottom row, and ActionButtonsController shows at most
        // one of them.
        return Cards.Card("Tool",
                Stacks.Row("Top", card.skillBlockController, about.Flexible()).AlignedAcross(Align.Start),
                card.gadgetEffectText,
                Stacks.Row("Bottom", level.Flexible(),
                    Priced(buy, card).Wide(480), Priced(raise, card).Wide(480)))
            .Spaced(16).Entering().Add(card);
    }

    /// <summary>
    /// The price is passed as a function, so the button reads the current UpgradePrice after each
    /// purchase and not the value at build time. Both buttons share BuySimpleUpgrade, which tells a
    /// first purchase from an upgrade by the card's own state.
    /// </summary>
    private static ButtonAdvancedNoAnimator Priced(ButtonAdvancedNoAnimator button, GadgetBlockController card) =>
        button.UnusableWithoutMoney(() => card.UpgradePrice).OnClick(card.BuySimpleUpgrade);
}
