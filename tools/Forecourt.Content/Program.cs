/*
 * Dispatches the command line to one of the content tools. Main finds the content folder, runs the
 * matching command with a shared Faults, and prints the collected faults once the command has
 * returned. The exit code is 0 without faults, 1 with faults and 2 when no command matched.
 */
using System.Text;
using Forecourt.Content.Art;
using Forecourt.Content.Building;
using Forecourt.Content.Sound;

namespace Forecourt.Content;

internal static class Program
{
    private const string Usage = """
        Run anywhere inside the repository:
          build --out DIR                    checks content/ and brings DIR/assets up to date
          sheets --out DIR [--only FOLDER]   draws contact sheets of content/art
          sounds --out DIR                   writes every sound as a WAV file, as the game plays it
          icon --out FILE                    draws the game's icon as the .icns file of a macOS app
        """;

    private static int Main(string[] args)
    {
        // Fault messages can quote Russian text, which needs UTF-8; the byte order mark is left
        // out so that it does not precede the first message.
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        var faults = new Faults();
        // The patterns fix the number and order of the arguments, so "--only" must come after
        // "--out". Each also needs a content folder, so a correct command run outside the
        // repository ends in the usage text too.
        switch (args, FindContentFolder())
        {
            case (["build", "--out", var output], { } content):
                AssetBuild.Run(content, output, faults);
                break;
            case (["sheets", "--out", var output], { } content):
                ContactSheets.Draw(ArtLibrary.Load(content, faults), output, "", faults);
                break;
            case (["sheets", "--out", var output, "--only", var folder], { } content):
                ContactSheets.Draw(ArtLibrary.Load(content, faults), output, folder, faults);
                break;
            case (["sounds", "--out", var output], { } content):
                SoundLibrary.WriteToHear(content, output, faults);
                break;
            case (["icon", "--out", var output], { } content):
                AppIcon.Write(ArtLibrary.Load(content, faults), output, faults);
                break;
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }

        foreach (var fault in faults.All)
            Console.Error.WriteLine(fault);
        return faults.Any ? 1 : 0;
    }

    /// <summary>
    /// Climbs from the current directory to the root until a folder holds Forecourt.slnx. Only that
    /// file is tested for, not the content folder beside it.
    /// </summary>
    private static string? FindContentFolder()
    {
        for (var folder = new DirectoryInfo("."); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Forecourt.slnx")))
                return Path.Combine(folder.FullName, "content");
        }

        return null;
    }
}
