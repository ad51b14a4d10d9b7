/*
 * Checks the diagnosis animation controllers by attaching them to bare squares and stepping the
 * game's clock. The scene tests wire up a controller's targets, let time pass, read positions,
 * scales, rotations or alpha, then switch the controller off and check how the parts settle. The
 * engine wave needs no scene and is read straight from its index function.
 */
using Forecourt.Tests.Ui;

namespace Forecourt.Tests.Market;

public sealed class DiagnosisAnimationTests : WidgetTest
{
    /// <summary>
    /// Six bars share three phases, so bars 2 and 3 both take phase 2; reversed, the same two take
    /// phase 0.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 2, 1, 0 })]
    [InlineData(true, new[] { 2, 1, 0, 0, 1, 2 })]
    public void TheEnginesWaveIsMirrored(bool reverse, int[] phases) =>
        Assert.Equal(phases, Enumerable.Range(0, 6).Select(bar => EngineAniController.PhaseIndex(bar, 6, reverse)));

    [Fact]
    public void TheMagnifierWaitsForTheCarAndShrinksInPlace()
    {
        var (car, loupe) = (Place(Square()), Place(Square()));
        var lift = Place(Square().Add(new LiftAniController { liftCar = car, liftLoupe = loupe }));
        Game.Wait(0.9);
        Assert.Equal(Vector2.Zero, loupe.Scale);
        Game.Wait(0.5);
        Assert.Equal((lift.carYUp, Vector2.One), (car.AnchoredPosition.Y, loupe.Scale));

        lift.active = false;
        // Read after the switch-off, so the loupe has to shrink where it stands; 0.2 seconds later
        // it is between full size and nothing.
        var place = loupe.AnchoredPosition;
        Game.Wait(0.2);
        Assert.Equal(place, loupe.AnchoredPosition);
        Assert.InRange(loupe.Scale.X, 0.01f, 0.99f);
        Game.Wait(1);
        Assert.Equal((lift.carYDown, Vector2.Zero), (car.AnchoredPosition.Y, loupe.Scale));
    }

    [Fact]
    public void AFileOfAStoppedScannerLandsAndSetsOutAgainFromTheStart()
    {
        var file = Place(Square());
        var scanner = Started(Square().Add(new ScannerAniController
        {
            scanSensor = Place(Square()),
            scanPda = Place(Square()),
            scanFiles = [file],
        }));
        Game.WaitUntil(() => file.Scale == Vector2.One);
        Assert.InRange(Math.Abs(file.Rotation), 0, 15);

        scanner.active = false;
        Game.Wait(2);
        Assert.Equal((scanner.endPos, Vector2.Zero), (file.AnchoredPosition, file.Scale));

        scanner.active = true;
        Game.Frame();
        // Being within one unit of the start after one frame rules out resuming from the end
        // position.
        Assert.True(Vector2.Distance(scanner.startPos, file.AnchoredPosition) < 1);
    }

    [Fact]
    public void TheRideTurnsBothWheelsClockwiseFreezesWhenPausedAndCoastsToAStop()
    {
        var car = Place(new RollingCar());
        car.Show(Arrange.Candidate().id, isMyCar: false);
        var road = Place(Pictures.Picture("Road", "Diagnosis/ride-5", ImageFit.Tiled));
        var ride = Started(Square().Add(new RideAniController { carTransform = car.Object, raws = [road] }));
        var wheels = Game.FindAll(RollingCar.RotorName);
        Assert.Equal(2, wheels.Count);
        // 1440 degrees a second is four turns; one frame's share is expected, negative for
        // clockwise.
        Assert.All(wheels, wheel => Assert.Equal(-1440 * Game.Options.FrameSeconds, wheel.Rotation, 0.01f));

        // At clock scale 0 a further frame must leave car, wheel and road exactly as they were.
        Clock.Scale = 0;
        var pose = (car.Object.AnchoredPosition, wheels[0].Rotation, road.TileOffset);
        Game.Frame();
        Assert.Equal(pose, (car.Object.AnchoredPosition, wheels[0].Rotation, road.TileOffset));

        Clock.Scale = 1;
        ride.Stop();
        Game.Wait(12);
        Assert.True(car.Object.AnchoredPosition.Length() < 0.1f);
        Assert.Equal(0, road.Object.Alpha, 0.01f);
    }
}
