/*
 * Checks how the game decides between OpenGL and the plain window surface. One table feeds
 * renderer names straight to SoftwareRenderers, the other feeds whole outputs of the probing child
 * to RendererProbe. The second adds the cases where no usable name arrives at all.
 */
using Forecourt.Desktop;

namespace Forecourt.Tests.Desktop;

public sealed class SoftwareRendererTests
{
    /// <summary>
    /// A shared word is not enough to tell the two kinds apart: the radeonsi name mentions LLVM
    /// just as llvmpipe does, yet it must count as hardware. An empty name counts as hardware too.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa DRI swrast", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("ANGLE (Google, Vulkan 1.3.0 (SwiftShader Device (Subzero) (0x0000C0DE)), SwiftShader driver)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 19.1.7, DRM 3.61)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2", false)]
    [InlineData("Apple M2", false)]
    [InlineData("virgl (Intel UHD Graphics)", false)]
    [InlineData("", false)]
    public void Only_a_renderer_that_draws_on_the_processor_gives_way_to_the_window_surface(string name, bool isSoftware) =>
        Assert.Equal(isSoftware, SoftwareRenderers.Include(name));

    /// <summary>
    /// The return value says whether an answer line was found, and the reason says whether to leave
    /// OpenGL. A bare "llvmpipe" without its "renderer: " prefix is therefore no answer.
    /// </summary>
    [Theory]
    [InlineData("renderer: llvmpipe (LLVM 19.1.7, 256 bits)\n", true, "through llvmpipe (LLVM 19.1.7, 256 bits)")]
    [InlineData("some driver's chatter\r\nrenderer: Mesa DRI swrast\r\n", true, "through Mesa DRI swrast")]
    [InlineData("renderer: NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2\n", true, null)]
    [InlineData("renderer: \n", true, null)]
    [InlineData("no OpenGL: Could not load GL library\n", true, "OpenGL did not start: Could not load GL library")]
    [InlineData("", false, null)]
    [InlineData("llvmpipe\n", false, null)]
    public void The_childs_answer_sends_the_game_to_the_window_surface_only_where_opengl_would_not_serve(
        string output, bool isAnswer, string? reason)
    {
        Assert.Equal(isAnswer, RendererProbe.TryRead(output, out var read));
        if (reason is null)
            Assert.Null(read);
        else
            Assert.EndsWith(reason, read);
    }
}
