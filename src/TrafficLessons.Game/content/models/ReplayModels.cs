using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>The mark the replay of a lost lesson paints where the mistake happened.</summary>
public static class ReplayModels
{
    /// <summary>"marca_erro": a flat red and white target, 44 across, lying on the road.</summary>
    public static Mesh MistakeMark(string name)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.Disc(24, 22f, 0.4f).At(0, 0.2f, 0), Palette.Red);
        b.Add(Shapes.Disc(24, 16f, 0.5f).At(0, 0.25f, 0), Palette.White);
        b.Add(Shapes.Disc(24, 10f, 0.6f).At(0, 0.3f, 0), Palette.Red);
        return b.Build(name);
    }
}
