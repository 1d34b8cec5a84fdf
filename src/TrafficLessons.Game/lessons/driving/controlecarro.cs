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
    public const string ObstacleTag = "obstaculo";
    public const string CrossingCarCopy = "carroiavertical(Clone)";
    public const string WalkerDownCopy = "personagemdescer(Clone)";
    public const string WalkerUpCopy = "personagemsubir(Clone)";
    public const string StopWordPortuguese = "PARE!";
    public const string StopWordOther = "STOP!";
    public const string GoWordPortuguese = "VAI!";
    public const int Portuguese = 1;

    private const float CarHeight = 9.6f;
    private const float WalkerHeight = 12f;
    private const float OncomingLaneZ = -37f;
    private const float OncomingHeading = -90f;
    private const float CrosswalkX = 411.5f;

    private static readonly ScoringWindow[] CrossingWindows = { new(200, 205), new(425, 430), new(690, 695) };
    private static readonly ScoringWindow[] Fase8Windows = { new(370, 375), new(645, 650), new(920, 925) };
    private static readonly ScoringWindow[] Fase9Windows =
        { new(130, 135), new(300, 305), new(430, 435), new(580, 585), new(690, 695), new(915, 920) };
    private static readonly ScoringWindow[] Fase10Windows = { new(425, 430), new(945, 950) };
    private static readonly ScoringWindow[] Fase11Windows = { new(560, 565), new(945, 950) };
    private static readonly ScoringWindow[] Fase12Windows = { new(425, 430), new(650, 655), new(945, 950) };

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

    /// <summary>N of the scene "fase" N this lesson started in; 0 in any other scene.</summary>
    private int _lesson;

    protected override bool LessonOver
    {
        get => acabou;
        set => acabou = value;
    }

    protected override LessonKind Kind => LessonKind.Car;

    private bool IsSpeedLesson => _lesson >= 8 && _lesson <= 12;

    public override void Start()
    {
        RequestInterstitial();
        CaptureScene();
        acabou = false;
        _lesson = LessonProgress.Number(m_Scene.Name, LessonProgress.CarPrefix);

        lingua = Settings.GetInt(SettingsKeys.Language);
        if (_lesson == 1)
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
        // Still to come, before the steps below: the roundabout lane shifts and roundabout start
        // ("fase17", "fase18"), the automatic drive ("fase8" to "fase12", "fase17", "fase18") and the
        // speed-limit checks ("fase10" to "fase12"), with the speed and roundabout lessons.
        // The order of the steps matters: the points are written before this frame's are counted.
        float px = PlayerX;

        WritePointsText();
        WatchCrosswalk(3, carro1, WalkerDownCopy, px);
        WatchCrosswalk(4, carro1, WalkerUpCopy, px);
        WatchLights(px);
        WatchCrosswalk(6, ped6, WalkerUpCopy, px);
        SendFase6Walker(px);
        ShowStopWords();
        ShowFase4Signs(px);
        TrafficStage1(px);
        TrafficStage2(px);
        TrafficStage3(px);
        WinRule(px);
        CountWindowPoints(px, WindowsOfLesson());
    }

    // ---- crosswalks ----

    /// <summary>
    /// Once the pedestrian has been set off (<paramref name="armed"/>), the car must keep out of the
    /// crossing zone 400 &lt; x &lt; 450 while the pedestrian is still on the road (-93 &lt; z &lt; -7
    /// is the road; a pedestrian walking down has left it below z = -93, one walking up above z = -7).
    /// A pedestrian who is gone counts as clear.
    /// </summary>
    private void WatchCrosswalk(int lesson, bool armed, string walkerName, float px)
    {
        if (_lesson != lesson || !armed || acabou || px >= 450f) return;
        pedestre = Find(walkerName);
        if (pedestre is null) return;
        float walkerZ = pedestre.Transform.Position.Z;
        bool onRoad = walkerName == WalkerDownCopy ? walkerZ > -93f : walkerZ < -7f;
        if (px > 400f && onRoad) parar();
    }

    // ---- the "fase6" walker, stop-sign words, "fase4" signs ----

    private void SendFase6Walker(float px)
    {
        if (_lesson != 6 || ped6 || px <= 256f) return;
        CopyFacing(pedestresubir, new Vector3(CrosswalkX, WalkerHeight, -110f), 0f);
        SendOncomingCar(669f);
        ped6 = true;
    }

    /// <summary>In Portuguese the signs of "fase1" say "PARE!" while a crossing car is about and "VAI!" once none is.</summary>
    private void ShowStopWords()
    {
        if (_lesson != 1 || lingua != Portuguese) return;
        string word = Find(CrossingCarCopy) is not null ? StopWordPortuguese : GoWordPortuguese;
        if (carro1) SetWord(stop, word);
        if (carro2) SetWord(stop2, word);
        if (carro3) SetWord(stop3, word);
    }

    private void ShowFase4Signs(float px)
    {
        if (_lesson != 4 || !(px > 70f && px < 75f)) return;
        vert1?.SetActive(true);
        vert2?.SetActive(true);
        vert3?.SetActive(true);
        vert4?.SetActive(true);
    }

    // ---- traffic stages: each fires once, when the car first passes its line ----

    private void TrafficStage1(float px)
    {
        if (carro1 || px <= 125f) return;
        switch (_lesson)
        {
            case 1:
                CopyCrossingCar(carrov1, 187f, fromAbove: true);
                SendOncomingCar(382f);
                break;
            case 2:
                CopyCrossingCar(carrov1, 187f, fromAbove: true);
                CopyCrossingCar(carrov2, 214f, fromAbove: false);
                SendOncomingCar(382f);
                break;
            case 3:
                if (px <= 256f) return; // the pedestrian waits until the car is closer
                CopyFacing(carrov1, new Vector3(CrosswalkX, WalkerHeight, -6.6f), 180f);
                SendOncomingCar(669f);
                break;
            case 4:
                if (px <= 256f) return;
                CopyFacing(carrov1, new Vector3(CrosswalkX, WalkerHeight, -110f), 0f);
                SendOncomingCar(669f);
                break;
            case 5:
            case 6:
                SendOncomingCar(382f);
                break;
            case 7:
                SetLight2Clock();
                break;
            default:
                return;
        }
        carro1 = true;
    }

    private void TrafficStage2(float px)
    {
        if (carro2 || px <= 375f) return;
        switch (_lesson)
        {
            case 1:
                CopyCrossingCar(carrov2, 445f, fromAbove: true);
                SendOncomingCar(669f);
                break;
            case 2:
                CopyCrossingCar(carrov1, 445f, fromAbove: true);
                CopyCrossingCar(carrov2, 472f, fromAbove: false);
                SendOncomingCar(669f);
                break;
            case 3:
            case 5:
                SendOncomingCar(669f);
                break;
            case 7:
                break;
            default:
                return;
        }
        carro2 = true;
    }

    private void TrafficStage3(float px)
    {
        if (carro3 || px <= 660f) return;
        switch (_lesson)
        {
            case 1:
                CopyCrossingCar(carrov3, 725f, fromAbove: true);
                SendOncomingCar(931f);
                break;
            case 2:
                CopyCrossingCar(carrov1, 725f, fromAbove: true);
                CopyCrossingCar(carrov2, 752f, fromAbove: false);
                SendOncomingCar(931f);
                break;
            case 3:
                CopyCrossingCar(carrov2, 725f, fromAbove: true);
                SendOncomingCar(931f);
                break;
            case 4:
            case 5:
            case 6:
            case 7:
                SendOncomingCar(931f);
                break;
            default:
                return;
        }
        carro3 = true;
    }

    // ---- goal and points ----

    private void WinRule(float px)
    {
        float goal = IsSpeedLesson ? 1110f : 840f;
        if (px <= goal) return;
        if (WinLesson() is int next) fase = next;
    }

    private ReadOnlySpan<ScoringWindow> WindowsOfLesson() => _lesson switch
    {
        8 => Fase8Windows,
        9 => Fase9Windows,
        10 => Fase10Windows,
        11 => Fase11Windows,
        12 => Fase12Windows,
        _ => CrossingWindows,
    };

    // ---- copies ----

    /// <summary>A crossing car enters at z = 68 heading towards -z, or at z = -168 heading towards +z.</summary>
    private void CopyCrossingCar(Template? template, float atX, bool fromAbove)
    {
        if (fromAbove) CopyFacing(template, new Vector3(atX, CarHeight, 68f), 180f);
        else CopyFacing(template, new Vector3(atX, CarHeight, -168f), 0f);
    }

    /// <summary>One of the eight oncoming cars, picked at random, in the oncoming lane heading towards -x.</summary>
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
        CopyFacing(template, new Vector3(atX, CarHeight, OncomingLaneZ), OncomingHeading);
    }

    private void CopyFacing(Template? template, Vector3 position, float heading)
    {
        if (template is null)
        {
            Log.Error($"controlecarro in \"{m_Scene.Name}\": a template for a copy at {position} is not set");
            return;
        }
        var copy = Copy(template, position);
        copy.Transform.EulerAngles = new Vector3(0f, heading, 0f);
    }

    private static void SetWord(Text3D? sign, string word)
    {
        if (sign is not null) sign.Text = word;
    }
}
