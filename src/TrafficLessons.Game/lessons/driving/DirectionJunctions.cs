namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// Which junctions a mandatory-direction lesson has. The first stops the car on its way along x and
/// offers the turn towards +z or -z; the second, only reached after the turn towards -z, stops it on
/// its way along -z and offers the turn towards +x or -x.
/// </summary>
public readonly record struct DirectionJunctions(bool First, bool Second)
{
    public static readonly DirectionJunctions None = new(false, false);

    /// <summary>The junctions of a scene; none in any other scene, where the car only drives along x.</summary>
    public static DirectionJunctions Of(string scene) => scene switch
    {
        "fase15" => new(First: true, Second: true),
        "fase16" => new(First: true, Second: false),
        _ => None,
    };
}
