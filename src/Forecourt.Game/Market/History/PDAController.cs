/*
 * Keeps the device's state: OnUpdate compares Active with prevActive and starts the boot or
 * shutdown routine on a change, while the page buttons go through RequestContent to the
 * page-change routine. uiLocked and bootBusy turn requests away while a sequence runs, and
 * SetAlpha derives from uiLocked whether a group reacts to input. FindAll must have run before the
 * visuals are touched, since they index the arrays it fills.
 */
namespace Forecourt.Game.Market;

/// <summary>The history device: its power, and which of its pages, numbered from 1, is shown and how.</summary>
public sealed partial class PDAController : Component
{
    public const int PageCount = 3;

    public static readonly Color ActiveTextColor = Hex("#0FFDAC");
    public static readonly Color InactiveTextColor = Hex("#22473B");
    public static readonly Color ActiveBgColor = Hex("#000000");
    public static readonly Color InactiveBgColor = Hex("#01140E");

    /// <summary>The skill that opens each page.</summary>
    public static readonly IReadOnlyList<int> UnlockSkills = [22, 27, 61];

    private const float LOADING_START_SCALE = 0.6f;

    /// <summary>
    /// Set once a page's loading ring has run, and cleared by PowerDown.
    /// </summary>
    private readonly bool[] contentLoadedOnce = new bool[PageCount];
    private bool uiLocked;
    private bool prevActive;
    private bool bootBusy;

    public bool Active { get; set; }
    public float loadingDuration { get; init; } = 2;
    public required IReadOnlyList<ContentOpenedVariants> opened { get; init; }
    public required IReadOnlyList<SceneObject> closed { get; init; }

    /// <summary>
    /// Changes when a switch has finished, not when it is requested; PowerDown puts it back to 1.
    /// </summary>
    public int currentContent { get; private set; } = 1;

    public static Color Hex(string text) => Color.Hex(text);

    public static float Delta() => Clock.UnscaledDelta;

    public static bool IsVisible(SceneObject group) => group is { ActiveSelf: true, Alpha: > 0.99f };

    public static void SetScale(LoaderRefs loader, float scale) => loader.root.Scale = new Vector2(scale);

    public void OnBtn1() => RequestContent(1);

    public void OnBtn2() => RequestContent(2);

    public void OnBtn3() => RequestContent(3);

    public void RequestContent(int page)
    {
        // The current page is refused only while it is fully visible; if hidden, it may be
        // requested again.
        if (!Active || bootBusy || uiLocked || (page == currentContent && IsVisible(content[page - 1])))
            return;
        SetButtonsVisual(page);
        StartRoutine(SwitchContentRoutine(page));
    }

    /// <summary>Opens every page until the player is next on the hub.</summary>
    public void UnlockPDAReward()
    {
        G.O.PlayerData.unLockedPDAForReward = true;
        // Only the current page is refreshed here; the others pick the flag up when
        // SwitchContentRoutine shows them.
        ShowContentVariant(currentContent);
    }

    public void ShowContentVariant(int page)
    {
        // Numbers out of range fall to the nearest page: 0 is treated as 1, and 9 as 3, which
        // needs skill 61 or the reward.
        var index = Math.Clamp(page, 1, PageCount) - 1;
        var isOpen = G.O.PlayerData.unLockedPDAForReward || RepairHelper.HaveIThisSkill(UnlockSkills[index]);
        foreach (var variant in opened[index].variants)
            variant.SetActive(isOpen);
        closed[index].SetActive(!isOpen);
    }

    public void SetButtonVisual(int page, bool active)
    {
        var button = btn[page - 1];
        button.text.Color = button.rootImg.Color = active ? ActiveTextColor : InactiveTextColor;
        button.bgImg.Color = active ? ActiveBgColor : InactiveBgColor;
    }

    /// <summary>Lights the button of one page; any other number lights none.</summary>
    public void SetButtonsVisual(int activePage)
    {
        for (var page = 1; page <= PageCount; page++)
            SetButtonVisual(page, page == activePage);
    }

    public void LockUI(bool on)
    {
        uiLocked = on;
        // Passing the unchanged alpha makes SetAlpha recompute each button's input flags under the
        // new lock.
        foreach (var button in btn)
            SetAlpha(button.cg, button.cg.Alpha);
    }

    /// <summary>
    /// While unlocked, a group at alpha 0.5 catches hits but is not interactable; at 1 it is both.
    /// Without instant, the active state stays as it was.
    /// </summary>
    public void SetAlpha(SceneObject group, float alpha, bool instant = false)
    {
        group.Alpha = alpha;
        group.Interactable = !uiLocked && alpha >= 1;
        group.HitTestable = !uiLocked && alpha > 0.001f;
        if (instant)
            group.SetActive(alpha > 0);
    }

    public void ResetBootState() => bootBusy = false;

    protected override void OnCreate()
    {
        if (!FindAll())
        {
            Log.Error("[PDAController] Missing nodes");
            Enabled = false;
            return;
        }

        ToInitialState(instant: true);
        // Keeps the first OnUpdate from restarting the boot when Active was set beforehand and
        // OnEnable has already begun one.
        prevActive = Active;
    }

    protected override void OnEnable()
    {
        if (Active)
            Restart(BootRoutine());
    }

    protected override void OnUpdate()
    {
        if (Active == prevActive)
            return;
        prevActive = Active;
        Restart(Active ? BootRoutine() : ShutdownRoutine());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        ResetBootState();
    }

    /// <summary>Ends whatever was running, or two routines would fade the same groups against each other.</summary>
    private void Restart(IEnumerator<Wait> routine)
    {
        // An iterator's body does not start until it is run, so this clears bootBusy before
        // BootRoutine sets it.
        OnDisable();
        StartRoutine(routine);
    }

    private void ToInitialState(bool instant)
    {
        foreach (var group in btn.Select(button => button.cg).Append(uiRoot).Append(header))
            SetAlpha(group, 0, instant);
        foreach (var page in content)
            SetAlpha(page, 0, instant: true);
        foreach (var ring in loader)
            ResetLoader(ring);
        PowerDown();
    }

    private void ResetLoader(LoaderRefs ring)
    {
        SetAlpha(ring.root, 0, instant: true);
        SetScale(ring, LOADING_START_SCALE);
        ring.percent.Text = "0%";
    }

    private void PowerDown()
    {
        powerOff.SetActive(true);
        powerOn.SetActive(false);
        SetLeds(isReady: false);
        Array.Clear(contentLoadedOnce);
        currentContent = 1;
        SetButtonsVisual(0);
        LockUI(false);
    }

    private void SetLeds(bool isReady)
    {
        ledRed.SetActive(!isReady);
        ledGreen.SetActive(isReady);
    }

    /// <summary>The objects that make up a page while it is unlocked.</summary>
    public sealed record ContentOpenedVariants(IReadOnlyList<SceneObject> variants);
}
