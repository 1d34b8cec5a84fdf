using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons;

/// <summary>
/// The calmer pace the parents may choose ("ritmocalmo"): a lesson runs at three quarters of its speed,
/// everything on game time alike (cars, lights, walkers, timers, the waits of the spoken prompts), so
/// every rule stays as fair as ever and the points and stars are the same. Menus keep the normal pace:
/// each new scene starts at it and only a lesson's controller slows its own.
/// </summary>
public static class CalmPace
{
    public const float Calm = 0.75f;
    public const float Normal = 1f;

    public static float For(ISettingsStore settings) => ParentChoiceSettings.IsOn(settings, SettingsKeys.CalmPace) ? Calm : Normal;
}
