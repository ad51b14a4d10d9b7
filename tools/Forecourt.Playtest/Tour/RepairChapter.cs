/*
 * Takes one owned car through the workshop in a single visit: a repair by hand, two timed repairs
 * with opposite results, the service check, a payment that falls short, and scrapping. The steps
 * build on each other, as each tap needs the screen that the one before it left open.
 */
namespace Forecourt.Playtest;

/// <summary>The workshop: every way of repairing, both results, the service check and scrapping.</summary>
internal sealed class RepairChapter : Chapter
{
    public override void Play(HeadlessGame game, Tour tour)
    {
        Arrange.Level(6);
        Arrange.Money(9000);
        // Fault 98 is on the car but not among the found ones.
        Arrange.OwnedCar("15,14,22,7,20,49,98", found: "15,14,22,7,20,49", Arrange.ModelFrom(4000));
        game.LoadScene(SceneNames.Repair);
        tour.Shot("workshop");

        game.Tap("EngineBlock");
        tour.Shot("list");
        game.Tap("Weakness_14");
        tour.Shot("tool-missing");
        game.Tap("BuyToolButton");
        tour.Shot("ways");
        game.Tap("Btn_Repair1");
        game.Skip(25);
        tour.Shot("by-hand", settle: 2.5);
        game.Tap("UpgradeToolButton");
        game.Skip(100);
        tour.Shot("by-hand-over", settle: 2.5);
        game.Tap("BackButton");

        // Both repairs are started before either result is opened. Tapping a weakness again later
        // shows its result.
        game.Tap("Weakness_22");
        game.Tap("Btn_Repair2");
        game.Tap("Weakness_20");
        game.Tap("Btn_Repair3");
        tour.Shot("running");
        game.Tap("Weakness_22");
        tour.Shot("success");
        game.Tap("ContinueBtn");
        // Set just before the tap that opens the result, so that this repair fails.
        game.Random.Land(1);
        game.Tap("Weakness_20");
        tour.Shot("failure");
        game.Tap("CloseButton");

        game.Tap("ServiceCheckButton");
        tour.Shot("service-check", settle: 8);
        game.Tap("CloseButton");
        // Lowered only now, since the tool and the repairs above had to be paid for.
        Arrange.Money(20);
        game.Tap("DocumentsBlock");
        tour.Shot("short-of-money");
        game.Tap("CloseButton");

        game.Tap("ScrapButton");
        game.SitThroughAdvert();
        tour.Shot("scrap");
    }
}
