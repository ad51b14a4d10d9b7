using Forecourt.Content;
using Forecourt.Content.Sound;

namespace Forecourt.Tests.Content;

public sealed class SoundTests
{
    private const string Tone = "clip test\ninstrument tone\n  sine\n";

    /// <summary>
    /// The most, in steps of 16 bits, that a decoded clip may hold where its render is digitally silent: the coder
    /// spreads an attack about a millisecond back in time, so that a silence that an attack ends shows that much.
    /// </summary>
    private const int SilentPeak = 2;

    /// <summary>
    /// The most that a decoded clip may differ from its render, in dB of the render. Every shipped clip's difference
    /// is 18 dB or more below it; shifted by the coder's lookahead of 312 samples, as by a pre-skip counted wrongly,
    /// none is more than 3 dB below.
    /// </summary>
    private const double MostErrorDb = -12;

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
    public void A_coded_clip_is_repeatable_as_long_as_its_mix_peaks_as_asked_and_starts_and_ends_in_silence()
    {
        const string recipe = Tone + "  noise level=0.3\npeak -6\nreverb 0.3\nhit tone A4";
        var coded = Code(recipe);
        var decoded = OpusFile.Read(new MemoryStream(coded));
        var mix = Render(recipe).Quantised();

        Assert.Equal(coded, Code(recipe));
        Assert.Equal(mix.Select(channel => channel.Length), decoded.Select(channel => channel.Length));
        Assert.Equal(-6, Decibels(decoded.SelectMany(channel => channel).Max(sample => Math.Abs((int)sample))), 0.5);
        // Below -40 dBFS, so that it neither starts nor ends with a click.
        Assert.All(decoded, channel => Assert.All([channel[0], channel[^1]], edge => Assert.InRange(edge, -300, 300)));
    }

    [Fact]
    public void A_coded_loop_keeps_its_length_and_its_seam()
    {
        const string recipe = Tone + "loop 1\nhit tone 101 at=0.5 for=0.8";
        var mix = Render(recipe).Quantised();
        var decoded = OpusFile.Read(new MemoryStream(Code(recipe)));
        var quality = SoundQuality.Compare(mix, decoded, loops: true);

        Assert.Equal(mix[0].Length, decoded[0].Length);
        Assert.InRange(quality.DecodedSeam, 0, quality.SourceSeam);
        Assert.InRange(quality.ErrorDb, double.NegativeInfinity, MostErrorDb);
    }

    /// <summary>
    /// Every clip as the game plays it, against the render it was coded from: as long and in step with it, silent where
    /// the render is, no hiss in the quiet tails, and loops whose seam jumps no more than the render does about its own.
    /// </summary>
    [Fact]
    public void Every_shipped_clip_sounds_like_its_render()
    {
        var faults = new Faults();
        var assets = SoundLibrary.Load(ContentFolder(), faults);
        Assert.False(faults.Any);
        Assert.True(assets.Count > 20);
        Assert.All(assets.AsParallel().Select(asset =>
        {
            var recipe = Read(File.ReadAllText(asset.Source.File));
            var source = Mixdown.Render(recipe).Quantised();
            using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, "assets", asset.Name));
            var decoded = OpusFile.Read(file);
            var quality = SoundQuality.Compare(source, decoded, recipe.LoopSeconds is not null);
            return (recipe.Clip, source, decoded, Quality: quality);
        }), clip =>
        {
            Assert.True(clip.source[0].Length == clip.decoded[0].Length, $"{clip.Clip} is not as long as its render");
            Assert.True(clip.Quality.ErrorDb < MostErrorDb, $"{clip.Clip} is out of step with its render: {clip.Quality}");
            Assert.True(clip.Quality.SilentPeak <= SilentPeak,
                $"{clip.Clip} is not silent where its render is: {clip.Quality}");
            Assert.True(clip.Quality.DecodedTailDb < Math.Max(clip.Quality.SourceTailDb + 6, -95),
                $"{clip.Clip} hisses in its quiet tail: {clip.Quality}");
            Assert.True(clip.Quality.DecodedSeam <= clip.Quality.SourceSeam,
                $"{clip.Clip} jumps at its seam: {clip.Quality}");
        });
    }

    [Fact]
    public void Every_shipped_clip_stays_under_three_decibels_below_full_scale()
    {
        var files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "sounds"),
            "*" + OpusFile.Extension, SearchOption.AllDirectories);

        Assert.True(files.Length > 20);
        Assert.All(files, file =>
        {
            using var stream = File.OpenRead(file);
            Assert.True(Decibels(OpusFile.Read(stream).SelectMany(c => c).Max(sample => Math.Abs((int)sample))) < -3);
        });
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

    private static byte[] Code(string text)
    {
        using var stream = new MemoryStream();
        var mix = Render(text).Quantised();
        OpusCoder.Write(stream, mix[0], mix[1], loops: Read(text).LoopSeconds is not null, isTrack: false);
        return stream.ToArray();
    }

    private static string ContentFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Forecourt.slnx")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, "content");
    }

    private static double Decibels(int sample) => 20 * Math.Log10(sample / (double)short.MaxValue);
}
