using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Results;

namespace TrafficLessons.Game.Tests.Menu;

/// <summary>A completed tile's stars can be read on its bright green: big enough, outlined in a dark colour, inside the tile.</summary>
[Collection(GameCollection.Name)]
public class BestStarsTileTests
{
    /// <summary>The least contrast a picture needs against what is right behind it to be made out.</summary>
    private const double LeastContrast = 3.0;
    private const float LeastStar = 40f;

    /// <summary>Contrast of two colours by their relative luminance, from 1 (the same) to 21 (black on white).</summary>
    private static double Contrast(Color a, Color b)
    {
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Color c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Fact]
    public void Every_completed_tiles_stars_are_big_outlined_in_a_dark_colour_and_inside_the_tile()
    {
        var stored = LessonCatalogue.All.Where(l => l.InMenu).SelectMany(l => new[] { (l.Key, 2), (TrafficLessons.Game.Lessons.Records.LessonRecords.BestStarsKey(l), 2) });
        var game = MenuGame.Open(stored.Append(("primeira", 1)).Append(("primeiraped", 1)).ToArray());
        game.Host.Step();
        foreach (var lesson in LessonCatalogue.All.Where(l => l.InMenu))
        {
            var tile = game.Object(lesson.MenuButton);
            var best = tile.Get<BestStars>()!;
            Assert.Equal(Math.Min(2, best.Stars.Length), best.Lit);
            var (tileCentre, tileSize) = tile.Get<UiButton>()!.CanvasRect();
            for (int i = 0; i < best.Stars.Length; i++)
            {
                var star = best.Stars[i];
                var (centre, size) = star.CanvasRect();
                Assert.True(size.X >= LeastStar, $"{lesson.Scene}: a star of {size.X} (one of {best.Stars.Length}) is too small to read");
                Assert.True(Math.Abs(centre.X - tileCentre.X) + size.X / 2 <= tileSize.X / 2 && Math.Abs(centre.Y - tileCentre.Y) + size.Y / 2 <= tileSize.Y / 2,
                    $"{lesson.Scene}: star {i + 1} leaves its tile");
                // What is drawn right behind the star, as big as it or bigger: its outline.
                var behind = star.GameObject.Parent!.Transform.Children.Select(c => c.GameObject.Get<UiImage>()).OfType<UiImage>()
                    .Where(e => e != star && e.CanvasRect().Center == centre && e.CanvasRect().Size.X > size.X)
                    .MaxBy(e => game.World.DrawOrder(e.GameObject));
                Assert.NotNull(behind);
                Assert.True(game.World.DrawOrder(behind!.GameObject) < game.World.DrawOrder(star.GameObject), "the outline is drawn under the star");
                Assert.True(Contrast(WinStars.Earned, behind.IconColor) >= LeastContrast, $"{lesson.Scene}: a lit star hardly shows against its outline");
            }
        }
    }
}
