/*
 * Main answers a renderer probe if one is asked for, and otherwise shows the help, shows the
 * version or plays. The first Play sets up the display, the folder and the log, and the second
 * builds the game and runs its loop inside Logged. Failures in there are logged and leave as a
 * StartupException, which Main shows to the player before it returns 1.
 */
namespace Forecourt.Desktop;

internal static class Program
{
    private const int Failure = 1;

    /// <summary>A launch that nobody watches must end too, so a message box does not wait for ever.</summary>
    private static readonly TimeSpan MessageTime = TimeSpan.FromSeconds(15);

    private static int Main(string[] arguments)
    {
        WindowsConsole.UseTheParentsConsole();
        if (RendererProbe.IsAsked)
            return RendererProbe.Answer();

        // Declared outside the try, so that a refusal can be shown in the language asked for; it
        // is still null when Parse itself refuses.
        Options? options = null;
        try
        {
            options = Options.Parse(arguments);
            if (options.ShowsHelp)
                Console.WriteLine(Options.Help);
            else if (options.ShowsVersion)
                Console.WriteLine($"{ForecourtGame.Title} {ForecourtGame.Version}");
            else
                Play(options);
            return 0;
        }
        catch (StartupException refusal)
        {
            var shown = refusal.Text.In(options?.Language ?? Locales.Preferred(),
                DesktopDevice.AssetFolder(AppContext.BaseDirectory));
            Console.Error.WriteLine(shown);
            // ShowError may hold this thread, so the timer ends the process from another one, with
            // the same exit code.
            using var timeout = new Timer(_ => Environment.Exit(Failure), null, MessageTime, Timeout.InfiniteTimeSpan);
            Display.ShowError(shown);
            return Failure;
        }
    }

    private static void Play(Options options)
    {
        using var display = new Display();
        var folder = options.DataDirectory ?? DesktopDevice.DefaultDataDirectory();
        // Made absolute, so that the message after a crash names a folder the player can find:
        // "saves/" becomes the full path, without the last separator.
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        // Opened outside Logged, so that it can still be written to when the game inside has
        // failed and its window and stage are disposed.
        using var log = new FileLog(folder, Console.Error);
        Logged(log, folder, () => Play(options, folder, log));
    }

    /// <summary>Plays, and keeps in the log why the game would not start or had to stop.</summary>
    internal static void Logged(FileLog log, string folder, Action play)
    {
        // A refusal is caught first and passes on unchanged; the general catch would replace its
        // reason with the text for a crash.
        try
        {
            play();
        }
        catch (StartupException refusal)
        {
            // The console and a message box tell the player as well.
            log.WriteToFile(LogLevel.Error, refusal.Message);
            throw;
        }
        catch (Exception crash)
        {
            log.Write(LogLevel.Error, crash.ToString());
            throw new StartupException(new StartupText("refusal_stopped",
                "{0} had to stop. The log in \"{1}\" tells why.", ForecourtGame.Title, folder));
        }
    }

    private static void Play(Options options, string folder, FileLog log)
    {
        // Usings unwind in reverse, so the stage is disposed before the window that its device and
        // platform refer to.
        using var window = GameWindow.Open(options.Software, log);
        var device = new DesktopDevice(folder, window, options.Language ?? Locales.Preferred());
        var host = new EngineHost
        {
            Clock = TimeProvider.System,
            Random = new Random(),
            Device = device,
            Log = log,
            Assets = new AssetStore(DesktopDevice.AssetFolder(device.ApplicationDirectory)),
        };
        var platform = new PlatformServices { Window = window, UserName = Environment.UserName };
        using var stage = ForecourtGame.Start(host, platform);
        new GameLoop(stage, window).Run();
    }
}
