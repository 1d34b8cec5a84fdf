/*
 * Feeds renderer names straight to MultisamplingDecision.Decide, so these tests need neither a
 * window nor a graphics driver. One theory checks that Auto follows the name, the other that On
 * and Off override it.
 */
using TrafficLessons.Desktop.Rendering;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>Multisampling is decided from the renderer the driver names, unless the command line forces it.</summary>
public class MultisamplingDecisionTests
{
    /// <summary>
    /// The rows rule out simple matching. LLVM alone cannot mean software, since the Radeon row
    /// carries LLVM 15.0.7 and expects true; Mesa appears on both sides too. Case must not matter,
    /// as the upper-case LLVMPIPE row shows.
    /// </summary>
    [Theory]
    // Software renderers as their drivers name them: off.
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData("softpipe", false)]
    [InlineData("Mesa X11 swrast", false)]
    [InlineData("Software Rasterizer", false)]
    [InlineData("Google SwiftShader", false)]
    [InlineData("ANGLE (Google, Vulkan 1.3.0 (SwiftShader Device (Subzero) (0x0000C0DE)), SwiftShader driver)", false)]
    [InlineData("Microsoft Basic Render Driver", false)]
    [InlineData("GDI Generic", false)]
    [InlineData("Apple Software Renderer", false)]
    [InlineData("LLVMPIPE (LLVM 12.0.0, 128 bits)", false)]
    // Graphics cards: 4x.
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49, 6.1.0)", true)]
    [InlineData("NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2", true)]
    [InlineData("Apple M1", true)]
    [InlineData("virgl (NVIDIA GeForce RTX 3070)", true)]
    // Nothing named: treated as software.
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    public void Auto_multisamples_on_a_graphics_card_and_not_on_a_software_renderer(string? renderer, bool on)
    {
        var choice = MultisamplingDecision.Decide(MultisamplingMode.Auto, renderer);
        Assert.Equal(on, choice.On);
        Assert.Equal(on ? "4x" : "off", choice.Shown);
        // The wording of the reason is left free, but it may not be blank, even when the driver
        // names nothing.
        Assert.False(string.IsNullOrWhiteSpace(choice.Reason));
    }

    /// <summary>
    /// One software name, one graphics card and null: Auto would answer off, on and off, so each
    /// forced mode is tried against an opposite answer.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)")]
    [InlineData("NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2")]
    [InlineData(null)]
    public void The_command_line_forces_it_either_way_whatever_the_renderer(string? renderer)
    {
        Assert.True(MultisamplingDecision.Decide(MultisamplingMode.On, renderer).On);
        Assert.False(MultisamplingDecision.Decide(MultisamplingMode.Off, renderer).On);
    }
}
