namespace TrafficLessons.Game.Localisation;

/// <summary>The twelve traffic rules the lessons teach; every lesson scene with texts belongs to one.</summary>
public enum LessonTopic
{
    StopSign,
    Crosswalk,
    TrafficLight,
    SpeedBump,
    SpeedLimit,
    RoadWorks,
    MandatoryDirection,
    Roundabout,
    EmergencyVehicles,
    PedestrianLight,
    LookBothWays,
    Footbridge,
}
