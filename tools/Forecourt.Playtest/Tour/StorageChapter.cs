/*
 * Buys a car while saving fails; the failure starts only after the scene has loaded, so that
 * arranging the candidate still succeeds.
 */
namespace Forecourt.Playtest;

/// <summary>A purchase that the full disk refuses.</summary>
internal sealed class StorageChapter : Chapter
{
    public override void Play(HeadlessGame game, Tour tour)
    {
        Arrange.Money(50000);
        Arrange.Candidate();
        game.LoadScene(SceneNames.CarBuy);
        game.Wait(1.2);

        SaveFailure.Start("INSERT ON MetricPlayerCars");
        game.Tap("BuyButton");
        tour.Shot("disk-full");
    }
}
