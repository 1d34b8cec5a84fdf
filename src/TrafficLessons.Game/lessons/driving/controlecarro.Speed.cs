using System.Numerics;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>The speed rules of the car lesson controller: the automatic drive and the limit zones.</summary>
public sealed partial class controlecarro
{
    /// <summary>
    /// The automatic drive: while the lesson runs and the start panel "comeco" is gone, the car
    /// advances at <see cref="DrivingPlan.AutoDriveSpeed"/> along x (35 in the speed lessons, 25 in the
    /// roundabout lessons). The brake's own motion comes on top of it in the same frame.
    /// </summary>
    private void AutoDrive()
    {
        if (_plan.AutoDriveSpeed <= 0f || acabou || Find(StartPanelName) is not null) return;
        var position = Transform.Position;
        x = position.X + _plan.AutoDriveSpeed * DeltaTime;
        Transform.Position = new Vector3(x, position.Y, position.Z);
    }

    /// <summary>The start panel; the car drives itself only once it has gone.</summary>
    public const string StartPanelName = "comeco";

    /// <summary>
    /// Slot for the speed-limit rule: being inside one of the plan's limit zones
    /// (<see cref="SpeedPlan.LimitZones"/>) while the brake is not held loses. Comes with the speed lessons.
    /// </summary>
    private void WatchLimitZones(float px)
    {
    }
}
