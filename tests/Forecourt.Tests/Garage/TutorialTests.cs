using SkiaSharp;

namespace Forecourt.Tests.Garage;

public class TutorialTests
{
    /// <summary>What each hint names or must leave in view, besides the button that the finger points at.</summary>
    private static readonly Dictionary<string, string[]> Named = new()
    {
        ["hint-3"] = ["Question1", "Question2", "Question3", "Question4", "MeetButton", "HangUpButton", "Heading"],
        ["hint-4"] = ["Inspection/Page/CarName"],
        ["hint-5"] = ["DocsAndPdaPopup/Sheet/Window/CloseButton", "Content/Header"],
        ["hint-6"] = ["DocsAndPdaPopup/Sheet/Window/CloseButton", "Content/Header"],
        ["hint-7"] = ["Inspection/Page/CarName"],
        ["hint-8"] = ["Inspection/Page/CarName", "BuyButton"],
        ["hint-9"] = ["PurchaseReport/Sheet/Window/CloseButton", "Content/Header", "ContinueButton"],
        ["hint-10"] = ["Workshop/Page/CarName"],
        ["hint-11"] = ["RepairPopupNew/Sheet/Window/CloseButton", "CarPartBlock/Header"],
    };

    /// <summary>The hints over a popup taller than the room that they leave, which must lie over some of its words.</summary>
    private static readonly string[] OverTallPopups = ["hint-5", "hint-6"];

    public static TheoryData<int> Hints => [.. Enumerable.Range(1, 12)];

