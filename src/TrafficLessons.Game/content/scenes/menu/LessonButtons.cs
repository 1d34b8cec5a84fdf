using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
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
        obj.Add<mostracadeado>(m => { m.bt = button; m.imagem = badge; });
        return button;
    }
}
