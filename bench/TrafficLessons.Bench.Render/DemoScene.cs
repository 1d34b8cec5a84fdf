/*
 * Builds a fixed street straight into a World from geometry computed here. Build places every
 * object in one pass; Box and CarMesh supply the meshes, and both rely on AddBox, which appends
 * one box to position, colour and index lists that can hold several. An object given a parent is
 * placed relative to it. BenchOptions.MakeWorld registers Build as the scene named demo.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using Color = TrafficLessons.Engine.Color;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// A small scene of hand-made boxes for looking at the renderer on its own: grass, a road along x
/// with the player's lane at z = -70, a car heading +x, a stop sign facing the car, a word in the world.
/// </summary>
internal static class DemoScene
{
    public static void Build(World world)
    {
        // The heights are stacked so that no two upward faces share a plane and flicker: grass
        // tops out at y = 0 (-1 + 2 / 2), the road at 0.4 and the lane marks at 0.6.
        world.Object("chao", new Vector3(400, -1, -50)).Add<MeshHolder>(m => m.Mesh = Box("grass", new Vector3(2400, 2, 1600), Color.Hex(0x7BC950)));
        world.Object("estrada", new Vector3(400, 0.2f, -50)).Add<MeshHolder>(m => m.Mesh = Box("road", new Vector3(2400, 0.4f, 86), Color.Hex(0x555B66)));
        for (int i = 0; i < 40; i++)
            world.Object("faixa", new Vector3(-100 + i * 30, 0.5f, -50)).Add<MeshHolder>(m => m.Mesh = Box("line", new Vector3(12, 0.2f, 1.2f), Color.Hex(0xFFFFFF)));
        var car = world.Object("carro", new Vector3(0, 9.6f, -70), heading: 90).Tagged("player");
        car.Add<MeshHolder>(m => m.Mesh = CarMesh());
        var oncoming = world.Object("carro2", new Vector3(120, 9.6f, -37), heading: 270);
        oncoming.Add<MeshHolder>(m => { m.Mesh = CarMesh(); m.Material = new Material("azul", Color.Hex(0x6FA8FF)); });
        // At heading 90 the sign's local -z points along world -x, towards the approaching car, so
        // the plate's offset of -0.8 puts it on the near side of the post.
        var sign = world.Object("placa", new Vector3(160, 0, -100), heading: 90);
        world.Object("poste", new Vector3(0, 12, 0), sign).Add<MeshHolder>(m => m.Mesh = Box("post", new Vector3(1.2f, 24, 1.2f), Color.Hex(0xB0B6C0)));
        world.Object("face", new Vector3(0, 26, -0.8f), sign).Add<MeshHolder>(m =>
        {
            m.Mesh = Box("plate", new Vector3(12, 12, 0.6f), Color.Hex(0xFFFFFF));
            m.Material = new Material("parept", Color.Hex(0xE53935), faceText: "PARE");
        });
        var word = world.Object("palavra", new Vector3(250, 20, -100), heading: 90);
        word.Add<Text3D>(t => { t.Text = "ESCOLA"; t.Height = 8; t.Color = Color.Hex(0xFFD23F); });
        for (int i = 0; i < 12; i++)
        {
            // Even trees stand at z = 10 and odd ones at -120, both clear of the road, which spans
            // z = -93 to -7. A crown starts at y = 11, sunk 1 into its 12-high trunk.
            var tree = world.Object("arvore", new Vector3(-40 + i * 80, 0, i % 2 == 0 ? 10 : -120));
            world.Object("tronco", new Vector3(0, 6, 0), tree).Add<MeshHolder>(m => m.Mesh = Box("trunk", new Vector3(3, 12, 3), Color.Hex(0x8D5A3B)));
            world.Object("copa", new Vector3(0, 18, 0), tree).Add<MeshHolder>(m => m.Mesh = Box("crown", new Vector3(14, 14, 14), Color.Hex(0x3FAE49)));
        }
        var camera = world.Object("camera", new Vector3(-70, 45, -70));
        camera.Transform.LocalEulerAngles = new Vector3(18, 90, 0);
        camera.Add<Camera>();
        var canvas = world.Object("interface", Vector3.Zero);
        world.Label("pontostxt", canvas, new Vector2(-700, 470), new Vector2(400, 100), "Pontos: 120", 56, Color.White, outline: true, alignment: TextAlignment.Left);
        world.Button("btandar", canvas, new Vector2(760, -380), new Vector2(220, 220), Color.Hex(0x4CAF50), "arrow-up");
        world.Button("btfreiar", canvas, new Vector2(-760, -380), new Vector2(220, 220), Color.Hex(0xE53935), "brake");
        world.Button("btbuzina", canvas, new Vector2(-520, -400), new Vector2(180, 180), Color.Hex(0xFFB300), "horn");
    }

    private static Mesh CarMesh()
    {
        // Local +z is the nose, since heading 90 sends the car along +x. Wheels stick out 1 past
        // the body's sides and the two front strips 0.3 past its nose, so their outer faces do not
        // coincide with the body's.
        var parts = new List<(Vector3 center, Vector3 size, Color color)>
        {
            (new Vector3(0, -2, 0), new Vector3(14, 6, 28), Color.Hex(0xE53935)),
            (new Vector3(0, 3.5f, -2), new Vector3(12, 5, 14), Color.Hex(0xF0F4F8)),
            (new Vector3(-7, -5, 9), new Vector3(2, 5, 5), Color.Hex(0x2B2F38)),
            (new Vector3(7, -5, 9), new Vector3(2, 5, 5), Color.Hex(0x2B2F38)),
            (new Vector3(-7, -5, -9), new Vector3(2, 5, 5), Color.Hex(0x2B2F38)),
            (new Vector3(7, -5, -9), new Vector3(2, 5, 5), Color.Hex(0x2B2F38)),
            (new Vector3(-4.5f, -1, 14.1f), new Vector3(3, 2, 0.4f), Color.Hex(0xFFF3B0)),
            (new Vector3(4.5f, -1, 14.1f), new Vector3(3, 2, 0.4f), Color.Hex(0xFFF3B0)),
        };
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var (center, size, color) in parts) AddBox(positions, colors, indices, center, size, color);
        return new Mesh("car", positions.ToArray(), colors.ToArray(), indices.ToArray());
    }

    public static Mesh Box(string name, Vector3 size, Color color)
    {
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        AddBox(positions, colors, indices, Vector3.Zero, size, color);
        return new Mesh(name, positions.ToArray(), colors.ToArray(), indices.ToArray());
    }

    /// <summary>A box with faces counter-clockwise seen from outside (normal = (b - a) × (c - a) outwards).</summary>
    private static void AddBox(List<Vector3> positions, List<Color> colors, List<int> indices, Vector3 center, Vector3 size, Color color)
    {
        var h = size / 2;
        // Indices count from the start of the whole list, so each box is offset by the corners
        // already there: a car's second box starts at 8.
        int o = positions.Count;
        for (int i = 0; i < 8; i++)
        {
            // The bits of i choose the corner: 1 for +x, 2 for +y, 4 for +z. Corner 5 (4 + 1) is
            // therefore (+x, -y, +z). The face table below depends on this numbering.
            positions.Add(center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z));
            colors.Add(color);
        }
        int[] faces =
        {
            0, 2, 3, 1, // -z
            4, 5, 7, 6, // +z
            0, 4, 6, 2, // -x
            1, 3, 7, 5, // +x
            0, 1, 5, 4, // -y
            2, 6, 7, 3, // +y
        };
        for (int f = 0; f < faces.Length; f += 4)
        {
            // A quad a, b, c, d becomes a-b-c and a-c-d, which keeps its winding: the -z face
            // gives (0, 2, 3) and (0, 3, 1).
            indices.AddRange(new[] { o + faces[f], o + faces[f + 1], o + faces[f + 2] });
            indices.AddRange(new[] { o + faces[f], o + faces[f + 2], o + faces[f + 3] });
        }
    }
}
