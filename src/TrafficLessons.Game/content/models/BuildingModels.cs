using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>Cheerful buildings with windows on every side. Origin at the middle of the foot; the front door faces local +z.</summary>
public static class BuildingModels
{
    private static readonly Color Door = Color.Hex(0xB5532E);

    /// <summary>A pink block of flats, 4 floors, 36 × 32, 44 tall, with a water tank on the roof.</summary>
    public static Mesh Flats(string name)
    {
        const float w = 36, d = 32, h = 44;
        var building = new Walls(w, h, d, BodyBevel);
        var b = building.Core;
        Body(b, w, h, d, Color.Hex(0xFF7BAC));
        var floors = new[] { 6f, 16f, 26f, 36f };
        Windows(building, floors, 4, 3, Palette.Glass, skip: (face, floor, col) => face == 0 && floor == 0 && col is 1 or 2);
        FrontDoor(b, d, Palette.Yellow);
        b.Add(Shapes.Prism(10, 3.5f, 5f).At(8, h + 1.6f + 3.5f, -6), Palette.Sky);
        b.Add(Shapes.Box(5f, 1.2f, 5f).At(8, h + 1.6f + 0.6f, -6), Palette.DarkGrey);
        return building.Build(name);
    }

    /// <summary>A sky-blue tower, 7 floors, 30 × 30, 72 tall, with an antenna.</summary>
    public static Mesh Tower(string name)
    {
        const float w = 30, d = 30, h = 72;
        var building = new Walls(w, h, d, BodyBevel);
        var b = building.Core;
        Body(b, w, h, d, Color.Hex(0x5BC0F8));
        var floors = Enumerable.Range(0, 7).Select(f => 6f + f * 9.6f).ToArray();
        Windows(building, floors, 3, 3, Color.Hex(0xE8F7FF), skip: (face, floor, col) => face == 0 && floor == 0 && col == 1);
        FrontDoor(b, d, Palette.Orange);
        b.Add(Shapes.Prism(6, 0.4f, 10f).At(-6, h + 1.6f + 5f, 4), Palette.White);
        b.Add(Shapes.Sphere(0.9f, 6, 3).At(-6, h + 1.6f + 10.4f, 4), Palette.Red);
        return building.Build(name);
    }

