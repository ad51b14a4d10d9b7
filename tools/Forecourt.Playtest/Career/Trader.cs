namespace Forecourt.Playtest;

/// <summary>
/// Deals in one car at a time, by taps, knowing only what the screen shows. He takes the garage as he finds it, so
/// he can carry on from any save.
/// </summary>
public sealed class Trader(HeadlessGame game, TraderStyle style)
{
    /// <summary>So many moves without a sale mean that the game has left him no way on.</summary>
    private const int MostMovesPerSale = 100;

    private const int CarefulMarkUp = 5;

    /// <summary>Enough for the dearest call, the meeting, every tool and the haggling.</summary>
    private const int EnergyForADeal = 80;

    /// <summary>The careful trader keeps the rest of his money for repairs.</summary>
    private const float MostOfPurseOnACar = 0.85f;

    /// <summary>Of the asking price: what a car must promise, to cover the faults that he has missed.</summary>
    private const float LeastProfit = 0.05f;

    /// <summary>He buys tools with what he has beyond so many times the price of the dearest ordinary advert.</summary>
    private const float WorkingCapital = 1.5f;

    private readonly TopBarPage topBar = new(game);
    private readonly HubPage hub = new(game);
    private readonly MarketPage market = new(game);
    private readonly CallPage call = new(game);
    private readonly InspectionPage inspection = new(game);
    private readonly WorkshopPage workshop = new(game);
    private readonly ListingPage listing = new(game);
    private readonly BuyerPage buyer = new(game);
    private readonly ToolShopPage toolShop = new(game);
    private int dearestAdvert;

    public Ledger Ledger { get; } = new();

    private bool IsCareful => style == TraderStyle.Careful;

    /// <summary>Plays from the hub until one more car is sold, and ends on the hub.</summary>
    public void SellACar()
    {
        var sales = Ledger.Sales;
        hub.ClearPopups();
        for (var move = 0; Ledger.Sales == sales; move++)
        {
            if (move == MostMovesPerSale)
                throw new PlaytestException($"No sale in {MostMovesPerSale} moves.\n{game.Tree()}");
            Move();
            hub.ClearPopups();
        }

        Ledger.NoteLevel();
        if (IsCareful && dearestAdvert > 0 && toolShop.BuyTools(keeping: (int)(WorkingCapital * dearestAdvert)))
            Ledger.NoteToolBought();
    }

    private void Move()
    {
        if (hub.IsBuyerCalling)
            MeetBuyer();
        else if (hub.IsOnSale)
            hub.WaitForBuyer();
        else if (!hub.HasCar)
            GoShopping();
        else if (hub.TryOpenListing())
            listing.PutOnSale(IsCareful ? CarefulMarkUp : 0);
        else
            workshop.RepairEverything();
    }

    private void GoShopping()
    {
        while (topBar.Energy < EnergyForADeal)
            hub.TakeFreeEnergy();

        hub.FindCar();
        var adverts = market.Adverts();
        dearestAdvert = adverts.Where(advert => !advert.IsCollectible).Max(advert => advert.Price);
        if (Choose(adverts) is not { } chosen)
        {
            topBar.WatchVideoForMoney();
        }
        else if (Meet(chosen) && (!IsCareful || IsWorthBuying()))
        {
            inspection.Buy();
            return;
        }

        topBar.GoToHub();
    }

    private Advert? Choose(List<Advert> adverts)
    {
        var money = topBar.Money;
        return IsCareful
            ? adverts.Where(advert => advert.Price <= MostOfPurseOnACar * money).MaxBy(advert => advert.Profit)
            : adverts.Find(advert => advert.Price <= money);
    }

    private bool Meet(Advert advert)
    {
        market.Call(advert);
        if (IsCareful)
            call.AskEverything();
        return call.TryMeetSeller();
    }

    private bool IsWorthBuying()
    {
        inspection.Examine();
        inspection.Haggle();
        return inspection.ExpectedProfit >= LeastProfit * inspection.Price;
    }

    private void MeetBuyer()
    {
        if (buyer.ShowCar() is not { } income)
        {
            Ledger.NoteRefusal();
            return;
        }

        Ledger.NoteSale(income);
        buyer.Sell();
    }
}
