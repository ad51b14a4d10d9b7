/*
 * Gathers the recipes under the effects and music folders into assets, and reports missing clips,
 * too few tracks and tracks that are too short. Load reads the recipes but renders none; a sound
 * is coded when its asset's callback runs Write. WriteToHear is a separate path that compiles each
 * recipe at once and decodes it again into a WAV file. Problems go to the Faults object passed in,
 * so one run can report several.
 */
using Forecourt.Content.Building;
using Forecourt.Engine.Audio;

namespace Forecourt.Content.Sound;

/// <summary>Finds the recipes and checks that they give the game every clip it plays.</summary>
internal static class SoundLibrary
{
    private const int FewestTracks = 3;
    private const int ShortestTrackSeconds = 60;

    /// <summary>
    /// Effects and Music name both the source and the output folders, and Music also decides
    /// whether a clip is coded as a track.
    /// </summary>
    private const string Effects = "effects";
    private const string Music = "music";

    private static readonly string[] PlayedEffects =
    [
        "button", "Button", "click", "coins", "negative", "aplo2", "DefectFound", "CarWrench", "ring", "error", "call",
        "Completed", "startEngine", "CarDiagnostic1", "CarDiagnostic2", "Diagnostic", "Diagnostic2",
        "assault-rifle-loop",
    ];

    public static IReadOnlyList<Asset> Load(string contentFolder, Faults faults)
    {
        var folder = Path.Combine(contentFolder, "sound");
        var effects = LoadClips(folder, Effects, faults);
        var tracks = LoadClips(folder, Music, faults);
        foreach (var clip in PlayedEffects.Except(effects.Keys))
            faults.Add(new Place(folder), $"No sound recipe makes the clip '{clip}'.");
        faults.Require(tracks.Count >= FewestTracks, new Place(folder), $"The game needs {FewestTracks} music tracks.");
        // These recipes were already read in LoadClips without a fault, so PlayedSeconds runs here
        // outside Try.
        foreach (var track in tracks.Values.Select(track => track.Source))
        {
            var isLongEnough = SoundCompiler.PlayedSeconds(track.File) >= ShortestTrackSeconds;
            faults.Require(isLongEnough, track, $"A track must last {ShortestTrackSeconds} seconds or more.");
        }

        return [.. tracks.Values, .. effects.Values];
    }

    /// <summary>Writes every clip as a WAV file, as the game will play it.</summary>
    public static void WriteToHear(string contentFolder, string output, Faults faults)
    {
        foreach (var kind in (string[])[Effects, Music])
        {
            Directory.CreateDirectory(Path.Combine(output, kind));
            foreach (var recipe in SourceFiles.Under(Path.Combine(contentFolder, "sound", kind), "*.sound"))
            {
                faults.Try(new Place(recipe), () =>
                {
                    // The clip goes through the Opus coder and back, so the WAV file has the
                    // losses of the coding too.
                    using var coded = new MemoryStream();
                    SoundCompiler.Compile(recipe, coded, isTrack: kind == Music);
                    // Compile leaves the position at the end, where there is nothing to read.
                    coded.Position = 0;
                    var name = Path.ChangeExtension(Path.GetFileName(recipe), ".wav");
                    using var wav = File.Create(Path.Combine(output, kind, name));
                    WavFile.Write(OpusFile.Read(coded), wav);
                });
            }
        }
    }

    private static Dictionary<string, Asset> LoadClips(string folder, string kind, Faults faults)
    {
        Dictionary<string, Asset> clips = [];
        foreach (var recipe in SourceFiles.Under(Path.Combine(folder, kind), "*.sound"))
        {
            var place = new Place(recipe);
            faults.Try(place, () =>
            {
                // ClipName parses the whole recipe, so a bad line shows up here. A recipe that
                // makes no sound is found out only by rendering it.
                var clip = SoundCompiler.ClipName(recipe);
                // The clip startEngine is filed as start_engine, and Button as _button.
                var name = $"sounds/{kind}/{FileName(clip)}{OpusFile.Extension}";
                var asset = new Asset(name, place, File.ReadAllText(recipe), path => Write(recipe, path, kind));
                // When two recipes claim a clip, the first in path order keeps it.
                faults.Require(clips.TryAdd(clip, asset), place, $"Another recipe already makes the clip '{clip}'.");
            });
        }

        return clips;
    }

    // "button" and "Button" are different clips, which many file systems could not tell apart.
    private static string FileName(string clip) =>
        string.Concat(clip.Select(letter => char.IsUpper(letter) ? $"_{char.ToLowerInvariant(letter)}" : $"{letter}"));

    private static void Write(string recipe, string path, string kind)
    {
        using var sound = File.Create(path);
        SoundCompiler.Compile(recipe, sound, isTrack: kind == Music);
    }
}
