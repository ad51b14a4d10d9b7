namespace Forecourt.Playtest;

internal static class PicturesCommand
{
    public static int Run(CommandLine line)
    {
        var folder = line.Text("--out") ?? throw new UsageException("The pictures need --out DIR.");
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

            CommandLine.Report(new
            {
                pictures = drawn,
                errors = tour.Errors,
                overflows = tour.Overflows,
                misprints = tour.Misprints.Count,
            });
            return drawn.Count == Picture.All.Count && tour.Errors + tour.Overflows + tour.Misprints.Count == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(shots, recursive: true);
        }
    }
}
