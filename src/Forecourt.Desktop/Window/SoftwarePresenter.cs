/*
 * Wraps the pixels of SDL's window surface in a Skia surface, so the renderer paints into SDL's
 * own memory without a copy between them. Each Present fetches the window surface, wraps it anew
 * if it has changed, draws, and pushes the changed areas. Neither the viewport nor the wish to
 * wait for a refresh that Present receives has any effect here.
 */
using SkiaSharp;

namespace Forecourt.Desktop;

/// <summary>Paints straight into the window's surface, and hands the system only the areas that changed.</summary>
internal sealed unsafe class SoftwarePresenter : IPresenter
{
    private readonly SDL_Window* window;
    private SKSurface? surface;
    /// <summary>
    /// Identifies the memory that the Skia surface points into; a difference in address or size
    /// means it must be wrapped again.
    /// </summary>
    private (nint Pixels, int Width, int Height) wrapped;

    public SoftwarePresenter(SDL_Window* window)
    {
        this.window = window;

        // SDL would otherwise load a graphics driver just to copy the pixels. Other systems have no other way.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        // The hint has to be set before this first request, which is when SDL decides how to
        // provide the surface.
        if (SDL_GetWindowSurface(window) is null)
            throw new StartupException($"The window cannot be drawn in: {SDL_GetError()}");
    }

    public string Name => "the window surface";

    public bool Present(Renderer renderer, Viewport viewport, bool waitsForRefresh)
    {
        // Fetched every frame, because SDL replaces the surface when the window is resized and the
        // old pointer is then invalid.
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return false;

        if (wrapped != (target->pixels, target->w, target->h))
        {
            Wrap(target);
            // New memory holds none of the earlier picture, so painting just the changes would
            // leave gaps. This must precede Prepare.
            renderer.InvalidateAll();
        }

        // The surface's own size counts: in the middle of a resize the window's may differ from it.
        if (!renderer.Prepare(new Viewport(target->w, target->h)))
            return false;

        renderer.Draw(surface!.Canvas);
        Push(renderer.ChangedAreas);
        return true;
    }

    /// <summary>
    /// Frees Skia's wrapper alone; the pixels belong to the window.
    /// </summary>
    public void Dispose() => surface?.Dispose();

    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new StartupException($"The display's pixel format {format} is not supported."),
    };

    /// <summary>
    /// Skia stores edges, SDL a corner and a size: edges 10, 20, 30, 50 become x 10, y 20, w 20, h
    /// 30.
    /// </summary>
    private static SDL_Rect ToSdl(SKRectI area) =>
        new() { x = area.Left, y = area.Top, w = area.Width, h = area.Height };

    private void Wrap(SDL_Surface* target)
    {
        surface?.Dispose();
        var info = new SKImageInfo(target->w, target->h, ColorTypeOf(target->format), SKAlphaType.Premul);
        // The pitch is passed on because rows may be padded beyond their pixels.
        surface = SKSurface.Create(info, target->pixels, target->pitch);
        wrapped = (target->pixels, target->w, target->h);
    }

    private void Push(ReadOnlySpan<SKRectI> areas)
    {
        var rectangles = stackalloc SDL_Rect[areas.Length];
        for (var i = 0; i < areas.Length; i++)
            rectangles[i] = ToSdl(areas[i]);
        SDL_UpdateWindowSurfaceRects(window, rectangles, areas.Length);
    }
}
