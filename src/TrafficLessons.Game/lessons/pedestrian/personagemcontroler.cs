using TrafficLessons.Game.Lessons.Losing;
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// The lesson controller of the pedestrian lessons, on the walker; x is the walker's x, which only
/// grows while the walk button is held. Every frame, in this order: the goal past x = 845, the points
/// text, the pedestrian lights of the light lesson, one point behind each street, the look check of
/// the look lessons, and one oncoming car at each of three lines. Touching an obstacle is a hit.
/// </summary>
public sealed class personagemcontroler : LessonController
{
    public const string ObstacleTag = WorldLayout.ObstacleTag;

    /// <summary>The pedestrian lesson is over (lost or won); the walker stands still.</summary>
    [ClassWide] public static bool acabou;

    /// <summary>The eight oncoming cars; each spawn picks one.</summary>
    public Template? carroia1, carroia2, carroia3, carroia4, carroia5, carroia6, carroia7, carroia8;
    public GameObject? btolharcima;
    public GameObject? btolharbaixo;
    /// <summary>Spawn latches: the car of each line has been sent.</summary>
    public bool carro1, carro2, carro3;
    /// <summary>The next lesson's stored state, as read by the last win.</summary>
    public int faseped;
    /// <summary>What this lesson checks: the plan of its catalogue row, taken when the lesson starts.</summary>
    public WalkerPlan plan = NoPlan;

    /// <summary>A scene outside the catalogue has the goal, points and spawns of every walking lesson.</summary>
    private static readonly WalkerPlan NoPlan = new();

    /// <summary>Where an oncoming car is sent: in the oncoming lane, facing -x.</summary>
    private const float SpawnY = WorldLayout.CarHeight;
    private const float SpawnZ = WorldLayout.OncomingLaneZ;
    private const float SpawnHeading = WorldLayout.OncomingHeading;

    protected override bool LessonOver
    {
        get => acabou;
        set => acabou = value;
    }

    protected override LessonKind Kind => LessonKind.Pedestrian;

    /// <summary>Each line sends one oncoming car of any model: that many of each model are built with the scene.</summary>
    public override void Created()
    {
        base.Created();
        int each = (Lesson?.Walker ?? NoPlan).Spawns.Length;
        Prepare(carroia1, each); Prepare(carroia2, each); Prepare(carroia3, each); Prepare(carroia4, each);
        Prepare(carroia5, each); Prepare(carroia6, each); Prepare(carroia7, each); Prepare(carroia8, each);
    }

    public override void Start()
    {
        OpenLesson();
        plan = Lesson?.Walker ?? NoPlan;
    }

    public override void Update()
    {
        FollowPace();
        float x = PlayerX;

        // The goal runs in every frame past the line; its writes change nothing the second time.
        if (x > plan.Goal && WinLesson() is int next) faseped = next;

        WritePointsText();

        WatchLights(x);

        CountWindowPoints(x, plan.Windows);

        CheckLooks(x);

        SpawnOncomingCars(x);
    }

    /// <summary>
    /// Each light's clock jumps to 22 as the walker comes near its street; standing on the kerb stretch
    /// while that street is red is a hit, again in every frame it lasts.
    /// </summary>
    private void WatchLights(float x)
    {
        var lights = plan.Lights;
        foreach (var light in lights)
        {
            if (!light.SetClock.Holds(x)) continue;
            switch (light.Light)
            {
                case 1: semaforoped.tempo = PedestrianLightCheck.ClockSetTo; break;
                case 2: semaforoped.tempo2 = PedestrianLightCheck.ClockSetTo; break;
                case 3: semaforoped.tempo3 = PedestrianLightCheck.ClockSetTo; break;
            }
        }
        foreach (var light in lights)
            if (light.Street.Holds(x) && IsRed(light.Light)) Hit(LoseCause.WalkOnRed);
    }

    private static bool IsRed(int light) => light switch
    {
        1 => semaforoped.vermelhob,
        2 => semaforoped.vermelhob2,
        3 => semaforoped.vermelhob3,
        _ => false,
    };

    /// <summary>
    /// Before each street the look buttons appear; stepping onto it without both looks opens the lose
    /// panel a second later (the walker is not stopped); behind it the looks are forgotten.
    /// </summary>
    private void CheckLooks(float x)
    {
        foreach (var street in plan.Looks)
        {
            if (street.Show.Holds(x))
            {
                btolharbaixo?.SetActive(true);
                btolharcima?.SetActive(true);
            }
            if (street.Clear.Holds(x))
            {
                btolharbaixo?.SetActive(false);
                btolharcima?.SetActive(false);
                olharbaixo.olhou = false;
                olharcima.olhou = false;
            }
            if (street.Check.Holds(x))
            {
                if (!olharbaixo.olhou && !acabou) parar(LoseCause.DidNotLook);
                if (!olharcima.olhou && !acabou) parar(LoseCause.DidNotLook);
            }
        }
    }

    private void SpawnOncomingCars(float x)
    {
        var spawns = plan.Spawns;
        if (spawns.Length > 0 && x > spawns[0].Line && !carro1)
        {
            SendOncomingCar(spawns[0].CarX);
            carro1 = true;
        }
        if (spawns.Length > 1 && x > spawns[1].Line && !carro2)
        {
            SendOncomingCar(spawns[1].CarX);
            carro2 = true;
        }
        if (spawns.Length > 2 && x > spawns[2].Line && !carro3)
        {
            SendOncomingCar(spawns[2].CarX);
            carro3 = true;
        }
    }

    private void SendOncomingCar(float atX)
    {
        var template = OncomingCarChoice.Pick(RandomRange(OncomingCarChoice.FirstRoll, OncomingCarChoice.EndRoll),
            carroia1, carroia2, carroia3, carroia4, carroia5, carroia6, carroia7, carroia8);
        if (template is null)
        {
            Log.Error($"personagemcontroler in \"{m_Scene.Name}\": an oncoming car template is not set");
            return;
        }
        var copy = Copy(template, new Vector3(atX, SpawnY, SpawnZ));
        copy.Transform.LocalEulerAngles = new Vector3(0f, SpawnHeading, 0f);
    }

    /// <summary>Every contact with an obstacle is a hit, also after the lesson is over.</summary>
    public override void OnContact(GameObject other)
    {
        if (other.CompareTag(ObstacleTag)) Hit(LoseCause.Walker);
    }

    /// <summary>The walker stops at once; the lose panel opens a second later.</summary>
    private void Hit(LoseCause cause)
    {
        parar(cause);
        freio?.Play();
        acabou = true;
    }
}
