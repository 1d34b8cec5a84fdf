using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Pedestrian;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// The hold-to-move button. In a car lesson, holding it drives the car towards +x (brake lights off,
/// engine sound on) while the lesson runs; in a pedestrian lesson it walks the walker. Releasing it
/// stops. <see cref="pertou"/> tells the wheels and the look buttons that the button is held.
/// Once the lesson is over (lost or won) the button looks greyed; a press there still switches the
/// brake lights off, as after any lesson, and the car stays where it is. With tap to move chosen a tap
/// starts it and the next tap stops it (<see cref="TapOrHold"/>); at the lesson's end it stops by itself.
/// </summary>
public sealed class carro : Behaviour
{
    public const string WalkTrigger = "andando";
    public const string StandTrigger = "idle";

    /// <summary>Forward speed in units per second.</summary>
    public float speed;
    public float x;
    public bool _pressed;
    public GameObject? carroobj;
    public GameObject? freio1;
    public GameObject? freio2;
    /// <summary>The running sound, switched by activating its object; it plays whenever that object becomes active.</summary>
    public AudioSource? andando;
    /// <summary>The drive button is held (car lessons only).</summary>
    [ClassWide] public static bool pertou;
    public bool andarpersonagem;
    public Animator? personagem;
    public SceneHandle cena;
    public string nomecena = "";

    /// <summary>The kind of the lesson this button drives in, handed in by its builder; neither in a scene that is not a lesson.</summary>
    public LessonKind? Kind;

    private bool IsCarLesson => Kind == LessonKind.Car;
    private bool IsPedestrianLesson => Kind == LessonKind.Pedestrian;
    private DimmedLook? _look;

    public override void Start()
    {
        // Nothing is held in a lesson that has just opened, though the last one was left with its button on.
        pertou = false;
        cena = ActiveScene;
        _button = GameObject.Get<UiButton>();
        nomecena = cena.Name;
        if (GameObject.Get<UiButton>() is { } button) _look = new DimmedLook(button);
    }

    private readonly TapOrHold _tap = new();
    private UiButton? _button;

    public override void OnPointerPressed()
    {
        switch (_tap.Pressed(TapOrHold.TapToMove(Settings)))
        {
            case HoldStep.Press:
                Press();
                _tap.Started(IsCarLesson ? _pressed : IsPedestrianLesson && !personagemcontroler.acabou);
                break;
            case HoldStep.Release:
                Lift();
                break;
        }
    }

    public override void OnPointerReleased()
    {
        if (_tap.Released() == HoldStep.Release) Lift();
    }

    private void Press()
    {
        if (IsCarLesson)
        {
            if (!controlecarro.acabou)
            {
                _pressed = true;
                pertou = true;
            }
            SetBrakeLights(false);
        }
        if (IsPedestrianLesson)
        {
            personagem?.ResetTrigger(StandTrigger);
            personagem?.SetTrigger(WalkTrigger);
            SetRunningSound(true);
            andarpersonagem = true;
        }
    }

    private void Lift()
    {
        _pressed = false;
        pertou = false;
        if (IsCarLesson)
        {
            SetBrakeLights(true);
            SetRunningSound(false);
        }
        if (IsPedestrianLesson)
        {
            personagem?.ResetTrigger(WalkTrigger);
            personagem?.SetTrigger(StandTrigger);
            SetRunningSound(false);
            andarpersonagem = false;
        }
    }

    public override void Update()
    {
        if (_tap.StopsWhen(LessonOver)) Lift();
        if (_button is not null) _button.SwitchedOn = _tap.IsOn;
        _look?.Show(LessonOver);
        if (andarpersonagem && !personagemcontroler.acabou)
        {
            SetRunningSound(true);
            personagem?.ResetTrigger(StandTrigger);
            personagem?.SetTrigger(WalkTrigger);
            MoveForward();
        }
        if (_pressed && !controlecarro.acabou && IsCarLesson)
        {
            SetRunningSound(true);
            MoveForward();
        }
    }

    /// <summary>The lesson-over flag of the controller this button's kind of lesson has.</summary>
    private bool LessonOver => (IsCarLesson && controlecarro.acabou) || (IsPedestrianLesson && personagemcontroler.acabou);

    private void MoveForward()
    {
        if (AlongTheRoad.Advance(carroobj, speed, DeltaTime) is float moved) x = moved;
    }

    private void SetBrakeLights(bool on)
    {
        freio1?.SetActive(on);
        freio2?.SetActive(on);
    }

    private void SetRunningSound(bool on) => andando?.GameObject.SetActive(on);
}
