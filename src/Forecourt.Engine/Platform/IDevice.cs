namespace Forecourt.Engine.Platform;

public enum RuntimePlatform
{
    Windows,
    MacOS,
    Linux,
    Android,
    IOS,
}

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    static IDevice Current => Stage.Current.Host.Device;

    /// <summary>The writable folder that outlives the process.</summary>
    string DataDirectory { get; }

    /// <summary>The folder the game is installed in.</summary>
    string ApplicationDirectory { get; }

    string ApplicationVersion { get; }
    string Identifier { get; }
    SystemLanguage Language { get; }
    RuntimePlatform Platform { get; }
    int RefreshRate { get; }
    int TargetFrameRate { get; set; }

    /// <summary>Display refreshes to wait for between frames; 0 leaves the pace to the target frame rate.</summary>
    int VSyncCount { get; set; }

    void OpenUrl(string url);
}
