using System.Runtime.InteropServices;
using Forecourt.Content.Sound;

namespace Forecourt.Tests.Content;

public sealed class SoundTests
{
    private const string Tone = "clip test\ninstrument tone\n  sine\n";

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554)]
    [InlineData("Bb2", 117)]
    [InlineData("1000", 1000)]
    public void A_note_sounds_at_its_pitch(string note, int hertz)
    {
        var samples = Render(Tone + $"hit tone {note} for=2").Left.AsSpan(Stereo.Rate / 2, Stereo.Rate).ToArray();

        var cycles = samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);

        Assert.InRange(cycles, hertz - 1, hertz + 1);
    }

    [Fact]
    public void Patterns_tie_swing_and_repeat_to_fill_their_section()
    {
        var recipe = Read(Tone + "tempo 120\npattern p tone step=1 swing=0.5\n  A4 - . A4\nplay 2\nplay 8 p");

        Assert.Equal([(1, 1), (2.75, 0.25), (3, 1), (4.75, 0.25)], recipe.Notes.Select(n => (n.Start, n.Length)));
    }

    [Fact]
    public void A_loop_has_no_seam_where_a_note_rings_past_its_end()
    {
        var samples = Render(Tone + "loop 1\nhit tone 101 at=0.5 for=0.8").Left;

        Assert.Equal(Stereo.Rate, samples.Length);
        Assert.True(Math.Abs(samples[0]) + Math.Abs(samples[100]) > 0.1);
        Assert.Equal(samples[^1], samples[0], 0.01);
    }

    [Fact]
    public void A_wav_is_repeatable_peaks_as_asked_and_starts_and_ends_in_silence()
    {
        const string recipe = Tone + "  noise\npeak -6\nreverb 0.3\nhit tone A4";
        var wav = Wav(recipe);
        var samples = MemoryMarshal.Cast<byte, short>(wav.AsSpan(44)).ToArray();

        Assert.Equal(wav, Wav(recipe));
        Assert.Equal((wav.Length - 8, wav.Length - 44), (BitConverter.ToInt32(wav, 4), BitConverter.ToInt32(wav, 40)));
        Assert.Equal(-6, 20 * Math.Log10(samples.Max(sample => Math.Abs(sample / 32767.0))), 0.01);
        Assert.All([samples[0], samples[^1]], sample => Assert.InRange(sample, -30, 30));
    }

    [Theory]
    [InlineData("peak -1", 4)]
    [InlineData("hit drum", 4)]
    [InlineData("hit tone H4", 4)]
    [InlineData("  saw lowpas=300", 4)]
    [InlineData("  saw hz=100,200@1,300@0.5", 4)]
    [InlineData("pattern p tone\n  A4 . | A4", 5)]
    [InlineData("pattern p tone\n  A4 . -", 5)]
    [InlineData("pattern p tone step=1\n  A4 . .\nplay 4 p", 6)]
    [InlineData("# nothing is played", 1)]
    public void A_bad_recipe_is_refused_with_its_line(string ending, int line) =>
        Assert.Equal(line, Assert.Throws<FormatException>(() => Render(Tone + ending)).Data["line"]);

    private static Recipe Read(string text) => RecipeReader.Read(text.Split('\n'));

    private static Stereo Render(string text) => Mixdown.Render(Read(text));

    private static byte[] Wav(string text)
    {
        using var stream = new MemoryStream();
        WavFile.Write(Render(text), stream);
        return stream.ToArray();
    }
}
