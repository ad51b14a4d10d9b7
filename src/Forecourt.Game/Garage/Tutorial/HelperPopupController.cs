namespace Forecourt.Game.Garage;

/// <summary>One hint of the tutorial.</summary>
public sealed class HelperPopupController : PopupController
{
    /// <summary>Room kept around what the hint leaves in view.</summary>
    private const float Clearance = Sizes.SmallGap;

    private bool hasEnded;

    /// <summary>The button that the hand points at, while the hint lets it show through.</summary>
    private SceneObject? lit;

    /// <summary>The window of the popup below that has made room for the hint. It stays there after the hint.</summary>
    private SceneObject? moved;

    /// <summary>The labels shown, with their boxes, that the words in view were last worked out from.</summary>
    private List<(Label Label, Bounds Box, float Opacity, bool IsHit)> wordsFrom = [];

    private List<Bounds> wordsInView = [];

    /// <summary>What the hint's place was last worked out from, and that place.</summary>
    private Placing? placedFrom;

    private float placedAt;

    public required Label HelperMainText { get; init; }
    public required SceneObject Window { get; init; }

    private SceneObject Sheet => Object.Find("Sheet")!;

    public void ShowForStage(int stage)
    {
        G.O.PlayerData.helperPopupController = this;
        var text = G.O.L10n.GetTextOr<L10nTypes.TutorialPhrases>(stage, "");
        if (text.Length == 0)
            Log.Warning($"[HelperPopupController] Нет записи в TutorialPhrases для stage={stage}");
        HelperMainText.Text = text.Length > 0 ? text : $"Stage {stage}";
    }

    public void SwitchOffTutorial()
    {
        G.O.PlayerData.SwitchOffTutorial(1);
        Helper.RemoveFinger();
        HideTutorialNew();
    }

    /// <summary>
    /// What the hint must not cover: the button that the finger points at, with the finger, and every landmark that
    /// could be seen without the hint, such as the title and the way out of the popup below it.
    /// </summary>
    public List<Bounds> KeptInView()
    {
        var (still, reach, _) = Surroundings();
        return reach is { } hand ? [.. still, hand] : still;
    }

    /// <summary>A tap on the lit button goes through to it, and the hint goes first, as "Got it" makes it go.</summary>
    protected override void OnStart() => Stage.Current.Pointer.Releasing += CloseForLitButton;

    protected override void OnDestroy()
    {
        Stage.Current.Pointer.Releasing -= CloseForLitButton;
        EndHint();
    }

    private void CloseForLitButton(SceneObject pressed)
    {
        if (lit is not null && !IsHiding && (IsWithin(pressed, lit) || IsWithin(lit, pressed)))
            Hide();
    }

    /// <summary>
    /// Takes the first place that leaves in view all that it must: under the top bar, at the foot of the screen, or
    /// in a gap between two landmarks; over the top bar only when nothing else will do.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (IsHiding)
        {
            if (!hasEnded)
                EndHint();
            return;
        }

        // The places tried line up with what stands still, so that the card keeps still while the hand taps.
        (var still, var reach, lit) = Surroundings();
        Light(lit);

        // Where a button shows through, the screen's blocker and the shade stop taps around the card, but for it.
        Sheet.BlocksPointer = lit is null;
        List<Bounds> kept = reach is { } hand ? [.. still, hand] : still;
        var height = Window.Size.Y;
        var bottom = Stage.CanvasSize.Y - Sizes.Margin;
        var underBar = G.O.topBar is { IsAlive: true, Object.ActiveInHierarchy: true } bar
            ? bar.Object.CanvasBounds.Bottom + Clearance
            : Sizes.Margin;
        var fingerIsHigh = G.O.PlayerData.helperFingerInstance is { IsAlive: true, Parent: { } target }
            && target.CanvasBounds.Centre.Y < Stage.CanvasSize.Y / 2;

        // The words of the popup that the hint speaks of, and those of the card that holds the lit button, stay in
        // view too. Where no place leaves them all, the popup makes room if it can; failing that, the hint hides whole
        // lines of them. Of the other words in view, it hides whole lines or none, and never cuts one.
        var spoken = SpokenOf();
        var words = spoken is null ? [] : Words(spoken);
        words.AddRange(WordsAround(lit));
        var others = WordsInView().Except(words).ToList();
        List<Bounds> all = [.. kept, .. words];

