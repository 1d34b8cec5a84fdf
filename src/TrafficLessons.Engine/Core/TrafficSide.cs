namespace TrafficLessons.Engine;

/// <summary>
/// Which side of the road traffic keeps. The game's world is built keeping right; on the left side the
/// picture is drawn as its mirror image across the road's direction, with what is written kept readable.
/// </summary>
public enum TrafficSide
{
    Right = 0,
    Left = 1,
}
