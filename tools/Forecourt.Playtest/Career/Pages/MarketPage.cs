/*
 * Reads the adverts on the market screen into records and calls the seller of a chosen one.
 */
namespace Forecourt.Playtest;

internal sealed record Advert(SceneObject Card, int Price, int Profit, bool IsCollectible);

internal sealed class MarketPage(HeadlessGame game) : Page(game)
{
    /// <summary>
    /// A card without a Profit label must show a Loss label, or reading it fails.
    /// </summary>
    public List<Advert> Adverts() => ItemsOf("Offers").ConvertAll(card => new Advert(
        card,
        Number(Under(card, "Price")!),
        Number(Under(card, "Profit") ?? Under(card, "Loss")!),
        Under(card, "Collectible") is not null));

    public void Call(Advert advert) => Press($"{advert.Card.Name}/Deal/CallButton");
}
