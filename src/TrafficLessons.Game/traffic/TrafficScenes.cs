namespace TrafficLessons.Game.Traffic;

/// <summary>The scenes in which the autonomous cars drive with their headlights on.</summary>
internal static class TrafficScenes
{
    public static bool OncomingHeadlights(string scene) => scene switch
    {
        "fase5" or "fase6" or "fase7" or "fase10" or "fase11" or "fase12" or "fase17" => true,
        _ => false,
    };

    public static bool CrossingHeadlights(string scene) => scene switch
    {
        "fase5" or "fase6" or "fase17" or "fase19" or "pedestre5" => true,
        _ => false,
    };

    /// <summary>The footbridge lesson, whose crossing streets are longer.</summary>
    public const string Footbridge = "pedestre5";
}
