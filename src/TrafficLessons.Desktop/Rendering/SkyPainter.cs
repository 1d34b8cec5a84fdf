using System.Numerics;
using Raylib_cs;
using GameColor = TrafficLessons.Engine.Color;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// The sky behind everything: the camera's top colour high up fading to its horizon colour at the
/// horizon (found from where the camera looks), and a few soft clouds that drift slowly. The window
/// is cleared to the horizon colour, so below the horizon (mostly under the ground) nothing more is painted.
/// </summary>
internal static class SkyPainter
{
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

    public static void Draw(in SceneView view, int width, int height, double time)
    {
        var camera = view.Camera ?? DefaultCamera;
        var top = camera.SkyTop;
        var horizon = camera.SkyHorizon;
        Raylib.ClearBackground(horizon.ToRaylib());
        if (!view.HasCamera)
        {
            Raylib.DrawRectangleGradientV(0, 0, width, height, top.ToRaylib(), horizon.ToRaylib());
            return;
        }
        float halfFov = view.FieldOfView * MathF.PI / 360f;
        float elevation = view.Elevation;
        float yHorizon = ScreenY(0, elevation, halfFov, height);
        float yTop = ScreenY(TopElevation, elevation, halfFov, height);
        int a = (int)MathF.Floor(Math.Clamp(yTop, -1, height + 1));
        int b = (int)MathF.Ceiling(Math.Clamp(yHorizon, -1, height + 1));
        if (a > 0) Raylib.DrawRectangle(0, 0, width, a, top.ToRaylib());
        if (b > a)
        {
            // The visible part of the gradient, with the colours it has at the screen's edges.
            float t0 = Share(a, yTop, yHorizon), t1 = Share(b, yTop, yHorizon);
            Raylib.DrawRectangleGradientV(0, a, width, b - a,
                ColorConversion.Mix(top, horizon, t0).ToRaylib(), ColorConversion.Mix(top, horizon, t1).ToRaylib());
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
            float x = width / 2f + MathF.Tan(delta) / MathF.Tan(halfHorizontal) * width / 2f;
            float y = ScreenY(cloud.Y, elevation, halfFov, height);
            float r = cloud.Z * height * 0.5f;
            if (y < -r * 2 || y > height + r * 2) continue;
            Raylib.DrawEllipse((int)(x - r * 0.9f), (int)(y + r * 0.25f), r * 1.1f, r * 0.62f, shade);
            Raylib.DrawEllipse((int)(x + r * 0.9f), (int)(y + r * 0.25f), r * 1.0f, r * 0.58f, shade);
            Raylib.DrawCircle((int)(x - r * 0.35f), (int)(y - r * 0.1f), r * 0.8f, white);
            Raylib.DrawCircle((int)(x + r * 0.45f), (int)(y - r * 0.25f), r * 0.95f, white);
            Raylib.DrawEllipse((int)x, (int)(y + r * 0.35f), r * 1.9f, r * 0.5f, white);
        }
    }

    private static float WrapAngle(float a)
    {
        a %= MathF.PI * 2;
        if (a > MathF.PI) a -= MathF.PI * 2;
        if (a < -MathF.PI) a += MathF.PI * 2;
        return a;
    }
}
