namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>The speed rules of the car lesson controller: the automatic drive and the limit zones.</summary>
public sealed partial class controlecarro
{
    /// <summary>
    /// Slot for the automatic drive: while the lesson runs and the start panel "comeco" is gone, the
    /// car advances at <see cref="DrivingPlan.AutoDriveSpeed"/> along x (35 in the speed lessons, 25
    /// in the roundabout lessons). No lesson built so far drives itself; this comes with the speed and
    /// roundabout lessons.
    /// </summary>
    private void AutoDrive()
    {
    }

    /// <summary>
    /// Slot for the speed-limit rule: being inside one of the plan's limit zones
    /// (<see cref="SpeedPlan.LimitZones"/>) while the brake is not held loses. Comes with the speed lessons.
    /// </summary>
    private void WatchLimitZones(float px)
    {
    }
}