        // The place stays as it is while nothing that it keeps clear of moves, so it is worked out only then.
        var placing = new Placing(still, reach, words, others, height, bottom, underBar, fingerIsHigh, spoken, moved);
        if (placedFrom is null || !placedFrom.Equals(placing))
            (placedFrom, placedAt) = (placing, Place());

        (Window.AnchorMin, Window.AnchorMax, Window.Pivot) = (Anchor.Top with { X = 0 }, Anchor.Top with { X = 1 },
            Anchor.Top);
        Window.Margin = new Insets(Sizes.Margin, placedAt, Sizes.Margin, 0);

        float Place()
        {
            var top = Places(underBar)
                .FirstOrDefault(place => IsFree(place, all) && CutsNone(place, others), float.NaN);
            if (float.IsNaN(top))
            {
                top = Places(Sizes.Margin)
                    .FirstOrDefault(place => IsFree(place, all) && CutsNone(place, others), float.NaN);
            }

            if (float.IsNaN(top) && spoken is not null && MakesRoom(spoken, bottom - height, underBar))
                top = bottom - height;
            if (float.IsNaN(top))
                top = Places(underBar, nearEnd: true).FirstOrDefault(CutsNoLine, float.NaN);
            if (float.IsNaN(top))
            {
                top = Places(Sizes.Margin, nearEnd: true)
                    .FirstOrDefault(CutsNoLine, fingerIsHigh ? bottom - height : underBar);
            }

            return top;
        }

        // Gaps are tried from the top, or, where the hint must lie over words, from the end it likes best.
        IEnumerable<float> Places(float highest, bool nearEnd = false)
        {
            var ends = fingerIsHigh ? new[] { bottom - height, highest } : [highest, bottom - height];
            // Beside each line, the hint may also start just above it or end just below it, and so hide it whole.
            var gaps = all.Concat(others).SelectMany(box => new[]
            {
                box.Bottom + Clearance, box.Top - Clearance - height,
                box.Top - Clearance, box.Bottom + Clearance - height,
            });
            return ends.Concat(nearEnd ? gaps.OrderBy(place => Math.Abs(place - ends[0])) : gaps.Order())
                .Where(place => place >= highest && place + height <= bottom);
        }

        bool IsFree(float place, List<Bounds> boxes) =>
            boxes.TrueForAll(box => box.Bottom + Clearance <= place || box.Top - Clearance >= place + height);

        // A line beside the hint may come closer than the room kept around what must stay in view.
        bool CutsNone(float place, List<Bounds> lines) => lines.TrueForAll(line =>
            line.Bottom <= place || line.Top >= place + height || (line.Top >= place && line.Bottom <= place + height));

