/*
 * Tests that a save survives the death of its process. Run first plays the career in this process
 * to collect the allowed states, then times an undisturbed child process. After that it launches
 * children, kills each at a random moment and reopens its save. Books turns a state into a string,
 * which is what the two sides are compared by. Seed, style, language and frame length must be the
 * same on both sides, or sound saves would count as torn.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Forecourt.Playtest;

/// <summary>
/// Kills a trading game at random moments. A seed replays a run exactly, so an undisturbed run tells every state in
/// which all deals are whole, and the save of a killed one must be in one of them.
/// </summary>
internal static class CrashCommand
{
    /// <summary>
    /// Shared by the run in this process and the arguments of the child, which must play the same
    /// career.
    /// </summary>
    private const int Sales = 12;
    private const TraderStyle Style = TraderStyle.Careful;

    public static int Run(CommandLine line)
    {
        var kills = line.Number("--kills") ?? throw new UsageException("The crash test needs --kills N.");
        var options = line.Finish() with { FrameSeconds = CareerCommand.FrameSeconds };
        var wholeStates = WholeStates(options with { DataDirectory = null });
        var root = options.DataDirectory ?? Path.GetTempPath();
        // The delays are drawn from this time: a run of 20 s and a draw of 0.25 give a kill after
        // 5 s.
        var duration = TimeOfRun(options with { DataDirectory = Path.Combine(root, $"crash-{Guid.NewGuid()}") });

        var random = new Random(options.Seed);
        var statesHit = new HashSet<string>();
        var (killed, corrupt, tornDeals) = (0, 0, 0);
        while (killed < kills)
        {
            var run = options with { DataDirectory = Path.Combine(root, $"crash-{Guid.NewGuid()}") };
            // A child that finishes before its delay is not counted, and the loop tries again with
            // a new folder and a new draw.
            if (KillAfter(run, duration * random.NextDouble()))
            {
                killed++;
                var (isSound, books) = Reopen(run);
                // One save can add to both counts, since soundness and books are judged
                // separately.
                corrupt += isSound ? 0 : 1;
                tornDeals += wholeStates.Contains(books) ? 0 : 1;
                statesHit.Add(books);
            }

            Directory.Delete(run.DataDirectory, recursive: true);
        }

        CommandLine.Report(new { kills = killed, corrupt, tornDeals, statesHit = statesHit.Count });
        return corrupt + tornDeals == 0 ? 0 : 1;
    }

    private static HashSet<string> WholeStates(GameOptions options)
    {
        using var game = new HeadlessGame(options);
        var states = new HashSet<string> { Books() };
        // Collected after every frame, because a kill may fall between any two of them; the state
        // before the first frame is added above.
        game.FrameEnded += () => states.Add(Books());
        var trader = new Trader(game, Style);
        while (trader.Ledger.Sales < Sales)
            trader.SellACar();
        return states;
    }

    /// <summary>All that a deal changes together.</summary>
    private static string Books() => JsonSerializer.Serialize(new
    {
        G.O.PlayerData.money,
        G.O.PlayerData.total_sold,
        G.O.PlayerData.successfully_sold,
        G.O.PlayerData.total_money_earned,
        cars = G.O.Metrics.GetTableData<MetricPlayerCars>()
            .Select(car => new { car.carDictId, car.sellerPrise, car.repairCost, car.breakdowns, car.mySellingPrice }),
        repairs = RunningRepairs.All().Select(repair => repair.WeaknessID),
        skills = PlayerDataGenerator.GetPlayerSkillIds(),
        history = G.O.Metrics.GetTableData<carPuchasedHistory>(),
    });

    /// <summary>Starts the game on the save, checks it, and makes sure that play can go on.</summary>
    private static (bool IsSound, string Books) Reopen(GameOptions options)
    {
        using var game = new HeadlessGame(options);
        // SQLite answers a sound file with a single row "ok", so more rows or another text count
        // as corrupt. The books are read here, before the sale below changes them.
        var result =
            (G.O.Metrics.sqlite.Query<Verdict>("PRAGMA integrity_check") is [{ integrity_check: "ok" }], Books());
        // Nothing in Run catches an exception from this sale, so a game that cannot go on ends the
        // whole test.
        new Trader(game, Style).SellACar();
        return result;
    }

    /// <summary>
    /// Launch returns once the save exists, so start-up is left out here just as it is from the
    /// delay in KillAfter.
    /// </summary>
    private static TimeSpan TimeOfRun(GameOptions options)
    {
        using var process = Launch(options);
        var watch = Stopwatch.StartNew();
        process.WaitForExit();
        Directory.Delete(options.DataDirectory!, recursive: true);
        return watch.Elapsed;
    }

    private static bool KillAfter(GameOptions options, TimeSpan delay)
    {
        using var process = Launch(options);
        if (process.WaitForExit(delay))
            return false;
        process.Kill();
        // Kill only asks for the end; the wait makes sure that the process is gone before its save
        // is reopened and its folder deleted.
        process.WaitForExit();
        return true;
    }

    /// <summary>Starts a career in a process of its own, and returns once it has begun to write its save.</summary>
    private static Process Launch(GameOptions options)
    {
        var playtest = Path.Combine(AppContext.BaseDirectory, typeof(CrashCommand).Assembly.GetName().Name!);
        string[] arguments =
        [
            "career", "--style", $"{Style}", "--sales", $"{Sales}",
            "--seed", $"{options.Seed}", "--language", $"{options.Language}", "--data-dir", options.DataDirectory!,
        ];
        // The child's output is redirected to keep its report out of this command's own.
        var process = Process.Start(new ProcessStartInfo(playtest, arguments) { RedirectStandardOutput = true })!;
        while (!File.Exists(Path.Combine(options.DataDirectory!, DataFolder.SaveName)))
        {
            // The wait of 2 ms paces the polling and also notices a child that has ended, which
            // would otherwise leave the loop waiting forever.
            if (process.WaitForExit(2))
                throw new PlaytestException("The career ended before it had a save.");
        }

        return process;
    }

    private sealed class Verdict
    {
        public string? integrity_check { get; set; }
    }
}
