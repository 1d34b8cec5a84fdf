using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Results;
using TrafficLessons.Game.Menu;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>
/// A lesson button: its number, a small picture of its topic, and a padlock badge shown while the
/// lesson is locked. Its lock state comes from <see cref="controlefase"/>; its number and picture from its catalogue row.
/// </summary>
internal static class LessonButtons
{
    public static readonly Vector2 Size = new(250, 190);
    public static readonly Color LockedTint = new(0.85f, 0.85f, 0.85f, 0.45f);

    public static UiButton Car(World world, GameObject panel, LessonDefinition lesson, Vector2 position, Action start) =>
        Make(world, lesson, panel, position, 1f, MenuColors.CarLessons, start);

    /// <summary>The seven pedestrian lessons have room for bigger buttons.</summary>
    public static UiButton Pedestrian(World world, GameObject panel, LessonDefinition lesson, Vector2 position, Action start) =>
        Make(world, lesson, panel, position, 1.25f, MenuColors.PedestrianLessons, start);

    /// <summary>
    /// The lesson's best run as a row of stars along the tile's foot, once it is completed: each star
    /// with a dark outline, on a dark shelf, so that yellow reads on the completed tile's green.
    /// </summary>
    private static void BestRow(World world, GameObject tile, LessonDefinition lesson, float k)
    {
        const float footY = -67, starSize = 46, leastStar = 40, outline = 7, widest = 236;
        int most = Math.Min(LessonResults.MostPoints(lesson), LessonResults.MostShown);
        var row = world.Object("melhor", new Vector3(0, footY * k, 0), tile);
        var stars = new UiImage[most];
        // Three stars get their full size; six or seven share the tile's width, touching at their tips.
        float spacing = Math.Min(starSize + 6, widest / Math.Max(1, most)) * k;
        float size = Math.Max(leastStar * k, Math.Min(starSize * k, spacing - 4 * k));
        if (most > 0)
        {
            float height = size + 12 * k;
            var shelf = world.Panel("prateleira", row, Vector2.Zero, new Vector2((most - 1) * spacing + size + 16 * k, height), MenuColors.StarShelf, radius: height / 2);
            shelf.Get<UiImage>()!.RaycastTarget = false;
        }
        Vector2 At(int i) => new((i - (most - 1) / 2f) * spacing, 0);
        // Every outline first, so that no outline is drawn over its neighbour's star.
        for (int i = 0; i < most; i++)
            world.Picture("contornomelhor" + (i + 1), row, At(i), new Vector2(size + outline * k, size + outline * k), "star", MenuColors.StarOutline);
        for (int i = 0; i < most; i++)
            stars[i] = world.Picture("estrelamelhor" + (i + 1), row, At(i), new Vector2(size, size), "star", WinStars.NotEarned).Get<UiImage>()!;
        row.Inactive();
        tile.Add<BestStars>(b => { b.Lesson = lesson; b.Row = row; b.Stars = stars; });
    }

    private static UiButton Make(World world, LessonDefinition lesson, GameObject panel, Vector2 position, float k, Color color, Action start)
    {
        var button = world.Button(lesson.MenuButton, panel, position, Size * k, color, onClick: start);
        button.GameObject.Add<controlefase>(c => c.kind = lesson.Kind);
        // Locked lessons look faded and flat rather than dark, with the padlock badge in full colour.
        button.DisabledTint = LockedTint;
        var obj = button.GameObject;
        world.Label("numero", obj, new Vector2(-62, 8) * k, new Vector2(120, 150) * k, lesson.Number.ToString(), 96 * k, Color.White, outline: true);
        world.Picture("tema", obj, new Vector2(58, 8) * k, new Vector2(104, 104) * k, lesson.Icon, Color.White);

        var badge = world.Panel("cadeado", obj, new Vector2(100, -70) * k, new Vector2(84, 84) * k, MenuColors.Badge, radius: 42 * k);
        var look = badge.Get<UiImage>()!;
        look.Icon = "padlock";
        look.IconColor = MenuColors.Padlock;
        look.RaycastTarget = false;
        badge.SetActive(false);
        var cover = world.Panel("cadeadotoque", obj, Vector2.Zero, Size * k, Color.Clear, radius: 0);
        var rattle = cover.Sound("cadeado");
        cover.Add<LockedTile>(l => { l.tile = obj; l.PadlockSound = rattle; });
        cover.SetActive(false);
        obj.Add<mostracadeado>(m => { m.Button = button; m.Padlock = badge; m.TapCover = cover; });
        BestRow(world, obj, lesson, k);
        return button;
    }
}
