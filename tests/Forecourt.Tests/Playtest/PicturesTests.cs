using SkiaSharp;

namespace Forecourt.Tests.Playtest;

public sealed class PicturesTests
{
    /// <summary>
    /// CI compares the README's pictures with what the command draws, so a draw that takes anything from the machine
    /// or the hour, or a script that loses its way, would fail every run.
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

    /// <summary>A faint change of an edge passes the comparison; a part drawn anew, or another size, does not.</summary>
    [Theory]
    [InlineData(40, 103, true)]
    [InlineData(40, 160, false)]
    [InlineData(41, 100, false)]
    public void PicturesAreComparedByWhatTheyShow(int width, int red, bool alike)
    {
        var folder = Directory.CreateTempSubdirectory("pictures");
        try
        {
            string Write(string name, int pictureWidth, int pictureRed)
            {
                using var surface = SKSurface.Create(new SKImageInfo(pictureWidth, 30));
                surface.Canvas.Clear(new SKColor(30, 34, 43));
                using var paint = new SKPaint { Color = new SKColor((byte)pictureRed, 200, 100) };
                surface.Canvas.DrawRect(10, 10, 10, 10, paint);
                using var image = surface.Snapshot();
                var path = Path.Combine(folder.FullName, name);
                image.SaveAsPng(path);
                return path;
            }

            var committed = Write("committed.png", 40, 100);
            Assert.Equal(alike, PicturesCommand.Alike(Write("drawn.png", width, red), committed));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void TheTourLeavesThePicturesToTheirCommand() =>
        Assert.DoesNotContain(Chapter.All, chapter => chapter is Picture);
}
