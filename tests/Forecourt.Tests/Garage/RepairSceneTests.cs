/*
 * Drives the repair scene through its buttons, with the car and purse set up by Enter. One test
 * pays for a service check that reveals a hidden breakdown; the other follows the advert that
 * stands before scrapping.
 */
namespace Forecourt.Tests.Garage;

public sealed class RepairSceneTests : WorkshopTest
{
    [Fact]
    public void AServiceCheckIsPaidOnceAndBringsAGreyBlockBackToLife()
    {
        Enter(found: [], hidden: OilLeak);
        Assert.False(Game.CanTap("EngineBlock"));

        Game.Random.Always = 0;
        // Both taps land in one frame, and Spent must still equal a single tenth of the base
        // price.
        Game.DoubleTap("ServiceCheckButton", framesApart: 0);
        Game.WaitUntil(() => Game.CanTap("ContinueButton"));
        Game.Tap("ContinueButton");
        Game.Tap("EngineBlock");

        var price = CarDataGenerator.GetCarBasePrice(Car.id, isMyCar: true) / 10;
        Assert.Equal((price, $"-{price}$"), (Spent, Game.TextOf("Invested")));
        Assert.Equal(OilLeak, Popup.currentWeaknessId);
    }

    [Fact]
    public void ScrappingIsOfferedOnlyAfterAWholeVideo()
    {
        Enter(found: [OilLeak]);

        Game.Tap("ScrapButton");
        Game.Tap("CloseAdvertButton");
        Game.Wait(1);
        Assert.Null(Game.Popup);

        Game.Tap("ScrapButton");
        Game.SitThroughAdvert();
        Assert.Equal(Car.id, Assert.IsType<CarDisposalPopupController>(Game.Popup).CarId);
    }
}
