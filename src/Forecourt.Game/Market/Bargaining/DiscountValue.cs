namespace Forecourt.Game.Market;

/// <summary>Marks a picker's button with the whole percent that it stands for.</summary>
public sealed class DiscountValue : Component
{
    public required int discount { get; init; }

    public int GetDiscount() => discount;
}

/// <summary>The pieces of a picker of percents.</summary>
internal static class PercentPicker
{
    /// <summary>The button that shows the choice and opens the options.</summary>
    public static ButtonAdvancedNoAnimator Opener(string name, Label choice) =>
        Buttons.Secondary(name).Holding(choice, Pictures.Icon("chevron-down", 32, Palette.Muted))
            .Padded(new Insets(12, 0, 12, 6)).Spaced(6).Wide(176);

    private const float Inset = (Sizes.ButtonHeight - Sizes.TapTarget) / 2;

    /// <summary>
    /// A strip no higher than the opener's row, so that it keeps that row's distance from what lies above and below.
    /// The options close as one is picked, and uncover what the second half of a double click must not press.
    /// </summary>
    public static SceneObject Options(string name, IEnumerable<int> percents, Action<DiscountValue> pick) =>
        Stacks.Halves(name, percents.Select(percent => Option(new DiscountValue { discount = percent }, pick)))
            .Spaced(Sizes.SmallGap).Padded(Inset).OnCard(Palette.Action).Hidden().Set(it => it.BlocksPointer = true);

    /// <summary>Frames the option of the percent that stands chosen, as a chosen card is framed.</summary>
    public static void ShowChosen(SceneObject options, int percent)
    {
        foreach (var option in options.Children)
        {
            var isChosen = option.Get<DiscountValue>()?.discount == percent;
            option.Find(Frame)!.Get<UiEffect>()!.Enabled = isChosen;
            option.GetInChildren<Label>()!.Color = isChosen ? Palette.Action : Palette.Text;
        }
    }

    /// <summary>What frames a chosen option. It lies over the button's face, which hides what lies under it.</summary>
    private const string Frame = "Frame";

    private static INode Option(DiscountValue value, Action<DiscountValue> pick) =>
        Buttons.Secondary($"Percent{value.discount}").Padded(new Insets(0, 0, 0, 6)).High(Sizes.TapTarget)
            .Holding(Buttons.Value("Caption", Palette.Text).Saying($"{value.discount}%"),
                new SceneObject(Frame).Filling().With(new UiEffect(EffectKind.Edge)
                {
                    Color = Palette.Action,
                    Radius = Sizes.ButtonRadius,
                    Width = 4,
                    Enabled = false,
                }))
            .With(value).OnClick(() =>
            {
                pick(value);
                G.O.popupGUI.GuardUncovered();
            });
}
