using SkiaSharp;

namespace Forecourt.Engine.Platform;

/// <summary>The shipped files, each loaded once. A store may outlive a stage and serve the next one.</summary>
public sealed class AssetStore(string directory)
{
    private readonly Dictionary<string, Sprite?> sprites = [];
    private readonly Dictionary<string, Sprite[]> spriteFolders = [];
    private readonly Dictionary<string, AudioClip[]> clipFolders = [];
    private readonly Dictionary<FontWeight, Typeface> typefaces = [];
    private readonly Dictionary<string, AnimationSet> animations = [];

    /// <summary>Raised with the path whenever a sprite is asked for that does not exist.</summary>
    public event Action<string>? SpriteMissing;

    public static AssetStore Current => Stage.Current.Host.Assets;

    public string Directory { get; } = directory;

    internal RasterCache Rasters { get; } = new();

    private string PicturesDirectory => Path.Combine(Directory, "pictures");

    public void AddAnimations(string name, AnimationSet set) => animations[name] = set;

    public AnimationSet LoadAnimations(string name) => animations[name];

    /// <summary>The clips of a folder under "sounds", in name order. Those that do not stream start decoding.</summary>
    public IReadOnlyList<AudioClip> LoadClips(string folder)
    {
        if (!clipFolders.TryGetValue(folder, out var clips))
        {
            var files = FilesUnder(Path.Combine(Directory, "sounds", folder), "*" + OpusFile.Extension);
            clipFolders[folder] = clips = [.. files.Select(file => new AudioClip(file))];
            // Decoded in the background so that the first picture does not wait; a clip asked for sooner waits.
            Task.Run(() => Array.ForEach(clips, clip => clip.Decode()));
        }

        return clips;
    }

    internal Sprite? LoadSprite(string path)
    {
        if (!sprites.TryGetValue(path, out var sprite))
        {
            // A name may come from a save, so it must not lead out of the pictures folder.
            var file = Path.Combine(PicturesDirectory, path + PictureFile.Extension);
            var found = !path.Contains("..") && !Path.IsPathRooted(path) && File.Exists(file);
            sprites[path] = sprite = found ? new Sprite(Path.GetFileName(path), () => PictureFile.Read(file)) : null;
        }

        if (sprite is null)
            SpriteMissing?.Invoke(path);
        return sprite;
    }

    internal IReadOnlyList<Sprite> LoadSprites(string folder)
    {
        if (!spriteFolders.TryGetValue(folder, out var found))
        {
            var paths = FilesUnder(Path.Combine(PicturesDirectory, folder), "*" + PictureFile.Extension)
                .Select(file => Path.ChangeExtension(Path.GetRelativePath(PicturesDirectory, file), null));
            spriteFolders[folder] = found = [.. paths.Select(path => LoadSprite(path.Replace('\\', '/'))!)];
        }

        return found;
    }

    internal Typeface LoadTypeface(FontWeight weight)
    {
        if (!typefaces.TryGetValue(weight, out var typeface))
        {
            var file = Path.Combine(Directory, "fonts", $"Inter-{weight}.ttf");
            typefaces[weight] = typeface = new Typeface(
                SKTypeface.FromFile(file) ?? throw new FileNotFoundException("A font is missing.", file));
        }

        return typeface;
    }

    private static IEnumerable<string> FilesUnder(string folder, string pattern) => System.IO.Directory.Exists(folder)
        ? System.IO.Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : [];
}
