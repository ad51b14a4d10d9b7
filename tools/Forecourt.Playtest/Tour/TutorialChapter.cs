/*
 * Delegates play to a Novice, handing it the tour only as a callback.
 */
namespace Forecourt.Playtest;

internal sealed class TutorialChapter : Chapter
{
    public override bool WithTutorial => true;

    public override void Play(HeadlessGame game, Tour tour) => new Novice(game, name => tour.Shot(name)).SellFirstCar();
}
