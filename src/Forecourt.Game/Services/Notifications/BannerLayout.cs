namespace Forecourt.Game.Services;

/// <summary>
/// A notification that rises into place just under the top bar, stays a moment and leaves. Taps pass through it.
/// </summary>
internal static class BannerLayout
{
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
        return banner.With(new BannerVisit());
    }
}

/// <summary>
/// The banner's stay. It keeps clear of the figures of the top bar, where the screen has one, and leaves at once when
/// a popup opens, so that it never lies over a popup's title or its way out.
/// </summary>
internal sealed class BannerVisit : Component
{
    private const float Life = 4;
    private const float Slide = 0.3f;
    private const float Drop = 40;

    private float age;

    /// <summary>A popup of the screen is open or opening.</summary>
    public static bool PopupIsOpen => G.O.popupGUI is { IsAlive: true } popups
        && popups.container.Children.Any(popup => popup.ActiveSelf && popup.Get<PopupController>() is { IsHiding: false });

    protected override void OnStart() => Pose();

    protected override void OnUpdate()
    {
        age += Clock.Delta;

        // Leaving from where it stands: the way out mirrors the way in.
        if (PopupIsOpen && age < Life - Slide)
            age = age < Slide ? Life - age : Life - Slide;
        if (age >= Life)
            Object.Destroy();
        else
            Pose();
    }

    private void Pose()
    {
        var shown = Ease.OutCubic(Maths.Clamp01(Math.Min(age, Life - age) / Slide));
        var bar = G.O.topBar is { IsAlive: true, Object.ActiveInHierarchy: true } topBar
            ? topBar.Object.CanvasBounds.Bottom
            : 0;
        Object.AnchoredPosition = new Vector2(0, -(bar + Sizes.SmallGap) - (1 - shown) * Drop);
        Object.Alpha = shown;
    }
}
