namespace Forecourt.Playtest;

internal sealed class ToolShopPage(HeadlessGame game) : Page(game)
{
    private static readonly string[] Tabs = ["DiagnosticTab", "RepairTab"];

    private readonly TopBarPage topBar = new(game);

    /// <summary>The price of the cheapest tool left on the shelves at the last visit.</summary>
    private int savingFor;

    /// <summary>
    /// From the hub and back: buys the cheapest tools, with all the money that can be spared. Tells whether he bought
    /// any.
    /// </summary>
    public bool BuyTools(int keeping)
    {
        if (topBar.Money - keeping < savingFor)
            return false;

        Press("ToolsButton");
        Arrive(SceneNames.Gadgets);
        var bought = false;
        while (Tabs.MinBy(CheapestOn) is { } tab && (savingFor = CheapestOn(tab)) <= topBar.Money - keeping)
        {
            Press(Offers().MinBy(Number)!);
            bought = true;
        }

        topBar.GoToHub();
        return bought;
    }

    private int CheapestOn(string tab)
    {
        Press(tab);
        Game.Wait(0.6);
        return Offers().Select(Number).DefaultIfEmpty(int.MaxValue).Min();
    }

    private IEnumerable<SceneObject> Offers() =>
        Game.FindAll("BuyToolButton").Concat(Game.FindAll("UpgradeToolButton"));
}
