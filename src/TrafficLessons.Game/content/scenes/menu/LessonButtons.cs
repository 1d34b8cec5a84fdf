using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Menu;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>
/// A lesson button: its number, a small picture of its topic, and a padlock badge shown while the
/// lesson is locked. Its lock state comes from <see cref="controlefase"/> or <see cref="controlefaseped"/>.
/// </summary>
internal static class LessonButtons
{
    public static readonly Vector2 Size = new(250, 190);
    public static readonly Color LockedTint = new(0.85f, 0.85f, 0.85f, 0.45f);

    /// <summary>Topic pictures of "fase1".."fase20".</summary>
    public static readonly string[] CarTopicIcons =
    {
        "stop-sign", "stop-sign", "crosswalk", "crosswalk", "traffic-light", "traffic-light", "traffic-light",
        "bump", "bump", "speed", "speed", "speed", "cone", "cone",
        "arrow-right", "arrow-right", "roundabout", "roundabout", "ambulance", "ambulance",
    };

    /// <summary>Topic pictures of "pedestre1".."pedestre7".</summary>
    public static readonly string[] PedestrianTopicIcons =
    {
        "traffic-light", "traffic-light", "eye-left", "eye-left", "bridge", "walker", "walker",
    };

    public static UiButton Car(World world, GameObject panel, int number, Vector2 position, Action start)
    {
        var button = Make(world, $"btfase{number}", panel, position, 1f, number, CarTopicIcons[number - 1], MenuColors.CarLessons, start);
        button.GameObject.Add<controlefase>();
        return button;
    }

    /// <summary>The seven pedestrian lessons have room for bigger buttons.</summary>
    public static UiButton Pedestrian(World world, GameObject panel, int number, Vector2 position, Action start)
    {
        var button = Make(world, $"btfaseped{number}", panel, position, 1.25f, number, PedestrianTopicIcons[number - 1], MenuColors.PedestrianLessons, start);
        button.GameObject.Add<controlefaseped>();
        return button;
    }

    private static UiButton Make(World world, string name, GameObject panel, Vector2 position, float k, int number, string topicIcon, Color color, Action start)
    {
        var button = world.Button(name, panel, position, Size * k, color, onClick: start);
        // Locked lessons look faded and flat rather than dark, with the padlock badge in full colour.
        button.DisabledTint = LockedTint;
        var obj = button.GameObject;
        world.Label("numero", obj, new Vector2(-62, 8) * k, new Vector2(120, 150) * k, number.ToString(), 96 * k, Color.White, outline: true);
        world.Picture("tema", obj, new Vector2(58, 8) * k, new Vector2(104, 104) * k, topicIcon, Color.White);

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
