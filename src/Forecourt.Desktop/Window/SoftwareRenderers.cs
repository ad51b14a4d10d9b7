namespace Forecourt.Desktop;

/// <summary>
/// The OpenGL renderers that draw on the processor: a virtual machine, a remote desktop or a missing driver. There,
/// painting into the window surface costs a fraction of what OpenGL does.
/// </summary>
internal static class SoftwareRenderers
{
    private static readonly string[] Names =
    [
        "llvmpipe", "softpipe", "swrast", "Software Rasterizer", "SwiftShader", "GDI Generic",
        "Apple Software Renderer", "Basic Render Driver",
    ];

    /// <summary>Whether the renderer that OpenGL names draws on the processor.</summary>
    public static bool Include(string renderer) =>
        Array.Exists(Names, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Why the window surface draws in place of such a renderer.</summary>
    public static string Reason(string renderer) => $"OpenGL would draw on the processor here, through {renderer}";
}
