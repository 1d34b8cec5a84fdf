namespace TrafficLessons.Bench.Render;

internal static class RenderFigure
{
    public static void Run(TrafficLessons.Engine.World world, TrafficLessons.Desktop.Rendering.SceneRenderer renderer, BenchOptions options, System.Diagnostics.Stopwatch started)
    {
    }
}
