/*
 * Leads the player through a tutorial whose progress is one stage number in PlayerData, shared by
 * the helpers of all screens. Each helper knows its screen and that screen's buttons; on start, or
 * after a delay whenever it is enabled, TutorialCheck looks for a step that matches both the
 * stored stage and the screen. Taking a step shows its hint, if it has one, moves the stage on by
 * one and puts the finger on the step's button. The finger is shared through PlayerData too, so
 * pointing at a new button first destroys the old finger.
 */
namespace Forecourt.Game.Garage;

/// <summary>The screens of the first car's journey.</summary>
public enum TutorialScreen
{
    /// <summary>
    /// Counting from 1 keeps the default value 0 from naming a screen.
    /// </summary>
    Search = 1,
    SellerCall,
    Inspection,
    Documents,
    Diagnosis,
    Hub,
    RepairScene,
    RepairPopup,
}

/// <summary>Moves the tutorial on when the stored stage is one that belongs to its screen.</summary>
public sealed class Helper : Component
{
    /// <summary>The object of the inspection screen that carries that screen's helper.</summary>
    public const string InspectionHolder = "CarPartsBlock1";

    /// <summary>
    /// Where the step from stage 12 leads (12 + 1). No step starts here, so a check finds nothing
    /// to do.
    /// </summary>
    public const int LastStage = 13;

    private const int TestDriveSkill = 6;
    internal const int AbovePopups = 999;
    /// <summary>
    /// Used by the steps from stages 6, 8 and 9; the others keep the default, AbovePopups.
    /// </summary>
    private const int BelowPopups = 1;

    /// <summary>
    /// Holds a screen, not a stage number: it is compared with Step.Screen, while the stage comes
    /// from PlayerData.
    /// </summary>
    public required TutorialScreen stageToShowMe { get; init; }

    /// <summary>
    /// Above 0, the check waits so long each time the object shows, for a part that unfolds as it comes into view.
    /// </summary>
    public float CheckDelay { get; init; }

    /// <summary>
    /// A function, since each pointing needs a new finger after the last was destroyed.
    /// </summary>
    public Func<SceneObject> FingerTemplate { get; init; } = TutorialLayout.Finger;

    // The buttons that the finger can point at. A screen sets those it has.
    public INode? buyCarButton { get; init; }
    public INode? callOwnerButton { get; init; }
    public INode? documentsButton { get; init; }
    public INode? noKeysButton { get; init; }
    public INode? stampButton { get; init; }
    public INode? rideButton { get; init; }
    public INode? rideActionButton { get; init; }
    public INode? discountButton { get; init; }
    public INode? repairButton { get; init; }
    public INode? sellButton { get; init; }
    public INode? repairDocsButton { get; init; }
    public INode? goodQualityButton { get; init; }
    public TroubleshootActionButton? troubleshootActionButton { get; init; }

    /// <summary>The tutorial is on, and has not yet reached the inspection of a car.</summary>
    public static bool AwaitsFirstMeeting => Player is { no_tutorial: 0, tutorial_stage: <= 3 };

    private static PlayerData Player => G.O.PlayerData;

    /// <summary>
    /// The three screens differ, so one helper can have at most one of these due. Stage 2 has only
    /// a hint and no button, hence NeedsTarget = false.
    /// </summary>
    private Step[] OpeningSteps =>
    [
        new(From: 1, TutorialScreen.Search, Hint: 2, callOwnerButton),
        new(From: 2, TutorialScreen.SellerCall, Hint: 3, null) { NeedsTarget = false },
        new(From: 3, TutorialScreen.Inspection, Hint: 4, documentsButton),
    ];

    /// <summary>
    /// Hint numbers don't follow one formula: stage 6 shows hint 7, stage 7 shows none, and stage 8
    /// shows hint 8. At stage 7 the target stays null unless the action button has the test drive's
    /// skill, so the step waits for the right one.
    /// </summary>
    private Step[] LaterSteps =>
    [
        new(From: 4, TutorialScreen.Documents, Hint: 5, noKeysButton),
        new(From: 5, TutorialScreen.Documents, Hint: 6, stampButton),
        new(From: 6, TutorialScreen.Inspection, Hint: 7, rideButton, BelowPopups),
        new(From: 7, TutorialScreen.Diagnosis, Hint: null,
            troubleshootActionButton?.skillID == TestDriveSkill ? rideActionButton : null),
        new(From: 8, TutorialScreen.Inspection, Hint: 8, discountButton, BelowPopups),
        new(From: 9, TutorialScreen.Hub, Hint: 9, repairButton, BelowPopups),
        new(From: 10, TutorialScreen.RepairScene, Hint: 10, repairDocsButton),
        new(From: 11, TutorialScreen.RepairPopup, Hint: 11, goodQualityButton),
        new(From: 12, TutorialScreen.Hub, Hint: 12, sellButton),
    ];

