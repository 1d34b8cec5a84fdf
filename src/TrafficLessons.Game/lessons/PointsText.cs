using System.Globalization;

namespace TrafficLessons.Game.Lessons;

/// <summary>Points written with the pattern "#0", served from a cache so a steady frame allocates nothing.</summary>
public static class PointsText
{
    private static readonly string[] Cached = Enumerable.Range(0, 1000).Select(n => n.ToString("#0", CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int points) =>
        (uint)points < (uint)Cached.Length ? Cached[points] : points.ToString("#0", CultureInfo.InvariantCulture);

    /// <summary>The most stars a lesson gives is small: "0 / 3" and the rest are made once.</summary>
    private const int CachedMost = 10;

    private static readonly string[][] CachedOutOf = Enumerable.Range(0, CachedMost + 1)
        .Select(most => Enumerable.Range(0, most + 1).Select(points => Format(points, most)).ToArray()).ToArray();

    /// <summary>Points out of the most, "2 / 3"; made once for the figures a lesson can show, so opening the win panel allocates nothing.</summary>
    public static string OutOf(int points, int most) =>
        (uint)most <= CachedMost && (uint)points <= (uint)most ? CachedOutOf[most][points] : Format(points, most);

    private static string Format(int points, int most) => $"{Of(points)} / {Of(most)}";
}
