using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>The roundabout rules of the car lesson controller.</summary>
public sealed partial class controlecarro
{
    /// <summary>
    /// Round each island the car swerves: in a shift stretch it moves 0.5 a frame (not a second)
    /// towards -z while above z = -85, or back towards +z while below z = -70, in every frame it is
    /// there, also after the lesson is over, so a car standing in a stretch finishes its swerve. The
    /// rows are tried in the plan's order, each from where the previous one left the car. Passing a
    /// start stretch switches that roundabout's traffic on, and it stays on.
    /// </summary>
    private void ShiftLanesAndStartRoundabouts()
    {
        if (_plan.Roundabout is not { } roundabout) return;
        foreach (var shift in roundabout.Shifts)
        {
            var position = Transform.Position;
            if (!shift.Stretch.Holds(position.X)) continue;
            if (shift.Down && position.Z > LaneShift.LowestZ) z = position.Z - LaneShift.Step;
            else if (!shift.Down && position.Z < LaneShift.HighestZ) z = position.Z + LaneShift.Step;
            else continue;
            Transform.Position = new Vector3(position.X, position.Y, z);
        }
        foreach (var start in roundabout.Starts)
        {
            if (!start.Stretch.Holds(Transform.Position.X)) continue;
            var traffic = RoundaboutTraffic(start.Roundabout);
            if (traffic is not null) traffic.Enabled = true;
        }
    }

    private Animator? RoundaboutTraffic(int roundabout) => roundabout switch
    {
        1 => rotatoria1,
        2 => rotatoria2,
        3 => rotatoria3,
        _ => null,
    };
}
