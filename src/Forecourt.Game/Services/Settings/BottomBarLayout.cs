namespace Forecourt.Game.Services;

internal static class BottomBarLayout
{
    /// <summary>The screen's own buttons, which share the width, and the settings button on their right.</summary>
    public static BottomBar Build(params IEnumerable<INode> buttons)
    {
        var bar = new BottomBar();
        var settings = Buttons.Secondary("SettingsButton", icon: "sliders").Wide(Sizes.ButtonHeight + Sizes.SmallGap);

        return Stacks.Row("BottomBar", buttons.Select(button => button.Flexible()))
            .Holding(settings.OnClick(bar.SettingsButtonClick))
            .AlignedAlong(Align.End).Padded(Sizes.Margin, Sizes.Gap).On(Palette.Night, 0)
            .Add(bar);
    }
}
