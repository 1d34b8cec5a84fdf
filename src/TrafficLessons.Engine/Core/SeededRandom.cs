namespace TrafficLessons.Engine;

/// <summary>Uniform random integers from a seedable source.</summary>
public sealed class SeededRandom
{
    private readonly Random _random;

    public SeededRandom(int? seed) => _random = seed is int s ? new Random(s) : new Random();

    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);
}
