/*
 * Hands the command line to the one command it names, whose Run gives the process its exit code.
 * Failures that are expected become a message on standard error and a code: 2 for wrong usage, 1
 * for a game that refused to start or a playtest that failed. Any other exception is left
 * unhandled and keeps its stack trace.
 */
using Forecourt.Playtest;

// A new command needs an entry here as well as an arm in the switch below.
const string Usage = """
    Plays Forecourt with no window, a manual clock and a scripted pointer.

    Usage: playtest COMMAND [--data-dir DIR] [--language NAME] [--seed N]

      play    reads lines from standard input: tap NAME, double NAME (a double click), type TEXT,
              wait SECONDS, skip SECONDS, tree, shot FILE.png, restart
      tour    --out DIR [--only CHAPTER] [--sheet]
              visits every screen and popup state, checks it and saves a picture of it
      career  --style careful|careless [--sales N]
              trades by taps, to the top level unless limited, and reports how the career went
      monkey  --taps N
              acts at random, and watches for dead ends and for books that do not add up
      crash   --kills N
              kills a trading game at random moments, and checks the saves that it leaves
      hold    [--journal delete|wal]
              changes the save in a transaction that reaches the file and never ends, until killed
      bench   times every scene and the busiest popups; build it in Release
      pictures --out DIR
              plays to the moments that the README shows, and draws its pictures into DIR
    """;

try
{
    // Parsed inside the try, so that a UsageException from here or from a command ends with the
    // usage text.
    var line = new CommandLine(args);
    return line.Command switch
    {
        "play" => PlayCommand.Run(line),
        "tour" => TourCommand.Run(line),
        "career" => CareerCommand.Run(line),
        "monkey" => MonkeyCommand.Run(line),
        "crash" => CrashCommand.Run(line),
        "hold" => HoldCommand.Run(line),
        "bench" => BenchCommand.Run(line),
        "pictures" => PicturesCommand.Run(line),
        _ => throw new UsageException($"Unknown command '{line.Command}'."),
    };
}
catch (UsageException exception)
{
    Console.Error.WriteLine($"{exception.Message}\n\n{Usage}");
    return 2;
}
catch (StartupException refusal)
{
    // Shown as the game's own window shows it, in the language asked for.
    var language = new CommandLine(args).Choice<SystemLanguage>("--language") ?? SystemLanguage.English;
    // The arguments are parsed again because the variable of the try block is out of scope here.
    Console.Error.WriteLine(refusal.Text.In(language, Path.Combine(AppContext.BaseDirectory, "assets")));
    return 1;
}
catch (PlaytestException exception)
{
    // The message can span several lines, as RecordedLog joins all unexpected errors into one.
    Console.Error.WriteLine(exception.Message);
    return 1;
}
