namespace TrafficLessons.Game.Lessons.Losing;

/// <summary>Why a lesson was lost: each way of losing has one, and the lose panel shows its picture.</summary>
public enum LoseCause
{
    /// <summary>Not known (a rule that names none); the panel shows the plain "respect the rules" sign.</summary>
    None,
    /// <summary>Ran into a car.</summary>
    Car,
    /// <summary>Ran into a pedestrian, or (walking) stepped in front of a car's path and was hit.</summary>
    Walker,
    /// <summary>Ran into the road works.</summary>
    RoadWorks,
    /// <summary>Went over a speed bump without braking.</summary>
    Bump,
    /// <summary>Stood or drove in front of a red light.</summary>
    RedLight,
    /// <summary>Went onto the crosswalk while a pedestrian was on it.</summary>
    Crosswalk,
    /// <summary>Drove in a limit zone without braking.</summary>
    LimitZone,
    /// <summary>Walked onto the street on a red pedestrian light.</summary>
    WalkOnRed,
    /// <summary>Stepped onto the street without having looked both ways.</summary>
    DidNotLook,
    /// <summary>Took the way the sign forbids.</summary>
    WrongTurn,
}
