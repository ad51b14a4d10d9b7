/*
 * Reads a recipe line by line and builds up one Recipe. Lines at the margin are commands, while
 * indented lines go to the instrument or pattern opened last. Names must be defined above their
 * use, since a lookup sees just what has been read so far. The tempo and the section start are
 * running state: a play line uses the current tempo, adds its notes from the current start and
 * moves that start on, so the order of lines decides the timing.
 */
namespace Forecourt.Content.Sound;

internal sealed class RecipeReader
{
    private const double LoudestPeak = -3.1;

    private readonly Recipe _recipe = new();
    private readonly Dictionary<string, Instrument> _instruments = [];
    private readonly Dictionary<string, Pattern> _patterns = [];
    /// <summary>
    /// Takes the indented lines of the open block; null when the last command has none.
    /// </summary>
    private Action<RecipeLine>? _readIndented;
    private double _secondsPerBeat = 1;
    private double _sectionStart;

    public static Recipe Read(IEnumerable<string> text)
    {
        var reader = new RecipeReader();
        foreach (var line in text.Select((content, index) => new RecipeLine(content, index + 1)))
        {
            // A blank or comment line is skipped and leaves the open block open.
            if (line.Words.Length > 0)
                reader.Read(line);
            // Comes after the command has taken its options, so what remains is unknown to it.
            line.RejectUnreadOptions();
        }

        return reader._recipe is { Clip.Length: > 0 } recipe
            ? recipe
            : throw RecipeLine.Fault(1, "The recipe has no 'clip' line.");
    }

    private void Read(RecipeLine line)
    {
        if (line.IsIndented)
        {
            (_readIndented ?? throw line.Fault("Only an instrument or a pattern has indented lines."))(line);
            return;
        }

        _readIndented = null;
        switch (line.Words[0])
        {
            case "clip":
                _recipe.Clip = line.Word(1);
                break;
            case "peak":
                _recipe.Peak = line.Number(line.Word(1), -60, LoudestPeak);
                break;
            case "loop":
                _recipe.LoopSeconds = line.Number(line.Word(1), 0.01, 600);
                break;
            case "reverb":
                _recipe.Reverb = new Reverb(line.Number(line.Word(1), 0.1, 10), line.Option("level", 0.2));
                break;
            case "tempo":
                _secondsPerBeat = 60 / line.Number(line.Word(1), 20, 400);
                break;
            case "instrument":
                _readIndented = Define(_instruments, line, new Instrument()).AddLayer;
                break;
            case "pattern":
                _readIndented = Define(_patterns, line, new Pattern(Find(_instruments, line, 2), line)).AddSteps;
                break;
            case "hit":
                ReadHit(line);
                break;
            case "play":
                ReadSection(line);
                break;
            default:
                throw line.Fault($"'{line.Words[0]}' is not a command.");
        }
    }

    /// <summary>
    /// A hit's times are in seconds from the start of the clip, untouched by tempo or sections.
    /// </summary>
    private void ReadHit(RecipeLine line) => _recipe.Notes.Add(new Note(
        Find(_instruments, line, 1),
        Start: line.Option("at", 0, max: 600),
        Length: line.Option("for", 0.1, 0.001, 600),
        Hertz: line.Words.Length > 2 ? line.Hertz(line.Words[2]) : Pattern.DrumHertz,
        Level: line.Option("level", 1)));

    private void ReadSection(RecipeLine line)
    {
        var beats = line.Number(line.Word(1), max: 600);
        // The patterns named on one line sound together, all from _sectionStart. A line that names
        // none adds a rest of that many beats.
        for (var word = 2; word < line.Words.Length; word++)
        {
            var pattern = Find(_patterns, line, word);
            if (!pattern.Fits(beats))
                throw line.Fault($"'{line.Words[word]}' lasts {pattern.Beats} beats and does not fill {beats}.");
            _recipe.Notes.AddRange(pattern.Play(_sectionStart, beats, _secondsPerBeat));
        }

        // At a tempo of 120 a beat lasts 0.5 seconds, so 8 beats move the next section 4 seconds
        // on.
        _sectionStart += beats * _secondsPerBeat;
    }

    private static T Define<T>(Dictionary<string, T> known, RecipeLine line, T item) =>
        known.TryAdd(line.Word(1), item) ? item : throw line.Fault($"'{line.Word(1)}' is defined twice.");

    private static T Find<T>(Dictionary<string, T> known, RecipeLine line, int word) =>
        known.TryGetValue(line.Word(word), out var item)
            ? item
            : throw line.Fault($"'{line.Word(word)}' is not defined above.");
}
