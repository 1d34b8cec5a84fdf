namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>The stretches of road worth a point in the road-works lessons, one per works site passed.</summary>
public static class RoadWorksWindows
{
    private static readonly ScoringWindow[] Fase13 = { new(330, 335), new(720, 725), new(1000, 1005) };
    private static readonly ScoringWindow[] Fase14 =
        { new(140, 145), new(270, 275), new(395, 400), new(540, 545), new(680, 685), new(820, 825), new(970, 975) };

    /// <summary>The windows of a scene; none in any other scene.</summary>
    public static ScoringWindow[] Of(string scene) => scene switch
    {
        "fase13" => Fase13,
        "fase14" => Fase14,
        _ => Array.Empty<ScoringWindow>(),
    };
}
