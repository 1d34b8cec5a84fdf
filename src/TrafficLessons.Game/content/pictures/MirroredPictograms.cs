namespace TrafficLessons.Game.Content.Pictures;

/// <summary>
/// Pictures turned round left-right for the left side of traffic, where the picture of the world is a
/// mirror image: the way a turn goes on the screen, a roundabout going clockwise, and the cars that
/// drive across the menu and the title card the other way.
/// </summary>
public static partial class Pictograms
{
    private static void TurnUpMirrored(Pictogram b) => b.Inset(p => Turn(p, 1, sideways: true), 0, 0, 1, mirrored: true);

    private static void TurnDownMirrored(Pictogram b) => b.Inset(p => Turn(p, -1, sideways: true), 0, 0, 1, mirrored: true);

    /// <summary>Clockwise round the island, as traffic on the left goes.</summary>
    private static void RoundaboutClockwise(Pictogram b) => b.Inset(Roundabout, 0, 0, 1, mirrored: true);

    private static void CarMirrored(Pictogram b) => b.Inset(Car, 0, 0, 1, mirrored: true);

    private static void RacingCarMirrored(Pictogram b) => b.Inset(RacingCar, 0, 0, 1, mirrored: true);
}
