/*
 * Lays out the level-up popup and the career screen's two level cards. Perks makes a fresh set of
 * labels, Table sets five of them out as rows, and the caller places the portrait and level name
 * itself. The controllers added to the nodes, LevelUpPopupController and CurrentAndNextLevel,
 * write the values in when they start. NextCard yields a notice in place of a card once IsAtTop
 * holds.
 */
namespace Forecourt.Game.Garage;

internal static class LevelLayout
{
    /// <summary>
    /// Asks anew at each use, since the player's level can change between two builds.
    /// </summary>
    private static bool IsAtTop => PlayerDataGenerator.GetCarmaForNextLevel() == PlayerDataGenerator.NoNextLevel;

    public static LevelUpPopupController LevelUpPopup()
    {
        var popup = new LevelUpPopupController { Perks = Perks(portrait: 300) };
        var rays = Pictures.Banner("level-up").Holding(popup.Perks.playerPicImage.Pinned(Anchor.Centre));
        return PopupFrame.Build("LevelUpPopup",
                PopupFrame.Header(IsAtTop ? "level_top" : "level_up"),
                rays,
                popup.Perks.playerLevelText.OfSize(64).Tinted(Palette.Action).Centred(),
                Cards.Panel("Perks", Table(popup.Perks)),
                Buttons.Primary("ContinueButton", textKey: "continue").OnClick(popup.OnClose))
            .Add(popup);
    }

    public static CurrentAndNextLevel CurrentCard() => Card("CurrentLevel", isNext: false);

    /// <summary>At the top there is no next level, and a word of praise stands in its place.</summary>
    public static INode NextCard() => IsAtTop
        ? Cards.Notice("NoNextLevel", "trophy", Palette.Action, Labels.Body(textKey: "level_none_next")).Entering()
        : Card("NextLevel", isNext: true);

    private static CurrentAndNextLevel Card(string name, bool isNext)
    {
        // With isNextLevelBlock set, the controller shows the player's level plus one: at level 4
        // the next card tells of level 5.
        var card = new CurrentAndNextLevel
        {
            Perks = Perks(portrait: 132),
            expToNextLevelText = Labels.Strong("KarmaNeeded").Tinted(Palette.Karma),
            isNextLevelBlock = isNext,
        };
        var karma = Stacks.Row("Karma", Pictures.Icon("star", 44), card.expToNextLevelText).Spaced(8);
        // The karma stat is built for both cards but switched off on the current one, whose
        // controller still writes the figure to its label.
        var heading = Stacks.Row("Heading",
            card.Perks.playerPicImage,
            Cards.Stat(isNext ? "level_next" : "level_current", card.Perks.playerLevelText).Flexible(),
            Cards.Stat("level_karma_needed", karma, Align.End).Set(it => it.SetActive(isNext)));
        return Stacks.Column(name, heading, Stacks.Divider(), Table(card.Perks)).Spaced(18).Padded(Sizes.CardPadding)
            .OnCard(isNext ? Palette.Karma : null).Entering().Add(card);
    }

    /// <summary>
    /// Called once per popup or card, so that their labels are not shared; the portrait size is
    /// what differs between them, 300 in the popup and 132 on the cards.
    /// </summary>
    private static LevelPerks Perks(float portrait) => new()
    {
        playerLevelText = Labels.Title("LevelName").OneLine(),
        playerPicImage = Pictures.Portrait("Avatar", portrait),
        maxCarPriceText = Labels.Strong("PriceLimit").Tinted(Palette.Action),
        maxCarYearText = Labels.Strong("YearLimit").Tinted(Palette.Action),
        repairSpeedText = Labels.Strong("RepairSpeed").Tinted(Palette.Gain),
        repairSuccess = Labels.Strong("RepairLuck").Tinted(Palette.Gain),
        repairPriceText = Labels.Strong("RepairDiscount").Tinted(Palette.Gain),
    };

    private static SceneObject Table(LevelPerks perks) => Stacks.Column("Table",
        Perk("tag", "perk_price", perks.maxCarPriceText),
        Perk("calendar", "perk_year", perks.maxCarYearText),
        Perk("fast-forward", "perk_speed", perks.repairSpeedText),
        Perk("dice", "perk_luck", perks.repairSuccess),
        Perk("percent", "perk_discount", perks.repairPriceText)).Spaced(6);

    private static SceneObject Perk(string icon, string captionKey, Label value) =>
        Stacks.Row("Perk", Pictures.Icon(icon, 40, Palette.Muted), Cards.Fact(captionKey, value).Flexible()).Spaced(16);
}
