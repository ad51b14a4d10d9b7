/*
 * Builds the device's object tree and the controller that drives it. Build creates the controller
 * first, because the click handlers and locked pages are taken from it, then hangs decor, buttons,
 * rings and page holders under one root and adds the controller there. The object names are a
 * contract: PDAController.FindAll looks pieces up by paths such as Decor/LedRed, Btn1/Bg and
 * Loading1/Percent, so renaming or moving one here keeps the device from starting.
 */
namespace Forecourt.Game.Market;

/// <summary>The handheld itself: case, lights, header, page buttons, loading rings and locked pages.</summary>
internal static class PdaLayout
{
    public static readonly Color Phosphor = PDAController.ActiveTextColor;
    public static readonly Color Faint = Color.Hex("#4DB592");

    private const float TextInset = 100;

    /// <summary>The glass, and the part of it between the header and the buttons, within the case's picture.</summary>
    private static readonly Insets Glass = new(69, 124, 69, 172), PageArea = new(TextInset, 240, TextInset, 316);

    /// <summary>
    /// Takes the unlocked pages in page order and needs at least PageCount of them.
    /// </summary>
    public static PDAController Build(IReadOnlyList<SceneObject> pages)
    {
        var device = new PDAController
        {
            opened = [.. pages.Select(page => new PDAController.ContentOpenedVariants([page]))],
            closed = [.. PDAController.UnlockSkills.Select(LockedPage)],
        };
        var root = new SceneObject("Device", Decor(device));
        // The loop reads one handler per page, so a fourth page would need a fourth entry.
        Action[] handlers = [device.OnBtn1, device.OnBtn2, device.OnBtn3];
        // The buttons stand at (page - 2) * 248, that is -248, 0 and 248, which centres exactly
        // three of them.
        for (var page = 1; page <= PDAController.PageCount; page++)
        {
            // Content{page} holds both the unlocked and the locked version, so fading that one
            // object fades whichever ShowContentVariant has switched on.
            root.Holding(
                PageButton(page).OnClick(handlers[page - 1]),
                Loader(page),
                new SceneObject($"Content{page}", pages[page - 1], device.closed[page - 1]).Filling(PageArea));
        }

        return root.Add(device);
    }

    private static SceneObject Decor(PDAController device)
    {
        var dots = Enumerable.Range(0, BootScreen.Dots)
            .Select(dot => new SceneObject($"Dot{dot}").On(Phosphor, Sizes.Round).Sized(20)).ToArray();
        var boot = Stacks.Overlay("Boot",
                Pictures.Picture("Glow", "Device/screen", ImageFit.Stretch).Filling(),
                Stacks.Column("Mark", Pictures.Icon("device", 128, Phosphor), Stacks.Row("Dots", dots).Spaced(18))
                    .Spaced(40).AlignedAcross(Align.Centre).Pinned(Anchor.Centre, 0, 40))
            .Filling(Glass);
        return Pictures.Picture("Decor", "Device/case", ImageFit.Stretch).Holding(
            boot,
            Pictures.Picture("UI", "Device/screen", ImageFit.Stretch).Filling(Glass),
            Stacks.Row("Header",
                    Labels.Strong("Title", "history_title").Tinted(Phosphor).OneLine().Flexible(),
                    Pictures.Picture("Status", "Device/status").Tinted(Phosphor).Sized(119, 36),
                    new SceneObject("Rule").On(PDAController.InactiveTextColor).High(3).Docked(Anchor.Bottom))
                .High(84).Docked(Anchor.Top, TextInset, -136),
            PowerLight("PowerOff", Palette.Ground),
            PowerLight("PowerOn", Phosphor),
            Led("LedRed", Palette.Loss, -185),
            Led("LedGreen", Phosphor, -130)).Object.With(new BootScreen(device, boot, dots));
    }

    /// <summary>
    /// Both lights are pinned to the same spot: the boot blink toggles PowerOn alone and leaves
    /// PowerOff active.
    /// </summary>
    private static Image PowerLight(string name, Color color) =>
        Pictures.Picture(name, "Device/power").Tinted(color).Sized(48).Pinned(Anchor.Bottom, 0, 64);

    private static SceneObject Led(string name, Color color, float x) =>
        new SceneObject(name).On(color, Sizes.Round).Sized(26).Pinned(Anchor.TopRight, x, -53)
            .With(new UiEffect(EffectKind.Highlight) { Color = color, Radius = 13, Width = 12 });

    /// <summary>The backlight keeps the caption of an unlit button legible.</summary>
    private static ButtonAdvancedNoAnimator PageButton(int page) =>
        Key($"Btn{page}").Sized(232, 96).Pinned(Anchor.Bottom, (page - 2) * 248, 198)
            .Holding(
                Key("Bg").Filling(4),
                KeyCaption("Text", page),
                KeyCaption("Backlight", page).Tinted(Phosphor.WithAlpha(0.4f)))
            .Pressable(0.95f);

    /// <summary>
    /// Text and Backlight take the same text key and placement, so they coincide; the controller
    /// recolours Text only.
    /// </summary>
    private static Label KeyCaption(string name, int page) =>
        Labels.Strong(name, $"history_page_{page}").OfSize(36).Centred().OneLine().Filling(12);

    /// <summary>
    /// Serves both the button and its Bg, which is inset by 4, so the button's own picture shows as
    /// a rim that SetButtonVisual tints like the caption.
    /// </summary>
    private static Image Key(string name) => Pictures.Picture(name, "Device/key", ImageFit.Stretch);

    /// <summary>
    /// Percent is a sibling of Circle, so the figure stays upright while the controller spins the
    /// ring, yet scaling their parent resizes both.
    /// </summary>
    private static SceneObject Loader(int page) =>
        new SceneObject($"Loading{page}",
                Pictures.Picture("Circle", "Device/ring").Tinted(Phosphor),
                Labels.Figure("Percent").Tinted(Phosphor).Centred())
            .Sized(320).Pinned(Anchor.Centre, 0, 40);

    private static SceneObject LockedPage(int skillId)
    {
        // The controller holds the very label and skill block that are laid out below, so what it
        // writes to them appears on the page.
        var page = new CommonVarController
        {
            gadgetId = skillId,
            GadgetNameText = Labels.Title("GadgetName").Tinted(Phosphor).Centred().OneLine(),
            SkillBlock = SkillCardLayout.Build(width: 184),
        };
        return Stacks.Column("Locked",
                Pictures.Icon("lock", 88, Phosphor),
                Labels.Caption(textKey: "history_locked").Tinted(Faint).Centred(),
                page.SkillBlock,
                page.GadgetNameText,
                Buttons.Primary("UnlockButton", "history_video", "play").OnClick(page.AdsButtonClick).Wide(600),
                Labels.Caption(textKey: "history_video_text").Tinted(Faint).Centred())
            .AlignedAlong(Align.Centre).With(page);
    }
}
