using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Menu;

/// <summary>
/// On a lesson button of the menu ("btfase1".."btfase20" for the car lessons, "btfaseped1".. for
/// the pedestrian lessons): when the menu opens, reads the lesson's unlock key and makes the button
/// locked (0), pressable (1) or pressable and green (2). A button whose name is no lesson of its
/// kind stays locked.
/// </summary>
/// <remarks>
/// One class serves both kinds of lesson: the car lessons' buttons and the pedestrian lessons'
/// buttons work alike but for their keys and names, so <see cref="kind"/> picks the keys
/// ("fase1".. and "primeira", or "faseped1".. and "primeiraped") instead of a second class.
/// </remarks>
public sealed class controlefase : Behaviour
{
    /// <summary>Which lessons the button belongs to; set in the scene.</summary>
    public LessonKind kind = LessonKind.Car;
    /// <summary>The stored state of the button's lesson.</summary>
    public int fase;
    public UiImage? btimg;
    public UiButton? bt;
    public int primeiravez;

    public override void Start()
    {
        btimg = GameObject.Get<UiImage>();
        bt = GameObject.Get<UiButton>();
        string initialised = kind == LessonKind.Car ? SettingsKeys.CarLessonsInitialised : SettingsKeys.PedestrianLessonsInitialised;
        primeiravez = LessonButtonLook.FirstRun(Settings, initialised, LessonCatalogue.Lesson(kind, 1).Key);
        if (LessonCatalogue.ByMenuButton(kind, GameObject.Name) is { } lesson) fase = Settings.GetInt(lesson.Key);
        LessonButtonLook.Apply(fase, bt, btimg);
    }
}
