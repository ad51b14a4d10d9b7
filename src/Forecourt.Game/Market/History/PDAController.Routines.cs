/*
 * Plays the timed sequences of the device: boot, shutdown, page change and loading. BootRoutine
 * ends by running SwitchContentRoutine for page 1, which calls RunLoading only for a page not yet
 * loaded since the last PowerDown. The routines share uiLocked, bootBusy and currentContent with
 * the rest of the controller. Two of them must not fade the same groups at once, which Restart and
 * the checks in RequestContent see to.
 */
namespace Forecourt.Game.Market;

// Every wait and fade of the device runs on unscaled time.
public sealed partial class PDAController
{
    private const float POWER_BLINK_INTERVAL = 1;
    private const int POWER_BLINK_COUNT = 1;
    private const float LED_SWITCH_DELAY = 0.25f;
    private const float FADE_DURATION_UI = 0.25f;
    private const float AFTER_HEADER_DELAY = 0.25f;
    private const float BTN_STAGGER = 0.25f;
    private const float LOADING_END_SCALE = 1;
    private const float LOADING_SPIN_MAX_DEG_PER_SEC = 720;
    private const float SHUTDOWN_FADE_DURATION = 0.2f;
    private const float LoaderFade = 0.2f;
    private const float LoaderShutdownFade = 0.15f;

    /// <summary>
    /// With the default two-second load the steps add up to about 5.9 s: 1 for the blink, 0.25 to
    /// the LEDs, 0.5 for screen and header, 1.5 for three buttons and 2.65 for page 1.
    /// </summary>
    private IEnumerator<Wait> BootRoutine()
    {
        bootBusy = true;
        ToInitialState(instant: false);
        // Has to come after ToInitialState, whose PowerDown ends by unlocking the interface.
        LockUI(true);
        powerOn.SetActive(true);
        for (var blink = 0; blink < POWER_BLINK_COUNT; blink++)
        {
            yield return Wait.UnscaledSeconds(POWER_BLINK_INTERVAL / 2);
            powerOn.SetActive(false);
            yield return Wait.UnscaledSeconds(POWER_BLINK_INTERVAL / 2);
            powerOn.SetActive(true);
        }

        yield return Wait.UnscaledSeconds(LED_SWITCH_DELAY);
        SetLeds(isReady: true);
        yield return Fade(uiRoot, 1, FADE_DURATION_UI);
        yield return Fade(header, 1, FADE_DURATION_UI);
        foreach (var (index, button) in btn.Index())
        {
            yield return Wait.UnscaledSeconds(index == 0 ? AFTER_HEADER_DELAY : BTN_STAGGER);
            yield return Fade(button.cg, 1, FADE_DURATION_UI);
        }

        SetButtonsVisual(1);
        yield return Wait.For(SwitchContentRoutine(1));
        ResetBootState();
    }

    private IEnumerator<Wait> ShutdownRoutine()
    {
        LockUI(true);
        foreach (var ring in loader.Where(ring => ring.root.ActiveSelf))
            yield return Fade(ring.root, 0, LoaderShutdownFade);
        // Each of the eight groups takes its 0.2 s even if it is already at alpha 0, so this part
        // lasts about 1.6 s.
        foreach (var group in content.Concat(btn.Select(button => button.cg).Reverse()).Append(header).Append(uiRoot))
            yield return Fade(group, 0, SHUTDOWN_FADE_DURATION);
        PowerDown();
    }

    private IEnumerator<Wait> SwitchContentRoutine(int page)
    {
        LockUI(true);
        if (IsVisible(content[currentContent - 1]))
            yield return Fade(content[currentContent - 1], 0, FADE_DURATION_UI);
        if (!contentLoadedOnce[page - 1])
            yield return Wait.For(RunLoading(page));

        // Marked only after RunLoading has ended, so a load that was cut short does not count.
        contentLoadedOnce[page - 1] = true;
        ShowContentVariant(page);
        yield return Wait.For(FadeInContent(page));
        // Until here currentContent names the page being left, which the fade-out above relies on.
        currentContent = page;
        LockUI(false);
    }

    private IEnumerator<Wait> FadeInContent(int page)
    {
        foreach (var other in content)
            SetAlpha(other, 0, instant: true);

        var shown = content[page - 1];
        yield return Fade(shown, 1, FADE_DURATION_UI);
        // The fade ran under the lock, so SetAlpha left both flags false, and LockUI(false)
        // refreshes the buttons only.
        shown.Interactable = shown.HitTestable = true;
    }

    private IEnumerator<Wait> RunLoading(int page)
    {
        var ring = loader[page - 1];
        ResetLoader(ring);
        yield return Fade(ring.root, 1, LoaderFade);
        yield return Wait.Over(Math.Max(loadingDuration, 0.01f), Advance, unscaled: true);
        yield return Fade(ring.root, 0, LoaderFade);

        void Advance(float share)
        {
            // The percentage is linear while size and spin are eased: a share of 0.25 eases to
            // 0.156, giving 25%, a scale of 0.66 and 112.5 degrees a second.
            var eased = Ease.SmoothStep(share);
            ring.percent.Text = $"{Maths.RoundToInt(share * 100)}%";
            SetScale(ring, Maths.Lerp(LOADING_START_SCALE, LOADING_END_SCALE, eased));
            ring.circle.Rotation -= Delta() * eased * LOADING_SPIN_MAX_DEG_PER_SEC;
        }
    }

    private Wait Fade(SceneObject group, float target, float seconds) => Wait.For(FadeTo(group, target, seconds));

    private IEnumerator<Wait> FadeTo(SceneObject group, float target, float seconds)
    {
        // Starting from the current alpha lets a fade take over from an interrupted one without a
        // jump.
        var from = group.Alpha;
        group.SetActive(true);
        yield return Wait.Over(seconds, Blend, unscaled: true);
        SetAlpha(group, target, instant: true);

        void Blend(float share) => SetAlpha(group, Maths.Lerp(from, target, Ease.SmoothStep(share)));
    }
}