        bool CutsNoLine(float place) => IsFree(place, kept) && CutsNone(place, words) && CutsNone(place, others);
    }

    /// <summary>
    /// The words of the card that holds the lit button, outside the button, which say what the button is for: an
    /// advert's year and mileage beside its call button.
    /// </summary>
    private static List<Bounds> WordsAround(SceneObject? target)
    {
        var card = target?.Parent;
        while (card is not null && card.Get<Box>()?.Color != Palette.Card)
            card = card.Parent;
        if (card is null)
            return [];
        return [.. Below<Label>(card, shownOnly: true)
            .Where(label => label.Text.Length > 0 && IsSeen(label.Object) && !IsWithin(label.Object, target!))
            .Select(label => label.TextBounds)];
    }

    /// <summary>
    /// The boxes of the words that would be seen, were the hint not there: on the screen and the popups, dimmed or not,
    /// and not hidden by a window or a card above them.
    /// </summary>
    private List<Bounds> WordsInView()
    {
        var roots = Stage.Current.Scenes.Roots;
        var labels = new List<(Label Label, Bounds Box, float Opacity, bool IsHit)>(wordsFrom.Count);
        foreach (var root in roots)
            Lines(root, 1, true);

        // What covers a line comes, goes, fades, moves or starts to stop the pointer with words of its own. So while
        // no word on the screen does, the same lines are in view, and the dear test of what lies over each is not made
        // again.
        if (labels.SequenceEqual(wordsFrom))
            return wordsInView;

        List<SceneObject> ignored =
            [Object, .. roots.SelectMany(root => root.AllInChildren<Dimmer>()).Select(dimmer => dimmer.Object)];
        if (popupGUI is { IsAlive: true } manager)
            ignored.Add(manager.background);
        var canvas = new Bounds(Vector2.Zero, Stage.CanvasSize);
        wordsFrom = labels;
        wordsInView = [.. labels.Where(line => IsSeenThroughShades(line.Label.Object, ignored))
            .Select(line => line.Box.Intersect(canvas)).Where(box => !box.IsEmpty)];
        return wordsInView;

        // The labels with words that are shown, depth first, each with how much its fading lets it show and whether
        // the pointer may stop on it.
        void Lines(SceneObject node, float opacity, bool isHit)
        {
            opacity *= node.ActiveSelf && node != Object ? Math.Max(node.Alpha, 0) : 0;
            isHit &= node.HitTestable;
            if (opacity <= 0)
                return;
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is Label { Text.Length: > 0 } label)
                    labels.Add((label, label.TextBounds, opacity, isHit));
            }

            for (var i = 0; i < node.Children.Count; i++)
                Lines(node.Children[i], opacity, isHit);
        }
    }

    /// <summary>Nothing but the shade of a popup lies over the centre of the node.</summary>
    private static bool IsSeenThroughShades(SceneObject node, IReadOnlyCollection<SceneObject> shades)
    {
        var centre = node.CanvasBounds.Centre;
        if (!new Bounds(Vector2.Zero, Stage.CanvasSize).Contains(centre))
            return false;
        var hit = Stage.Current.Pointer.ObjectAt(centre, shades);
        return hit is null || IsWithin(hit, node) || IsWithin(node, hit) || hit.Parent?.Get<PopupSheet>()?.Sheet == hit;
    }

    /// <summary>The popup just under the hint, which the hint speaks of.</summary>
    private PopupController? SpokenOf()
    {
        if (popupGUI is not { IsAlive: true } manager)
            return null;
        var popups = manager.container.Children;
        PopupController? below = null;
        for (var i = 0; i < popups.Count && popups[i] != Object; i++)
        {
            if (popups[i].ActiveSelf && popups[i].Get<PopupController>() is { IsHiding: false } popup)
                below = popup;
        }

        return below;
    }

    /// <summary>The boxes of the words that a popup shows, within its window.</summary>
    private static List<Bounds> Words(PopupController popup)
    {
        var window = popup.Object.Find("Sheet/Window")?.CanvasBounds ?? new Bounds(Vector2.Zero, Stage.CanvasSize);
        return [.. Below<Label>(popup.Object, shownOnly: true)
            .Where(label => label.Text.Length > 0 && IsSeen(label.Object))
            .Select(label => label.TextBounds.Intersect(window)).Where(box => !box.IsEmpty)];
    }

    /// <summary>
    /// Lifts or lowers the popup's window so that it lies wholly above a hint that starts at the given height, when
    /// it fits there.
    /// </summary>
    private bool MakesRoom(PopupController popup, float hintTop, float highest)
    {
        var window = popup.Object.Find("Sheet/Window");
        if (moved is not null || window is null)
            return moved is not null && moved == window;

        var box = window.CanvasBounds;
        var lowest = hintTop - Clearance;
        if (box.Size.Y > lowest - highest || box.Bottom <= lowest)
            return false;

        moved = window;
        var lift = box.Bottom - lowest;
        window.Margin = window.Margin with { Bottom = window.Margin.Bottom + 2 * lift };
        return true;
    }

    private bool IsFollowed() => Stage.Current.Scenes.Roots
        .SelectMany(root => root.AllInChildren<HelperPopupController>())
        .Any(hint => hint != this && !hint.IsHiding);

    private static bool IsSeen(SceneObject node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (!at.ActiveSelf || at.Alpha <= 0)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Lets the button that the hand points at show through every dimming, and lifts the hand above them. Without a
    /// button, every dimming is whole again and the hand goes back to its own layer.
    /// </summary>
    private static void Light(SceneObject? target)
    {
        Cutout? hole = target is null
            ? null
            : new Cutout(target.CanvasBounds, Math.Min(target.Get<Box>()?.Radius ?? 0,
                Math.Min(target.CanvasBounds.Size.X, target.CanvasBounds.Size.Y) / 2));
        foreach (var scene in Stage.Current.Scenes.Roots)
        {
            foreach (var dimmer in Below<Dimmer>(scene))
                dimmer.Object.Get<Graphic>()?.Hole = hole;
        }

        if (G.O.PlayerData.helperFingerInstance is { IsAlive: true } finger
            && finger.Get<PointingFinger>() is { } hand)
        {
            hand.IsLit = target is not null;
        }
    }

    /// <summary>
    /// The target and the landmarks in view, the box that the tapping hand sweeps, and the target when it is in view.
    /// </summary>
    private (List<Bounds> Still, Bounds? Reach, SceneObject? Lit) Surroundings()
    {
        var ignored = new List<SceneObject> { Object };
        if (popupGUI is { IsAlive: true } manager)
            ignored.Add(manager.background);

        var still = new List<Bounds>();
        Bounds? reach = null;
        SceneObject? lit = null;
        if (G.O.PlayerData.helperFingerInstance is { IsAlive: true, Parent: { } target } finger
            && IsInView(target, ignored))
        {
            still.Add(target.CanvasBounds);
            reach = finger.Get<PointingFinger>()?.Reach;
            lit = target;
        }

        foreach (var scene in Stage.Current.Scenes.Roots)
        {
            still.AddRange(Below<Landmark>(scene, shownOnly: true).Select(landmark => landmark.Object)
                .Where(landmark => landmark.ActiveInHierarchy && IsInView(landmark, ignored)
                    && landmark.GetInParents<PopupController>() is not { IsHiding: true })
                .Select(landmark => landmark.CanvasBounds));
        }

        return (still, reach, lit);
    }

    /// <summary>A tap at its centre would reach it, or the card that it lies on, were the hint not there.</summary>
    private static bool IsInView(SceneObject node, IReadOnlyCollection<SceneObject> ignored)
    {
        var centre = node.CanvasBounds.Centre;
        if (!new Bounds(Vector2.Zero, Stage.CanvasSize).Contains(centre))
            return false;
        var hit = Stage.Current.Pointer.ObjectAt(centre, ignored);
        return hit is null || IsWithin(hit, node) || IsWithin(node, hit);
    }

    /// <summary>
    /// The components of a kind on the node and below it, depth first, as a hint looks for them every frame: without
    /// the garbage of a query. Below an inactive object, none when only those shown are wanted.
    /// </summary>
    private static List<T> Below<T>(SceneObject node, bool shownOnly = false) where T : class
    {
        var found = new List<T>();
        Add(node);
        return found;

        void Add(SceneObject at)
        {
            if (shownOnly && !at.ActiveSelf)
                return;
            for (var i = 0; i < at.Components.Count; i++)
            {
                if (at.Components[i] is T component)
                    found.Add(component);
            }

            for (var i = 0; i < at.Children.Count; i++)
                Add(at.Children[i]);
        }
    }

    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
                return true;
        }

        return false;
    }

    private void EndHint()
    {
        (hasEnded, lit) = (true, null);
        // A hint that has opened meanwhile, as after a tap on this one's button, lights its own button every frame.
        if (!IsFollowed())
            Light(null);
        Sheet.BlocksPointer = true;
        if (popupGUI is { IsAlive: true } manager)
            manager.EndHint();
    }

    /// <summary>
    /// What the place of the hint is worked out from. The box that the tapping hand sweeps may differ by a rounding
    /// error from one frame to the next, which counts as none.
    /// </summary>
    private sealed record Placing(
        List<Bounds> Still, Bounds? Reach, List<Bounds> Words, List<Bounds> Others, float Height, float Bottom,
        float UnderBar, bool FingerIsHigh, PopupController? Spoken, SceneObject? Moved)
    {
        private const float Rounding = 0.01f;

        public bool Equals(Placing? other) => other is not null && Still.SequenceEqual(other.Still)
            && IsNear(Reach, other.Reach) && Words.SequenceEqual(other.Words) && Others.SequenceEqual(other.Others)
            && (Height, Bottom, UnderBar, FingerIsHigh)
                == (other.Height, other.Bottom, other.UnderBar, other.FingerIsHigh)
            && Spoken == other.Spoken && Moved == other.Moved;

        public override int GetHashCode() => HashCode.Combine(Still.Count, Words.Count, Others.Count, Height);

        private static bool IsNear(Bounds? one, Bounds? other) => (one, other) switch
        {
            (null, null) => true,
            ({ } a, { } b) => Vector2.Abs(a.Position - b.Position) is { X: <= Rounding, Y: <= Rounding }
                && Vector2.Abs(a.Size - b.Size) is { X: <= Rounding, Y: <= Rounding },
            _ => false,
        };
    }
}
