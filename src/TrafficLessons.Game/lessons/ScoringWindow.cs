namespace TrafficLessons.Game.Lessons;

/// <summary>
/// A stretch of road along x, open at both ends: holds x when From &lt; x &lt; To. A scoring window
/// (a point per passage), and the stretches of the lessons' plans: stop zones, limit zones, triggers.
/// </summary>
public readonly record struct ScoringWindow(float From, float To)
{
    public bool Holds(float x) => x > From && x < To;
}
