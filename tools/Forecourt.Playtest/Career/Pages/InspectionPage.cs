/*
 * Examines, haggles over and buys the car on offer. Trader reads ExpectedProfit and Price after
 * haggling, so they reflect the seller's answer.
 */
namespace Forecourt.Playtest;

internal sealed class InspectionPage(HeadlessGame game) : Page(game)
{
    private const int Discount = 10;

    public int Price => Number("Price");
    /// <summary>
    /// Only one of the two labels is expected on screen, and a minus sign in its text makes the
    /// figure negative.
    /// </summary>
    public int ExpectedProfit => Number(Game.IsShown("Profit") ? "Profit" : "Loss");

    public void Examine()
    {
        foreach (var part in OpenParts())
        {
            Press(BlockOf(part));
            if (part == PartType.Documents)
                new PapersPage(Game).CheckEverything();
            else
                new DiagnosisPage(Game).UseEveryTool();
        }
    }

    /// <summary>Asks once, and takes whatever answer he gets.</summary>
    public void Haggle()
    {
        Press("DiscountButton");
        Press($"Percent{Discount}");
        Press("HaggleButton");
        Press("CloseButton");
    }

    public void Buy() => Press("BuyButton");
}
