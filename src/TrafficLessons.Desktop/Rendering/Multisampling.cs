namespace TrafficLessons.Desktop.Rendering;

/// <summary>What the command line asks of multisampling: decided from the renderer, or forced either way.</summary>
public enum MultisamplingMode
{
    Auto,
    On,
    Off,
}

/// <summary>Multisampling as decided for a run: on or off, and the reason in words for the log and the report.</summary>
public sealed record MultisamplingChoice(bool On, string Reason)
{
    /// <summary>The samples per pixel when on: cleaner low-poly edges, nearly free on a graphics card.</summary>
    public const int Samples = 4;

    public string Shown => On ? $"{Samples}x" : "off";
}

/// <summary>
/// Whether to multisample, from the renderer the driver reports. A software renderer pays 1.4 to 2.5
/// times a frame's time for 4× multisampling (measured on Mesa's llvmpipe), so it is off there; a
/// graphics card does it nearly for free, so it is on. A renderer that reports no name is treated as
/// software: a frame too slow for the child is worse than rough edges.
/// </summary>
public static class MultisamplingDecision
{
    /// <summary>Words in the renderer names of the software rasterisers of Mesa, Windows (its basic driver and the old GDI one), macOS and SwiftShader.</summary>
    private static readonly string[] SoftwareRenderers =
    {
        "llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "microsoft basic render", "gdi generic", "apple software",
    };

    public static bool IsSoftware(string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer)) return true;
        foreach (var word in SoftwareRenderers)
            if (renderer.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public static MultisamplingChoice Decide(MultisamplingMode mode, string? renderer) => mode switch
    {
        MultisamplingMode.On => new(true, "asked for with --msaa on"),
        MultisamplingMode.Off => new(false, "turned off with --msaa off"),
        _ when string.IsNullOrWhiteSpace(renderer) => new(false, "the driver did not name its renderer"),
        _ when IsSoftware(renderer) => new(false, "a software renderer"),
        _ => new(true, "a hardware renderer"),
    };
}
