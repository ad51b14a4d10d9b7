using SkiaSharp;

namespace Forecourt.Tests.Playtest;

public sealed class PicturesTests
{
    /// <summary>
    /// CI compares the README's pictures with what the command draws, byte for byte, so a draw that takes anything
    /// from the machine or the hour, or a script that loses its way, would fail every run.
    /// </summary>
    [Fact]
    public void TheReadmePicturesAreFourPhonesEachAndComeOutTheSameEveryTime()
    {
        var folders = new[] { Directory.CreateTempSubdirectory("pictures"), Directory.CreateTempSubdirectory("pictures") };
        try
        {
            foreach (var folder in folders)
                Assert.Equal(0, PicturesCommand.Run(new CommandLine(["pictures", "--out", folder.FullName])));

            foreach (var picture in Picture.All)
            {
                var drawn = folders.Select(folder => File.ReadAllBytes(Path.Combine(folder.FullName, picture.FileName)))
                    .ToList();
                Assert.Equal(drawn[0], drawn[1]);
                using var decoded = SKBitmap.Decode(drawn[0]);
                Assert.Equal((4 * 405 + 3 * 12 + 2 * 6, 720 + 2 * 6), (decoded.Width, decoded.Height));
            }
        }
        finally
        {
            foreach (var folder in folders)
                folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheTourLeavesThePicturesToTheirCommand() =>
        Assert.DoesNotContain(Chapter.All, chapter => chapter is Picture);
}
