using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// The oncoming car a roll of 1 to 8 picks from the eight templates a scene gives ("carroia1" to
/// "carroia8"); a roll outside that range picks the eighth.
/// </summary>
public static class OncomingCarChoice
{
    /// <summary>How a behaviour rolls for one of the eight: <c>RandomRange(FirstRoll, EndRoll)</c>.</summary>
    public const int FirstRoll = 1, EndRoll = 9;

    public static Template? Pick(int roll, Template? carroia1, Template? carroia2, Template? carroia3, Template? carroia4,
        Template? carroia5, Template? carroia6, Template? carroia7, Template? carroia8) => roll switch
    {
        1 => carroia1,
        2 => carroia2,
        3 => carroia3,
        4 => carroia4,
        5 => carroia5,
        6 => carroia6,
        7 => carroia7,
        _ => carroia8,
    };
}
