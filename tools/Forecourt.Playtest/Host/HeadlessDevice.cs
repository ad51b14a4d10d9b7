namespace Forecourt.Playtest;

/// <summary>A machine with no window, which remembers what it was asked to do.</summary>
public sealed class HeadlessDevice(string dataDirectory, SystemLanguage language) : IDevice, IWindow
{
    public string DataDirectory { get; } = dataDirectory;
    public string ApplicationDirectory => AppContext.BaseDirectory;
    public string ApplicationVersion { get; set; } = ForecourtGame.Version;
    public string Identifier => "playtest";
    public SystemLanguage Language { get; } = language;
    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Linux;
    public int RefreshRate => 60;
    public int TargetFrameRate { get; set; }
    public int VSyncCount { get; set; } = 1;
    public bool IsInFront { get; set; } = true;

    public List<string> OpenedUrls { get; } = [];
    public int Flashes { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Flash() => Flashes++;
}

/// <summary>A wall clock that moves only when told to, forwards or back.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 6, 15, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;
}
