/*
 * Fades blocks in and out by index or key. SetVisible changes only a block's flag, and OnUpdate
 * starts a fade when that flag differs from prevVisible; Show and Hide start one directly. A fade
 * moves alpha, height and gap together, and ends in Settle, which writes the final state. OnStart
 * settles the blocks without animation before the flags are watched. A new fade first stops the
 * one already running for its block.
 */
namespace Forecourt.Game.Ui;

/// <summary>
/// Shows and hides the keyed blocks of a column by fading their alpha and their height. A block without a height of
/// its own keeps following its content, which may wrap differently in each language.
/// </summary>
public sealed class SmoothAutoSizer : Component
{
    public const float FadeSeconds = 0.25f;

    /// <summary>
    /// Fades under way, by block index. An entry goes when its fade is stopped or reaches its end.
    /// </summary>
    private readonly Dictionary<int, Routine> running = [];
    private readonly Dictionary<string, int> indexByKey = [];
    /// <summary>
    /// While false, no flag is acted on. A change made meanwhile still differs from prevVisible,
    /// and is animated once this is true.
    /// </summary>
    private bool reactive;

    public required ChildBlock[] blocks { get; init; }

    public float fadeDuration { get; init; } = FadeSeconds;
    public bool useUnscaledTime { get; init; } = true;

    /// <summary>A column of the blocks, with its sizer. Nodes that are not blocks are always shown.</summary>
    public static SmoothAutoSizer Column(string name, params INode[] content) =>
        Stacks.Column(name, content).Add(new SmoothAutoSizer { blocks = [.. content.OfType<ChildBlock>()] });

    /// <summary>Only sets the flag; the next frame animates the change.</summary>
    public void SetVisible(string key, bool visible)
    {
        if (indexByKey.TryGetValue(key, out var index))
            blocks[index].visible = visible;
    }

    /// <summary>Starts the fade at once, and leaves the block's flag as it is.</summary>
    public void Show(string key)
    {
        // As the flag stays, a later SetVisible with the value it already has starts nothing: a
        // block flagged hidden but shown here is not hidden by SetVisible with false.
        if (indexByKey.TryGetValue(key, out var index))
            Show(index);
    }

    /// <inheritdoc cref="Show(string)"/>
    public void Hide(string key)
    {
        if (indexByKey.TryGetValue(key, out var index))
            Hide(index);
    }

    public void Show(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
            Show(key);
    }

    public void Hide(params ReadOnlySpan<string> keys)
    {
        foreach (var key in keys)
            Hide(key);
    }

    public void Show(int index)
    {
        Log.Info($"Show index: {index}");
        Fade(index, show: true);
    }

    public void Hide(int index)
    {
        Log.Info($"Hide index: {index}");
        Fade(index, show: false);
    }

    public void HideAll()
    {
        foreach (var block in blocks)
            block.visible = false;
        ApplyVisibilityImmediate();
    }

    public void ApplyVisibilityImmediate()
    {
        for (var i = 0; i < blocks.Length; i++)
        {
            // The fade must stop first, or its next step would overwrite the settled state.
            StopFade(i);
            // Bringing prevVisible level with the flag keeps OnUpdate from animating the same
            // change again.
            if (Get(i) is { } block)
                block.Settle(block.prevVisible = block.visible);
        }
    }

    /// <summary>
    /// As an unsigned number a negative index becomes huge, so one comparison covers both ends. A
    /// block whose target has ended also gives null.
    /// </summary>
    public ChildBlock? Get(int index) =>
        (uint)index < blocks.Length && blocks[index].target.IsAlive ? blocks[index] : null;

    public void StopFade(int index)
    {
        if (running.Remove(index, out var fade))
            fade.Stop();
    }

    protected override void OnCreate()
    {
        G.O.PlayerData.smoothAutoSizer = this;
        for (var i = 0; i < blocks.Length; i++)
        {
            // Blocks with an empty key can be reached by index only, and of two equal keys the
            // first keeps its place.
            if (blocks[i].key.Length > 0)
                indexByKey.TryAdd(blocks[i].key, i);
        }
    }

    protected override void OnStart()
    {
        ApplyVisibilityImmediate();
        CallAfter(0, () => reactive = true);
    }

