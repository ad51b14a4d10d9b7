using System.Runtime.InteropServices;
using SkiaSharp;

namespace Forecourt.Desktop;

/// <summary>
/// Draws through OpenGL. A back buffer forgets its picture when it is shown, so the frame is kept in a texture, where
/// only the changed areas need painting.
/// </summary>
internal sealed unsafe class OpenGlPresenter : IPresenter
{
    private const int TextureBudget = 64 << 20;
    private const uint RendererNameCode = 0x1F01;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private SKSurface? frame;
    private SKSurface? backBuffer;
    private Viewport size;
    private bool? isSynchronised;

    private OpenGlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        skia.SetResourceCacheLimit(TextureBudget);
    }

    public string Name => "OpenGL";

    /// <summary>Must come before the window is made.</summary>
    public static void AskForBuffers()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    }

    /// <summary>Starts on a new context of the window, or says why the window surface should draw instead.</summary>
    public static OpenGlPresenter? TryStart(SDL_Window* window, out string reason)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            reason = $"OpenGL did not start: {SDL_GetError()}";
            return null;
        }

        var renderer = RendererName();
        if (SoftwareRenderers.Include(renderer))
            reason = SoftwareRenderers.Reason(renderer);
        else
        {
            using var functions = GRGlInterface.Create(FindFunction);
            if (functions is not null && GRContext.CreateGl(functions) is { } skia)
            {
                reason = $"the renderer is {(renderer.Length > 0 ? renderer : "unnamed")}";
                return new OpenGlPresenter(window, context, skia);
            }

            reason = $"Skia cannot draw through OpenGL on {renderer}";
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public bool Present(Renderer renderer, Viewport viewport, bool waitsForRefresh)
    {
        if (!renderer.Prepare(viewport))
            return false;
        if (size != viewport)
            Resize(viewport);
        if (isSynchronised != waitsForRefresh)
            SDL_GL_SetSwapInterval(waitsForRefresh ? 1 : 0);
        isSynchronised = waitsForRefresh;

        renderer.Draw(frame!.Canvas);
        frame.Draw(backBuffer!.Canvas, 0, 0, null);
        skia.Flush();
        SDL_GL_SwapWindow(window);
        return true;
    }

    public void Dispose()
    {
        DropSurfaces();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>The name that the current context gives its renderer, or nothing when it gives none.</summary>
    public static string RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var name = getString is null ? null : getString(RendererNameCode);
        return Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    /// <summary>GLX hands out an address for any name at all, and Skia would call those it takes for EGL's.</summary>
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void Resize(Viewport viewport)
    {
        const SKColorType colorType = SKColorType.Rgba8888;
        DropSurfaces();
        size = viewport;
        var buffer = new GRGlFramebufferInfo(0, colorType.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, stencilBits: 0, buffer);
        backBuffer = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, colorType);
        frame = SKSurface.Create(skia, budgeted: false, new SKImageInfo(size.Width, size.Height, colorType));
    }

    private void DropSurfaces()
    {
        frame?.Dispose();
        backBuffer?.Dispose();
    }
}
