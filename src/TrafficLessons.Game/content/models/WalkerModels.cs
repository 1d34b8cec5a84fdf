using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>
/// Walkers built from separate limbs so that animations can swing them. Every part faces local +z.
/// The torso is the walker's root: its origin is the walker's origin (y = 12 in the world, feet at
/// y = -11 below it). Each limb's origin is its joint, where it sits on the torso and about which
/// it turns:
/// <list type="bullet">
/// <item>"pessoa_perna": the hip; the leg hangs down 7 to the sole, foot pointing +z. Place at <see cref="HipPositions"/>.</item>
/// <item>"pessoa_braco": the shoulder; the arm hangs down 7.1 to the fingertips. Place at <see cref="ShoulderPositions"/>.</item>
/// <item>"pessoa_cabeca": the top of the neck; the head rises 6.5 above it, face towards +z. Place at <see cref="NeckPosition"/>.</item>
/// </list>
/// Left and right limbs use the same mesh.
/// </summary>
public static class WalkerModels
{
    /// <summary>Hip joints on the torso (right, left).</summary>
    public static readonly Vector3[] HipPositions = [new(1.45f, -4.0f, 0), new(-1.45f, -4.0f, 0)];
    /// <summary>Shoulder joints on the torso (right, left).</summary>
    public static readonly Vector3[] ShoulderPositions = [new(3.45f, 2.3f, 0), new(-3.45f, 2.3f, 0)];
    /// <summary>The neck joint on the torso.</summary>
    public static readonly Vector3 NeckPosition = new(0, 4.0f, 0);

    /// <summary>How far the sole is below the hip joint.</summary>
    public const float LegLength = 7.0f;

    /// <summary>The three people of the kit: the player's walker (1) and two more for crossing pedestrians.</summary>
    public sealed record Look(Color Shirt, Color Trousers, Color Shoe, Color Skin, Color Hair, HairStyle Hairdo);

    public static readonly Look Player = new(Palette.ShirtRed, Palette.Jeans, Palette.Shoe, Palette.Skin, Palette.HairBrown, HairStyle.Short);
    public static readonly Look Second = new(Palette.ShirtGreen, Palette.Jeans, Palette.Shoe, Palette.SkinDark, Palette.HairBlack, HairStyle.Short);
    public static readonly Look Third = new(Palette.ShirtPurple, Palette.Trousers2, Palette.Shoe2, Palette.SkinLight, Palette.HairGinger, HairStyle.Pigtails);

    public static Mesh Torso(string name, Look look)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.Taper(-5.0f, -2.9f, new Footprint(2.8f, -1.7f, 1.7f), new Footprint(3.0f, -1.8f, 1.8f), 0.6f), look.Trousers);
        b.Add(Shapes.Taper(-3.4f, 3.3f, new Footprint(3.0f, -1.8f, 1.8f), new Footprint(3.3f, -1.85f, 1.85f), 1.0f), look.Shirt);
        b.Add(Shapes.Prism(8, 1.1f, 0.3f, 22.5f).TurnedX(90).At(0, 0.6f, 1.85f), Palette.White);
        b.Add(Shapes.Extrude(Polygon2D.Star(5, 0.85f, 0.38f), 0.3f).At(0, 0.6f, 2.0f), Palette.Yellow);
        b.Add(Shapes.Prism(8, 1.0f, 1.6f).At(0, 3.6f, 0), look.Skin);
        return b.Build(name);
    }

    public static Mesh Arm(string name, Look look)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.Capsule(Vector3.Zero, new Vector3(0, -2.3f, 0), 1.3f), look.Shirt);
        b.Add(Shapes.Capsule(new Vector3(0, -2.4f, 0), new Vector3(0, -5.0f, 0), 0.95f), look.Skin);
        b.Add(Shapes.Sphere(1.15f, 1.2f, 1.15f, 8, 4).At(0, -5.9f, 0.1f), look.Skin);
        return b.Build(name);
    }

    public static Mesh Leg(string name, Look look)
    {
        var b = new MeshBuilder();
        b.Add(Shapes.Capsule(new Vector3(0, 0.2f, 0), new Vector3(0, -5.2f, 0), 1.35f), look.Trousers);
        b.Add(Shapes.BevelBox(2.8f, 1.4f, 3.6f, 0.5f).At(0, -5.95f, 0.6f), look.Shoe);
        b.Add(Shapes.Box(2.9f, 0.4f, 3.8f).At(0, -LegLength + 0.2f, 0.6f), Palette.White);
        return b.Build(name);
    }

    public enum HairStyle { Short, Pigtails }

    public static Mesh Head(string name, Look look)
    {
        var (skin, hair, style) = (look.Skin, look.Hair, look.Hairdo);
        var b = new MeshBuilder();
        var centre = new Vector3(0, 3.05f, 0.1f);
        b.Add(Shapes.Sphere(3.0f, 3.05f, 2.85f, 10, 6).At(centre), skin);

        // hair: a cap over the top and the back of the head, with a fringe at the front
        var cap = Shapes.SpherePoints(new Vector3(3.22f, 3.25f, 3.1f), centre + new Vector3(0, 0.12f, -0.08f), 10, 6)
            .Where(p => p.Y - centre.Y > 1.0f || (p.Z - centre.Z < -0.8f && p.Y - centre.Y > -1.9f));
        b.Add(ConvexHull.Of(cap), hair);
        if (style == HairStyle.Pigtails)
            b.AddMirroredX(Shapes.Blob(1.15f, subdivided: false).At(2.9f, 4.4f, -1.2f), hair);

        // face: eyes with a glint, rosy cheeks, a nose, a smile and ears
        b.AddMirroredX(Shapes.Sphere(0.42f, 0.58f, 0.3f, 6, 4).At(1.05f, 3.4f, 2.72f), Palette.Eye);
        b.AddMirroredX(Shapes.Sphere(0.15f, 4, 2).At(0.92f, 3.62f, 3.0f), Palette.White);
        b.AddMirroredX(Shapes.Sphere(0.55f, 0.36f, 0.2f, 6, 3).At(1.85f, 2.4f, 2.25f), Palette.Cheek);
        b.Add(Shapes.Sphere(0.45f, 0.4f, 0.4f, 6, 3).At(0, 2.75f, 2.95f), skin);
        b.Add(Shapes.Capsule(new Vector3(-0.75f, 1.98f, 2.5f), new Vector3(0, 1.68f, 2.66f), 0.15f, 6), Palette.Eye);
        b.Add(Shapes.Capsule(new Vector3(0.75f, 1.98f, 2.5f), new Vector3(0, 1.68f, 2.66f), 0.15f, 6), Palette.Eye);
        b.AddMirroredX(Shapes.Sphere(0.5f, 0.8f, 0.6f, 6, 3).At(2.95f, 3.0f, 0.2f), skin);
        return b.Build(name);
    }
}
