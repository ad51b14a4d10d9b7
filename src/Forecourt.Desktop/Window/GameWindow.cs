/*
 * Owns the SDL window and chooses how frames reach it. Open consults a child process, tries OpenGL
 * if nothing speaks against it, and otherwise falls back to the window surface. The window stays
 * hidden until Show gives it an icon and reveals it. From then on Present hands the renderer and
 * the current pixel size to the chosen presenter, while ToCanvas maps pointer positions the other
 * way. SDL's video must be running before Open and until Dispose has finished.
 */
using SkiaSharp;

namespace Forecourt.Desktop;

/// <summary>The game's one window.</summary>
internal sealed unsafe class GameWindow : IWindow, IDisposable
{
    private const float ShareOfScreenHeight = 0.9f;
    private const int SmallestHeight = 480;
    private const int IconSide = 128;
    private const int UsualRefreshRate = 60;

    /// <summary>
    /// Any one of these flags is enough to make IsInSight false.
    /// </summary>
    private const SDL_WindowFlags OutOfSight =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private readonly SDL_Window* handle;
    private readonly IPresenter presenter;
    private readonly string reason;
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);

    private GameWindow(SDL_Window* handle, IPresenter presenter, string reason)
    {
        this.handle = handle;
        this.presenter = presenter;
        this.reason = reason;
        SDL_SetWindowMinimumSize(handle, WidthFor(SmallestHeight), SmallestHeight);
    }

    public bool IsInSight => (SDL_GetWindowFlags(handle) & OutOfSight) == 0;

    public bool IsInFront => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    public int RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle));
            // Rounded, so 59.94 Hz counts as 60. An unknown mode or a rate of zero falls back to
            // UsualRefreshRate.
            var rate = mode is null ? 0 : (int)MathF.Round(mode->refresh_rate);
            return rate > 0 ? rate : UsualRefreshRate;
        }
    }

    public bool ShowsHand
    {
        get;
        set
        {
            // SDL is called on a change alone, so the input pump may assign this again and again
            // at no cost.
            if (field != value)
                SDL_SetCursor(value ? hand : SDL_GetDefaultCursor());
            field = value;
        }
    }

    public bool TakesText
    {
        get;
        set
        {
            if (field != value)
                _ = value ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
            field = value;
        }
    }

    private Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            // A side of zero is raised to one pixel: 0 by 600 becomes 1 by 600.
            return new Viewport(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>
    /// Makes the window, still hidden: on OpenGL where that is wanted, starts, and has a graphics card to draw on.
    /// A child process looks first, so that the game loads no driver that it would not use.
    /// </summary>
    public static GameWindow Open(bool inSoftware, ILogSink log)
    {
        // Comes before the window is made, so that refusals during its creation are logged too.
        WindowSystemErrors.Install(log);
        if (inSoftware)
            return OpenInSoftware("asked for with --software");

        var reason = RendererProbe.Ask(log);
        // TryOpenGl overwrites the reason before the fallback reads it, so the log tells why
        // OpenGL failed here.
        return reason is not null ? OpenInSoftware(reason) : TryOpenGl(out reason) ?? OpenInSoftware(reason);
    }

    public void Show(Sprite icon)
    {
        using var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.CopyTo(bitmap);
        // The surface borrows the bitmap's pixels, so it must be destroyed before the bitmap is
        // disposed.
        var surface = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
        SDL_ShowWindow(handle);
        Log.Info($"Drawing through {presenter.Name} on {SDL_GetCurrentVideoDriver()}: {reason}");
    }

    /// <summary>True when the frame differed from the last, and was shown.</summary>
    public bool Present(Renderer renderer, bool waitsForRefresh) =>
        presenter.Present(renderer, Viewport, waitsForRefresh);

    public void Flash() => SDL_FlashWindow(handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    /// <summary>The system counts the pointer in window points, of which each may be several pixels.</summary>
    public Vector2 ToCanvas(float x, float y) =>
        Viewport.ToCanvas(new Vector2(x, y) * SDL_GetWindowPixelDensity(handle));

    public void Dispose()
    {
        // The presenter goes first, since its drawing context or surface belongs to the window.
        presenter.Dispose();
        SDL_DestroyCursor(hand);
        SDL_DestroyWindow(handle);
    }

    /// <summary>
    /// On failure gives null and the reason. A window already made for OpenGL is destroyed, and
    /// OpenInSoftware creates another without that flag.
    /// </summary>
    private static GameWindow? TryOpenGl(out string reason)
    {
        OpenGlPresenter.AskForBuffers();
        var handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is null)
        {
            reason = $"OpenGL did not start: {SDL_GetError()}";
            return null;
        }

        if (OpenGlPresenter.TryStart(handle, out reason) is { } presenter)
            return new GameWindow(handle, presenter, reason);

        SDL_DestroyWindow(handle);
        return null;
    }

    private static GameWindow OpenInSoftware(string reason)
    {
        var handle = Create(default);
        return handle is not null
            ? new GameWindow(handle, new SoftwarePresenter(handle), reason)
            : throw new StartupException($"The window could not be opened: {SDL_GetError()}");
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect screen = default;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen);
        // A usable height of 1000 gives 900; one of 500 gives 450, raised to 480. If the bounds
        // cannot be read, the zeroed rectangle also leads to 480.
        var height = Math.Max(SmallestHeight, (int)(screen.h * ShareOfScreenHeight));
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(ForecourtGame.Title, WidthFor(height), height, flags);
    }

    /// <summary>
    /// Keeps the canvas's proportions: were it half as wide as high, a height of 480 would give
    /// 240.
    /// </summary>
    private static int WidthFor(int height) => (int)MathF.Round(height * Stage.CanvasSize.X / Stage.CanvasSize.Y);
}
