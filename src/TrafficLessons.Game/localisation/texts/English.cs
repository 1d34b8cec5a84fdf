/*
 * Provides the English lesson wording as one object, built once and looked up by language index.
 * Several instructions also explain the controls, so they depend on how the lessons take input as
 * well as on the traffic rule. The lose and win texts belong to the language, not to a topic, and
 * the walking lessons show them too, although their titles and instructions come from
 * WalkingLessonTexts.
 */
namespace TrafficLessons.Game.Localisation;

/// <summary>The lesson texts in English (language 2).</summary>
internal static class EnglishTexts
{
    /// <summary>
    /// Holding means different things in different lessons: in the stop sign text it makes the
    /// vehicle move, in the speed bump text it slows the vehicle down. Check an instruction against
    /// its own lesson before reusing its wording in another. None of these instructions contains "
    /// = " or " / ", so SpokenForm returns them as they stand.
    /// </summary>
    public static LanguageTexts Texts { get; } = new(
        lingua: 2,
        loseText: "RESPECT THE TRAFFIC RULES",
        winText: "GOOD JOB!",
        stopSign: new(
            "SIGN STOP",
            "Click and hold for the cart walk, release to the trolley stop, always obey the sign stop"),
        crosswalk: new(
            "CROSSWALK",
            "Respect the crosswalk, Pedestrian always has priority"),
        trafficLight: new(
            "TRAFFIC LIGHT",
            "Be aware of the traffic light that is used to control the vehicles, -Green: follow, -Yellow: attention, -Red: Stop"),
        speedBump: new(
            "SPEED BUMP",
            "Click and hold to reduce speed when passing the speed bump, release to return to normal speed"),
        speedLimit: new(
            "SPEED LIMIT",
            "Click and hold to reduce the speed, release to return to normal speed, attention the plates that indicate the maximum speed"),
        roadWorks: new(
            "WORKS ON THE TRACK",
            "Click to deviate from the works, walk with attention!"),
        mandatoryDirection: new(
            "MANDATORY TO TURN",
            "Click the arrow for the direction allowed by the board"),
        roundabout: new(
            "ROUNDABOUT",
            "In the roundabout the preference is of the vehicle that is circulating through it, Wait for the vehicle to finish passage to proceed"),
        emergencyVehicles: new(
            "EMERGENCY VEHICLES",
            "Emergency vehicles in service, always have preference"),
        pedestrianLight: new(
            "PEDESTRIAN TRAFFIC LIGHT",
            "Stay tuned to the pedestrian traffic light, the red hand means stop and the green man means follow, Click and hold to walk and release to stop"),
        lookBothWays: new(
            "LOOK BEFORE YOU CROSS",
            "Look both ways before crossing the street, Click and hold your head looking one way and then to the other"),
        footbridge: new(
            "CATWALK",
            "Always use walkway in places with a lot of car movement, Click the arrow that indicates the direction of the catwalk"));
}
