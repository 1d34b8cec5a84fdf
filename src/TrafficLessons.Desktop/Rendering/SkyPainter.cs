using System.Numerics;
using Raylib_cs;
using GameColor = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The sky behind everything: the camera's top colour high up fading to its horizon colour at the
/// horizon (found from where the camera looks), and a few soft clouds that drift slowly. The window
/// is cleared to the horizon colour, so below the horizon (mostly under the ground) nothing more is
/// painted. The sky is painted after the solid meshes, at the far end of the depth range with the
/// depth test on: pixels that a building, the ground or a panel already took are not shaded twice.
/// </summary>
internal static class SkyPainter
{
    /// <summary>
    /// The 2D view's depth just short of its far end: behind every mesh that the far plane keeps,
    /// yet inside the depth range, so that the depth test (less or equal) passes on cleared pixels only.
    /// </summary>
    private const float BehindEverything = -0.99999994f;

    /// <summary>Elevation (radians) at which the sky has reached its top colour.</summary>
    private const float TopElevation = 0.9f;

    // Clouds: heading (radians), elevation (radians), size (share of the screen height).
    private static readonly Vector3[] Clouds =
    {
        new(0.25f, 0.07f, 0.10f), new(0.95f, 0.12f, 0.08f), new(1.55f, 0.05f, 0.12f), new(2.3f, 0.10f, 0.09f),
        new(3.1f, 0.06f, 0.11f), new(3.9f, 0.13f, 0.07f), new(4.6f, 0.05f, 0.10f), new(5.4f, 0.09f, 0.09f),
    };

    /// <summary>Sky colours when the scene has no camera (interface-only scenes cover it anyway).</summary>
    private static readonly Engine.Camera DefaultCamera = new();

    /// <summary>Clears the window (colour and depth) to the horizon colour, before anything of the frame is drawn.</summary>
    public static void Clear(in SceneView view) => Raylib.ClearBackground((view.Camera ?? DefaultCamera).SkyHorizon.ToRaylib());

    /// <summary>A scene without a camera: the whole window is sky, from top to horizon colour.</summary>
    public static void DrawWithoutCamera(int width, int height, FlatShader flat)
    {
        Raylib.ClearBackground(DefaultCamera.SkyHorizon.ToRaylib());
        flat.Begin();
        Raylib.DrawRectangleGradientV(0, 0, width, height, DefaultCamera.SkyTop.ToRaylib(), DefaultCamera.SkyHorizon.ToRaylib());
        flat.End();
    }

