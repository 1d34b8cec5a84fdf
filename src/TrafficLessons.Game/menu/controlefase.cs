using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Menu;

/// <summary>
/// On a car lesson button "btfase1".."btfase20": when the menu opens, reads the lesson's unlock key
/// and makes the button locked (0), pressable (1) or pressable and green (2).
/// </summary>
public sealed class controlefase : Behaviour
{
    public const int LessonCount = 20;
    private static readonly string[] ButtonNames = LessonButtonLook.Names("btfase", LessonCount);
    private static readonly string[] Keys = Enumerable.Range(1, LessonCount).Select(SettingsKeys.CarLesson).ToArray();

    public int fase;
    public UiImage? btimg;
    public UiButton? bt;
    public int primeiravez;

    public override void Start()
    {
        btimg = GameObject.Get<UiImage>();
        bt = GameObject.Get<UiButton>();
        primeiravez = LessonButtonLook.FirstRun(Settings, SettingsKeys.CarLessonsInitialised, SettingsKeys.CarLesson(1));
        if (LessonButtonLook.KeyFor(GameObject.Name, ButtonNames, Keys) is string key) fase = Settings.GetInt(key);
        LessonButtonLook.Apply(fase, bt, btimg);
    }
}
