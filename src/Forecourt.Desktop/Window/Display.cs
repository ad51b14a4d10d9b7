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

        // For want of a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException($"{ForecourtGame.Title} needs a display, and none could be opened.");
    }

    /// <summary>Shows a message box until it is dismissed, or nothing when there is no display.</summary>
    public static unsafe void ShowError(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, ForecourtGame.Title, message, null);

    public void Dispose() => SDL_Quit();
}
