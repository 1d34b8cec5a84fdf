using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// The lesson controller of the road-works lessons, on the player's car. Once the start panel has
/// gone the car drives itself along x at 25 units per second; the child's only control is the lane
/// button, which sends the car between the lane at z = -70 and the lane at z = -27 at 30 units per
/// second. Touching anything tagged "obstaculo" stops the car where it is and loses; passing x = 1110
/// wins. The speeds, the goal and the scoring windows are the lesson's plan in the catalogue.
/// </summary>
/// <remarks>The fields every lesson controller shares (points, panels, sounds, scene) are on <see cref="LessonController"/>.</remarks>
public sealed class carrodesviar : LessonController
{
    public const string ObstacleTag = WorldLayout.ObstacleTag;
    public const string StartPanelName = "comeco";
    /// <summary>The lane-change triggers: "direita" leaves the lane at -70, "esquerda" goes back to it.</summary>
    public const string LeaveTrigger = "direita";
    public const string ReturnTrigger = "esquerda";

    public const float StartLaneZ = WorldLayout.PlayerLaneZ;
    public const float OtherLaneZ = WorldLayout.SecondLaneZ;

    /// <summary>Position x, y and z and rotation about x and z: everything but turning on the spot.</summary>
    public const BodyConstraints CrashConstraints = BodyConstraints.FreezePosition | BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationZ;

    /// <summary>The car's lane-change animation.</summary>
    public Animator? carro;
    /// <summary>The engine sound; started once the lesson runs.</summary>
    public AudioSource? carroandando;
    /// <summary>Forward speed in units per second: 25 while the lesson runs, 0 after a crash.</summary>
    public float velocidade;
    /// <summary>The car keeps to (or makes for) the lane at z = -70; false: the lane at z = -27.</summary>
    public bool direita;
    /// <summary>The car's lane coordinate, moved towards the chosen lane every frame.</summary>
    public float z;
    public float x;
    /// <summary>The car's heading when the lesson started.</summary>
    public float rotacao;
    public Body? rb;
    /// <summary>The stored state of the next lesson, as the win procedure read it.</summary>
    public int fase;
    /// <summary>The road-works lesson is over (lost or won).</summary>
    [ClassWide] public static bool acabou;

    /// <summary>Outside the road-works lessons: no window, and the speeds and goal of those lessons.</summary>
    private static readonly RoadWorksPlan NoWindows = new([]);
    private RoadWorksPlan _plan = NoWindows;

    protected override bool LessonOver
    {
        get => acabou;
        set => acabou = value;
    }

    protected override LessonKind Kind => LessonKind.Car;

    public override void Start()
    {
        OpenLesson();
        _plan = Lesson?.RoadWorks ?? NoWindows;
        rb = GameObject.Get<Body>();
        velocidade = _plan.Speed;
        rotacao = Transform.EulerAngles.Y;
        z = Transform.Position.Z;
        direita = true;
    }

    /// <summary>The lane button: each press sends the car towards the other lane, even halfway through a change.</summary>
    public void subiu()
    {
        if (direita)
        {
            direita = false;
            carro?.SetTrigger(LeaveTrigger);
        }
        else
        {
            direita = true;
            carro?.SetTrigger(ReturnTrigger);
        }
    }

    public override void OnContact(GameObject other)
    {
        if (!other.CompareTag(ObstacleTag)) return;
        parar();
        freio?.Play();
        acabou = true;
        if (rb is not null) rb.Constraints = CrashConstraints;
        velocidade = 0f;
    }

    public override void Update()
    {
        FollowPace();
        Drive();
        WritePointsText();
        KeepToLane();
        if (PlayerX > _plan.Goal && WinLesson() is int next) fase = next;
        CountWindowPoints(PlayerX, _plan.Windows);
    }

    /// <summary>Forward along x once the start panel has gone; a crash has set the speed to 0.</summary>
    private void Drive()
    {
        if (Find(StartPanelName) is not null) return;
        if (carroandando is not null && !carroandando.IsPlaying) carroandando.Play();
        var p = Transform.Position;
        x = p.X + velocidade * DeltaTime;
        Transform.Position = p with { X = x };
    }

    /// <summary>Sideways towards the chosen lane while the lesson runs (also while the start panel shows).</summary>
    private void KeepToLane()
    {
        if (!direita)
        {
            if (!acabou && z < OtherLaneZ) z += _plan.LaneSpeed * DeltaTime;
            Transform.Position = Transform.Position with { Z = z };
            Transform.EulerAngles = new System.Numerics.Vector3(0f, rotacao, 0f);
        }
        else
        {
            if (!acabou && z > StartLaneZ) z -= _plan.LaneSpeed * DeltaTime;
            Transform.Position = Transform.Position with { Z = z };
        }
    }
}
