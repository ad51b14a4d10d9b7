using SkiaSharp;

namespace Forecourt.Engine.Drawing;

/// <summary>A named vector picture. Its file is read when it is first needed.</summary>
public sealed class Sprite
{
    private readonly Lazy<PictureFile> picture;

    internal Sprite(string name, Func<PictureFile> load)
    {
        Name = name;
        picture = new Lazy<PictureFile>(load);
    }

    public string Name { get; }
    public Vector2 Size => new(picture.Value.Width, picture.Value.Height);

    /// <summary>The pieces that can spin, each as a sprite of its own with its place in this one.</summary>
    public IReadOnlyList<(Sprite Piece, Bounds Place)> Rotors =>
        field ??= [.. Layers.Where(layer => layer.Kind == LayerKind.Rotor).Select(CutOut)];

    /// <summary>What is drawn before the rotors, at the size of the whole sprite.</summary>
    public Sprite UnderRotors => field ??= Keeping(Layers.TakeWhile(IsStill));

    /// <summary>All the rest but the rotors, such as a skirt that covers a wheel.</summary>
    public Sprite OverRotors => field ??= Keeping(Layers.SkipWhile(IsStill).Where(IsStill));

    internal IReadOnlyList<PictureLayer> Layers => picture.Value.Layers;

    /// <summary>Where the sprite begins in the coordinates of its layers.</summary>
    internal SKPoint Origin { get; private init; }

    /// <summary>The sprite at a path such as "Cars/roadster", or none.</summary>
    public static Sprite? Load(string path) => AssetStore.Current.LoadSprite(path);

    /// <summary>A sprite that the game ships and cannot do without.</summary>
    public static Sprite Require(string path) =>
        Load(path) ?? throw new FileNotFoundException($"The picture '{path}' is missing.");

    /// <summary>Every sprite of a folder and of the folders inside it, in path order.</summary>
    public static IReadOnlyList<Sprite> LoadAll(string folder) => AssetStore.Current.LoadSprites(folder);

    /// <summary>Fills a bitmap with the sprite, for a use outside the scenes such as the window's icon.</summary>
    public void CopyTo(SKBitmap bitmap) => AssetStore.Current.Rasters
        .Get(new RasterKey(this, bitmap.Width, bitmap.Height))
        .ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);

    private static bool IsStill(PictureLayer layer) => layer.Kind != LayerKind.Rotor;

    private Sprite Keeping(IEnumerable<PictureLayer> layers) =>
        new(Name, () => picture.Value with { Layers = [.. layers] });

    private (Sprite, Bounds) CutOut(PictureLayer layer)
    {
        var box = layer.Bounds;
        var piece = new PictureFile(box.Width, box.Height, [layer with { Kind = LayerKind.Plain }]);
        var place = new Bounds(box.Left, box.Top, box.Width, box.Height);
        return (new Sprite(Name, () => piece) { Origin = box.Location }, place);
    }
}
