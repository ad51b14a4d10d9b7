/*
 * Builds the four tiles, for the key ring, doll, tyres and aid kit, together with the
 * UniqueProblems component that later switches their pictures, marks and count. The constructor
 * hands the same objects to the component and to the tiles, so whatever the component changes is
 * what the player sees. The key parts come from property initialisers, which run before the
 * constructor body, so the keys tile can use them at once. Grey effects are attached here and
 * looked up again by UniqueProblems, which expects to find them.
 */
namespace Forecourt.Game.Market;

/// <summary>The row of things that come with the car: the keys and the three telltale items.</summary>
internal sealed class TelltalesLayout : INode
{
    private const float PictureSide = 128;
    private const float MarkSide = 56;

    /// <summary>The grey effect darkens an item enough; this only fades it.</summary>
    private static readonly Color Absent = Color.White.WithAlpha(0.8f);

    public TelltalesLayout()
    {
        // The count and its disc each have two holders: the component that updates them and the
        // tyres tile that displays them. Building them twice would leave the component changing
        // objects nobody sees.
        var tireCount = Count("TyreCount");
        var tireDisc = Disc();
        Items = new UniqueProblems
        {
            DollIcon = Item("doll"),
            Check = Mark("DollCheck", "check", Palette.Gain),
            Cross = Mark("DollCross", "close", Palette.Loss),
            TireIcon = Item("tyres"),
            TireIconText = tireCount,
            TireIconNumber = tireDisc,
            DollGreyColor = Absent,
            TireGreyColor = Absent,
            AidIconGreyColor = Absent,
            AidIcon = Item("first-aid-kit"),
            AidIconCheck = Mark("AidCheck", "check", Palette.Gain),
        };
        Keys = Tile("KeysButton", "papers_keys", KeyRing(), Corner("Number", KeyDisc, KeyCount));
        Doll = Tile("DollButton", "papers_doll", Items.DollIcon, Items.Check, Items.Cross);
        Tyres = Tile("TyresButton", "papers_tyres", Items.TireIcon, Corner("Number", tireDisc, tireCount));
        AidKit = Tile("AidKitButton", "papers_aid_kit", Items.AidIcon, Items.AidIconCheck);
        Object = Stacks.Grid("Telltales", 4, Keys, Doll, Tyres, AidKit);
    }

    public SceneObject Object { get; }
    public UniqueProblems Items { get; }
    public SceneObject Keys { get; }
    public SceneObject Doll { get; }
    public SceneObject Tyres { get; }
    public SceneObject AidKit { get; }
    public Label KeyCount { get; } = Count("KeyCount");

    /// <summary>Greyed while the count is whole, as the tyres' is.</summary>
    public SceneObject KeyDisc { get; } = Disc();
    /// <summary>
    /// The two starting angles. KeyRing copies each key's rotation into its ghost, so a ghost lies
    /// exactly under its key.
    /// </summary>
    public SceneObject[] KeysOnRing { get; } = [Key(-24), Key(20)];

    /// <summary>
    /// The grey effect is required: ShowItem in UniqueProblems fetches it from the icon's object
    /// without a null check.
    /// </summary>
    private static Image Item(string picture) =>
        Pictures.Picture("Picture", "Papers/" + picture).Sized(PictureSide).With(new UiEffect(EffectKind.Grey));

    /// <summary>
    /// One angle sets both the tilt and the sideways shift, which is a third of it: -24 shifts by
    /// -8, and 20 by about 6.7. The pivot is near one end of the picture, so the key swings around
    /// that end rather than its middle.
    /// </summary>
    private static SceneObject Key(float angle) =>
        Pictures.Picture("Key", "Papers/key").Sized(46, 98).Pinned(Anchor.Top, angle / 3, -38)
            .Set(it => (it.Pivot, it.Rotation) = (new Vector2(0.5f, 0.88f), angle)).Object;

    private static Label Count(string name) => Labels.Strong(name).OfSize(36).Centred().OneLine();

    /// <summary>The ground of a count: a warning that greys while nothing is missing.</summary>
    private static SceneObject Disc() =>
        new SceneObject("Disc").On(Palette.Loss, Sizes.Round).With(new UiEffect(EffectKind.Grey));

    private static SceneObject Mark(string name, string icon, Color color) =>
        Corner(name, Pictures.Icon(icon, 36, Palette.Ink)).On(color, Sizes.Round);

    private static SceneObject Corner(string name, params IEnumerable<INode> content) =>
        Stacks.Overlay(name, content).Sized(MarkSide).Pinned(Anchor.TopRight, -8, -8);

    /// <summary>
    /// The caption is appended after the content, so it comes last in the column.
    /// </summary>
    private static SceneObject Tile(string name, string captionKey, params IEnumerable<INode> content) =>
        Stacks.Column(name, [.. content, Labels.Caption(textKey: captionKey).Centred().OneLine()])
            .Spaced(2).Padded(12).On(Palette.Raised);

    /// <summary>A key that is missing leaves its ghost on the ring.</summary>
    private SceneObject KeyRing() => new SceneObject("KeyRing").Sized(PictureSide)
        .Holding(Pictures.Picture("Ring", "Papers/key-ring").Sized(48).Pinned(Anchor.Top, 0, 4))
        .Holding(KeysOnRing.Select(key => Key(key.Rotation).Set(ghost => ghost.Alpha = 0.16f)))
        .Holding(KeysOnRing);
}
