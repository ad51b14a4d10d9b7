/*
 * Builds a pressable row for one way of repair and fills in its figures later. The constructor
 * lays out the icon, title and labels, and Show then stores the price and writes the figures, as
 * often as it is called. The stored price also feeds the condition that greys the price tag.
 */
namespace Forecourt.Game.Garage;

/// <summary>One way of repairing a breakdown: a button that tells its time, its odds and its price.</summary>
public sealed class RepairWayTile : INode
{
    private const string NoFigure = "—";

    private readonly Label priceText = Labels.Strong("Price").OfSize(44).Tinted(Palette.Ink).Centred().OneLine();
    private readonly Label timeText = Labels.Caption("Time").WithIcons(Inline.Clock).OneLine().Wide(160);
    private readonly Label chanceText = Labels.Caption("Chance").Bold().OneLine();
    /// <summary>
    /// Stays 0 until Show is called, which the grey condition treats as no price.
    /// </summary>
    private int price;

    public RepairWayTile(string name, string titleKey, string icon, Color color)
    {
        var figures = Stacks.Row("Figures",
            timeText, Labels.Caption(textKey: "repair_chance").OneLine(), chanceText.Tinted(color)).Spaced(10);
        // The condition reads both sums when it is evaluated, not when the tile is built. At a
        // price of 500 the tag is grey with 499 in hand, and not with 500.
        var tag = Stacks.Overlay("PriceTag", priceText).Padded(12, 0).On(Palette.Action).Sized(230, 96)
            .With(new GreyWhile(() => price <= 0 || G.O.PlayerData.money < price));
        Object = Stacks.Row(name,
                Pictures.Badge(icon, color, 104),
                Stacks.Lines("Lines", Labels.Strong("Title", titleKey).OneLine(), figures).Spaced(6).Flexible(),
                tag)
            .Padded(Sizes.Gap).On(Palette.Raised);
        Button = Object.Pressable(0.97f);
    }

    public SceneObject Object { get; }
    public ButtonAdvancedNoAnimator Button { get; }

    /// <summary>A figure that is not above 0 is unknown.</summary>
    public void Show(int cost, int seconds, int chance)
    {
        price = cost;
        // Only a missing price disables the button. A price beyond the player's money just greys
        // the tag, so a press can still arrive without enough money.
        Button.Enabled = cost > 0;
        if (cost > 0)
            priceText.ShowPrice(cost);
        else
            priceText.Text = NoFigure;
        timeText.Text = seconds > 0 ? $"<sprite=0>{Texts.Timer(seconds)}" : NoFigure;
        chanceText.Text = chance > 0 ? $"{chance}%" : NoFigure;
    }
}
