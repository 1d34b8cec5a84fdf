/*
 * Rasterises meshes in software into an array of 0xRRGGBB pixels. Draw shades each triangle once,
 * transforms it to clip space, has ClipNear cut it at the near plane and passes the resulting fan
 * to Raster, which culls, tests depth and writes pixels. Pixels and Depth persist between calls,
 * so successive draws build up one picture and hide each other correctly within a shared view.
 * FitOrthographic supplies a camera that frames a single mesh.
 */
using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Tests.Models;

/// <summary>
/// A tiny z-buffered rasteriser for looking at the kit without the game's renderer: flat shading
/// from each face's normal under one directional light, back faces culled (so a face wound the wrong
/// way shows as a hole), triangles clipped at the near plane.
/// </summary>
internal sealed class SoftwareRenderer
{
    public SoftwareRenderer(int width, int height, uint background)
    {
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
        Depth = new float[width * height];
        Array.Fill(Pixels, background);
        // The largest float lets the first surface at a pixel pass the depth test.
        Array.Fill(Depth, float.MaxValue);
        Background = background;
    }

    public int Width { get; }
    public int Height { get; }
    public uint[] Pixels { get; }
    public float[] Depth { get; }
    public uint Background { get; }
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.45f, 1f, 0.6f));

    /// <summary>Draws a mesh with a model transform and a view-projection, into a viewport of the picture.</summary>
    public int Draw(Mesh mesh, Matrix4x4 model, Matrix4x4 viewProjection, (int X, int Y, int W, int H) viewport, Color? tint = null)
    {
        // Counts triangles that wrote at least one pixel, after clipping; a triangle cut into two
        // can count twice.
        var drawn = 0;
        var mvp = model * viewProjection;
        var idx = mesh.Indices;
        Span<Vector4> clip = stackalloc Vector4[3];
        Span<Vector4> poly = stackalloc Vector4[8];
        Span<Vector4> scratch = stackalloc Vector4[8];
        for (var t = 0; t < idx.Length; t += 3)
        {
            var a = Vector3.Transform(mesh.Positions[idx[t]], model);
            var b = Vector3.Transform(mesh.Positions[idx[t + 1]], model);
            var c = Vector3.Transform(mesh.Positions[idx[t + 2]], model);
            // Taken after the model transform, so the light stays fixed in the world while a model
            // turns.
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // Base light of 0.5, up to 0.5 more from the lamp, and a small lift for faces pointing
            // up. With the default light a flat top gets 0.5 + 0.4 + 0.08 = 0.98 and an underside
            // 0.42.
            var light = 0.5f + 0.5f * MathF.Max(0, Vector3.Dot(normal, LightDirection)) + 0.08f * normal.Y;
            // The first corner's colour fills the whole triangle.
            var color = mesh.Colors[idx[t]];
            if (tint is { } k) color = new Color(color.R * k.R, color.G * k.G, color.B * k.B);
            var packed = Pack(color, light);

            for (var i = 0; i < 3; i++) clip[i] = Vector4.Transform(new Vector4(mesh.Positions[idx[t + i]], 1), mvp);
            var count = ClipNear(clip, poly, scratch);
            // Fans out from the first corner: three corners give one triangle, four give two.
            for (var f = 1; f + 1 < count; f++)
                if (Raster(poly[0], poly[f], poly[f + 1], viewport, packed)) drawn++;
        }
        return drawn;
    }

    /// <summary>
    /// Walks the three edges, keeping corners in front and adding a point where an edge crosses the
    /// plane. One corner behind gives four points, two behind give three, all behind give none.
    /// Corner order is kept, so culling still works afterwards.
    /// </summary>
    private static int ClipNear(ReadOnlySpan<Vector4> tri, Span<Vector4> output, Span<Vector4> scratch)
    {
        // keep z >= 0 (the near plane of System.Numerics projections)
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var p = tri[i];
            var q = tri[(i + 1) % 3];
            var pin = p.Z >= 0;
            var qin = q.Z >= 0;
            if (pin) output[count++] = p;
            if (pin != qin)
            {
                // The fraction along the edge where z reaches 0: from z = 1 to z = -3 it is 0.25.
                // The corners lie on different sides of the plane, so the divisor is not zero.
                var s = p.Z / (p.Z - q.Z);
                output[count++] = p + (q - p) * s;
            }
        }
        return count;
    }

    private bool Raster(Vector4 c0, Vector4 c1, Vector4 c2, (int X, int Y, int W, int H) vp, uint color)
    {
        // The perspective divide in ToScreen needs a positive w.
        if (c0.W <= 0 || c1.W <= 0 || c2.W <= 0) return false;
        var p0 = ToScreen(c0, vp);
        var p1 = ToScreen(c1, vp);
        var p2 = ToScreen(c2, vp);
        var area = Edge(p0, p1, p2);
        if (area >= 0) return false; // screen y points down: counter-clockwise faces have negative area here
        // Clamping the box to the viewport is the only clipping at the sides, and it keeps a model
        // inside its tile. The viewport itself must lie within the picture, since pixel indices
        // are not checked further.
        var minX = Math.Max(vp.X, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        var maxX = Math.Min(vp.X + vp.W - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        var minY = Math.Max(vp.Y, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        var maxY = Math.Min(vp.Y + vp.H - 1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        var any = false;
        for (var y = minY; y <= maxY; y++)
        for (var x = minX; x <= maxX; x++)
        {
            var p = new Vector3(x + 0.5f, y + 0.5f, 0);
            // Each weight is the share of the area opposite one corner. The area is negative here,
            // and so are the edge values inside the triangle, so the weights come out positive.
            var w0 = Edge(p1, p2, p) / area;
            var w1 = Edge(p2, p0, p) / area;
            var w2 = Edge(p0, p1, p) / area;
            // A weight of exactly 0 passes, so neighbouring triangles leave no gap along a shared
            // edge. At equal depth the first one drawn keeps the pixel.
            if (w0 < 0 || w1 < 0 || w2 < 0) continue;
            var z = w0 * p0.Z + w1 * p1.Z + w2 * p2.Z;
            var i = y * Width + x;
            if (z >= Depth[i]) continue;
            Depth[i] = z;
            Pixels[i] = color;
            any = true;
        }
        return any;
    }

    private static Vector3 ToScreen(Vector4 c, (int X, int Y, int W, int H) vp)
    {
        var ndc = new Vector3(c.X, c.Y, c.Z) / c.W;
        // Maps -1..1 to the viewport and flips y: in a 1280 × 720 viewport at the origin, (0, 0)
        // lands on (640, 360) and y = 1 on the top row.
        return new Vector3(vp.X + (ndc.X + 1) / 2 * vp.W, vp.Y + (1 - ndc.Y) / 2 * vp.H, ndc.Z);
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p; the sign tells on which side of the line from
    /// a to b the point lies.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static uint Pack(Color color, float light)
    {
        // Adding 0.5 rounds to the nearest step, and the clamp is needed because the light can
        // rise slightly above 1.
        static uint Channel(float v) => (uint)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);
        return (Channel(color.R * light) << 16) | (Channel(color.G * light) << 8) | Channel(color.B * light);
    }

    /// <summary>An orthographic view of a mesh from a direction, fitted to the viewport with a margin.</summary>
    public static Matrix4x4 FitOrthographic(Mesh mesh, Vector3 fromDirection, float aspect)
    {
        var centre = mesh.Bounds.Center;
        // Half the diagonal of the bounds; the small addition keeps the view volume from
        // collapsing for a mesh without extent.
        var radius = mesh.Bounds.Size.Length() / 2 + 0.01f;
        // At three radii away the mesh lies between two and four radii deep, well inside the far
        // plane at six. The direction must not be zero or vertical, since the view uses +y as up.
        var eye = centre + Vector3.Normalize(fromDirection) * radius * 3;
        var view = Matrix4x4.CreateLookAt(eye, centre, Vector3.UnitY);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            var v = Vector3.Transform(p, view);
            min = Vector2.Min(min, new Vector2(v.X, v.Y));
            max = Vector2.Max(max, new Vector2(v.X, v.Y));
        }
        var mid = (min + max) / 2;
        var size = (max - min) * 1.12f;
        // Widens the shorter side to match the aspect: an outline of 4 × 6 at aspect 1 gets a 6 ×
        // 6 view, so nothing is cut off or stretched.
        var w = MathF.Max(size.X, size.Y * aspect);
        var h = w / aspect;
        // The middle of the projected outline can differ from the projected centre of the bounds,
        // so it is moved to the axis before projecting.
        var shift = Matrix4x4.CreateTranslation(-mid.X, -mid.Y, 0);
        return view * shift * Matrix4x4.CreateOrthographic(w, h, 0.01f, radius * 6);
    }
}
