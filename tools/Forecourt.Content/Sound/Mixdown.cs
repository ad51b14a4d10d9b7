/*
 * Turns a parsed recipe into finished samples. Render plays the notes into one buffer with room
 * for the tail, adds the reverb, takes out the rumble, folds a loop onto itself and scales the
 * result to the recipe's peak. The echoes must be there before the fold, or they would not carry
 * over into the loop's start, and the level is measured last because the earlier steps change it.
 */
namespace Forecourt.Content.Sound;

internal static class Mixdown
{
    private const double SettleSeconds = 0.1;
    private const double InaudibleBelowPeak = -60;
    private static readonly Curve RumbleCutoff = Curve.Constant(25);

    public static Stereo Render(Recipe recipe)
    {
        var mix = PlayNotes(recipe.Notes, tail: SettleSeconds + (recipe.Reverb?.Seconds ?? 0));
        recipe.Reverb?.Apply(mix);
        Filter.Apply(mix.Left, FilterKind.HighPass, RumbleCutoff);
        Filter.Apply(mix.Right, FilterKind.HighPass, RumbleCutoff);
        if (recipe.LoopSeconds is { } seconds)
            mix = Wrap(mix, Stereo.FramesIn(seconds));

        var loudest = Enumerable.Range(0, mix.Frames).Max(mix.Magnitude);
        if (loudest == 0)
            throw RecipeLine.Fault(1, "The recipe makes no sound.");

        var clip = new Stereo(recipe.LoopSeconds is null ? AudibleFrames(mix, loudest) : mix.Frames);
        clip.Add(mix, Stereo.Gain(recipe.Peak) / loudest);
        return clip;
    }

    private static Stereo PlayNotes(List<Note> notes, double tail)
    {
        var played = notes.ConvertAll(note =>
            (At: Stereo.FramesIn(note.Start), Sound: note.Instrument.Play(note.Hertz, note.Length), note.Level));
        // The cast to int? makes Max give null for a recipe without notes instead of throwing.
        var end = played.Max(note => (int?)(note.At + note.Sound.Frames)) ?? 0;
        var mix = new Stereo(end + Stereo.FramesIn(tail));
        foreach (var (at, sound, level) in played)
            mix.Add(sound, level, at);
        return mix;
    }

    // Whatever rings past the end of a loop is laid over its start, so the loop has no seam.
    private static Stereo Wrap(Stereo mix, int frames)
    {
        var loop = new Stereo(frames);
        for (var from = 0; from < mix.Frames; from += frames)
            loop.Add(mix, 1, from: from);
        return loop;
    }

    private static int AudibleFrames(Stereo mix, double loudest)
    {
        // The floor is a thousandth of the loudest magnitude. The loudest frame is never below it,
        // so the loop stops before it runs out of frames.
        var floor = loudest * Stereo.Gain(InaudibleBelowPeak);
        var frames = mix.Frames;
        while (mix.Magnitude(frames - 1) < floor)
            frames--;
        return frames;
    }
}
