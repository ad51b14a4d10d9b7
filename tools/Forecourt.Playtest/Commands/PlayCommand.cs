/*
 * Drives one headless game by instructions read from standard input, one to a line, until the
 * input ends. Run splits off the verb and Obey turns it into a step on the game. Blank lines and
 * those starting with # are skipped.
 */
namespace Forecourt.Playtest;

internal static class PlayCommand
{
    public static int Run(CommandLine commandLine)
    {
        using var game = new HeadlessGame(commandLine.Finish() with { Tutorial = true });
        while (Console.ReadLine() is { } line)
        {
            // Splitting into two at most keeps spaces in the argument: "type two words" gives
            // "type" and "two words".
            var words = line.Trim().Split(' ', 2);
            if (words[0].Length > 0 && words[0][0] != '#')
                Obey(game, words[0], words.ElementAtOrDefault(1) ?? "");
        }

        return 0;
    }

    private static void Obey(HeadlessGame game, string verb, string argument)
    {
        Action step = verb switch
        {
            "tap" => () => game.Tap(argument),
            "double" => () => game.DoubleTap(argument),
            "type" => () => game.Type(argument),
            "wait" => () => game.Wait(Seconds(argument)),
            "skip" => () => game.Skip(Seconds(argument)),
            "tree" => () => Console.Write(game.Tree()),
            "shot" => () => game.Shot(argument),
            "restart" => game.Restart,
            _ => throw new UsageException($"Unknown instruction '{verb}'."),
        };
        step();
    }

    /// <summary>
    /// TryParse accepts "NaN" and "Infinity", which IsFinite refuses.
    /// </summary>
    private static double Seconds(string text) =>
        double.TryParse(text, out var seconds) && double.IsFinite(seconds)
            ? seconds
            : throw new UsageException($"'{text}' is not a number of seconds.");
}
