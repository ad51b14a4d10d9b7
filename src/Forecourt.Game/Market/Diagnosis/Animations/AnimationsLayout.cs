/*
 * Builds the engine, scanner, lift and test-drive scenes, each returned as the controller that
 * moves it. A method makes its pieces, stacks them in Scene from back to front and gives the same
 * objects to the controller. Lift and Ride take the car from the caller, who can go on changing
 * what it shows.
 */
namespace Forecourt.Game.Market;

/// <summary>The four scenes that play while a tool is at work.</summary>
internal static class AnimationsLayout
{
    private const float Height = 400;
    private const int Bars = 14;
    private const int Files = 4;

    /// <summary>How high above the scene's foot each layer of the test drive begins.</summary>
    private static readonly float[] LayerFeet = [110, 110, 110, 100, 0, 0];

    public static EngineAniController Engine()
    {
        var bars = Enumerable.Range(1, Bars).Select(Bar).ToList();
        var engine = Piece("Engine", "part-engine", 1.25f);
        return Scene("EngineScene", [Backdrop("test-bench"), .. bars, engine]).Add(new EngineAniController
        {
            engine = engine,
            bars = bars,
            scaleSpeed = 9,
            waveSpeed = 5,
            maxHeight = 300,
        });
    }

    public static ScannerAniController Scanner()
    {
        var (sensor, pda) = (Piece("ScanSensor", "scan-sensor", x: -300), Piece("ScanPda", "scan-pda", x: 310));
        var files = Enumerable.Range(1, Files).Select(number => Piece($"ScanFile{number}", "scan-file")).ToList();
        var link = Piece("Link", "scan-link");
        var scene = Scene("ScannerScene", [Backdrop("test-bench"), link, sensor, pda, .. files]);
        // A file's path bends by half of midYOffset, so here it passes 75 above or below the
        // straight line.
        return scene.Add(new ScannerAniController
        {
            scanSensor = sensor,
            scanPda = pda,
            scanFiles = files,
            scaleSpeed = 3,
            midYOffset = 150,
        });
    }

    public static LiftAniController Lift(Image car)
    {
        // The car is a child of the platform, so the controller lifts both by moving the platform
        // alone.
        var carriage = Piece("LiftCar", "lift-platform").Holding(CarSized(car, 600).Pinned(Anchor.Top));
        var loupe = Piece("LiftLoupe", "loupe", y: -84);
        return Scene("LiftScene", Backdrop("lift-bay"), carriage, loupe).Add(new LiftAniController
        {
            liftCar = carriage,
            liftLoupe = loupe,
            carYDown = -62,
            carYUp = 58,
            carMoveDuration = 1.4f,
            scanRangeX = 220,
            scanRangeY = 16,
        });
    }

    public static RideAniController Ride(RollingCar car)
    {
        // Six feet make six layers, ride-1 to ride-6. RideAniController reads its speeds by the
        // same index, so a new layer needs a speed there too.
        var layers = LayerFeet.Select((foot, index) => Layer(index + 1, foot)).ToList();
        var parallax = new SceneObject("Parallax").Holding(layers);
        return Scene("RideScene", parallax, CarSized(car, 580).Pinned(Anchor.Bottom, y: 24))
            .Add(new RideAniController { carTransform = car.Object, raws = layers });
    }

    /// <summary>A mask is square, so a border in the popup's colour rounds the corners off.</summary>
    private static SceneObject Scene(string name, params IEnumerable<INode> pieces)
    {
        const float border = 14;
        // The frame reaches 14 beyond the scene on each side and its radius is 14 larger, so its
        // inner edge follows the scene's edge with a radius of ButtonRadius. It has to be the last
        // piece, to lie over the others.
        var corners = new SceneObject("Corners").Filling(-border).With(new Box
        {
            Color = Palette.Card.WithAlpha(0),
            Radius = Sizes.ButtonRadius + border,
            BorderColor = Palette.Card,
            BorderWidth = border,
        });
        return new SceneObject(name).Holding([.. pieces, corners]).High(Height).Masked();
    }

    private static Image Backdrop(string picture) =>
        Pictures.Picture("Backdrop", "Diagnosis/" + picture, ImageFit.Cover);

    private static SceneObject Piece(string name, string picture, float zoom = 1, float x = 0, float y = 0)
    {
        var image = Pictures.Picture(name, "Diagnosis/" + picture);
        var size = image.Sprite!.Size * zoom;
        return image.Object.Sized(size.X, size.Y).Pinned(Anchor.Centre, x, y);
    }

    /// <summary>
    /// Keeps the 960 by 370 proportions of a car's picture: 600 wide gives 231.25 high. RollingCar
    /// places its wheels by shares of this box, so another ratio would distort them.
    /// </summary>
    private static T CarSized<T>(T car, float width) where T : INode => car.Sized(width, width * 370 / 960);

    /// <summary>Half of the bars stand on either side of the engine.</summary>
    private static SceneObject Bar(int number)
    {
        const float pitch = 32, roomForEngine = 200;
        // With 14 bars, place runs from -6.5 to 6.5: bar 7 stands at -0.5 * 32 - 200 = -216 and
        // bar 8 at 216. Bars must stay even, or the middle bar would get place 0 and be pushed to
        // the right.
        var place = number - (Bars + 1) / 2f;
        return new SceneObject($"Bar-{number}")
            .With(new Box { Color = Palette.Action, BottomColor = Palette.Loss, Radius = Sizes.Round })
            .Sized(18, 32).Pinned(Anchor.Centre, place * pitch + MathF.CopySign(roomForEngine, place));
    }

    private static Image Layer(int number, float foot)
    {
        var layer = Pictures.Picture($"Layer{number}", $"Diagnosis/ride-{number}", ImageFit.Tiled);
        return layer.High(layer.Sprite!.Size.Y).Docked(Anchor.Bottom, y: foot);
    }
}
