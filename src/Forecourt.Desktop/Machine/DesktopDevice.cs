namespace Forecourt.Desktop;

internal sealed class DesktopDevice(string dataDirectory, GameWindow window, SystemLanguage language) : IDevice
{
    public string DataDirectory => dataDirectory;
    public string ApplicationDirectory => AppContext.BaseDirectory;
    public string ApplicationVersion => ForecourtGame.Version;

    /// <summary>Drawn at random and kept with the save, so that it tells nothing about the machine.</summary>
    public string Identifier => field ??= ReadIdentifier(Path.Combine(DataDirectory, "device.id"));

    public SystemLanguage Language => language;

    public RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : RuntimePlatform.Linux;

    public int RefreshRate => window.RefreshRate;
    public int TargetFrameRate { get; set; }
    public int VSyncCount { get; set; } = 1;

    /// <summary>Where the system keeps this user's data for the game.</summary>
    public static string DefaultDataDirectory() => SDL_GetPrefPath("", ForecourtGame.Title)
        ?? throw new StartupException($"Your user has no data folder ({SDL_GetError()}). Name one with --data-dir.");

    /// <summary>Beside the program, or in Contents/Resources when the program is in an app's Contents/MacOS.</summary>
    public static string AssetFolder(string programFolder)
    {
        var beside = Path.Combine(programFolder, "assets");
        var inApp = Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", "assets"));
        return !Directory.Exists(beside) && Directory.Exists(inApp) ? inApp : beside;
    }

    public void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"Could not open {url}: {SDL_GetError()}");
    }

    private static string ReadIdentifier(string path)
    {
        if (!File.Exists(path))
            File.WriteAllText(path, Guid.NewGuid().ToString("N"));
        return File.ReadAllText(path);
    }
}
