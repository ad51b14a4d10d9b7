using System.Runtime.InteropServices;
using System.Text;

namespace Forecourt.Desktop;

/// <summary>The connection to the system's windows.</summary>
internal sealed class Display : IDisposable
{
    public Display()
    {
        SDL_SetAppMetadata(ForecourtGame.Title, ForecourtGame.Version, "forecourt");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (VideoDrivers(Environment.GetEnvironmentVariable, SdlVideoDrivers()) is { } drivers)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);

        // For want of a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            var missing = OperatingSystem.IsLinux() ? MissingLibraries(Environment.GetEnvironmentVariable, CanLoad) : [];
            throw new StartupException(NoDisplay(missing));
        }
    }

    /// <summary>
    /// The drivers for SDL to try, in its own order, or nothing where its own choice stands. Where the environment
    /// names neither a Wayland display nor the runtime folder that would hold one, none can be reached, and Wayland's
    /// library would only say so on stderr at every start: so Wayland is left out, and with it the drivers that show
    /// nothing, which the game refuses anyway.
    /// </summary>
    public static string? VideoDrivers(Func<string, string?> environment, IReadOnlyList<string> available) =>
        !available.Contains("wayland") || CanReachWayland(environment)
            ? null
            : string.Join(",", available.Where(driver => driver != "wayland" && !ShowingNothing.Contains(driver)));

    private static readonly string[] ShowingNothing = ["offscreen", "dummy", "evdev"];

    /// <summary>
    /// A socket handed down, a display named, or a runtime folder where the display of the session would be; a
    /// runtime folder must be a full path.
    /// </summary>
    private static bool CanReachWayland(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("WAYLAND_SOCKET")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
        || environment("XDG_RUNTIME_DIR") is ['/', ..];

    private static string[] SdlVideoDrivers() =>
        [.. Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver).OfType<string>()];

    /// <summary>A display that is there, but out of reach for want of a library, must not pass for no display.</summary>
    public static StartupText NoDisplay(IReadOnlyList<string> missing) => missing.Count == 0
        ? new("refusal_no_display", "{0} needs a display, and none could be opened.", ForecourtGame.Title)
        : new("refusal_display_lacks", "{0} cannot open the display, for the system lacks {1}.", ForecourtGame.Title,
            string.Join(", ", missing));

    /// <summary>What SDL loads to reach the displays that the environment names, and cannot be loaded.</summary>
    public static IReadOnlyList<string> MissingLibraries(
        Func<string, string?> environment, Func<string, bool> canLoad) =>
    [
        .. LibrariesOfDisplays
            .Where(display => !string.IsNullOrEmpty(environment(display.Variable)))
            .SelectMany(display => display.Libraries)
            .Where(library => !canLoad(library)),
    ];

    private static readonly (string Variable, string[] Libraries)[] LibrariesOfDisplays =
    [
        ("WAYLAND_DISPLAY",
            ["libwayland-client.so.0", "libwayland-egl.so.1", "libwayland-cursor.so.0", "libxkbcommon.so.0"]),
        ("DISPLAY", ["libX11.so.6", "libXext.so.6"]),
    ];

    private static bool CanLoad(string library)
    {
        if (!NativeLibrary.TryLoad(library, out var handle))
            return false;
        NativeLibrary.Free(handle);
        return true;
    }

    /// <summary>Shows a message box until it is dismissed, or nothing when there is no display.</summary>
    public static unsafe void ShowError(string message)
    {
        if (OperatingSystem.IsLinux())
            ReadCharactersAsUtf8();
        SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, ForecourtGame.Title, Wrapped(message), null);
    }

    /// <summary>
    /// The X11 message box draws its text in the characters of the process's locale, which stays C until it is set.
    /// Where the environment names a locale that the system lacks, as one that was never generated, it draws no
    /// letter outside ASCII, and so no line of Russian. The user's own locale is taken where it reads UTF-8, else the
    /// plain one that does. Only the reading of characters is set; the game ends after the box. True once it reads
    /// UTF-8.
    /// </summary>
    /// <param name="wanted">The locale to take first; empty for the one that the environment names.</param>
    internal static unsafe bool ReadCharactersAsUtf8(string wanted = "")
    {
        const int characters = 0; // LC_CTYPE
        const int codeSet = 14; // CODESET
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc)
            || !NativeLibrary.TryGetExport(libc, "setlocale", out var setLocale)
            || !NativeLibrary.TryGetExport(libc, "nl_langinfo", out var langInfo))
        {
            return false;
        }

        var set = (delegate* unmanaged<int, byte*, byte*>)setLocale;
        var codeSetOf = (delegate* unmanaged<int, byte*>)langInfo;
        bool ReadsUtf8() => Marshal.PtrToStringUTF8((nint)codeSetOf(codeSet)) == "UTF-8";

        // Each ends in the zero that C looks for; an empty one asks for the locale that the environment names.
        fixed (byte* own = Encoding.UTF8.GetBytes(wanted + "\0"), plain = "C.UTF-8\0"u8)
        {
            if (set(characters, own) is not null && ReadsUtf8())
                return true;
            return set(characters, plain) is not null && ReadsUtf8();
        }
    }

    /// <summary>
    /// Breaks the message into lines at its blanks, since the message box of some systems keeps a line whole however
    /// wide it is, and cuts off what the screen cannot hold. A word longer than a line, as a path, stays whole.
    /// </summary>
    public static string Wrapped(string message, int width = 72)
    {
        var lines = new List<string>();
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lines.Count > 0 && lines[^1].Length + 1 + word.Length <= width)
                lines[^1] += " " + word;
            else
                lines.Add(word);
        }

        return string.Join("\n", lines);
    }

    public void Dispose() => SDL_Quit();
}