    protected override void OnUpdate()
    {
        for (var i = 0; reactive && i < blocks.Length; i++)
        {
            if (Get(i) is not { } block || block.visible == block.prevVisible)
                continue;
            // An assignment, not a comparison: it notes the new state and branches on it, so one
            // change starts one fade.
            if (block.prevVisible = block.visible)
                Show(i);
            else
                Hide(i);
        }
    }

    /// <summary>Routines end with the object, and must not leave a block half shown.</summary>
    protected override void OnDisable()
    {
        // The keys are copied because StopFade removes entries during the loop.
        foreach (var index in running.Keys.ToArray())
        {
            StopFade(index);
            // Fade set HitTestable to its goal at the start, so it tells here which end the block
            // was heading for.
            Get(index)?.Settle(blocks[index].target.HitTestable);
        }
    }

    private void Fade(int index, bool show)
    {
        if (Get(index) is not { } block)
            return;

        StopFade(index);
        // Input follows the goal at once: a block that is fading out takes no more taps.
        block.target.Interactable = block.target.HitTestable = show;
        if (show)
            block.target.SetActive(true);
        // A routine needs an active object. In an inactive column, or for a block already
        // inactive, the end state is set directly.
        if (Object.ActiveInHierarchy && block.target.ActiveSelf)
            running[index] = StartRoutine(FadeHeight(block, index, show));
        else
            block.Settle(show);
    }

    private IEnumerator<Wait> FadeHeight(ChildBlock block, int index, bool show)
    {
        // A hide begins at the share reached so far: a block stopped at 0.4 while unfolding folds
        // from 0.4 to 0.
        var (startAlpha, startShare, end) = (block.target.Alpha, show ? 0 : block.target.GapShare, show ? 1 : 0);
        // The lower bound keeps the duration above zero when fadeDuration is not.
        yield return Wait.Over(Math.Max(fadeDuration, 0.0001f), progress =>
        {
            var blend = Ease.SmoothStep(progress);
            block.target.Alpha = Maths.Lerp(startAlpha, end, blend);
            block.Unfold(Maths.Lerp(startShare, end, blend));
        }, useUnscaledTime);

        running.Remove(index);
        block.Settle(show);
    }

    public sealed class ChildBlock(string key, INode node, bool visible = true) : INode
    {
        /// <summary>
        /// Read before any fade writes the height; null means that the block follows its content.
        /// </summary>
        private readonly float? ownHeight = node.Object.Height;
        private readonly bool masks = node.Object.Masks;

        public string key { get; } = key;
        public SceneObject target { get; } = node.Object;
        public bool visible { get; set; } = visible;

        /// <summary>
        /// Measured anew at each use when there is no own height, so a text that wraps differently
        /// is followed even during a fade.
        /// </summary>
        public float baseHeight => ownHeight ?? Math.Max(1, target.ContentHeight(target.Size.X));

        SceneObject INode.Object => target;

        internal bool prevVisible { get; set; }

        /// <summary>
        /// An own height of 80 at a share of 0.25 gives 20. Masking is on meanwhile, to cut off
        /// content taller than that.
        /// </summary>
        internal void Unfold(float share) =>
            (target.Height, target.GapShare, target.Masks) = (baseHeight * share, share, true);

        /// <summary>
        /// Gives back the height and masking noted at construction; a null height lets the content
        /// decide again. A hidden block takes no height and no gap.
        /// </summary>
        internal void Settle(bool shown)
        {
            (target.Alpha, target.GapShare) = shown ? (1, 1) : (0, 0);
            (target.Height, target.Masks) = (shown ? ownHeight : 0, masks);
            target.Interactable = target.HitTestable = shown;
            target.SetActive(shown);
        }
    }
}

/// <summary>
/// AsBlock also renames the node to its key, and starts it hidden by default, whereas the
/// ChildBlock constructor defaults to visible.
/// </summary>
public static class Blocks
{
    /// <summary>Makes the node a keyed block that starts hidden, or shown.</summary>
    public static SmoothAutoSizer.ChildBlock AsBlock(this INode node, string key, bool visible = false) =>
        new(key, node.Named(key), visible);
}
