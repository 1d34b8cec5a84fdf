using Raylib_cs;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// What shows of a rounded rectangle's copy moved straight down under the opaque original (a
/// button's lip, a panel's drop shadow): a band of even height along the original's lower edge and
/// its two lower corners, and nothing under the original. The edge is raylib's own outline of the
/// rounded rectangle (the same corner points as <c>DrawRectangleRounded</c>), so the band meets the
/// face it hangs from without a gap and looks as the whole copy drawn under it did.
/// </summary>
internal static class StripUnder
{
    private const float Deg2Rad = MathF.PI / 180f;
    private const int MostSegments = 64;

    /// <param name="face">The opaque rounded rectangle, drawn after this.</param>
    /// <param name="roundness">And <paramref name="segments"/>: as given to raylib for the face.</param>
    public static void Draw(Rectangle face, float roundness, int segments, float drop, Color color)
    {
        roundness = Math.Min(roundness, 1f);
        segments = Math.Clamp(segments, 1, MostSegments);
        float radius = (face.Width > face.Height ? face.Height * roundness : face.Width * roundness) / 2;
        float centreY = face.Y + face.Height - radius;
        float leftX = face.X + radius, rightX = face.X + face.Width - radius;

        Span<float> lowerLeft = stackalloc float[MostSegments + 1], lowerRight = stackalloc float[MostSegments + 1];
        int points = CornerAngles(segments, 90f, lowerLeft);
        CornerAngles(segments, 0f, lowerRight);
        Rlgl.CheckRenderBatchLimit(6 * (2 * points - 1));
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Left to right: the lower-left corner from its side (180°) to its bottom (90°), the straight
        // edge, then the lower-right corner from its bottom (90°) to its side (0°).
        var (px, py) = Point(leftX, centreY, radius, lowerLeft[points - 1]);
        for (int i = points - 2; i >= 0; i--) Piece(ref px, ref py, Point(leftX, centreY, radius, lowerLeft[i]), drop);
        for (int i = points - 1; i >= 0; i--) Piece(ref px, ref py, Point(rightX, centreY, radius, lowerRight[i]), drop);
        Rlgl.End();
    }

    private static (float X, float Y) Point(float centreX, float centreY, float radius, float degrees) =>
        (centreX + MathF.Cos(Deg2Rad * degrees) * radius, centreY + MathF.Sin(Deg2Rad * degrees) * radius);

    /// <summary>
    /// The angles of a corner's points, from <paramref name="start"/> on, summed the way raylib sums them (two
    /// steps at a time with the step between), so that the points come out the same to the last bit.
    /// </summary>
    private static int CornerAngles(int segments, float start, Span<float> angles)
    {
        float step = 90f / segments;
        float angle = start;
        for (int i = 0; i < segments / 2; i++)
        {
            angles[2 * i] = angle;
            angles[2 * i + 1] = angle + step;
            angles[2 * i + 2] = angle + step * 2;
            angle += step * 2;
        }
        if (segments % 2 == 1)
        {
            angles[segments - 1] = angle;
            angles[segments] = angle + step;
        }
        return segments + 1;
    }

    /// <summary>The piece of band under one edge of the outline, from (x0, y0) to the next point, which becomes the start of the next edge.</summary>
    private static void Piece(ref float x0, ref float y0, (float X, float Y) next, float drop)
    {
        var (x1, y1) = next;
        Rlgl.Vertex2f(x0, y0); Rlgl.Vertex2f(x0, y0 + drop); Rlgl.Vertex2f(x1, y1 + drop);
        Rlgl.Vertex2f(x0, y0); Rlgl.Vertex2f(x1, y1 + drop); Rlgl.Vertex2f(x1, y1);
        x0 = x1;
        y0 = y1;
    }
}
