namespace TrafficLessons.Game.Lessons;

/// <summary>
/// A crossing road over the player's road: its centre line (x), its asphalt width and where the
/// player stops in front of it. <see cref="StopLineX"/> is where the nose of a car waiting at the
/// line is; a car's centre is then half a car length behind it.
/// </summary>
public readonly record struct Crossing(float CenterX, float Width, float StopLineX)
{
    public float NearEdgeX => CenterX - Width / 2;
    public float FarEdgeX => CenterX + Width / 2;
}
