namespace Forecourt.Game.Ui.Theme;

/// <summary>Greys a control for as long as it cannot be used.</summary>
public sealed class GreyWhile(Func<bool> isUseless) : Component
{
    private readonly UiEffect grey = new(EffectKind.Grey) { Enabled = false };

    protected override void OnCreate() => Object.Add(grey);

    protected override void OnLateUpdate() => grey.Enabled = isUseless();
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
