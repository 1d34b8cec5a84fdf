/*
 * Seeds a settings store with one won lesson, one often lost lesson and two days of play, starts
 * the game at its menu on that store, opens the parents' page and captures it. Single pixels are
 * then read at points worked out from the placed rectangles of the page's own elements, so the
 * test follows the layout instead of fixed coordinates. The store must be filled before the game
 * is created, and the page opened before the capture. The window's thread does all this and
 * returns only the sampled colours, which the asserts compare with the palette in
 * ParentProgressPicture.
 */
using System.Numerics;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;
using RColor = Raylib_cs.Color;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>
/// The parents' page's picture of a child's progress as the window draws it: a won lesson's tile
/// green with its stars lit, a lesson not played grey with dim stars, the red badge of the lesson
/// lost most, today's bar of play in its own colour and as tall as the most played day.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class ParentProgressPictureTests
{
    private readonly RenderWindow _window;

    public ParentProgressPictureTests(RenderWindow window) => _window = window;

    private static int Difference(RColor a, Color b)
    {
        // The largest gap in a single channel, not the sum that Screen.Distance gives: gaps of 10,
        // 5 and 40 make 40 here and 55 there. The limits below are meant for this measure.
        var c = b.ToRaylib();
        return Math.Max(Math.Abs(a.R - c.R), Math.Max(Math.Abs(a.G - c.G), Math.Abs(a.B - c.B)));
    }

    [SkippableFact]
    public void A_childs_road_and_days_are_drawn_in_their_colours()
    {
        Skip.If(_window.Unavailable is not null, _window.Unavailable);
        var shot = _window.Run(() =>
        {
            Screen.Resize(RenderWindow.Width, RenderWindow.Height);
            var file = new MemorySettingsStore([KeyValuePair.Create("estrelasfase2", 3), KeyValuePair.Create("vitoriasfase2", 1), KeyValuePair.Create("tentativasfase2", 2)]);
            var fase3 = LessonCatalogue.All.Single(l => l.Scene == "fase3");
            // Only fase3 is given losses, so the badge belongs on its tile; fase4, with none,
            // serves as the tile without one.
            for (int i = 0; i < 3; i++) LessonLosses.Count(file, fase3, LoseCause.RedLight);
            int today = PlayDays.Today(TimeProvider.System);
            // 900 against 300 makes today's bar three times as tall as the one two days back,
            // which the AboveShorter sample relies on.
            PlayDays.Add(file, today, 900);
            PlayDays.Add(file, today - 2, 300);
            var world = TrafficLessonsGame.Create(new GameOptions { Settings = file, StartScene = SceneNames.Menu, Log = Fixtures.QuietLog(), Seed = 1 });
            world.Step(1f / 60);
            // The lookup covers inactive objects as well, so it does not depend on the page
            // already being shown.
            var page = world.FindIncludingInactive("pais")!.Get<ParentPage>()!;
            page.Open();
            using var renderer = new SceneRenderer(Fixtures.QuietLog());
            var screen = Screen.Capture(world, renderer, 3);
            var mapping = CanvasMapping.For(RenderWindow.Width, RenderWindow.Height);
            // The offset is a fraction of the element's size from its centre, with y upwards, so
            // 0.5 is an edge. For example (-0.4, -0.4) lies a tenth of the size in from the lower
            // left corner, and (0, 0.45) just under the top.
            Vector2 At(UiElement element, Vector2 offset = default)
            {
                var (center, size) = element.PlacedRect();
                return mapping.ToScreen(center + offset * size);
            }
            var progress = page.Progress!;
            // Single throws unless exactly one tile carries the scene, so a missing or doubled
            // tile fails the test here.
            ParentProgressTile Tile(string scene) => progress.Tiles.Single(t => t.Lesson.Scene == scene);
            var won = Tile("fase2");
            var notYet = Tile("fase9");
            var bars = progress.Bars;
            // Bars run from oldest to newest: [^1] is today and [^3] two days back. AboveShorter
            // takes its x from the older bar and its y from 95% of the height of today's, well
            // above the third that the older bar reaches.
            return new
            {
                WonTile = screen.At(At(won.Background, new Vector2(-0.4f, -0.4f))),
                NotYetTile = screen.At(At(notYet.Background, new Vector2(-0.4f, -0.4f))),
                LitStar = screen.At(At(won.Stars[1])),
                DimStar = screen.At(At(notYet.Stars[1])),
                Mark = screen.At(At(Tile("fase3").Mark.Get<UiImage>()!, new Vector2(0, 0.44f))),
                NoMark = screen.At(At(Tile("fase4").Background, new Vector2(0.36f, 0.34f))),
                TodayBar = screen.At(At(bars[^1])),
                TodayTop = screen.At(At(bars[^1], new Vector2(0, 0.45f))),
                AboveShorter = screen.At(new Vector2(At(bars[^3]).X, At(bars[^1], new Vector2(0, 0.45f)).Y)),
            };
        });
        Assert.True(Difference(shot.WonTile, ParentProgressPicture.Won) < 24, $"a won tile shows {shot.WonTile}");
        Assert.True(Difference(shot.NotYetTile, ParentProgressPicture.NotYet) < 24, $"a tile not played shows {shot.NotYetTile}");
        Assert.True(Difference(shot.LitStar, ParentProgressPicture.LitStar) < 40, $"a lit star shows {shot.LitStar}");
        // Measured against the lit colour, so this asks only that the star be clearly unlit,
        // whatever its dim shade.
        Assert.True(Difference(shot.DimStar, ParentProgressPicture.LitStar) > 60, $"a dim star shows {shot.DimStar}");
        // The badge is judged by strong red with little green and blue, not by a palette entry.
        Assert.True(shot.Mark.R > 170 && shot.Mark.G < 90 && shot.Mark.B < 90, $"the badge of the lesson lost most shows {shot.Mark}");
        Assert.True(Difference(shot.NoMark, ParentProgressPicture.NotYet) < 24, $"a lesson never lost wears no badge: {shot.NoMark}");
        Assert.True(Difference(shot.TodayBar, ParentProgressPicture.TodayBar) < 24, $"today's bar shows {shot.TodayBar}");
        Assert.True(Difference(shot.TodayTop, ParentProgressPicture.TodayBar) < 24, $"today's bar, near its top, shows {shot.TodayTop}");
        // a third as much play: at the height of today's top, the bar two days back is not there
        Assert.True(Difference(shot.AboveShorter, ParentProgressPicture.Bar) > 40 && Difference(shot.AboveShorter, ParentProgressPicture.OtherWeekBar) > 40,
            $"above the shorter bar: {shot.AboveShorter}");
    }
}
