namespace Forecourt.Playtest;

/// <summary>A new player who taps where the finger points, and otherwise does just what the hints say.</summary>
/// <param name="look">Called with a name for each hint while it is open.</param>
public sealed class Novice(HeadlessGame game, Action<string>? look = null)
{
    private static readonly Bounds Canvas = new(Vector2.Zero, Stage.CanvasSize);

    /// <summary>Stops with the hint of that number open. None plays on to the end.</summary>
    public int? StopsAtHint { get; init; }

    /// <summary>Where a hint lets the button that the hand points at show through, taps it instead of "Got it".</summary>
    public bool TapsThroughHints { get; init; }

    /// <summary>The hints that a tap on their lit button closed.</summary>
    public List<int> TappedThrough { get; } = [];

    /// <summary>What each hint asks for, in order.</summary>
    private Action[] Steps =>
    [
        FollowFinger,
        FollowFinger,
        AskAndMeet,
        FollowFinger,
        FollowFinger,
        () => Then(FollowFinger, "CloseButton"),
        () => Then(TestDrive, "CloseButton"),
        () => Then(FollowFinger, "BuyThisCarButton"),
        FollowFinger,
        OpenMissingKey,
        () => Then(() => CollectRepair(FollowFinger), "MenuButton"),
        Sell,
    ];

    public void SellFirstCar()
    {
        foreach (var (index, step) in Steps.Index())
        {
            var hint = index + 1;
            game.WaitUntil(() => game.Popup is HelperPopupController);
            game.SitThroughAdvert();
            if (game.TextOf("Speech/Cloud/Hint") != G.O.L10n.GetText<L10nTypes.TutorialPhrases>(hint))
                throw new PlaytestException(
                    $"Hint {hint} was due, but the hint reads: {game.TextOf("Speech/Cloud/Hint")}");
            look?.Invoke($"hint-{hint}");
            if (hint == StopsAtHint)
                return;

            if (TapsThroughHints && ShowsThrough())
            {
                TappedThrough.Add(hint);
            }
            else
            {
                game.Tap("GotItButton");
            }

            if (game.Popup is ShowCarWasPurchasedController)
                game.Tap("ContinueButton");
            step();
        }
    }

    /// <summary>Once the screen has come in, a tap at the fingertip reaches the button that the hand points at.</summary>
    private bool ShowsThrough()
    {
        game.Wait(0.5);
        return G.O.PlayerData.helperFingerInstance is { IsAlive: true, Parent: { } target } finger
            && game.Stage.Pointer.TapTargetAt(finger.Find("Ripple")!.CanvasBounds.Centre) is { } reached
            && (reached.Path.StartsWith(target.Path, StringComparison.Ordinal)
                || target.Path.StartsWith(reached.Path, StringComparison.Ordinal));
    }

    private void Then(Action first, string button)
    {
        first();
        game.Wait(0.5);
        game.Tap(button);
    }

    /// <summary>Taps the very spot under the fingertip, once the finger is wholly in view.</summary>
    private void FollowFinger()
    {
        game.Wait(0.5);
        game.WaitUntil(() => game.IsShown("Finger"));
        var (hand, tip) =
            (game.Find("Finger/Hand").CanvasBounds, game.Find("Finger").Find("Ripple")!.CanvasBounds.Centre);
        if (!Canvas.Contains(hand.Position) || !Canvas.Contains(hand.Centre))
            throw new PlaytestException($"The finger in {game.Find("Finger").Parent} is out of view.");
        game.Tap(tip);
    }

    private void AskAndMeet()
    {
        game.WaitUntil(() => game.CanTap("Question1"));
        game.Tap("Question1");
        game.Wait(0.5);
        game.Tap("MeetButton");
    }

    private void TestDrive()
    {
        FollowFinger();
        game.Wait(0.5);
        look?.Invoke("test-drive");
        FollowFinger();
        game.Wait(6);
    }

    private void OpenMissingKey()
    {
        FollowFinger();
        game.Wait(1);
        if (game.IsShown($"Weakness_{KnownBreakdown.MissingKey}"))
            game.Tap($"Weakness_{KnownBreakdown.MissingKey}");
    }

    private void CollectRepair(Action order)
    {
        order();
        game.Wait(1);
        game.Skip(900);
        game.Wait(1.5);
        game.Tap(game.Find("Results").GetInParents<WeaknessBlocController>()!.Object);
        Then(() => game.Wait(0.5), "ContinueBtn");
        game.Wait(0.5);
        if (game.Popup is not null)
            game.Tap("CloseButton");
    }

    /// <summary>
    /// A fault that the seller admitted on the phone is still known, and the game says to repair it first.
    /// </summary>
    private void Sell()
    {
        FollowFinger();
        while (game.Popup is CarWithBreakdownsPopupContrloller)
        {
            game.Tap("GoRepairButton");
            game.Wait(1);
            game.Tap(CarParts.All.Select(part => $"{part}Block").First(game.CanTap));
            Then(() => CollectRepair(() => game.Tap("Btn_Repair2")), "MenuButton");
            game.Wait(1);
            game.SitThroughAdvert();
            game.Tap("SellButton");
        }

        game.Tap("PutOnSaleButton");
        string[] buttons = ["AnswerButton", "MeetBuyerButton", "AllowCheckButton", "SellCarButton", "ContinueButton"];
        foreach (var button in buttons)
        {
            game.WaitUntil(() => game.CanTap(button));
            game.Tap(button);
        }
    }
}
