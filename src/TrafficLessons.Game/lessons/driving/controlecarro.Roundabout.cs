namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>The roundabout rules of the car lesson controller.</summary>
public sealed partial class controlecarro
{
    /// <summary>
    /// Slot for the lane shifts round each island and the start of each roundabout's traffic, from
    /// <see cref="DrivingPlan.Roundabout"/>: its rows in order, each against the position the previous
    /// row left. Comes with the roundabout lessons.
    /// </summary>
    private void ShiftLanesAndStartRoundabouts()
    {
    }
}
