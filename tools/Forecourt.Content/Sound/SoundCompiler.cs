using Forecourt.Engine.Audio;

namespace Forecourt.Content.Sound;

/// <summary>
/// Turns a recipe (see content/sound/README.md) into an <see cref="OpusFile"/>. A bad recipe throws a
/// <see cref="FormatException"/> whose <c>Data["line"]</c> is the number of the line at fault.
/// </summary>
internal static class SoundCompiler
{
    public static void Compile(string recipePath, Stream sound, bool isTrack)
    {
        var recipe = Read(recipePath);
        var mix = Mixdown.Render(recipe).Quantised();
        OpusCoder.Write(sound, mix[0], mix[1], loops: recipe.LoopSeconds is not null, isTrack);
    }

    public static string ClipName(string recipePath) => Read(recipePath).Clip;

    /// <summary>The length without the last notes' release and echo, known without rendering.</summary>
    public static double PlayedSeconds(string recipePath)
    {
        var recipe = Read(recipePath);
        return recipe.LoopSeconds ?? recipe.Notes.Select(note => note.Start + note.Length).DefaultIfEmpty().Max();
    }

    private static Recipe Read(string path) => RecipeReader.Read(File.ReadLines(path));
}
