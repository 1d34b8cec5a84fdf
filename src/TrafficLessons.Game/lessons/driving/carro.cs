using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Pedestrian;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// The hold-to-move button. In a car lesson, holding it drives the car towards +x (brake lights off,
/// engine sound on) while the lesson runs; in a pedestrian lesson it walks the walker. Releasing it
/// stops. <see cref="pertou"/> tells the wheels and the look buttons that the button is held.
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

    private bool IsCarLesson => SceneNames.IsCarLesson(nomecena);
    private bool IsPedestrianLesson => SceneNames.IsPedestrianLesson(nomecena);

    public override void Start()
    {
        cena = ActiveScene;
        nomecena = cena.Name;
    }

    public override void OnPointerPressed()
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

    public override void OnPointerReleased()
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

    private void MoveForward()
    {
        if (carroobj is null) return;
        var position = carroobj.Transform.Position;
        x = position.X + speed * DeltaTime;
        carroobj.Transform.Position = new Vector3(x, position.Y, position.Z);
    }

    private void SetBrakeLights(bool on)
    {
        freio1?.SetActive(on);
        freio2?.SetActive(on);
    }

    private void SetRunningSound(bool on) => andando?.GameObject.SetActive(on);
}
