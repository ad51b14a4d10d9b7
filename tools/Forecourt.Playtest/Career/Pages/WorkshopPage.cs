namespace Forecourt.Playtest;

internal sealed class WorkshopPage(HeadlessGame game) : Page(game)
{
    private const string GoodService = "Btn_Repair2";

    /// <summary>By hand, at the good service and at the cheap one, in the order of preference.</summary>
    private static readonly string[] Ways = ["Btn_Repair1", GoodService, "Btn_Repair3"];

    private readonly TopBarPage topBar = new(game);

    /// <summary>Repairs every known fault, or as many as the money allows, and returns to the hub.</summary>
    public void RepairEverything()
    {
        foreach (var part in OpenParts())
        {
            Press(BlockOf(part));
            if (!TryRepairPart())
            {
                Press("CloseButton");
                topBar.WatchVideoForMoney();
                break;
            }
        }

        topBar.GoToHub();
    }

    /// <summary>The popup closes by itself after the part's last fault.</summary>
    private bool TryRepairPart()
    {
        for (Game.Wait(0.5); Game.IsShown("RepairPopupNew"); Game.Wait(0.5))
        {
            if (Game.IsShown("Breakdowns"))
                OpenFirstFault();
            else if (!Game.IsShown(GoodService))
                Press(Await("ContinueBtn", "BackButton"));
            else if (Array.Find(Ways, IsAffordable) is { } way)
                Press(way);
            else
                return false;
        }

        return true;
    }

    private void OpenFirstFault()
    {
        var row = ItemsOf("Breakdowns")[0];
        if (Under(row, "Timer") is { } timer)
            SkipCountdown(timer);
        Press(row.Name);
    }

    private bool IsAffordable(string way) => Game.IsShown(way) && Number($"{way}/PriceTag") <= topBar.Money;
}
