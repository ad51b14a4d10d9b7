/*
 * Collects the steps of one pattern and turns them into timed notes. AddSteps appends strikes,
 * counted in whole steps; Play then repeats them over a section, where swing, step length and
 * tempo turn steps into seconds. Fits must hold before Play is called, because Play divides by
 * Beats and rounds the number of repeats.
 */
namespace Forecourt.Content.Sound;

/// <summary>A row of equal steps for one instrument, each a note, a chord, a drum hit, a tie or a rest.</summary>
internal sealed class Pattern(Instrument instrument, RecipeLine header)
{
    /// <summary>The pitch of a hit that names none; drums fix their own.</summary>
    public const double DrumHertz = 440;

    private const double SoftHitLevel = 0.45;

    private readonly double _beatsPerStep = header.Option("step", 0.5, 0.01);
    private readonly double _swing = header.Option("swing", 0, max: 0.5);
    private readonly double _level = header.Option("level", 1);
    private readonly List<Strike> _strikes = [];
    private int _steps;
    private int? _stepsPerBar;

    public double Beats => _steps * _beatsPerStep;

    /// <summary>
    /// The remainder is the signed distance to the nearest multiple, so 3.9999999 beats still fit a
    /// pattern of 4. A pattern without steps has no length to divide by.
    /// </summary>
    public bool Fits(double beats) => _steps > 0 && Math.Abs(Math.IEEERemainder(beats, Beats)) < 1e-6;

    public void AddSteps(RecipeLine line)
    {
        foreach (var text in string.Join(' ', line.Words).Split('|'))
        {
            var bar = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (bar.Length != (_stepsPerBar ??= bar.Length))
                throw line.Fault($"The bar '{text.Trim()}' has {bar.Length} steps, the first one {_stepsPerBar}.");
            foreach (var step in bar)
                AddStep(step, line);
        }
    }

    /// <summary>Repeats the pattern for a number of beats, from a time in seconds.</summary>
    public IEnumerable<Note> Play(double start, double beats, double secondsPerBeat)
    {
        var stepSeconds = _beatsPerStep * secondsPerBeat;
        return from round in Enumerable.Range(0, (int)Math.Round(beats / Beats))
               from strike in _strikes
               from hertz in strike.Pitches
               let time = start + (round * _steps + Swung(strike.From)) * stepSeconds
               let length = (Swung(strike.To) - Swung(strike.From)) * stepSeconds
               select new Note(instrument, time, length, hertz, _level * strike.Level);
    }

    /// <summary>
    /// Odd steps start late: with a swing of 0.5, step 1 starts at 1.5 while step 2 stays at 2, so
    /// the pair lasts 1.5 and 0.5 steps.
    /// </summary>
    private double Swung(int step) => step + step % 2 * _swing;

    private void AddStep(string step, RecipeLine line)
    {
        if (step == "-")
        {
            // After a rest the last strike's end lies behind _steps, so there is nothing left to
            // hold.
            if (_strikes.Count == 0 || _strikes[^1].To != _steps)
                throw line.Fault("A tie must follow a note.");
            _strikes[^1] = _strikes[^1] with { To = _steps + 1 };
        }
        else if (step != ".")
        {
            // Select is lazy, so x and o never reach Hertz, which would reject them.
            var names = step.Split('+', StringSplitOptions.RemoveEmptyEntries);
            double[] pitches = step is "x" or "o" ? [DrumHertz] : [.. names.Select(line.Hertz)];
            _strikes.Add(new Strike(_steps, _steps + 1, pitches, step == "o" ? SoftHitLevel : 1));
        }

        _steps++;
    }

    private sealed record Strike(int From, int To, double[] Pitches, double Level);
}
