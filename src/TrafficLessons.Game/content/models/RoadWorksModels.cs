using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>Road-works obstacles. Origin at the middle of the foot; place them at y = 0.5 to stand on the road.</summary>
public static class RoadWorksModels
{
    /// <summary>An orange cone with two white bands on a black square foot, 9.6 tall.</summary>
    public static Mesh Cone(string name)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.BevelBox(7.2f, 0.6f, 7.2f, 0.25f).At(0, 0.3f, 0), Palette.Black);
        (float From, float To, Color Color)[] bands =
        [
            (0.6f, 3.4f, Palette.TrafficOrange), (3.4f, 4.8f, Palette.White), (4.8f, 6.2f, Palette.TrafficOrange),
            (6.2f, 7.4f, Palette.White), (7.4f, 9.6f, Palette.TrafficOrange),
        ];
        const float top = 9.6f;
        static float RadiusAt(float y) => 3.0f + (0.45f - 3.0f) * (y - 0.6f) / (top - 0.6f);
        foreach (var (from, to, color) in bands)
            b.Add(Shapes.Frustum(12, RadiusAt(from), RadiusAt(to), to - from).At(0, (from + to) / 2, 0), color);
        return b.Build(name);
    }

    /// <summary>A road-works barrier across a lane: two red-and-white striped boards on white legs, an orange lamp on each leg; boards in the y–z plane facing ±x, 24 wide, 10 tall.</summary>
    public static Mesh Barrier(string name)
    {
        var b = new MeshBuilder();
        foreach (var z in new[] { -10.5f, 10.5f })
        {
            b.Add(Shapes.Bar(new Vector3(-2.6f, 0.4f, z), new Vector3(0, 8.6f, z), 0.8f), Palette.White);
            b.Add(Shapes.Bar(new Vector3(2.6f, 0.4f, z), new Vector3(0, 8.6f, z), 0.8f), Palette.White);
            b.Add(Shapes.BevelBox(6.4f, 0.5f, 1.4f, 0.15f).At(0, 0.25f, z), Palette.DarkGrey);
            b.Add(Shapes.Sphere(0.9f, 8, 4).At(0, 9.4f, z), Palette.TrafficOrange);
        }
        foreach (var (y, height) in new[] { (7.0f, 2.2f), (3.6f, 1.8f) })
        {
            const int stripes = 8;
            const float width = 24f;
            for (var i = 0; i < stripes; i++)
            {
                var z0 = -width / 2 + i * width / stripes;
                b.Add(Shapes.Box(0.7f, height, width / stripes).At(0, y, z0 + width / stripes / 2), i % 2 == 0 ? Palette.Red : Palette.White);
            }
        }
        return b.Build(name);
    }
}
