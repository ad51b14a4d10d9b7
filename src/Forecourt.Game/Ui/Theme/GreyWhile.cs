namespace Forecourt.Game.Ui.Theme;

/// <summary>
/// Gives a control the one look of what cannot be used, for as long as it cannot: whatever its colours, a flat slab
/// with muted words and icons.
/// </summary>
public sealed class GreyWhile(Func<bool> isUseless) : Component
{
    private readonly UiEffect look = new(EffectKind.Unusable)
    {
        Color = Palette.Muted,
        Fill = Palette.Line.WithAlpha(0.55f),
        Enabled = false,
    };

    protected override void OnCreate() => Object.Add(look);

    protected override void OnLateUpdate() => look.Enabled = isUseless();
}

/// <summary>
/// The one look of a control that cannot be used, such as a price the player cannot pay. A tap on it may still
/// tell him why.
/// </summary>
public static class Unusable
{
    extension<T>(T node) where T : INode
    {
        public T UnusableWhile(Func<bool> isUseless) => node.With(new GreyWhile(isUseless));

        public T UnusableWithoutMoney(Func<int> price) => node.UnusableWhile(() => G.O.PlayerData.money < price());

        public T UnusableWithoutEnergy(Func<int> price) => node.UnusableWhile(() => G.O.PlayerData.energy < price());
    }
}
