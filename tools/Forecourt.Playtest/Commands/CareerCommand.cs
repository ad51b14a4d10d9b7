/*
 * Plays one automated career in a headless game and reports its figures as JSON. Run has a Trader
 * sell cars until the ledger reaches the sales limit or the player reaches the top level. A
 * PlaytestException ends the career early, yet the report is still written from the figures
 * gathered so far.
 */
namespace Forecourt.Playtest;

internal static class CareerCommand
{
    /// <summary>The longest step that the game's clock takes whole.</summary>
    public const float FrameSeconds = 0.1f;

    /// <summary>Ends a career that never reaches the top.</summary>
    private const int MostSales = 1000;

    public static int Run(CommandLine line)
    {
        var style = line.Choice<TraderStyle>("--style") ?? throw new UsageException("A career needs --style.");
        var limit = line.Number("--sales") ?? MostSales;
        using var game = new HeadlessGame(line.Finish() with { FrameSeconds = FrameSeconds });
        var trader = new Trader(game, style);
        var ledger = trader.Ledger;
        var isCutShort = false;
        try
        {
            while (ledger.Sales < limit && Ledger.Level < Ledger.TopLevel)
                trader.SellACar();
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine(failure.Message);
            isCutShort = true;
        }

        // A career counts as stuck only if it was cut short while the game's log held no failures;
        // otherwise the errors figure tells of them.
        CommandLine.Report(new
        {
            sales = ledger.Sales,
            level = Ledger.Level,
            topLevel = Ledger.TopLevel,
            salesToLevel2 = ledger.SalesToLevel2,
            lossShare = ledger.LossShare,
            meanMargin = ledger.MeanMargin,
            refusalShare = ledger.RefusalShare,
            lastToolLevel = ledger.LastToolLevel,
            toolLevelsLeft = Ledger.ToolLevelsLeft,
            stuck = isCutShort && game.Log.Failures == 0,
            errors = game.Log.Failures,
        });
        // Reaching either limit gives 0, even when the log holds failures.
        return isCutShort ? 1 : 0;
    }
}