    /// <summary>A yellow house with a red pitched roof (ridge along x) and a chimney, 40 × 30, about 35 tall.</summary>
    public static Mesh House(string name)
    {
        const float w = 40, d = 30, h = 20, bevel = 1.0f;
        var building = new Walls(w, h, d, bevel);
        var b = building.Core;
        b.Add(Shapes.BevelBox(w, h, d, bevel).At(0, h / 2, 0), Color.Hex(0xFFC94A));
        Vector2[] gable = [new(-d / 2 - 2.5f, h - 0.5f), new(d / 2 + 2.5f, h - 0.5f), new(0, h + 13f)];
        var roof = Shapes.Extrude(gable, w + 4).WithAxes(Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        b.Add(roof, Color.Hex(0xE5483A));
        b.Add(Shapes.Box(4, 9, 4).At(11, h + 8.5f, -6), Color.Hex(0xC2553F));
        b.Add(Shapes.Box(4.8f, 1, 4.8f).At(11, h + 13.2f, -6), Palette.DarkGrey);
        // The upper windows end (at 19) where the wall's bevel begins, so their backs stay inside the wall.
        Windows(building, [5.5f, 13.4f], 3, 2, Palette.Glass, skip: (face, floor, col) => face == 0 && floor == 0 && col == 1);
        FrontDoor(b, d, Palette.Green);
        return building.Build(name);
    }

    /// <summary>A mint-green building with balconies and a shop with a striped awning, 5 floors, 34 × 30, 52 tall.</summary>
    public static Mesh Shops(string name)
    {
        const float w = 34, d = 30, h = 52;
        var building = new Walls(w, h, d, BodyBevel);
        var b = building.Core;
        Body(b, w, h, d, Color.Hex(0x5ED6A8));
        var floors = new[] { 5f, 15f, 25f, 35f, 45f };
        Windows(building, floors, 3, 3, Palette.Glass, skip: (face, floor, _) => face == 0 && floor == 0);
        // the shop window and its awning
        b.Add(Shapes.Box(22, 7, 0.5f).At(0, 4.5f, d / 2 + 0.2f), Palette.Glass);
        for (var i = 0; i < 8; i++)
            b.Add(Shapes.Hull(
                    new Vector3(-12 + i * 3, 11, d / 2), new Vector3(-9 + i * 3, 11, d / 2),
                    new Vector3(-12 + i * 3, 12, d / 2), new Vector3(-9 + i * 3, 12, d / 2),
                    new Vector3(-12 + i * 3, 9, d / 2 + 4), new Vector3(-9 + i * 3, 9, d / 2 + 4),
                    new Vector3(-12 + i * 3, 9.8f, d / 2 + 4), new Vector3(-9 + i * 3, 9.8f, d / 2 + 4)),
                i % 2 == 0 ? Palette.Red : Palette.White);
        // balconies on the upper floors
        foreach (var y in floors.Skip(1))
        foreach (var x in new[] { -11f, 11f })
        {
            b.Add(Shapes.Box(9, 0.8f, 3.2f).At(x, y - 3.6f, d / 2 + 1.6f), Palette.White);
            b.Add(Shapes.Box(9, 2.6f, 0.4f).At(x, y - 1.9f, d / 2 + 3.0f), Palette.White);
        }
        FrontDoor(b, d, Palette.Purple, x: 13.5f);
        return building.Build(name);
    }

    private const float BodyBevel = 1.2f;

    private static void Body(MeshBuilder b, float w, float h, float d, Color wall)
    {
        b.Add(Shapes.BevelBox(w, h, d, BodyBevel).At(0, h / 2, 0), wall);
        b.Add(Shapes.BevelBox(w + 1.2f, 1.6f, d + 1.2f, 0.4f).At(0, h + 0.8f, 0), Palette.White);
    }

    private static void FrontDoor(MeshBuilder b, float d, Color door, float x = 0)
    {
        b.Add(Shapes.Box(6, 9, 0.6f).At(x, 4.5f, d / 2 + 0.1f), door);
        b.Add(Shapes.Box(8.5f, 0.8f, 3.2f).At(x, 9.6f, d / 2 + 1.4f), Palette.White);
        b.Add(Shapes.Sphere(0.4f, 6, 3).At(x + 1.8f, 4.5f, d / 2 + 0.5f), Palette.Yellow);
    }

    /// <summary>
    /// A window with a white sill at every floor height and column on the four faces (face 0 is the
    /// front, +z; then +x, -z, -x). <paramref name="skip"/> leaves room for doors and shop fronts.
    /// </summary>
    private static void Windows(Walls walls, float[] floorBottoms, int frontColumns, int sideColumns, Color glass,
        Func<int, int, int, bool> skip)
    {
        float w = walls.Width, d = walls.Depth;
        // The pane's back lies in the wall and its bottom in the sill; the sill's back lies in the wall.
        var pane = Shapes.Box(4.8f, 5.6f, 0.5f).WithoutFacesLooking(-Vector3.UnitZ, -Vector3.UnitY);
        var sill = Shapes.Box(6.0f, 0.6f, 1.2f).WithoutFacesLooking(-Vector3.UnitZ);
        for (var face = 0; face < 4; face++)
        {
            var along = face % 2 == 0 ? w : d;
            var across = face % 2 == 0 ? d : w;
            var columns = face % 2 == 0 ? frontColumns : sideColumns;
            var turn = Matrix4x4.CreateRotationY(face * MathF.PI / 2);
            for (var floor = 0; floor < floorBottoms.Length; floor++)
            for (var col = 0; col < columns; col++)
            {
                if (skip(face, floor, col)) continue;
                var x = -along / 2 + along * (col + 0.5f) / columns;
                var y = floorBottoms[floor];
                walls.Detail[face].Add(pane.At(x, y + 2.8f, across / 2 + 0.15f).Transformed(turn), glass);
                walls.Detail[face].Add(sill.At(x, y - 0.2f, across / 2 + 0.4f).Transformed(turn), Palette.White);
            }
        }
    }

    /// <summary>
    /// A building's block (its walls, roof and doors: <see cref="Core"/>) and the windows of each of its
    /// four walls (<see cref="Detail"/>, face 0 the front, +z; then +x, -z, -x), kept apart as well as
    /// together, so that a renderer can leave out the windows of the walls turned away from the eye.
    /// </summary>
    private sealed class Walls(float width, float height, float depth, float bevel)
    {
        public float Width => width;
        public float Depth => depth;
        public MeshBuilder Core { get; } = new();
        public MeshBuilder[] Detail { get; } = [new(), new(), new(), new()];

        public Mesh Build(string name)
        {
            var whole = new MeshBuilder().AddAll(Core);
            var details = new List<FaceDetail>();
            for (var face = 0; face < 4; face++)
            {
                if (Detail[face].TriangleCount == 0) continue;
                whole.AddAll(Detail[face]);
                var turn = Matrix4x4.CreateRotationY(face * MathF.PI / 2);
                var outward = Vector3.TransformNormal(Vector3.UnitZ, turn);
                var along = Vector3.TransformNormal(Vector3.UnitX, turn);
                var across = face % 2 == 0 ? depth : width;
                var alongSize = face % 2 == 0 ? width : depth;
                // the flat part of the wall, inside its bevelled edges
                var flat = new Vector2(alongSize / 2 - bevel, height / 2 - bevel);
                details.Add(new FaceDetail(Detail[face].Build($"{name}.{face}"), outward * (across / 2) + new Vector3(0, height / 2, 0), outward, along, flat));
            }
            return whole.Build(name, parts: new MeshParts(Core.Build(name + ".core"), details));
        }
    }
}
