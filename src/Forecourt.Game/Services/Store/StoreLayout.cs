/*
 * Builds the store popup with two cards, one granting money and one energy, each for a video. The
 * StoreItem behind a card holds the type and amount, and Item draws the card from it.
 */
namespace Forecourt.Game.Services;

internal static class StoreLayout
{
    /// <summary>
    /// What one video grants. The same number is shown on the card and credited, so the two cannot
    /// drift apart.
    /// </summary>
    private const int Money = 300;
    private const int Energy = 50;

    public static StorePopupController Build()
    {
        // Made before the items, as each of them needs the popup in order to hide it after a
        // purchase.
        var popup = new StorePopupController();
        var money = new StoreItem
        {
            purchaseType = StoreItem.StoreItemTypes.Money,
            nominal = Money,
            parentWindow = popup,
        };
        var energy = new StoreItem
        {
            purchaseType = StoreItem.StoreItemTypes.Energy,
            nominal = Energy,
            parentWindow = popup,
        };

        return PopupFrame.Build("StorePopup",
                PopupFrame.Header("store_title"),
                Labels.Body(textKey: "store_text").Tinted(Palette.Muted),
                Stacks.Halves("Items",
                    Item(money, "store_money", "Store/cash", Palette.Action, Inline.Coin),
                    Item(energy, "store_energy", "Store/coffee", Palette.Energy, Inline.Bolt)))
            .Add(popup);
    }

    /// <summary>
    /// The item's type also names the objects, giving "MoneyItem" and "WatchMoneyButton". At speed
    /// 2 the picture takes about 3.1 seconds for one swell and return.
    /// </summary>
    private static SceneObject Item(StoreItem item, string nameKey, string picture, Color color, InlineIcon icon) =>
        Cards.Panel($"{item.purchaseType}Item",
                Pictures.Picture("Picture", picture).Sized(300).With(new StoreIconScale { speed = 2 }),
                Labels.Caption(textKey: nameKey).Centred().OneLine(),
                Labels.Figure().WithIcons(icon).Saying($"<sprite=0>{Texts.Signed(item.nominal)}").Tinted(color).Centred(),
                Buttons.Primary($"Watch{item.purchaseType}Button", textKey: "watch_video", icon: "play")
                    .OnClick(item.OnFreeEnergyClick))
            .With(item);
}
