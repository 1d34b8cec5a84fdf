namespace TrafficLessons.Game.Lessons;

/// <summary>A stretch of road worth a point: holds x when From &lt; x &lt; To.</summary>
public readonly record struct ScoringWindow(float From, float To)
{
    public bool Holds(float x) => x > From && x < To;
}
