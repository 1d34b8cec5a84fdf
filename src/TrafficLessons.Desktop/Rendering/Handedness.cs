using System.Numerics;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The game's world is left-handed (a car heading 90 drives along +x with +z on its left); raylib's is
/// right-handed. Mirroring z at draw time keeps the picture the game means: traffic keeps to its side.
/// Everything drawn in 3D passes through here: model matrices, the camera and the light.
/// </summary>
internal static class Handedness
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRaylib(Vector3 gamePoint) => new(gamePoint.X, gamePoint.Y, -gamePoint.Z);

    /// <summary>A game local-to-world matrix (row vectors) as the model matrix raylib expects (column vectors, mirrored).</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 gameWorld) => Matrix4x4.Transpose(gameWorld * MirrorZ);

    /// <summary>
    /// Whether a game matrix turns the faces inside out (a negative scale): then the far side of each
    /// triangle is the one that faces outwards and culling must keep the other side.
    /// </summary>
    public static bool TurnsInsideOut(in Matrix4x4 gameWorld) => gameWorld.GetDeterminant() < 0;

    /// <summary>
    /// The game's projection as raylib's projection matrix: raylib's camera looks along its -z where the
    /// game's looks along +z (the same x and y), so depth is turned round before the game's perspective.
    /// </summary>
    public static Matrix4x4 ProjectionMatrix(in Engine.ScreenProjection projection, float near, float far) =>
        Matrix4x4.Transpose(MirrorZ * projection.CameraToClip(near, far));
}
