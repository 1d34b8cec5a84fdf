using TrafficLessons.Desktop.Text;

namespace TrafficLessons.Desktop.Tests.Text;

/// <summary>One rasterizer per test class (it is not thread-safe, and test classes run in parallel).</summary>
public sealed class RasterizerFixture : IDisposable
{
    public RasterizerFixture() => Rasterizer = new TextRasterizer(Log.Add);

    public TextRasterizer Rasterizer { get; }
    public List<string> Log { get; } = new();

    public void Dispose() => Rasterizer.Dispose();
}
