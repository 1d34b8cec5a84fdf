/*
 * Builds the static parts of a progress display and hands back references to the ones that change
 * with the child's data. Build lays two road panels, calls Tile once per catalogue lesson, then
 * adds the chart's icon, base line and one bar per day. Everything starts in its empty state:
 * tiles not yet played, stars dim, loss marks hidden, bars at their shortest. No progress is read
 * here, so the caller fills the picture through the returned ParentProgressPicture.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Menu;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>
/// The parents' page's picture of a child's progress, laid out on the page's card: the lessons in
/// the catalogue's order as tiles on two stretches of road, fourteen each, and under them the bars of
/// the last four weeks' time played on a line, a week a shade. Nothing in it is text.
/// </summary>
internal static class ParentProgressScene
{
    private const int TilesPerRoad = 14;
    private static readonly float[] RoadY = [140, -70];
    private const float FirstTileX = -780, TileStep = 118;
    private static readonly Vector2 TileSize = new(106, 170);
    /// <summary>
    /// The extra 24 leaves 18 of road beyond the outer tiles' edges, because a tile is 12 narrower
    /// than its step.
    /// </summary>
    private static readonly Vector2 RoadSize = new(TileStep * TilesPerRoad + 24, 196);

    // Within a tile, from its centre.
    private static readonly Vector2 TopicAt = new(0, 28), TopicSize = new(72, 72);
    private const float StarsY = -52, StarStep = 32, StarSize = 30;
    private static readonly Vector2 MarkAt = new(30, 56), MarkSize = new(70, 70);

    // The chart of days.
    private const float BarBase = -410, FirstBarX = -650, BarStep = 52, BarWidth = 38;
    private static readonly Vector2 ChartIconAt = new(-780, -310);

    private static readonly Color Ink = Color.Hex(0x263238);
    private static readonly Color RoadColor = Color.Hex(0x4A4F5A);
    private static readonly Color Loss = Color.Hex(0xD32F2F);
    private static readonly Color Line = Color.Hex(0x90A4AE);

    public static ParentProgressPicture Build(World world, GameObject parent)
    {
        for (int r = 0; r < RoadY.Length; r++)
        {
            // Halfway between the first and last tile centres: -780 + 13 * 118 / 2 = -13.
            float middle = FirstTileX + (TilesPerRoad - 1) * TileStep / 2;
            var road = world.Panel("estradapais" + r.ToString(System.Globalization.CultureInfo.InvariantCulture), parent, new Vector2(middle, RoadY[r]), RoadSize, RoadColor, radius: 22);
            road.Get<UiImage>()!.RaycastTarget = false;
        }
        var tiles = new List<ParentProgressTile>();
        var lessons = LessonCatalogue.All;
        // The remainder picks the column and the quotient the road: lesson index 15 lands at x =
        // -662 on the road at y = -70. Min keeps the road index inside RoadY when the catalogue
        // outgrows two roads.
        for (int i = 0; i < lessons.Count; i++)
            tiles.Add(Tile(world, parent, lessons[i], new Vector2(FirstTileX + i % TilesPerRoad * TileStep, RoadY[Math.Min(i / TilesPerRoad, RoadY.Length - 1)])));

        world.Picture("graficodias", parent, ChartIconAt, new Vector2(110, 110), "day-bars", Color.Hex(0x2EC4B6));
        // Centred under the first to last bar; 8 high and 4 below BarBase, so its upper edge is
        // exactly where the bars stand.
        var line = world.Panel("linhadias", parent, new Vector2(FirstBarX + (PlayDays.Days - 1) * BarStep / 2, BarBase - 4),
            new Vector2(PlayDays.Days * BarStep, 8), Line, radius: 4);
        line.Get<UiImage>()!.RaycastTarget = false;
        var bars = new List<UiImage>();
        for (int d = 0; d < PlayDays.Days; d++)
        {
            // A panel is placed by its centre, so half the height is added to keep the bar's foot
            // on BarBase. Any later change of height needs the same shift.
            var bar = world.Panel("dia" + d.ToString(System.Globalization.CultureInfo.InvariantCulture), parent,
                new Vector2(FirstBarX + d * BarStep, BarBase + ParentProgressPicture.ShortestBar / 2), new Vector2(BarWidth, ParentProgressPicture.ShortestBar),
                ParentProgressPicture.EmptyBar, radius: 8).Get<UiImage>()!;
            bar.RaycastTarget = false;
            bars.Add(bar);
        }
        // BarBase and BarWidth go along so that bars can be resized from the same foot and width
        // as here.
        return new ParentProgressPicture { Tiles = tiles, Bars = bars, BarBase = BarBase, BarWidth = BarWidth };
    }

    private static ParentProgressTile Tile(World world, GameObject parent, LessonDefinition lesson, Vector2 at)
    {
        var tile = world.Panel("licao" + lesson.Scene, parent, at, TileSize, ParentProgressPicture.NotYet, radius: 18);
        var background = tile.Get<UiImage>()!;
        background.RaycastTarget = false;
        var kind = lesson.Kind == LessonKind.Car ? MenuColors.CarLessons : MenuColors.PedestrianLessons;
        // A stripe in the colour of the lesson's kind, ending 2 below the tile's top edge.
        world.Panel("tipo", tile, new Vector2(0, TileSize.Y / 2 - 7), new Vector2(TileSize.X - 20, 10), kind, radius: 5).Get<UiImage>()!.RaycastTarget = false;
        world.Picture("tema", tile, TopicAt, TopicSize, lesson.Icon, Ink);
        var stars = new UiImage[3];
        // Offsets of -32, 0 and 32 centre the three stars, with 2 between neighbours.
        for (int s = 0; s < stars.Length; s++)
            stars[s] = world.Picture("estrela" + s.ToString(System.Globalization.CultureInfo.InvariantCulture), tile,
                new Vector2((s - 1) * StarStep, StarsY), new Vector2(StarSize, StarSize), "star", ParentProgressPicture.DimStar).Get<UiImage>()!;
        // A radius of half the width makes the panel a disc; it overhangs the tile's right edge by
        // 12 and its top by 6.
        var mark = world.Panel("perdeumuito", tile, MarkAt, MarkSize, Loss, radius: MarkSize.X / 2);
        mark.Get<UiImage>()!.RaycastTarget = false;
        var why = world.Picture("porque", mark, Vector2.Zero, MarkSize * 0.86f, "stop-sign", Color.White).Get<UiImage>()!;
        // Hides the disc together with its child picture until the mark is activated through the
        // returned tile.
        mark.Inactive();
        return new ParentProgressTile { Lesson = lesson, Background = background, Stars = stars, Mark = mark, MarkPicture = why };
    }
}
