/*
 * Resolves the device's scene objects by path into the fields and page arrays that the rest of the
 * controller works on. FindAll runs from OnCreate and goes on past a missing piece, because each
 * lookup still returns a usable object and adds an entry to the shared missing list. The
 * controller starts only if that list ends up empty.
 */
namespace Forecourt.Game.Market;

// The device finds its pieces by name, so that its layout is free to arrange them.
public sealed partial class PDAController
{
    private readonly List<string> missing = [];

    private SceneObject powerOff = null!, powerOn = null!, ledRed = null!, ledGreen = null!;
    private SceneObject uiRoot = null!, header = null!;
    /// <summary>
    /// The page arrays are filled in page order, so page n is at index n - 1.
    /// </summary>
    private BtnRefs[] btn = [];
    private SceneObject[] content = [];
    private LoaderRefs[] loader = [];

    /// <summary>Names every missing piece in one error.</summary>
    public bool FindAll()
    {
        missing.Clear();
        // The result is dropped: the call only gets a missing Decor into the list under its own
        // name.
        FindPath("Decor");
        (uiRoot, header) = (FindPath("Decor/UI"), FindPath("Decor/Header"));
        (powerOff, powerOn) = (FindPath("Decor/PowerOff"), FindPath("Decor/PowerOn"));
        (ledRed, ledGreen) = (FindPath("Decor/LedRed"), FindPath("Decor/LedGreen"));

        var pages = Enumerable.Range(1, PageCount).ToList();
        btn = [.. pages.Select(page => FindButton($"Btn{page}"))];
        content = [.. pages.Select(page => FindPath($"Content{page}"))];
        loader = [.. pages.Select(page => FindLoader($"Loading{page}"))];

        if (missing.Count > 0)
            Log.Error("[PDAController] Не найдены узлы:\n - " + string.Join("\n - ", missing));
        return missing.Count == 0;
    }

    /// <summary>The node at the path. A missing one is noted, and a detached object stands in for it.</summary>
    private SceneObject FindPath(string path)
    {
        if (Object.Find(path) is { } node)
            return node;
        missing.Add(path);
        return new SceneObject(path).With(new Label());
    }

    private Label FindLabel(string path)
    {
        // A missing node comes back from FindPath with a Label, so it is listed once; the entry
        // below is for a node that exists without one.
        if (FindPath(path).Get<Label>() is { } label)
            return label;
        missing.Add($"{path} ({nameof(Label)})");
        return new Label();
    }

    private BtnRefs FindButton(string path)
    {
        var (button, ground) = (FindPath(path), FindPath(path + "/Bg"));
        // An absent Image is added without a report, whereas the nodes themselves have to exist.
        return new BtnRefs(button, button.GetOrAdd<Image>(), ground.GetOrAdd<Image>(), FindLabel(path + "/Text"));
    }

    private LoaderRefs FindLoader(string path) =>
        new(FindPath(path), FindLabel(path + "/Percent"), FindPath(path + "/Circle"));

    public readonly record struct BtnRefs(SceneObject cg, Image rootImg, Image bgImg, Label text);

    public readonly record struct LoaderRefs(SceneObject root, Label percent, SceneObject circle);
}
