using System.Numerics;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Where a material's word (the "PARE" / "STOP" of a stop sign) is printed on a mesh, in the mesh's
/// local space. A sign face is a flat plate; the word goes on the side that looks along the plate's
/// thin axis towards negative (local -z for a plate in x–y, like a 3D text), just in front of it,
/// centred on the plate and upright along +y.
/// </summary>
internal readonly record struct FaceFrame(Vector3 Center, Vector3 Right, Vector3 Up, float Width, float Height)
{
    /// <summary>How far in front of the plate the word floats, as a share of the plate's size.</summary>
    private const float Lift = 0.01f;

    public static FaceFrame Of(Engine.BoxBounds bounds)
    {
        var size = bounds.Size;
        var c = bounds.Center;
        float lift = Lift * MathF.Max(size.X, MathF.Max(size.Y, size.Z)) + 0.005f;
        if (size.Z <= size.X && size.Z <= size.Y)
            // Seen from -z, the game's +x runs to the right.
            return new FaceFrame(c with { Z = c.Z - size.Z / 2 - lift }, Vector3.UnitX, Vector3.UnitY, size.X, size.Y);
        if (size.X <= size.Y)
            // A plate in y–z seen from -x: +y up, the game's -z runs to the right.
            return new FaceFrame(c with { X = c.X - size.X / 2 - lift }, -Vector3.UnitZ, Vector3.UnitY, size.Z, size.Y);
        // A plate lying flat: the word reads from above, +z up the page.
        return new FaceFrame(c with { Y = c.Y + size.Y / 2 + lift }, Vector3.UnitX, Vector3.UnitZ, size.X, size.Z);
    }
}
