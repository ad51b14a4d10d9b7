/*
 * Builds the rows from which the player picks a way to check a part. Ready, Locked and Used each
 * make a tag and hand it to Row, which assembles the shared body around a
 * TroubleshootActionButton; the first two then go through Tappable. The skill's name, group and
 * cost come later, from TroubleshootActionButton.Offer.
 */
namespace Forecourt.Game.Market;

/// <summary>The three looks of a row in the list of checks.</summary>
internal static class ActionButtonLayout
{
    public static TroubleshootActionButton Ready()
    {
        // The same label sits in the tag and in the action's price, so Offer can write a cost such
        // as -2 into the finished row.
        var price = Buttons.Value("Price", Palette.Ink);
        var tag = Tag(Pictures.Icon("bolt-solid", 44, Palette.Ink), price).On(Palette.Action, Sizes.Round);
        return Tappable(Row("Action", tag, price).On(Palette.Raised));
    }

    /// <summary>
    /// Row gets no price here, so Offer neither writes a cost nor ties the row to the player's
    /// energy.
    /// </summary>
    public static TroubleshootActionButton Locked()
    {
        var offer = Labels.Caption(textKey: "diagnosis_get_tool").Bold().OneLine();
        var tag = Tag(Pictures.Icon("lock", 40, Palette.Muted), offer).On(Palette.Raised, Sizes.Round);
        var row = Row("LockedAction", tag).With(new Box
        {
            Color = Palette.Ground,
            Radius = Sizes.ButtonRadius,
            BorderColor = Palette.Line,
            BorderWidth = 3,
            Dash = 14,
        });
        row.name.Color = Palette.Muted;
        row.skillIcon.With(new UiEffect(EffectKind.Grey));
        return Tappable(row);
    }

    public static TroubleshootActionButton Used()
    {
        var done = Labels.Caption(textKey: "diagnosis_used").Bold().Tinted(Palette.Gain).OneLine();
        var row = Row("UsedAction", Tag(Pictures.Icon("check", 40, Palette.Gain), done)).On(Palette.Ground);
        row.name.Color = Palette.Muted;
        row.skillIcon.Object.Alpha = 0.45f;
        // Returned without Tappable, so no click handler is attached to a used tool.
        return row;
    }

    private static SceneObject Tag(Image icon, Label text) =>
        Stacks.Row("Tag", icon, text).Spaced(8).Padded(26, 0).High(76);

    private static TroubleshootActionButton Row(string name, SceneObject tag, Label? price = null)
    {
        var action = new TroubleshootActionButton
        {
            name = Labels.Strong("Name").OfSize(38).UpToLines(2),
            groupName = Labels.Caption("Group").OneLine(),
            skillIcon = SkillCardLayout.Build(width: 116),
            price = price,
        };
        var lines = Stacks.Lines("Lines", action.groupName, action.name).Flexible();
        return Stacks.Row(name, action.skillIcon, lines, tag)
            .Padded(new Insets(12, 12, Sizes.Gap, 12)).Entering().Add(action);
    }

    private static TroubleshootActionButton Tappable(TroubleshootActionButton action)
    {
        // OnClickAction reads skillID at the moment of the tap, so it can be wired before Offer
        // sets the skill.
        action.Pressable(0.97f).OnClick(action.OnClickAction);
        return action.With(new Helper
        {
            stageToShowMe = TutorialScreen.Diagnosis,
            rideActionButton = action,
            troubleshootActionButton = action,
        });
    }
}
