using System.Numerics;

namespace TrafficLessons.Game.Content.Models;

/// <summary>Flat outlines and their triangulation: the faces of signs, arrows and car body sections.</summary>
public static class Polygon2D
{
    /// <summary>Twice the signed area; positive for a counter-clockwise outline.</summary>
    public static float SignedArea2(IReadOnlyList<Vector2> outline)
    {
        float sum = 0;
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>
    /// The outline made counter-clockwise, without repeated corners and without corners that lie on
    /// the straight line between their neighbours.
    /// </summary>
    public static Vector2[] CounterClockwise(IReadOnlyList<Vector2> outline)
    {
        var points = outline.ToList();
        for (var changed = true; changed && points.Count > 3;)
        {
            changed = false;
            for (var i = 0; i < points.Count && points.Count > 3; i++)
            {
                var a = points[(i + points.Count - 1) % points.Count];
                var b = points[i];
                var c = points[(i + 1) % points.Count];
                if (Vector2.DistanceSquared(a, b) < 1e-10f || MathF.Abs(Cross(b - a, c - b)) < 1e-7f && Vector2.Dot(b - a, c - b) > 0)
                {
                    points.RemoveAt(i);
                    changed = true;
                    break;
                }
            }
        }
        var result = points.ToArray();
        if (SignedArea2(result) < 0) Array.Reverse(result);
        return result;
    }

    /// <summary>
    /// Ear clipping of a simple counter-clockwise outline without straight corners (concave allowed,
    /// no holes). Returns index triples into the outline, counter-clockwise, n - 2 of them. A corner
    /// is clipped only where its triangle has area, so the triangles join edge to edge; the search
    /// goes on next to the last ear clipped, and starts again from another corner if it gets stuck.
    /// </summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> outline)
    {
        for (var start = 0; start < outline.Count; start++)
        {
            var triangles = TryTriangulate(outline, start);
            if (triangles is not null) return triangles;
        }
        throw new ArgumentException("outline is not simple", nameof(outline));
    }

    private static int[]? TryTriangulate(IReadOnlyList<Vector2> outline, int start)
    {
        var remaining = Enumerable.Range(0, outline.Count).Select(i => (i + start) % outline.Count).ToList();
        var result = new List<int>();
        var r = 0;
        while (remaining.Count > 3)
        {
            var clipped = false;
            for (var tries = 0; tries < remaining.Count; tries++, r = (r + 1) % remaining.Count)
            {
                var ia = remaining[(r + remaining.Count - 1) % remaining.Count];
                var ib = remaining[r];
                var ic = remaining[(r + 1) % remaining.Count];
                var a = outline[ia];
                var b = outline[ib];
                var c = outline[ic];
                if (Cross(b - a, c - b) <= 1e-7f) continue;
                var blocked = false;
                foreach (var other in remaining)
                {
                    if (other == ia || other == ib || other == ic) continue;
                    if (Inside(outline[other], a, b, c)) { blocked = true; break; }
                }
                if (blocked) continue;
                result.AddRange([ia, ib, ic]);
                remaining.RemoveAt(r);
                r = (r + remaining.Count - 1) % remaining.Count;
                clipped = true;
                break;
            }
            if (!clipped) return null;
        }
        var (p, q, s) = (outline[remaining[0]], outline[remaining[1]], outline[remaining[2]]);
        if (Cross(q - p, s - q) <= 1e-7f) return null;
        result.AddRange(remaining);
        return result.ToArray();
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;

    /// <summary>The part of a convex outline at or below the line y = limit.</summary>
    public static Vector2[] ClipBelow(IReadOnlyList<Vector2> outline, float limit)
    {
        var result = new List<Vector2>();
        for (var i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            var pin = p.Y <= limit;
            var qin = q.Y <= limit;
            if (pin) result.Add(p);
            if (pin != qin) result.Add(Vector2.Lerp(p, q, (limit - p.Y) / (q.Y - p.Y)));
        }
        return result.Where((p, i) => Vector2.DistanceSquared(p, result[(i + 1) % result.Count]) > 1e-8f).ToArray();
    }

    // ---- outlines ----

    /// <summary>A regular polygon; the first corner at the given angle (degrees, from +x towards +y).</summary>
    public static Vector2[] Regular(int sides, float radius, float startDegrees = 0)
    {
        var result = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = Shape.Radians(startDegrees) + i * 2 * MathF.PI / sides;
            result[i] = new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
        return result;
    }

    /// <summary>A rectangle with cut or rounded corners (cornerSteps segments per corner), centred.</summary>
    public static Vector2[] RoundedRect(float width, float height, float radius, int cornerSteps)
    {
        var hw = width / 2;
        var hh = height / 2;
        if (radius <= 0) return [new(hw, -hh), new(hw, hh), new(-hw, hh), new(-hw, -hh)];
        radius = MathF.Min(radius, MathF.Min(hw, hh) * 0.999f);
        var result = new List<Vector2>();
        var centres = new[]
        {
            new Vector2(hw - radius, -hh + radius), new Vector2(hw - radius, hh - radius),
            new Vector2(-hw + radius, hh - radius), new Vector2(-hw + radius, -hh + radius),
        };
        for (var corner = 0; corner < 4; corner++)
        {
            var from = -MathF.PI / 2 + corner * MathF.PI / 2;
            for (var s = 0; s <= cornerSteps; s++)
            {
                var angle = from + s * (MathF.PI / 2) / cornerSteps;
                result.Add(centres[corner] + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
        }
        return result.ToArray();
    }

    /// <summary>An arrow pointing along +x: shaft then head, centred on its length.</summary>
    public static Vector2[] Arrow(float length, float shaftWidth, float headLength, float headWidth)
    {
        var back = -length / 2;
        var neck = length / 2 - headLength;
        var tip = length / 2;
        return
        [
            new(back, -shaftWidth / 2), new(neck, -shaftWidth / 2), new(neck, -headWidth / 2), new(tip, 0),
            new(neck, headWidth / 2), new(neck, shaftWidth / 2), new(back, shaftWidth / 2),
        ];
    }

    /// <summary>A star with the given number of points, one pointing along +y.</summary>
    public static Vector2[] Star(int points, float outer, float inner)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var angle = MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            result[i] = new Vector2(r * MathF.Cos(angle), r * MathF.Sin(angle));
        }
        return result;
    }

    /// <summary>A plus-shaped cross, centred.</summary>
    public static Vector2[] Cross(float size, float barWidth)
    {
        var a = size / 2;
        var b = barWidth / 2;
        return
        [
            new(b, -a), new(b, -b), new(a, -b), new(a, b), new(b, b), new(b, a),
            new(-b, a), new(-b, b), new(-a, b), new(-a, -b), new(-b, -b), new(-b, -a),
        ];
    }
}
