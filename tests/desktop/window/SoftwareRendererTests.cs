/*
 * Checks that GlWindowSurface.IsSoftware tells processor-drawn OpenGL from a graphics card by the
 * renderer string. The AMD case names LLVM and is still hardware, so a match on "LLVM" alone would
 * fail here.
 */
using Tessaro.Desktop.Window;

namespace Tessaro.Desktop.Tests.Window;

public sealed class SoftwareRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    public void OpenGL_that_draws_on_the_processor_is_told_by_its_renderer(string renderer, bool software) =>
        Assert.Equal(software, GlWindowSurface.IsSoftware(renderer));
}
