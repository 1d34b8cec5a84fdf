using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Pictures;

/// <summary>
/// The pictures that point to a side of the screen or go round one way: on the left side of traffic,
/// where the world is shown as its mirror image, each is shown as its mirror image too (a button that
/// turns towards +z shows a right turn there). Pictures that hold writing are never in this table.
/// </summary>
public static class SidePictures
{
    private static readonly Dictionary<string, string> OnTheLeft = new(StringComparer.Ordinal)
    {
        ["turn-left"] = "turn-right",
        ["turn-right"] = "turn-left",
        ["turn-up"] = "turn-up-mirrored",
        ["turn-down"] = "turn-down-mirrored",
        ["eye-left"] = "eye-right",
        ["eye-right"] = "eye-left",
        ["roundabout"] = "roundabout-clockwise",
    };

    /// <summary>Cars seen from the side, facing the other way: only where one drives across the screen.</summary>
    private static readonly Dictionary<string, string> FacingTheOtherWay = new(StringComparer.Ordinal)
    {
        ["car"] = "car-mirrored",
        ["racing-car"] = "racing-car-mirrored",
    };

    /// <summary>The picture shown for <paramref name="picture"/> on this side of traffic.</summary>
    public static string? AsShown(string? picture, TrafficSide side) =>
        side == TrafficSide.Left && picture is not null && OnTheLeft.TryGetValue(picture, out var mirrored) ? mirrored : picture;

    /// <summary>A car picture that drives across the screen, facing the way it goes on this side of traffic.</summary>
    public static string Driving(string picture, TrafficSide side) =>
        side == TrafficSide.Left ? FacingTheOtherWay.GetValueOrDefault(picture, picture) : picture;
}
