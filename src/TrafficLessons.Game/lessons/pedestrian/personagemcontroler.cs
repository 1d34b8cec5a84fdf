using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;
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
    public const string ObstacleTag = "obstaculo";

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
    /// <summary>What this lesson checks; taken from the scene's name when the lesson starts.</summary>
    public PedestrianPlan plan = PedestrianPlan.Common;

    protected override bool LessonOver
    {
        get => acabou;
        set => acabou = value;
    }

    protected override LessonKind Kind => LessonKind.Pedestrian;

    public override void Start()
    {
        CaptureScene();
        acabou = false;
        plan = PedestrianPlan.For(m_Scene.Name);
        RequestInterstitial();
    }

    public override void Update()
    {
        float x = PlayerX;

        // The goal runs in every frame past the line; its writes change nothing the second time.
        if (x > PedestrianPlan.GoalX && WinLesson() is int next) faseped = next;

        WritePointsText();

        if (plan.WatchesLights) WatchLights(x);

        CountWindowPoints(x, PedestrianPlan.ScoringWindows);

        if (plan.ChecksLooks) CheckLooks(x);

        SpawnOncomingCars(x);
    }

    /// <summary>
    /// Each light's clock jumps to 22 as the walker comes near its street; standing on the kerb stretch
    /// while that street is red is a hit, again in every frame it lasts.
    /// </summary>
    private void WatchLights(float x)
    {
        var streets = PedestrianPlan.Streets;
        if (streets[0].ClockJump.Holds(x)) semaforoped.tempo = PedestrianPlan.ClockJumpValue;
        if (streets[1].ClockJump.Holds(x)) semaforoped.tempo2 = PedestrianPlan.ClockJumpValue;
        if (streets[2].ClockJump.Holds(x)) semaforoped.tempo3 = PedestrianPlan.ClockJumpValue;
        if (streets[0].Check.Holds(x) && semaforoped.vermelhob) Hit();
        if (streets[1].Check.Holds(x) && semaforoped.vermelhob2) Hit();
        if (streets[2].Check.Holds(x) && semaforoped.vermelhob3) Hit();
    }

    /// <summary>
    /// Before each street the look buttons appear; stepping onto it without both looks opens the lose
    /// panel a second later (the walker is not stopped); behind it the looks are forgotten.
    /// </summary>
    private void CheckLooks(float x)
    {
        foreach (var street in PedestrianPlan.Streets)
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
                if (!olharbaixo.olhou && !acabou) parar();
                if (!olharcima.olhou && !acabou) parar();
            }
        }
    }

    private void SpawnOncomingCars(float x)
    {
        var lines = PedestrianPlan.SpawnLines;
        if (x > lines[0].PastX && !carro1)
        {
            SendOncomingCar(lines[0].CarX);
            carro1 = true;
        }
        if (x > lines[1].PastX && !carro2)
        {
            SendOncomingCar(lines[1].CarX);
            carro2 = true;
        }
        if (x > lines[2].PastX && !carro3)
        {
            SendOncomingCar(lines[2].CarX);
            carro3 = true;
        }
    }

    private void SendOncomingCar(float atX)
    {
        var template = RandomRange(1, 9) switch
        {
            1 => carroia1,
            2 => carroia2,
            3 => carroia3,
            4 => carroia4,
            5 => carroia5,
            6 => carroia6,
            7 => carroia7,
            _ => carroia8,
        };
        if (template is null)
        {
            Log.Error($"personagemcontroler in \"{m_Scene.Name}\": an oncoming car template is not set");
            return;
        }
        var copy = Copy(template, new Vector3(atX, PedestrianPlan.SpawnY, PedestrianPlan.SpawnZ));
        copy.Transform.LocalEulerAngles = new Vector3(0f, PedestrianPlan.SpawnHeading, 0f);
    }

    /// <summary>Every contact with an obstacle is a hit, also after the lesson is over.</summary>
    public override void OnContact(GameObject other)
    {
        if (other.CompareTag(ObstacleTag)) Hit();
    }

    /// <summary>The walker stops at once; the lose panel opens a second later.</summary>
    private void Hit()
    {
        parar();
        freio?.Play();
        acabou = true;
    }
}
