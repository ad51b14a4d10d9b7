namespace Forecourt.Content.Sound;

/// <summary>
/// Turns a recipe (see content/sound/README.md) into a WAV file. A bad recipe throws a
/// <see cref="FormatException"/> whose <c>Data["line"]</c> is the number of the line at fault.
/// </summary>
internal static class SoundCompiler
{
    public static void Compile(string recipePath, Stream wav) => WavFile.Write(Mixer.Render(Read(recipePath)), wav);

    public static string ClipName(string recipePath) => Read(recipePath).Clip;

    private static Recipe Read(string path) => RecipeReader.Read(File.ReadLines(path));
}
