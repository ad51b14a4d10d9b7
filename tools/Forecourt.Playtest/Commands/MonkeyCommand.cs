/*
 * Lets a seeded monkey act in a headless game, with the tutorial on, until it has made the wanted
 * number of taps. The same auditor is handed to the monkey and asked at the end to compare the
 * game with its save. Errors and violations are counted apart, and either makes the command fail.
 */
namespace Forecourt.Playtest;

internal static class MonkeyCommand
{
    public static int Run(CommandLine line)
    {
        var taps = line.Number("--taps") ?? throw new UsageException("The monkey needs --taps N.");
        var options = line.Finish();
        using var game = new HeadlessGame(options with { Tutorial = true, FrameSeconds = 0.05f });
        var auditor = new Auditor(game);
        var monkey = new Monkey(game, new Random(options.Seed), auditor);
        var errors = 0;
        while (monkey.Taps < taps)
        {
            try
            {
                monkey.Act();
            }
            catch (PlaytestException exception)
            {
                // A failed act is counted and printed, and play goes on in the same game.
                errors++;
                Console.Error.WriteLine($"Tap {monkey.Taps}, {game.Scene}: {exception.Message}");
            }
        }

        auditor.CompareWithSave();
        CommandLine.Report(new
        {
            taps = monkey.Taps,
            errors,
            violations = auditor.Violations,
            seen = monkey.Seen,
            sales = G.O.PlayerData.total_sold,
        });
        return errors + auditor.Violations == 0 ? 0 : 1;
    }
}
