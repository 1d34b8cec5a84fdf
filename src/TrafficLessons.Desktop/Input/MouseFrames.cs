using System.Numerics;

namespace TrafficLessons.Desktop.Input;

/// <summary>
/// What the pointer tracker sees of the mouse in one frame: usually the button's state now, but a
/// press and release that both fell since the last frame become a press now and a release in the
/// next frame (a click for a button, a press of one frame for a hold button), and a release and new
/// press between two frames become a release then a press, so neither tap is lost.
/// </summary>
public sealed class MouseFrames
{
    private bool _liftNext;

    /// <summary>
    /// Fills <paramref name="steps"/> with the successive readings to hand the tracker this frame (each
    /// the point the button is down at, or null for up) and returns how many there are (1 or 2).
    /// </summary>
    /// <param name="trackerHolds">Whether the tracker has the mouse down from the last frame.</param>
    /// <param name="downAt">Where the button is down now, or null when it is up.</param>
    public int Plan(bool trackerHolds, Vector2? downAt, ButtonTransitions since, Span<Vector2?> steps)
    {
        bool tapShownLastFrame = _liftNext;
        _liftNext = false;
        // The tracker's hold from a tap shown last frame is lifted first, whatever came since.
        bool lift = tapShownLastFrame || (trackerHolds && since.Releases > 0 && since.Presses > 0);
        int count = 0;
        if (lift) steps[count++] = null;
        if (downAt is Vector2 down)
        {
            steps[count++] = down;
            return count;
        }
        if (since.Presses > 0 && (lift || !trackerHolds))
        {
            steps[count++] = since.PressedAt;
            _liftNext = true;
            return count;
        }
        if (count == 0) steps[count++] = null;
        return count;
    }
}
