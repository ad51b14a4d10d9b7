/*
 * Builds the animator that moves a popup's window in and out, and names the states to play on it.
 * One table maps each animation type to its pair of state names and its motion, so the names that
 * a popup controller plays are those the animator registered. Both states share one pose function,
 * which showing drives from 0 to 1 and hiding from 1 back to 0.
 */
using static Forecourt.Game.Ui.PopupController;

namespace Forecourt.Game.Ui;

/// <summary>The show and hide states of the five kinds of popup animation.</summary>
internal static class PopupAnimations
{
    private const float Duration = 0.22f;

    private static readonly Dictionary<PopupAnimationType, Motion> Motions = new()
    {
        [PopupAnimationType.WindowFullscreen] = new("WindowFullscreenShow", "WindowFullscreenHide", new(0, -480)),
        [PopupAnimationType.WindowAlter] = new("WindowAlterShow", "WindowAlterHide", new(480, 0)),
        [PopupAnimationType.WindowSmall] = new("WindowSmallShow", "WindowSmallHide", default, Scale: 0.6f),
        [PopupAnimationType.WindowFullscreenCenter] = new("WindowFullscreenShowCenter", "WindowFullscreenHideCenter",
            new(0, -90)),
        [PopupAnimationType.WindowFade] = new("WindowFadeIn", "WindowFadeOut", default),
    };

    public static string ShowState(PopupAnimationType type) => MotionOf(type).Show;

    public static string HideState(PopupAnimationType type) => MotionOf(type).Hide;

    /// <summary>An animator for a popup's root, which fades while the window moves.</summary>
    public static Animator For(SceneObject window)
    {
        // Read once, before any pose moves the window, so that offsets never add up from frame to
        // frame.
        var home = window.AnchoredPosition;
        var states = new AnimationSet { Rest = popup => Pose(popup, MotionOf(PopupAnimationType.WindowFade), 1) };
        foreach (var motion in Motions.Values)
        {
            states[motion.Show] = new(Duration, (popup, t) => Pose(popup, motion, Ease.OutCubic(t)));
            states[motion.Hide] = new(Duration, (popup, t) => Pose(popup, motion, 1 - Ease.SmoothStep(t)));
        }

        return new Animator { States = states, DefaultState = ShowState(PopupAnimationType.WindowFullscreenCenter) };

        void Pose(SceneObject popup, Motion motion, float shown)
        {
            popup.Alpha = shown;
            // Halfway through, a WindowAlter window stands 240 from home along x, and a
            // WindowSmall one has scale 0.8.
            window.AnchoredPosition = home + motion.Away * (1 - shown);
            window.Scale = new Vector2(Maths.Lerp(motion.Scale, 1, shown));

            // The second half of the double click that opened the popup must not press what appears under it.
            window.Interactable = shown >= 1;
        }
    }

    /// <summary>
    /// A type without an entry moves like WindowFullscreen, whose entry must therefore stay in the
    /// table.
    /// </summary>
    private static Motion MotionOf(PopupAnimationType type) =>
        Motions.GetValueOrDefault(type) ?? Motions[PopupAnimationType.WindowFullscreen];

    private sealed record Motion(string Show, string Hide, Vector2 Away, float Scale = 1);
}