    /// <summary>Paints the sky where nothing solid was drawn. Runs in the 2D state, after the solid meshes and before the see-through ones.</summary>
    public static void DrawBehindScene(in SceneView view, int width, int height, double time, FlatShader flat)
    {
        var camera = view.Camera ?? DefaultCamera;
        var top = camera.SkyTop;
        var horizon = camera.SkyHorizon;
        Rlgl.DrawRenderBatchActive();
        flat.Begin();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        Paint(view, width, height, time, top, horizon);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        flat.End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// The sky as a plain program paints it, for a bench's reference: first, over the whole window above
    /// the horizon, without the depth test (the game paints it after the scene, where nothing took the pixel).
    /// </summary>
    internal static void DrawFirst(in SceneView view, int width, int height, double time, FlatShader flat)
    {
        var camera = view.Camera ?? DefaultCamera;
        flat.Begin();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        Paint(view, width, height, time, camera.SkyTop, camera.SkyHorizon);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        flat.End();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Paint(in SceneView view, int width, int height, double time, GameColor top, GameColor horizon)
    {
        float halfFov = view.FieldOfView * MathF.PI / 360f;
        float elevation = view.Elevation;
        float yHorizon = ScreenY(0, elevation, halfFov, height);
        float yTop = ScreenY(TopElevation, elevation, halfFov, height);
        int a = (int)MathF.Floor(Math.Clamp(yTop, -1, height + 1));
        int b = (int)MathF.Ceiling(Math.Clamp(yHorizon, -1, height + 1));
        if (a > 0) Rectangle(0, 0, width, a, top.ToRaylib(), top.ToRaylib());
        if (b > a)
        {
            // The visible part of the gradient, with the colours it has at the screen's edges.
            float t0 = Share(a, yTop, yHorizon), t1 = Share(b, yTop, yHorizon);
            Rectangle(0, a, width, b, ColorConversion.Mix(top, horizon, t0).ToRaylib(), ColorConversion.Mix(top, horizon, t1).ToRaylib());
        }
        DrawClouds(view, width, height, halfFov, elevation, time);
    }

    private static float ScreenY(float pointElevation, float viewElevation, float halfFov, int height)
    {
        float d = Math.Clamp(pointElevation - viewElevation, -1.45f, 1.45f);
        return height / 2f - MathF.Tan(d) / MathF.Tan(halfFov) * height / 2f;
    }

    private static float Share(float y, float yTop, float yHorizon) =>
        yHorizon - yTop < 1e-3f ? 1f : Math.Clamp((y - yTop) / (yHorizon - yTop), 0, 1);

    private static void DrawClouds(in SceneView view, int width, int height, float halfFov, float elevation, double time)
    {
        float aspect = width / (float)Math.Max(1, height);
        float halfHorizontal = MathF.Atan(MathF.Tan(halfFov) * aspect);
        float heading = view.Heading;
        float drift = (float)(time * 0.004 % (Math.PI * 2));
        var white = new Raylib_cs.Color(255, 255, 255, 235);
        var shade = new Raylib_cs.Color(226, 238, 250, 235);
        foreach (var cloud in Clouds)
        {
            float delta = WrapAngle(cloud.X + drift - heading);
            if (MathF.Abs(delta) > halfHorizontal + 0.3f) continue;
            float across = MathF.Tan(delta) / MathF.Tan(halfHorizontal) * width / 2f;
            // In a mirrored picture (the left side of traffic) the sky is mirrored with everything else.
            float x = width / 2f + (view.Mirrored ? -across : across);
            float y = ScreenY(cloud.Y, elevation, halfFov, height);
            float r = cloud.Z * height * 0.5f;
            if (y < -r * 2 || y > height + r * 2) continue;
            Ellipse((int)(x - r * 0.9f), (int)(y + r * 0.25f), r * 1.1f, r * 0.62f, shade);
            Ellipse((int)(x + r * 0.9f), (int)(y + r * 0.25f), r * 1.0f, r * 0.58f, shade);
            Ellipse((int)(x - r * 0.35f), (int)(y - r * 0.1f), r * 0.8f, r * 0.8f, white);
            Ellipse((int)(x + r * 0.45f), (int)(y - r * 0.25f), r * 0.95f, r * 0.95f, white);
            Ellipse((int)x, (int)(y + r * 0.35f), r * 1.9f, r * 0.5f, white);
        }
    }

    /// <summary>Rows from <paramref name="y0"/> to <paramref name="y1"/> across the window, coloured from the upper to the lower colour.</summary>
    private static void Rectangle(float x0, float y0, float x1, float y1, Raylib_cs.Color upper, Raylib_cs.Color lower)
    {
        Corner(x0, y0, upper); Corner(x0, y1, lower); Corner(x1, y1, lower);
        Corner(x0, y0, upper); Corner(x1, y1, lower); Corner(x1, y0, upper);
    }

    /// <summary>A filled ellipse as a fan of 36 slices (a circle when both radii are equal).</summary>
    private static void Ellipse(int centerX, int centerY, float radiusX, float radiusY, Raylib_cs.Color color)
    {
        const float Step = MathF.PI / 18;
        for (int i = 0; i < 36; i++)
        {
            float a0 = i * Step, a1 = (i + 1) * Step;
            Corner(centerX, centerY, color);
            Corner(centerX + MathF.Cos(a1) * radiusX, centerY + MathF.Sin(a1) * radiusY, color);
            Corner(centerX + MathF.Cos(a0) * radiusX, centerY + MathF.Sin(a0) * radiusY, color);
        }
    }

    private static void Corner(float x, float y, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(x, y, BehindEverything);
    }

    private static float WrapAngle(float a)
    {
        a %= MathF.PI * 2;
        if (a > MathF.PI) a -= MathF.PI * 2;
        if (a < -MathF.PI) a += MathF.PI * 2;
        return a;
    }
}
