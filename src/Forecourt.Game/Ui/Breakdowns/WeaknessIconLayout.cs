namespace Forecourt.Game.Ui;

internal static class WeaknessIconLayout
{
    private const int IconsAcrossPopup = 7;

    public static WeaknessIconHolder Build()
    {
        var icon = Pictures.BreakdownTile("Breakdown");
        return icon.Object.Parent!.Sized(110.843f, 112.4153f).Add(new WeaknessIconHolder { Icon = icon });
    }

    /// <summary>A parent for the icons, which wraps at a popup's width.</summary>
    public static SceneObject Shelf(string name = "FoundIcons") => Stacks.Grid(name, IconsAcrossPopup);
}