    [Theory]
    [InlineData(SystemLanguage.English, 1)]
    [InlineData(SystemLanguage.English, 2)]
    [InlineData(SystemLanguage.English, 3)]
    [InlineData(SystemLanguage.Russian, 4)]
    [InlineData(SystemLanguage.Russian, 5)]
    [InlineData(SystemLanguage.Russian, 6)]
    public void ANewPlayerWhoFollowsTheHintsSellsHisFirstCar(SystemLanguage language, int seed)
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true, Language = language, Seed = seed });

        new Novice(game).SellFirstCar();

        Assert.Equal((Helper.LastStage, 1), (G.O.PlayerData.tutorial_stage, G.O.PlayerData.total_sold));
        Assert.False(game.IsShown("Finger"));
    }

    [Fact]
    public void ATapOnTheLitButtonClosesTheHintAndDoesWhatTheButtonDoesButATapBesideItDoesNothing()
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        game.Wait(1);

        game.Tap(game.Find("MoneyStoreButton").CanvasBounds.Centre);
        game.Wait(1);
        Assert.True(game.Popup is HelperPopupController);

        game.Tap("FindCarButton");
        game.Wait(1);
        Assert.Equal(("CarSearch", 2), (game.Scene, G.O.PlayerData.tutorial_stage));
        Assert.Single(game.FindAll("HintPopup"));
    }

    /// <summary>Each hint that lets its button show through is closed by a tap on that button alone.</summary>
    [Fact]
    public void ANewPlayerWhoTapsWhereTheHandPointsNeedsNoGotIt()
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        var novice = new Novice(game) { TapsThroughHints = true };

        novice.SellFirstCar();

        Assert.Equal((Helper.LastStage, 1), (G.O.PlayerData.tutorial_stage, G.O.PlayerData.total_sold));
        Assert.Equal([1, 2, 4, 5, 6, 7, 8, 10, 11, 12], novice.TappedThrough);
    }

    /// <summary>
    /// A hint that goes after the next one has opened, as when a tap on its button brings that one, takes nothing of
    /// the next one's lighting with it, not even for a frame.
    /// </summary>
    [Fact]
    public void AHintThatEndsLeavesTheButtonOfTheNextOneLitInEveryFrame()
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        var watch = new LightWatch();
        game.Stage.Scenes.Persistent.AddChild(new SceneObject("LightWatch").With(watch));

        new Novice(game) { TapsThroughHints = true }.SellFirstCar();

        Assert.True(watch.Lit > 0);
        Assert.Empty(watch.Flickers);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    public void EveryHintLeavesWhatItSpeaksOfInViewAndDimsWhatLiesBehind(SystemLanguage language)
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true, Language = language });
        var canvas = new Bounds(Vector2.Zero, Stage.CanvasSize);
        var looks = new List<string>();

        new Novice(game, look =>
        {
            looks.Add(look);
            game.Wait(0.6);
            if (game.Popup is not HelperPopupController hint)
            {
                Assert.Equal(PopupFrame.Dimmer("Probe").Color, G.O.popupGUI.background.Get<Graphic>()!.Color);
                Assert.All(game.Shown(), node => Assert.Null(node.Get<Dimmer>()?.Object.Get<Graphic>()!.Hole));
                return;
            }

            var card = hint.Window.CanvasBounds;
            Assert.True(IsWithin(card, canvas), look);
            var named = Named.GetValueOrDefault(look, []).Select(game.Find).ToList();
            if (G.O.PlayerData.helperFingerInstance is { Parent: { } target } finger
                && game.Stage.Pointer.ObjectAt(target.CanvasBounds.Centre, hint.Object, G.O.popupGUI.background)
                    is { } reached && reached.Path.StartsWith(target.Path, StringComparison.Ordinal))
            {
                named.Add(target);
                TheHandTouchesItsLitTargetOffItsWords(game, look, target, finger);

                // An advert's call button comes with what the advert says of the car.
                var advert = target.Parent;
                while (advert is not null && !advert.Name.StartsWith("CarBlock", StringComparison.Ordinal))
                    advert = advert.Parent;
                if (advert is not null)
                {
                    named.AddRange(new[] { "YearBlock", "MileageBlock", "Advert" }
                        .Select(name => advert.FindDescendant(name)!));
                }
            }

            foreach (var control in named)
            {
                Assert.True(IsWithin(control.CanvasBounds, canvas), $"{look}: {control} is off the screen");
                Assert.True(card.Intersect(control.CanvasBounds).IsEmpty, $"{look} covers {control}");
            }

            Assert.All(hint.KeptInView(), kept => Assert.True(card.Intersect(kept).IsEmpty, look));

            // The words of the popup below: all in view, or, where it is too tall for that, no line cut.
            foreach (var word in WordsOfThePopupBelow(game, hint))
            {
                Assert.True(card.Intersect(word).IsEmpty || (OverTallPopups.Contains(look) && IsWithin(word, card)),
                    $"{look} covers words at {word}");
            }

            // Of every other line that would be seen, dimmed or not, the hint hides all or nothing.
            foreach (var (text, word) in WordsSeenBeneath(game, hint))
                Assert.True(card.Intersect(word).IsEmpty || IsWithin(word, card), $"{look} cuts '{text}'");
        }).SellFirstCar();

        Assert.Equal(Enumerable.Range(1, 12).Select(hint => $"hint-{hint}").Append("test-drive").Order(), looks.Order());
    }

    /// <summary>
    /// While the screen beneath keeps still, a hint keeps its place without working it out again, which would test what
    /// lies over each word on the screen in every frame.
    /// </summary>
    [Fact]
    public void AHintOverAStillScreenAddsLittleToAFrame()
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        var garbage = new Dictionary<string, long>();

        new Novice(game, look =>
        {
            game.Wait(2);
            if (game.Popup is not HelperPopupController hint)
                return;
            var withHint = GarbagePerFrame(game);
            hint.Enabled = false;
            garbage[look] = withHint - GarbagePerFrame(game);
            hint.Enabled = true;
        }).SellFirstCar();

        Assert.Equal(12, garbage.Count);
        Assert.All(garbage, hint => Assert.True(hint.Value < 32_768, $"{hint.Key}: {hint.Value} bytes a frame"));
    }

    /// <summary>
    /// A card that starts to stop the pointer where it stands, as one does when it has finished coming in, hides the
    /// words beneath it from then on, and the hint may lie over them again.
    /// </summary>
    [Fact]
    public void AHintSeesWordsGoUnderACardThatStartsToTakeThePointer()
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        game.Wait(1);
        var hint = Assert.IsType<HelperPopupController>(game.Popup);
        var foot = hint.Window.CanvasBounds.Top;

        // A line across the top of the hint sends it elsewhere; a card over the line, which takes no taps yet, does not
        // hide it. The card's own words lie where the hint at the foot hides them whole.
        game.Place(At(100, foot - 10, 300, 40, "Across")).BlocksPointer = true;
        game.Find("Across").Add(new Label { Text = "Across" });
        var card = game.Place(At(60, foot - 30, 400, 300, "Card"));
        (card.HitTestable, card.BlocksPointer) = (false, true);
        card.AddChild(At(20, 150, 300, 40, "Words")).Add(new Label { Text = "Words" });
        game.Wait(0.2);
        Assert.NotEqual(foot, hint.Window.CanvasBounds.Top);

        card.HitTestable = true;
        game.Wait(0.2);
        Assert.Equal(foot, hint.Window.CanvasBounds.Top);
    }

    private static SceneObject At(float x, float y, float width, float height, string name) =>
        new SceneObject(name).Sized(width, height).Pinned(Anchor.TopLeft, x, -y);

    private static long GarbagePerFrame(HeadlessGame game)
    {
        const int Frames = 20;
        game.Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
            game.Frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
    }

    /// <summary>
    /// The fingertip lies on the target and off its words, the hand hides none of them, and no dimming lies over the
    /// target or the hand.
    /// </summary>
    private static void TheHandTouchesItsLitTargetOffItsWords(
        HeadlessGame game, string look, SceneObject target, SceneObject finger)
    {
        var bounds = target.CanvasBounds;
        var words = game.Shown(target).Select(node => node.Get<Label>()).OfType<Label>()
            .Where(label => label.Text.Length > 0).Select(label => label.TextBounds).ToList();
        var tip = finger.Find("Ripple")!.CanvasBounds.Centre;
        Assert.True(bounds.Contains(tip) && !words.Exists(word => word.Contains(tip)), $"{look}: the fingertip");

        var dims = game.Shown().Select(node => node.Get<Dimmer>()?.Object.Get<Graphic>()).OfType<Graphic>();
        Assert.All(dims, dim => Assert.True(dim.Hole is { } hole && IsWithin(bounds, hole.Area), look));
        Assert.True(finger.SortingOrder > Layers.Popups, $"{look}: the hand lies under the dimming");

        finger.Find("Ripple")!.Alpha = 0;
        using var withHand = Pixels(game);
        finger.Alpha = 0;
        using var without = Pixels(game);
        finger.Alpha = 1;
        var viewport = game.Stage.Renderer.Viewport;
        foreach (var word in words)
        {
            var from = word.Position * viewport.PixelsPerUnit + viewport.Column.Position;
            var to = from + word.Size * viewport.PixelsPerUnit;
            for (var y = (int)from.Y; y < (int)to.Y; y++)
            {
                for (var x = (int)from.X; x < (int)to.X; x++)
                    Assert.True(withHand.GetPixel(x, y) == without.GetPixel(x, y), $"{look}: the hand hides {word}");
            }
        }
    }

    /// <summary>The labels that nothing but the hint and the shades of popups hides, as a player sees them.</summary>
    private static IEnumerable<(string Text, Bounds Box)> WordsSeenBeneath(
        HeadlessGame game, HelperPopupController hint)
    {
        var canvas = new Bounds(Vector2.Zero, Stage.CanvasSize);
        List<SceneObject> passed = [hint.Object, G.O.popupGUI.background,
            .. game.Shown().Where(node => node.Get<Dimmer>() is not null)];
        return game.Shown().Where(node => !node.Path.StartsWith(hint.Object.Path, StringComparison.Ordinal))
            .Select(node => node.Get<Label>()).OfType<Label>().Where(label => label.PlainText.Trim().Length > 0)
            .Where(label => game.Stage.Pointer.ObjectAt(label.Object.CanvasBounds.Centre, passed) is not { } hit
                || hit.Path.StartsWith(label.Object.Path, StringComparison.Ordinal)
                || label.Object.Path.StartsWith(hit.Path, StringComparison.Ordinal) || hit.Name == "Sheet")
            .Select(label => (label.PlainText.Trim(), label.TextBounds.Intersect(canvas)))
            .Where(word => !word.Item2.IsEmpty);
    }

    private static IEnumerable<Bounds> WordsOfThePopupBelow(HeadlessGame game, HelperPopupController hint)
    {
        var below = G.O.popupGUI.container.Children.TakeWhile(popup => popup != hint.Object)
            .LastOrDefault(popup => popup.Get<PopupController>() is { IsHiding: false });
        if (below is null)
            return [];
        var window = PopupFrame.WindowOf(below).CanvasBounds;
        return game.Shown(below).Select(node => node.Get<Label>()).OfType<Label>()
            .Where(label => label.Text.Length > 0).Select(label => label.TextBounds.Intersect(window))
            .Where(box => !box.IsEmpty);
    }

    private static SKBitmap Pixels(HeadlessGame game)
    {
        using var picture = game.Capture();
        return SKBitmap.FromImage(picture);
    }

    /// <summary>
    /// Notes, as each frame begins and so as the last one was drawn, whether the open hint lets its button show
    /// through every dimming; and each frame in which it did not, between two in which it did.
    /// </summary>
    private sealed class LightWatch : Component
    {
        private HelperPopupController? hint;
        private bool wasLit;
        private string? dark;

        public int Lit { get; private set; }
        public List<string> Flickers { get; } = [];

        protected override void OnUpdate()
        {
            var open = Stage.Current.Scenes.Roots.SelectMany(root => root.AllInChildren<HelperPopupController>())
                .LastOrDefault(popup => !popup.IsHiding);
            if (open != hint)
                (hint, wasLit, dark) = (open, false, null);
            if (hint is null)
                return;

            var dimmers = Stage.Current.Scenes.Roots.SelectMany(root => root.AllInChildren<Dimmer>())
                .Where(dimmer => dimmer.Object.ActiveInHierarchy).Select(dimmer => dimmer.Object.Get<Graphic>()!)
                .ToList();
            var isLit = dimmers.Count > 0 && dimmers.TrueForAll(dimmer => dimmer.Hole is not null);
            Lit += isLit ? 1 : 0;
            if (isLit && dark is not null)
                Flickers.Add(dark);
            if (isLit || !wasLit)
                dark = null;
            else
                dark ??= $"stage {G.O.PlayerData.tutorial_stage}: "
                    + string.Join(", ", dimmers.Where(dimmer => dimmer.Hole is null).Select(dimmer => dimmer.Object.Path));
            wasLit |= isLit;
        }
    }

    private static bool IsWithin(Bounds inner, Bounds outer) => inner.Inflated(-0.5f) is var box
        && box.Left >= outer.Left && box.Top >= outer.Top && box.Right <= outer.Right && box.Bottom <= outer.Bottom;

    [Theory]
    [MemberData(nameof(Hints))]
    public void SwitchingOffEndsItForGoodAtAnyHint(int hint)
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        new Novice(game) { StopsAtHint = hint }.SellFirstCar();
        var stage = G.O.PlayerData.tutorial_stage;

        game.Tap("SkipTutorialButton");
        game.Wait(2);

        Assert.False(game.IsShown("Finger") || game.IsShown("HintPopup"));
        Assert.Contains(game.Shown(), control => game.AimAt(control) is not null);
        game.Restart();
        game.Wait(1);
        game.Tap(game.IsShown("FindCarButton") ? "FindCarButton" : "RepairButton");
        game.Wait(1);
        Assert.False(game.IsShown("Finger") || game.IsShown("HintPopup"));
        Assert.Equal(stage, G.O.PlayerData.tutorial_stage);
    }

    [Fact]
    public void TheTutorialsCarIsNeverLucky()
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        Arrange.Money(499);
        game.Random.Always = 0.5f;

        new Novice(game) { StopsAtHint = 5 }.SellFirstCar();

        Assert.Equal([KnownBreakdown.MissingKey],
            CarDataGenerator.GetBreakdowns(G.O.PlayerData.currentCarIdForPurchase, false));
    }

    [Fact]
    public void TheFirstFingerComesBackAfterARestartAndHidesUnderAnotherPopup()
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        game.Tap("GotItButton");

        game.Restart();
        game.Wait(1);
        Assert.True(game.IsShown("FindCarButton/Finger"));
        Assert.Null(game.Popup);

        game.Tap("MoneyStoreButton");
        game.Wait(0.5);
        Assert.False(game.IsShown("Finger"));
    }

    [Fact]
    public void TheFirstFingerStaysWhileTheHintGoesAndTheScreenWaitsOutADoubleClick()
    {
        using var game = new HeadlessGame(new GameOptions { Tutorial = true });
        game.Tap("GotItButton");

        for (var frame = 0; frame < 30; frame++, game.Frame())
            Assert.True(game.IsShown("FindCarButton/Finger"));
    }
}