    public static void RemoveFinger()
    {
        Player.helperFingerInstance?.DestroyNow();
        Player.helperFingerInstance = null;
    }

    public void TutorialCheck()
    {
        if (Player.no_tutorial != 0)
            return;

        // This step goes straight to Take, without IsDue, so a set buyCarButton alone decides,
        // whatever the screen.
        if (buyCarButton is not null && Player.tutorial_stage == 0)
            Take(new Step(From: 0, stageToShowMe, Hint: 1, null));
        // Not an else: the stage is read again after the step above. On later visits at stage 1
        // the finger returns without the hint.
        if (buyCarButton is not null && Player.tutorial_stage == 1)
            PointAt(buyCarButton.Object, AbovePopups);
        foreach (var step in OpeningSteps.Where(IsDue))
            Take(step);
        // One step per check: at stage 4 the documents screen takes that step only, and stage 5
        // needs another check.
        if (LaterSteps.FirstOrDefault(IsDue) is { } later)
            Take(later);
    }

    /// <summary>Hands the tutorial back to the inspection screen, for a popup of it that is closing.</summary>
    public void FindBuyScreen()
    {
        // Finding this same helper counts as a failure, as its own check would not hand anything
        // over.
        if (SceneManager.Current.FindObject(InspectionHolder)?.GetInChildren<Helper>() is not { } other
            || other == this)
        {
            Log.Error("[Helper] Не удалось найти второй Helper на BuyScreen.");
            return;
        }

        Log.Info("[Helper] Нашёл другой Helper на BuyScreen, вызываю TutorialCheck().");
        other.TutorialCheck();
    }

    protected override void OnEnable()
    {
        if (CheckDelay > 0)
            StartRoutine(CheckWhenShown());
    }

    protected override void OnStart()
    {
        // The opposite of the test in OnEnable, so a delayed helper does not also check at once.
        if (CheckDelay == 0)
            TutorialCheck();
    }

    private IEnumerator<Wait> CheckWhenShown()
    {
        yield return Wait.Seconds(CheckDelay);
        TutorialCheck();
    }

    /// <summary>
    /// A step whose button is missing is not due, so the stage stays put until a helper that has
    /// the button checks.
    /// </summary>
    private bool IsDue(Step step) =>
        step.From == Player.tutorial_stage && step.Screen == stageToShowMe
            && (step.Target is not null || !step.NeedsTarget);

    private void Take(Step step)
    {
        // Needed for steps without a target, which would otherwise leave the previous finger in
        // place.
        RemoveFinger();
        if (step.Hint is { } hint)
            G.O.popupGUI.ShowHelperPopup(hint);
        // The stage moves when the step is shown, not when the button is pressed, so the same step
        // is not due again.
        Player.changeTutorialStage(step.From + 1);
        if (step.Target is { } target)
            PointAt(target.Object, step.SortingOrder);
    }

    private void PointAt(SceneObject button, int sortingOrder)
    {
        RemoveFinger();
        var height = button.Size.Y;
        // The offsets scale with the button's height at this moment: for a height of 100 they are
        // 50 and -90.
        var finger = FingerTemplate().Pinned(Anchor.Centre, height * 0.5f, -height * 0.9f);
        finger.SortingOrder = sortingOrder;
        // As a child the finger moves with its button, and HelperPopupController finds the button
        // to light through the finger's Parent.
        Player.helperFingerInstance = button.AddChild(finger);
        Log.Info($"[Helper] Палец создан ВНУТРИ {button.Name}, поверх всего UI (sortingOrder={sortingOrder})");
    }

    private sealed record Step(int From, TutorialScreen Screen, int? Hint, INode? Target,
        int SortingOrder = AbovePopups)
    {
        public bool NeedsTarget { get; init; } = true;
    }
}
