using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Pause;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>The parts of a lesson stage, for the scene's own wiring.</summary>
public sealed record LessonStageParts(
    LessonDefinition Lesson,
    LessonPlayer Player,
    GameObject Canvas,
    GameObject StartPanel,
    UiText Title,
    UiText Instruction,
    botoes StartButton,
    UiText Points,
    GameObject WinPanel,
    UiText WinText,
    GameObject LosePanel,
    UiText LoseText,
    AudioSource RunningSound,
    AudioSource BrakeSound,
    AudioSource PointSound,
    GameObject Camera,
    linguagem Texts)
{
    /// <summary>The drive or walk button "btandar" with its behaviour, when the lesson has one.</summary>
    public carro? Drive { get; init; }
    public buzina? Horn { get; init; }
    /// <summary>The other controls the lesson asked for, by name ("btfreiar", "btdesviar", "btcima", …); their behaviours come with their lessons.</summary>
    public IReadOnlyDictionary<string, UiButton> Controls { get; init; } = new Dictionary<string, UiButton>();
    /// <summary>The corner pause button "btpausa" and its panel "pausa".</summary>
    public LessonPause? Pause { get; init; }

    /// <summary>The stop signs whose faces take the chosen language's word (up to seven).</summary>
    public void DressStopSigns(IReadOnlyList<MeshHolder> faces)
    {
        if (faces.Count > 7) throw new ArgumentException("the lesson texts dress at most seven stop signs", nameof(faces));
        MeshHolder? Face(int i) => i < faces.Count ? faces[i] : null;
        Texts.paremesh1 = Face(0);
        Texts.paremesh2 = Face(1);
        Texts.paremesh3 = Face(2);
        Texts.paremesh4 = Face(3);
        Texts.paremesh5 = Face(4);
        Texts.paremesh6 = Face(5);
        Texts.paremesh7 = Face(6);
    }
}
