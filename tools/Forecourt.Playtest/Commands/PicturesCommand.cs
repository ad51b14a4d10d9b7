using SkiaSharp;

namespace Forecourt.Playtest;

internal static class PicturesCommand
{
    /// <summary>
    /// How far a channel may stray from the committed picture. Skia's rasteriser picks its vector code by processor,
    /// which may move an edge's coverage by a step or two; a changed text, figure or picture moves far more.
    /// </summary>
    private const int ChannelTolerance = 8;

    public static int Run(CommandLine line)
    {
        var folder = line.Text("--out") ?? throw new UsageException("The pictures need --out DIR.");
        var against = line.Text("--against");
        var options = line.Finish() with { Window = Picture.Screen };
        var shots = Directory.CreateTempSubdirectory("forecourt-pictures-").FullName;
        try
        {
            var tour = new Tour(shots);
            var drawn = new List<string>();
            foreach (var picture in Picture.All)
            {
                var first = tour.Shots.Count;
                tour.Visit(picture, options);
                if (tour.Shots.Count - first != ContactSheet.Phones)
                    continue;
                drawn.Add(Path.Combine(folder, picture.FileName));
                ContactSheet.WritePhones(tour.Shots[first..], drawn[^1]);
            }

            var stale = against is null ? []
                : drawn.Where(path => !Alike(path, Path.Combine(against, Path.GetFileName(path)))).ToList();
            CommandLine.Report(new
            {
                pictures = drawn,
                errors = tour.Errors,
                overflows = tour.Overflows,
                misprints = tour.Misprints.Count,
                stale,
            });
            return drawn.Count == Picture.All.Count && tour.Errors + tour.Overflows + tour.Misprints.Count == 0
                && stale.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(shots, recursive: true);
        }
    }

    /// <summary>Two pictures of one size whose every channel is within the tolerance of the other's.</summary>
    internal static bool Alike(string drawn, string committed)
    {
        if (!File.Exists(committed))
            return false;
        using var one = SKBitmap.Decode(drawn);
        using var other = SKBitmap.Decode(committed);
        if (other is null || one.Width != other.Width || one.Height != other.Height)
            return false;

        using var a = one.Copy(SKColorType.Rgba8888);
        using var b = other.Copy(SKColorType.Rgba8888);
        var left = a.GetPixelSpan();
        var right = b.GetPixelSpan();
        for (var i = 0; i < left.Length; i++)
        {
            if (Math.Abs(left[i] - right[i]) > ChannelTolerance)
                return false;
        }

        return true;
    }
}
