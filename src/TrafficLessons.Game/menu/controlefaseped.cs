using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Menu;

/// <summary>
/// On a pedestrian lesson button "btfaseped1".."btfaseped8": when the menu opens, reads the lesson's
/// unlock key and makes the button locked (0), pressable (1) or pressable and green (2).
/// </summary>
public sealed class controlefaseped : Behaviour
{
    public const int LessonCount = 8;
    private static readonly string[] ButtonNames = LessonButtonLook.Names("btfaseped", LessonCount);
    private static readonly string[] Keys = Enumerable.Range(1, LessonCount).Select(SettingsKeys.PedestrianLesson).ToArray();

    public int faseped;
    public UiImage? btimg;
    public UiButton? bt;
    public int primeiravez;

    public override void Start()
    {
        btimg = GameObject.Get<UiImage>();
        bt = GameObject.Get<UiButton>();
        primeiravez = LessonButtonLook.FirstRun(Settings, SettingsKeys.PedestrianLessonsInitialised, SettingsKeys.PedestrianLesson(1));
        if (LessonButtonLook.KeyFor(GameObject.Name, ButtonNames, Keys) is string key) faseped = Settings.GetInt(key);
        LessonButtonLook.Apply(faseped, bt, btimg);
    }
}
