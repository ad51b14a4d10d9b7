/*
 * Works the hub, where Trader reads the state of his car to choose his next move and returns after
 * each one.
 */
namespace Forecourt.Playtest;

internal sealed class HubPage(HeadlessGame game) : Page(game)
{
    public bool HasCar => Game.IsShown("Actions");
    public bool IsOnSale => Game.IsShown("TakeOffSaleButton");
    public bool IsBuyerCalling => Game.IsShown("AnswerButton");

    /// <summary>Closes adverts, reports, level-ups and the request for a rating.</summary>
    public void ClearPopups()
    {
        Arrive(SceneNames.Profile);
        // Closing one popup can reveal another, so the check repeats until no close button is
        // shown.
        while (Game.IsShown("CloseButton"))
        {
            Press("CloseButton");
            Arrive(SceneNames.Profile);
        }
    }

    public void TakeFreeEnergy()
    {
        if (Under(Game.Find("FreeEnergyButton"), "Timer") is { } timer)
            SkipCountdown(timer);
        Game.WaitUntil(() => Game.IsShown("Ready/Take"));
        Press("FreeEnergyButton");
    }

    public void FindCar()
    {
        Press("FindCarButton");
        Arrive(SceneNames.CarSearch);
    }

    /// <summary>False when the car needs work, and then the workshop opens instead.</summary>
    public bool TryOpenListing()
    {
        // SellButton leads to a second choice, while OpenRepairsButton goes straight to the
        // workshop. On success PutOnSaleButton is left untapped, because ListingPage presses it
        // after setting the mark-up.
        var step = Await("SellButton", "OpenRepairsButton");
        if (step == "SellButton")
        {
            Press(step);
            step = Await("PutOnSaleButton", "GoRepairButton");
        }

        if (step == "PutOnSaleButton")
            return true;
        Press(step);
        Arrive(SceneNames.Repair);
        return false;
    }

    public void WaitForBuyer()
    {
        // A timer of 05:30 moves the clock by 331 seconds, one past its end.
        SkipCountdown(Game.Find("WaitTimer"));
        Await("AnswerButton");
    }
}
