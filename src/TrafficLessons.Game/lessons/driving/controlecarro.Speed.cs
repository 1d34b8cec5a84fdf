using System.Numerics;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>The speed rules of the car lesson controller: the automatic drive and the limit zones.</summary>
public sealed partial class controlecarro
{
    /// <summary>The start panel; the car drives itself only once it has gone.</summary>
    public const string StartPanel = "comeco";

    /// <summary>
    /// While the lesson runs and the start panel "comeco" is gone, the car advances at
    /// <see cref="DrivingPlan.AutoDriveSpeed"/> along x (35 in the speed lessons). The brake's own
    /// motion comes on top of it, whichever of the two moves the car first in a frame.
    /// </summary>
    private void AutoDrive()
    {
        if (_plan.AutoDriveSpeed <= 0f || acabou || Find(StartPanel) is not null) return;
        var position = Transform.Position;
        x = position.X + _plan.AutoDriveSpeed * DeltaTime;
        Transform.Position = new Vector3(x, position.Y, position.Z);
    }

    /// <summary>Being inside one of the plan's limit zones in any frame while the brake is not held loses.</summary>
    private void WatchLimitZones(float px)
    {
        if (_plan.Speed is not { } speed) return;
        foreach (var zone in speed.LimitZones)
        {
            if (acabou) return;
            if (zone.Holds(px) && !freiar.pertou) parar();
        }
    }
}
