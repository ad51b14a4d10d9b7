/*
 * Sets the mark-up before confirming, and needs a Percent button for that figure.
 */
namespace Forecourt.Playtest;

internal sealed class ListingPage(HeadlessGame game) : Page(game)
{
    public void PutOnSale(int markUp)
    {
        Press("MarkUpButton");
        Press($"Percent{markUp}");
        Press("PutOnSaleButton");
    }
}
