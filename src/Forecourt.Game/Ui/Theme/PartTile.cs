namespace Forecourt.Game.Ui.Theme;

/// <summary>One of a car's six part blocks: a card with the part's icon, its name and a line for its wear.</summary>
public sealed class PartTile : INode
{
    public const int FullWear = 100;

    private const int HeavyWear = 30;

    private readonly Box disc;

    public PartTile(PartType part)
    {
        Part = part;
        var badge = Pictures.Badge(Pictures.IconOf(part), Palette.Text, 112);
        (disc, Icon) = (badge.Get<Box>()!, badge.GetInChildren<Image>()!);
        Name = Labels.Strong("Name", Pictures.NameKeyOf(part)).OfSize(38).Centred().OneLine();
        Object = Stacks.Column($"{part}Block", badge, Stacks.Lines("Lines", Name, Wear)).Spaced(10).Padded(16, 24)
            .OnCard();
        Grey = Object.Add(new UiEffect(EffectKind.Grey) { Enabled = false });
        Button = Object.Pressable(0.95f);
    }

    public PartType Part { get; }
    public SceneObject Object { get; }
    public Image Icon { get; }
    public Label Name { get; }
    public Label Wear { get; } = Labels.Caption("Wear").Centred().OneLine();
    public UiEffect Grey { get; }
    public ButtonAdvancedNoAnimator Button { get; }

    public static Color AlarmOf(int wearPercent) => wearPercent >= HeavyWear ? Palette.Loss : Palette.Action;

    /// <summary>
    /// The wear line for the summed wear of a part's known faults. The sum can pass 100, but a part is never shown
    /// as more than wholly worn.
    /// </summary>
    public static string WearLine(int wear) => $"{Texts.Get("wear")}: {Math.Min(wear, FullWear)}%";

    /// <summary>Colours the icon and the wear line by how worn the part is known to be.</summary>
    public void ShowWear(int percent)
    {
        var alarm = AlarmOf(percent);
        (Icon.Color, disc.Color, Wear.Color) = percent > 0
            ? (alarm, Palette.Wash(alarm), alarm)
            : (Palette.Text, Palette.Raised, Palette.Muted);
    }
}
