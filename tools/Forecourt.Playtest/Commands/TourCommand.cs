/*
 * Visits the chosen chapters with one Tour, which gathers shots and faults across them all, and
 * reports the totals. Contact sheets are written after each chapter if asked for. An error,
 * overflow or misprint makes the command fail.
 */
namespace Forecourt.Playtest;

internal static class TourCommand
{
    public static int Run(CommandLine line)
    {
        var folder = line.Text("--out") ?? throw new UsageException("The tour needs --out DIR.");
        var only = line.Text("--only");
        var wantsSheets = line.Flag("--sheet");
        var options = line.Finish();
        var chapters = Chapter.All.Where(chapter =>
            only is null || chapter.Name.Equals(only, StringComparison.OrdinalIgnoreCase)).ToList();
        // Only an unknown --only name can empty the list while chapters exist, so the message
        // lists the valid ones.
        if (chapters.Count == 0)
            throw new UsageException(
                $"The chapters are: {string.Join(", ", Chapter.All.Select(chapter => chapter.Name))}.");

        var tour = new Tour(folder);
        foreach (var chapter in chapters)
        {
            // Marks where this chapter's shots begin: after 12 earlier shots, its sheet starts at
            // index 12.
            var first = tour.Shots.Count;
            tour.Visit(chapter, options);
            if (wantsSheets)
                ContactSheet.Write(tour.Shots[first..], Path.Combine(folder, "sheets", chapter.Name));
        }

        CommandLine.Report(new
        {
            shots = tour.Shots.Count,
            errors = tour.Errors,
            overflows = tour.Overflows,
            misprints = tour.Misprints.Count,
            seen = tour.Seen,
        });
        return tour.Errors + tour.Overflows + tour.Misprints.Count == 0 ? 0 : 1;
    }
}
