/*
 * Builds the node trees of two tutorial pieces: a hint popup with a mentor, a speech cloud and two
 * buttons, and a finger that taps at the node it is placed in. Each method makes its component,
 * puts that component's parts into the tree, and attaches it to the root it returns.
 */
namespace Forecourt.Game.Garage;

internal static class TutorialLayout
{
    public static HelperPopupController Hint()
    {
        // Compact, so that it finds room beside what it speaks of.
        var window = Stacks.Column("Window").Padded(28).Spaced(14).OnCard(Palette.Action)
            .Docked(Anchor.Bottom, Sizes.Margin);
        // Made before the window is filled, since the speech cloud shows its label and both
        // buttons call its methods.
        var hint = new HelperPopupController { HelperMainText = Labels.Body("Hint"), Window = window };
        window.BlocksPointer = true;
        window.Holding(
            Stacks.Row("Mentor",
                Pictures.Picture("Portrait", "Tutorial/mentor").Sized(104),
                Stacks.Lines("Name", Labels.Title(textKey: "mentor_name").OfSize(46),
                    Labels.Caption(textKey: "mentor_role")).Flexible()),
            Cards.SpeechCloud("Speech", hint.HelperMainText),
            Stacks.Halves("Buttons",
                Buttons.Secondary("SkipTutorialButton", textKey: "tutorial_skip").OnClick(hint.SwitchOffTutorial),
                Buttons.Primary("GotItButton", textKey: "tutorial_got_it").OnClick(hint.Hide)));
        return PopupFrame.Bare("HintPopup", window).Add(hint);
    }

    public static SceneObject Finger()
    {
        var finger = new PointingFinger
        {
            Hand = Pictures.Picture("Hand", "Tutorial/finger").Sized(170).Pinned(Anchor.Centre)
                .Set(it => it.Pivot = new(0.2f, 0.93f)).Object,
            Ripple = new SceneObject("Ripple").Sized(80).Pinned(Anchor.Centre)
                .With(new Box
                {
                    Color = Color.White.WithAlpha(0.25f),
                    Radius = Sizes.Round,
                    BorderColor = Color.White,
                    BorderWidth = 8,
                }),
        };
        // PointingFinger asks which node a tap at its target's centre would reach, so the finger
        // itself must stay out of hit testing.
        return new SceneObject("Finger", finger.Ripple, finger.Hand) { HitTestable = false }.Sized(170).With(finger);
    }
}
