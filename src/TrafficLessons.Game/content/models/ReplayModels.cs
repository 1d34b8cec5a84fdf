using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>The mark the replay of a lost lesson paints where the mistake happened, and the star where two things crashed.</summary>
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

    /// <summary>
    /// "estrela_batida": a yellow eight-pointed star of impact, 12 across, with an orange heart,
    /// standing upright twice (facing along x and along z) so that it shows from behind the car and
    /// from the side of the road. Origin at its middle.
    /// </summary>
    public static Mesh ImpactStar(string name)
    {
        var b = new MeshBuilder();
        var star = Shapes.Extrude(Polygon2D.Star(8, 6f, 2.8f), 0.3f);
        var heart = Shapes.Extrude(Polygon2D.Star(8, 3f, 1.5f), 0.5f);
        b.Add(star, Palette.Yellow);
        b.Add(heart, Palette.Orange);
        b.Add(star.TurnedY(90), Palette.Yellow);
        b.Add(heart.TurnedY(90), Palette.Orange);
        return b.Build(name);
    }
}
