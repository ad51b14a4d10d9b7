namespace Forecourt.Game.Services;

/// <summary>
/// A notification that rises into place just under the top bar, stays a moment and leaves. Taps pass through it.
/// </summary>
internal static class BannerLayout
{
    private const float Life = 4;
    private const float Slide = 0.3f;
    private const float Drop = 40;

    public static SceneObject Build(string title, string text)
    {
        var heading = Labels.Strong("Title").Tinted(Palette.Ink).OneLine()
            .WithIcons(new InlineIcon(Sprite.Require("Icons/wave")))
            .Saying(title.Replace(GlobalNotifications.WavingHand, "<sprite=0>"));
        var banner = Stacks.Row("NotificationBanner",
                Pictures.Icon("app", 104),
                Stacks.Lines("Texts", heading, Labels.Caption("Text").Tinted(Palette.Ink).UpToLines(2).Saying(text))
                    .Flexible())
            .Padded(Sizes.Gap).On(Palette.Paper, Sizes.CardRadius).Docked(Anchor.Top, Sizes.Gap);
        banner.SortingOrder = Layers.Banner;

        var states = new AnimationSet { ["Visit"] = new(Life, Pose) };
        return banner.With(new Animator { States = states, DefaultState = "Visit" })
            .With(new DestroyMe { timeToLive = Life });
    }

    /// <summary>Keeps clear of the figures of the top bar, where the screen has one.</summary>
    private static void Pose(SceneObject banner, float progress)
    {
        var shown = Ease.OutCubic(Maths.Clamp01(Math.Min(progress, 1 - progress) * Life / Slide));
        var bar = G.O.topBar is { IsAlive: true, Object.ActiveInHierarchy: true } topBar
            ? topBar.Object.CanvasBounds.Bottom
            : 0;
        var rest = -(bar + Sizes.SmallGap);
        banner.AnchoredPosition = new Vector2(0, rest - (1 - shown) * Drop);
        banner.Alpha = shown;
    }
}
