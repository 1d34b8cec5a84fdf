namespace TrafficLessons.Game.Traffic;

/// <summary>
/// How many copies of a kind of traffic a scene builds ahead when it loads: as many as can be on
/// their way at once, so that every copy a lesson makes in its frames takes a parked one.
/// </summary>
internal static class TrafficAhead
{
    /// <summary>
    /// The longest an oncoming car is on the player's road: from its entry to its removal at 40 units
    /// a second (36 s), with time to spare for holding at the three crossing roads.
    /// </summary>
    public const float OncomingLifetime = 45f;

    /// <summary>The longest a crossing car is on a street: from the far entry to the end of the footbridge lesson's longer streets at the walking lessons' 22 units a second.</summary>
    public const float CrossingLifetime = 15f;

    /// <summary>A wave of traffic sent every <paramref name="period"/> seconds, each copy there for <paramref name="lifetime"/>: how many waves overlap, times the copies per wave.</summary>
    public static int AliveAtOnce(float lifetime, float period, int perWave) =>
        perWave * (period > 0 ? (int)MathF.Ceiling(lifetime / period) : 1);
}
