/*
 * Builds the top bar: a menu button and three counters. The figure labels are made first and
 * shared between the bar, which writes them, and the counters, which show them. Karma has neither
 * a plus nor a click, as the store does not sell it.
 */
namespace Forecourt.Game.Services;

internal static class TopBarLayout
{
    /// <summary>
    /// Plus subtracts this from its left padding because the row already adds it between items: a
    /// padding of Gap - 10 and a spacing of 10 make one full gap.
    /// </summary>
    private const float CounterSpacing = 10;

    public static TopBar Build()
    {
        var bar = new TopBar
        {
            moneyValue = Figure("MoneyValue"),
            energyValue = Figure("EnergyValue"),
            karmaValue = Figure("KarmaValue"),
        };
        var menu = Stacks.Overlay("MenuButton", Pictures.Icon("garage", 52)).On(Palette.Raised).Sized(92).Pressable();

        return Stacks.Row("TopBar",
                menu.OnClick(bar.OnMenuButtonClick),
                Counter("MoneyStoreButton", "coin", bar.moneyValue, Plus()).Flexible(37).Pressable(0.96f)
                    .OnClick(bar.OnStoreButtonClick),
                Counter("EnergyStoreButton", "bolt", bar.energyValue, Plus()).Flexible(28).Pressable(0.96f)
                    .OnClick(bar.OnEnergyStoreButtonClick),
                Counter("Karma", "star", bar.karmaValue).Flexible(24))
            .Spaced(16).Padded(Sizes.Margin - 8, 22).On(Palette.Night, 0)
            .Add(bar);
    }

    /// <summary>
    /// A long figure may shrink to 0.4 of its size, from 42 to about 17, and so stay on its one
    /// line.
    /// </summary>
    private static Label Figure(string name) =>
        Labels.Strong(name).OfSize(42).OneLine().Flexible().Set(it => it.Get<Label>()!.SmallestScale = 0.4f);

    /// <summary>
    /// Puts the icon ahead of the given content, all in one row with the same spacing.
    /// </summary>
    private static SceneObject Counter(string name, string icon, params INode[] content) =>
        Stacks.Row(name, [Pictures.Icon(icon, 56), .. content]).Spaced(CounterSpacing).Padded(14, 0)
            .On(Palette.Card, Sizes.Round).High(Sizes.TapTarget);

    /// <summary>The "+" of a store button, a full gap beyond the figure, however far the figure reaches.</summary>
    private static SceneObject Plus() =>
        Stacks.Overlay("PlusRoom", Pictures.Badge("plus", Palette.Gain, 60, Palette.Raised))
            .Padded(new Insets(Sizes.Gap - CounterSpacing, 0, 0, 0));
}
