using System.Text;

namespace Forecourt.Playtest;

// Seeing and touching. A name is an object's name or the end of its path; of several, the topmost that is shown counts.
public sealed partial class HeadlessGame
{
    /// <summary>How long a tap waits for an entrance to let it through.</summary>
    private const double Patience = 2.5;

    private static readonly Vector2[] Aims =
    [
        new(0.5f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.15f, 0.5f), new(0.85f, 0.5f),
    ];

    /// <summary>Every object that is shown, in drawing order but for layers.</summary>
    public List<SceneObject> Shown(SceneObject? under = null)
    {
        var found = new List<SceneObject>();
        foreach (var root in under is null ? Stage.Scenes.Roots : [under])
            Collect(root);
        return found;

        void Collect(SceneObject node)
        {
            if (!IsVisible(node))
                return;
            found.Add(node);
            for (var i = 0; i < node.Children.Count; i++)
                Collect(node.Children[i]);
        }
    }

    public List<SceneObject> FindAll(string name)
    {
        var ownName = name[(name.LastIndexOf('/') + 1)..];
        return Shown().FindAll(node =>
            node.Name == ownName && (ownName == name || node.Path.EndsWith("/" + name, StringComparison.Ordinal)));
    }

    public SceneObject Find(string name) =>
        FindAll(name).LastOrDefault() ?? throw new PlaytestException($"Nothing named '{name}' is shown.\n{Tree()}");

    public bool IsShown(string name) => FindAll(name).Count > 0;

    /// <summary>What the labels on and under the object read, without their tags.</summary>
    public string TextOf(string name) => TextOf(Find(name));

    public string TextOf(SceneObject node) =>
        string.Join(' ', Shown(node).Select(shown => shown.Get<Label>()?.PlainText.Trim())
            .Where(text => !string.IsNullOrEmpty(text)));

    /// <summary>It, or a control that holds it, is drawn as a control that cannot be used.</summary>
    public bool LooksUnusable(string name)
    {
        for (var node = Find(name); node is not null; node = node.Parent)
        {
            if (node.Components.Any(effect => effect is UiEffect { Kind: EffectKind.Unusable, Enabled: true }))
                return true;
        }

        return false;
    }

    /// <summary>A tap would reach it now, after scrolling to it.</summary>
    public bool CanTap(string name) => FindAll(name).Exists(target => AimAt(target) is not null);

    public void Tap(string name) => Tap(Aim(name, () => FindAll(name)));

    public void Tap(SceneObject target) => Tap(Aim(target.Path, () => [target]));

    public void Tap(Vector2 point)
    {
        Click(point);
        Frame();
    }

    /// <summary>Two clicks on one spot, so many frames apart.</summary>
    public void DoubleTap(string name, int framesApart = 1)
    {
        var point = Aim(name, () => FindAll(name));
        Click(point);
        Wait(framesApart * Options.FrameSeconds);
        Tap(point);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 5)
    {
        Stage.Pointer.Down(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Stage.Pointer.Move(Vector2.Lerp(from, to, frame / (float)frames));
            Frame();
        }

        Stage.Pointer.Up(to);
        Frame();
    }

    public void Type(string text)
    {
        Stage.Keyboard.Type(text);
        Frame();
    }

    /// <summary>
    /// Sits through the advert on the screen: a video to its end, an interstitial until it can be closed.
    /// </summary>
    public void SitThroughAdvert()
    {
        if (IsShown("LeaveAdvertButton"))
            Tap("LeaveAdvertButton");
        WaitUntil(() => !IsShown("CloseAdvertButton"));
        Frame();
    }

    /// <summary>Scrolls to the object and gives a point at which a tap reaches it, if there is one.</summary>
    public Vector2? AimAt(SceneObject target)
    {
        if (!Stage.Pointer.TakesTaps(target))
            return null;

        ScrollView.Reveal(target, Sizes.SmallGap);
        var box = target.CanvasBounds;
        return Aims.Select(aim => (Vector2?)(box.Position + aim * box.Size))
            .FirstOrDefault(point => Stage.Pointer.TapTargetAt(point!.Value) == target);
    }

    /// <summary>The shown objects that have a text or take taps, the latter marked with an asterisk.</summary>
    public string Tree()
    {
        var text = new StringBuilder();
        foreach (var root in Stage.Scenes.Roots)
            Describe(root, "");
        return text.ToString();

        void Describe(SceneObject node, string indent)
        {
            if (!Shown(node).Exists(shown => Stage.Pointer.TakesTaps(shown)
                || shown.Get<Label>() is { Text.Length: > 0 }))
                return;

            var says = node.Get<Label>() is { } label ? $" \"{label.PlainText.ReplaceLineEndings(" ")}\"" : "";
            text.AppendLine($"{indent}{node.Name}{(Stage.Pointer.TakesTaps(node) ? " *" : "")}{says}");
            foreach (var child in node.Children)
                Describe(child, indent + "  ");
        }
    }

    private static bool IsVisible(SceneObject node) => node is { ActiveInHierarchy: true, Alpha: > 0, Scale.X: not 0 }
        && node.Get<PopupController>() is not { IsHiding: true };

    private void Click(Vector2 point)
    {
        Stage.Pointer.Down(point);
        Stage.Pointer.Up(point);
    }

    private Vector2 Aim(string name, Func<List<SceneObject>> candidates)
    {
        Vector2? point = null;
        if (TryWaitUntil(() => (point = candidates().Select(AimAt).FirstOrDefault(aim => aim is not null)) is not null,
            Patience))
            return point!.Value;

        var reason = candidates().LastOrDefault() is not { } target ? "it is not shown"
            : !Stage.Pointer.TakesTaps(target) ? "it is disabled"
            : "it is covered by "
                + (Stage.Pointer.ObjectAt(target.CanvasBounds.Centre)?.Path ?? "the edge of the screen");
        throw new PlaytestException($"Cannot tap '{name}': {reason}.\n{Tree()}");
    }
}
