using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Lessons.Records;

namespace TrafficLessons.Game.Menu;

/// <summary>One lesson's place on the road of progress.</summary>
public sealed class ParentProgressTile
{
    public required LessonDefinition Lesson { get; init; }
    public required UiImage Background { get; init; }
    /// <summary>Three stars, lit up to the lesson's best.</summary>
    public required UiImage[] Stars { get; init; }
    /// <summary>The badge of a lesson lost often, with the picture of why.</summary>
    public required GameObject Mark { get; init; }
    public required UiImage MarkPicture { get; init; }
}

/// <summary>
/// A child's progress for a parent's first glance, with nothing to read: the 28 lessons as tiles
/// along a road, each with its topic picture and its best stars, a tile's colour telling won, tried
/// or not yet; the few lessons lost most often wearing a red badge with the picture of why they were
/// lost most; and a bar per day for the time played over the last four weeks, today's at the right.
/// </summary>
public sealed class ParentProgressPicture
{
    /// <summary>How many of the lessons lost most often are marked.</summary>
    public const int MarkedLessons = 3;
    public const float TallestBar = 200, ShortestBar = 6;

    public static readonly Color Won = Color.Hex(0xB9F6CA);
    public static readonly Color Tried = Color.Hex(0xFFFFFF);
    public static readonly Color NotYet = Color.Hex(0xCFD8DC);
    public static readonly Color LitStar = Color.Hex(0xFFB300);
    public static readonly Color DimStar = Color.Hex(0x90A4AE, 0.6f);
    public static readonly Color Bar = Color.Hex(0x2EC4B6);
    /// <summary>Every other week's bars, counted back from this week's, so the weeks can be told apart.</summary>
    public static readonly Color OtherWeekBar = Color.Hex(0x1E9E92);
    public static readonly Color TodayBar = Color.Hex(0xFF7A3D);
    public static readonly Color EmptyBar = Color.Hex(0xB0BEC5);

    public IReadOnlyList<ParentProgressTile> Tiles { get; init; } = [];
    /// <summary>One a day, oldest first; each stands on <see cref="BarBase"/>.</summary>
    public IReadOnlyList<UiImage> Bars { get; init; } = [];
    public float BarBase { get; init; }
    public float BarWidth { get; init; }

    /// <summary>The seconds each bar shows, as last shown (oldest first).</summary>
    public int[] DaySeconds { get; private set; } = new int[PlayDays.Days];

    public void Show(ISettingsStore child, int today)
    {
        var marked = LessonLosses.MostLost(child, MarkedLessons);
        foreach (var tile in Tiles)
        {
            var record = LessonRecords.Read(child, tile.Lesson);
            tile.Background.Color = record.Wins > 0 || record.BestStars > 0 ? Won : record.Tries > 0 ? Tried : NotYet;
            for (int s = 0; s < tile.Stars.Length; s++) tile.Stars[s].IconColor = s < record.BestStars ? LitStar : DimStar;
            bool mark = marked.Contains(tile.Lesson);
            tile.Mark.SetActive(mark);
            if (mark) tile.MarkPicture.Icon = LoseCauses.Picture(LessonLosses.MainCause(child, tile.Lesson) ?? LoseCause.None);
        }

        DaySeconds = PlayDays.LastDays(child, today);
        int most = DaySeconds.Max();
        for (int i = 0; i < Bars.Count && i < DaySeconds.Length; i++)
        {
            int seconds = DaySeconds[i];
            float height = seconds <= 0 || most <= 0 ? ShortestBar : MathF.Max(ShortestBar * 2, TallestBar * seconds / most);
            var bar = Bars[i];
            bar.Size = new System.Numerics.Vector2(BarWidth, height);
            var at = bar.Transform.LocalPosition;
            bar.Transform.LocalPosition = new System.Numerics.Vector3(at.X, BarBase + height / 2, at.Z);
            bool otherWeek = (Bars.Count - 1 - i) / 7 % 2 == 1;
            bar.Color = seconds <= 0 ? EmptyBar : i == Bars.Count - 1 ? TodayBar : otherWeek ? OtherWeekBar : Bar;
        }
    }
}
