/*
 * Runs chapters one at a time and gathers what the whole tour finds. Visit starts a game for the
 * chapter and passes itself to Play, which calls back Shot for each picture. Shot saves the screen
 * and hands each visible label to Check, which adds to the counters and to Misprints. These totals
 * last across chapters, while the game, the chapter's name and the shot number belong to the
 * current one.
 */
namespace Forecourt.Playtest;

/// <summary>Takes the pictures of the tour, and checks every text in them.</summary>
internal sealed class Tour(string folder)
{
    /// <summary>
    /// Set by Visit and disposed when the chapter ends, so Shot may only be called from within
    /// Play.
    /// </summary>
    private HeadlessGame game = null!;
    private string chapterName = "";
    private int shotsInChapter;

    public List<string> Shots { get; } = [];
    public SortedSet<string> Seen { get; } = new(StringComparer.Ordinal);
    public int Errors { get; private set; }
    public int Overflows { get; private set; }

    /// <summary>
    /// Each figure that a label writes otherwise than the game's one way, and each English word on a Russian screen,
    /// with its shot and label.
    /// </summary>
    public List<string> Misprints { get; } = [];

    public void Visit(Chapter chapter, GameOptions options)
    {
        (chapterName, shotsInChapter) = (chapter.Name, 0);
        // Each chapter gets an emptied folder of its own, so no save carries over from another
        // chapter or an earlier run. Without a data directory this stays null, for which
        // Directory.Exists returns false.
        var ownFolder = options.DataDirectory is null
            ? null
            : Path.Combine(options.DataDirectory, "tour-" + chapter.Name);
        if (Directory.Exists(ownFolder))
            Directory.Delete(ownFolder, recursive: true);
        if (ownFolder is not null)
            Directory.CreateDirectory(ownFolder);

        try
        {
            using (game = new HeadlessGame(options with { DataDirectory = ownFolder, Tutorial = chapter.WithTutorial },
                chapter.Prepare))
                chapter.Play(game, this);
        }
        catch (PlaytestException exception)
        {
            // A failed chapter counts as one error and keeps the shots it took, and the caller can
            // go on to the next. Other exceptions pass through.
            Errors++;
            Console.Error.WriteLine($"{chapter.Name}, after shot {shotsInChapter}: {exception.Message}");
        }
    }

    /// <summary>Lets the entrances settle, then checks and saves what is on the screen.</summary>
    public void Shot(string name, double settle = 0.6)
    {
        game.Wait(settle);
        // The number is padded to two digits, so files sort in playing order: the third shot gets
        // "-03-" between chapter and name.
        name = $"{chapterName}-{++shotsInChapter:00}-{name}";
        Shots.Add(Path.Combine(folder, name + ".png"));
        game.Shot(Shots[^1]);

        Seen.Add(game.Scene);
        foreach (var node in game.Shown())
        {
            if (node.Get<PopupController>() is { } popup)
                Seen.Add(popup.GetType().Name);
            if (node.Get<Label>() is { Enabled: true, Text.Length: > 0 } label)
                Check(label, name);
        }
    }

    /// <summary>The label reaches past the side of the canvas, or of a box that it stands on.</summary>
    private static bool SticksOut(Label label)
    {
        // Slightly tighter bounds, so that a tiny overhang does not count.
        var own = label.Object.CanvasBounds.Inflated(-2);
        for (var node = label.Object.Parent; node is not null; node = node.Parent)
        {
            var room = node.CanvasBounds;
            // Only the root and nodes with a Box set a limit, and only sideways; height is not
            // compared here.
            if ((node.Parent is null || node.Get<Box>() is not null)
                && (own.Left < room.Left || own.Right > room.Right))
                return true;
            // A node outside the layout with a sorting order of its own, such as an overlay, is
            // measured itself, but what lies beneath it is not.
            if (node.IgnoreLayout && node.SortingOrder is not null)
                break;
        }

        return false;
    }

    private void Check(Label label, string shot)
    {
        // A leftover "@@" is a placeholder that was never filled in, and counts like a missing
        // glyph.
        var missing = string.Join(' ',
            label.MissingGlyphs.Concat(label.PlainText.Contains("@@") ? ["a value for @@"] : []));
        var overflows = label.Overflows || SticksOut(label);
        // A label adds at most one here, however many glyphs it lacks. One that also overflows
        // raises both counters, and its message names the overflow.
        Errors += missing.Length > 0 ? 1 : 0;
        Overflows += overflows ? 1 : 0;
        if (missing.Length > 0 || overflows)
            Console.Error.WriteLine($"{shot}: {label.Object.Path} \"{label.PlainText}\" "
                + (overflows ? "leaves its box" : "lacks " + missing));

        var faults = FigureStyle.Faults(label.PlainText, label.Object.Name, G.O.L10n.lang, Texts.Get("year"));
        if (G.O.L10n.lang == SystemLanguage.Russian)
            faults = faults.Concat(RussianText.English(label.PlainText, label.Object.Name, G.O.PlayerData.username));
        foreach (var fault in faults)
        {
            Misprints.Add($"{shot}: {label.Object.Path}: {fault}");
            Console.Error.WriteLine(Misprints[^1]);
        }
    }
}
