using System.Globalization;

namespace TrafficLessons.Game.Lessons;

/// <summary>Points written with the pattern "#0", served from a cache so a steady frame allocates nothing.</summary>
public static class PointsText
{
    private static readonly string[] Cached = Enumerable.Range(0, 1000).Select(n => n.ToString("#0", CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int points) =>
        (uint)points < (uint)Cached.Length ? Cached[points] : points.ToString("#0", CultureInfo.InvariantCulture);
}
