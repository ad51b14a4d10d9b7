namespace Forecourt.Game.Market;

internal static class DiscountPickerLayout
{
    private static readonly int[] Percents = [5, 10, 15, 20, 30, 50];

    /// <summary>
    /// The options open over the picker's own row, as far to its left as they need, so that the figures that the
    /// discount changes stay in sight. Once locked, the picker says why in the words of the locked key.
    /// </summary>
    public static AskForDiscountController Build(string sendName, string sendKey, string lockedKey, float optionsWidth,
        Action<AskForDiscountController> send)
    {
        var picker = new AskForDiscountController
        {
            discountText = Buttons.Value("Discount", Palette.Action),
            discountBlock = Stacks.Row("DiscountBlock").Spaced(Sizes.SmallGap),
            discountLockedBlock = Stacks.Row("DiscountLocked",
                Pictures.Icon("lock", 40, Palette.Muted), Labels.Caption(textKey: lockedKey).OneLine())
                .Spaced(Sizes.SmallGap).Padded(Sizes.Gap, 0).AlignedAlong(Align.Centre)
                .On(Palette.Night).High(Sizes.ButtonHeight).Hidden(),
        };
        picker.discountSelector =
            PercentPicker.Options("DiscountOptions", Percents, value => picker.SelectDiscount(value.Object))
            .Wide(optionsWidth).Pinned(Anchor.Right);

        var cost = Buttons.Value("Cost", Palette.Energy).WithIcons(Inline.Bolt)
            .Saying($"<sprite=0>{AskForDiscountController.EnergyPrice}");
        picker.discountBlock.Holding(
            Buttons.Secondary(sendName, textKey: sendKey).Holding(cost).Padded(new Insets(16, 0, 16, 6))
                .Flexible().UnusableWithoutEnergy(() => AskForDiscountController.EnergyPrice)
                .OnClick(() => send(picker)),
            PercentPicker.Opener("DiscountButton", picker.discountText).OnClick(picker.ActivateDiscountSelector),
            picker.discountSelector);
        return Stacks.Overlay("DiscountPicker", picker.discountLockedBlock, picker.discountBlock).Add(picker);
    }
}
