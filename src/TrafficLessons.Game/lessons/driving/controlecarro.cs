using TrafficLessons.Game.Lessons;
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>
/// The lesson controller of the car lessons "fase1" to "fase12" and "fase17" to "fase20", on the
/// player's car. Along the road it sets off the crossing traffic of each crossing, watches the stop
/// signs' crossings, the crosswalk and the traffic lights, counts the points and ends the lesson at the
/// goal line. Touching anything tagged "obstaculo" loses.
/// </summary>
/// <remarks>The fields every lesson controller shares (points, panels, sounds, scene) are on <see cref="LessonController"/>.</remarks>
public sealed partial class controlecarro : LessonController
{
    public const string ObstacleTag = WorldLayout.ObstacleTag;
    public const string CrossingCarCopy = "carroiavertical(Clone)";
    public const string WalkerDownCopy = "personagemdescer(Clone)";
    public const string WalkerUpCopy = "personagemsubir(Clone)";
    public const string StopWordPortuguese = "PARE!";
    public const string StopWordOther = "STOP!";
    public const string GoWordPortuguese = "VAI!";
    public const int Portuguese = 1;

    /// <summary>Stage 1, 2, 3 of the lesson's traffic has been set off (one stage per crossing road).</summary>
    public bool carro1, carro2, carro3;
    /// <summary>The crossing cars or, in "fase3" and "fase4", the crossing pedestrian.</summary>
    public Template? carrov1, carrov2, carrov3;
    /// <summary>The pedestrian who crosses towards +z in "fase6".</summary>
    public Template? pedestresubir;
    /// <summary>The words on the three stop signs of "fase1".</summary>
    public Text3D? stop, stop2, stop3;
    /// <summary>Shown together in "fase4" as the car approaches.</summary>
    public GameObject? vert1, vert2, vert3, vert4;
    /// <summary>The eight oncoming cars.</summary>
    public Template? carroia1, carroia2, carroia3, carroia4, carroia5, carroia6, carroia7, carroia8;
    /// <summary>The crossing pedestrian, looked up by name while a crosswalk is watched.</summary>
    public GameObject? pedestre;
    /// <summary>The chosen language, read when the lesson starts; 1 is Portuguese.</summary>
    public int lingua;
    /// <summary>The car lesson is over (lost or won); the car no longer moves.</summary>
    [ClassWide] public static bool acabou;
    /// <summary>The "fase6" pedestrian has been set off.</summary>
    public bool ped6;
    /// <summary>Positions computed this frame by the automatic drive and the lane shifts.</summary>
    public float x, z;
    /// <summary>The stored state of the next lesson, as the win procedure read it.</summary>
    public int fase;
    /// <summary>The roundabouts' circulating traffic.</summary>
    public Animator? rotatoria1, rotatoria2, rotatoria3;

    /// <summary>What this controller does in the scene it started in; the shared rules alone in a scene without a plan.</summary>
    private DrivingPlan _plan = SharedRulesOnly;

    private static readonly DrivingPlan SharedRulesOnly = new();

    private DrivingPlan PlanOfLesson => Lesson?.Driving ?? SharedRulesOnly;

    protected override bool LessonOver
    {
        get => acabou;
        set => acabou = value;
    }

    protected override LessonKind Kind => LessonKind.Car;

    public override void Start()
    {
        OpenLesson();
        _plan = PlanOfLesson;

        lingua = Settings.GetInt(SettingsKeys.Language);
        if (_plan.StopSignWords)
        {
            string word = lingua == Portuguese ? StopWordPortuguese : StopWordOther;
            SetWord(stop, word);
            SetWord(stop2, word);
            SetWord(stop3, word);
        }
    }

    public override void OnContact(GameObject other)
    {
        if (other.CompareTag(ObstacleTag) && !acabou) parar();
    }

    /// <summary>The lose routine of this controller also ends the lesson and brakes at once.</summary>
    protected override void BeforeLoseWait()
    {
        acabou = true;
        freio?.Play();
    }

    protected override void BeforeMenu() => acabou = false;

    public override void Update()
    {
        FollowPace();
        // The order of the rules matters: the lane shifts and the automatic drive move the car before
        // the rules read where it is, and the points are written before this frame's are counted.
        ShiftLanesAndStartRoundabouts();
        AutoDrive();
        float px = PlayerX;
        WatchLimitZones(px);

        WritePointsText();
        WatchCrosswalk(CrosswalkArming.Stage1, px);
        WatchLights(px);
        WatchCrosswalk(CrosswalkArming.SecondWalker, px);
        SendSecondWalker(px);
        ShowStopWords();
        ShowWaitingCars(px);
        RunStage(_plan.Stage1, ref carro1, px);
        RunStage(_plan.Stage2, ref carro2, px);
        RunStage(_plan.Stage3, ref carro3, px);
        WinRule(px);
        CountWindowPoints(px, _plan.Windows);
    }

    // ---- the stop-sign words and the waiting cars ----

    /// <summary>In Portuguese the stop signs say "PARE!" while a crossing car is about and "VAI!" once none is.</summary>
    private void ShowStopWords()
    {
        if (!_plan.StopSignWords || lingua != Portuguese) return;
        string word = Find(CrossingCarCopy) is not null ? StopWordPortuguese : GoWordPortuguese;
        if (carro1) SetWord(stop, word);
        if (carro2) SetWord(stop2, word);
        if (carro3) SetWord(stop3, word);
    }

    private void ShowWaitingCars(float px)
    {
        if (_plan.ShowWaitingCars is not { } stretch || !stretch.Holds(px)) return;
        vert1?.SetActive(true);
        vert2?.SetActive(true);
        vert3?.SetActive(true);
        vert4?.SetActive(true);
    }

    // ---- goal and points ----

    private void WinRule(float px)
    {
        if (px <= _plan.Goal) return;
        if (WinLesson() is int next) fase = next;
    }

    private static void SetWord(Text3D? sign, string word)
    {
        if (sign is not null) sign.Text = word;
    }
}
