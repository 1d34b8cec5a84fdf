using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Opens and closes the 3D drawing of a frame with the game's own projection, so that the picture is
/// the one <see cref="Engine.ScreenProjection"/> describes: mirrored left-right on the left side of
/// traffic. A mirrored picture turns every triangle round on the screen, so the faces kept by culling
/// are then the front ones.
/// </summary>
internal static class PictureMirror
{
    public const int CullFront = 0, CullBack = 1;

    /// <summary>The culling that keeps the outside of an ordinary mesh in this picture.</summary>
    public static int OutsideCulling(bool mirrored) => mirrored ? CullFront : CullBack;

    /// <summary>The culling for a mesh whose matrix turns it inside out.</summary>
    public static int InsideOutCulling(bool mirrored) => mirrored ? CullBack : CullFront;

    public static void Begin3D(in SceneView view, in Engine.ScreenProjection projection)
    {
        Raylib.BeginMode3D(view.RaylibCamera);
        Rlgl.SetMatrixProjection(Handedness.ProjectionMatrix(projection, SceneView.NearPlane, SceneView.FarPlane));
        if (projection.Mirrored) Rlgl.SetCullFace(CullFront);
    }

    public static void End3D(in Engine.ScreenProjection projection)
    {
        if (projection.Mirrored)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(CullBack);
        }
        Raylib.EndMode3D();
    }
}
