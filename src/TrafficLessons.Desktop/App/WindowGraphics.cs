using TrafficLessons.Desktop.Rendering;

namespace TrafficLessons.Desktop.App;

/// <summary>
/// What the open window draws with: the renderer the driver names and whether frames are multisampled,
/// decided once the window is open (see <see cref="MultisampledTarget"/> for why not before).
/// </summary>
internal sealed class WindowGraphics
{
    private WindowGraphics(string? renderer, MultisamplingChoice multisampling, MultisampledTarget? target)
    {
        Renderer = renderer;
        Multisampling = multisampling;
        Target = target;
    }

    public string? Renderer { get; }
    public MultisamplingChoice Multisampling { get; }
    /// <summary>The multisampled picture the renderer draws into; null when multisampling is off.</summary>
    public MultisampledTarget? Target { get; }

    public static WindowGraphics Choose(MultisamplingMode mode)
    {
        var renderer = GlEntryPoints.RendererName();
        var choice = MultisamplingDecision.Decide(mode, renderer);
        MultisampledTarget? target = null;
        if (choice.On)
        {
            target = MultisampledTarget.TryMake(MultisamplingChoice.Samples, out var problem);
            if (target is null) choice = new MultisamplingChoice(false, $"{choice.Reason}, but {problem}");
        }
        return new WindowGraphics(renderer, choice, target);
    }

    public string LogLine =>
        $"graphics: renderer \"{Engine.Printable.Shorten(Renderer ?? "not named")}\", multisampling {Multisampling.Shown} ({Multisampling.Reason})";

    public IReadOnlyList<(string Name, string Value)> ForReport => new[]
    {
        ("renderer", Renderer ?? ""),
        ("multisampling", Multisampling.Shown),
        ("multisamplingReason", Multisampling.Reason),
    };
}
