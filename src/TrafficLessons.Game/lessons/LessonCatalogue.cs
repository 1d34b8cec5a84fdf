using TrafficLessons.Game.Content.Scenes.Lessons;
using TrafficLessons.Game.Content.Scenes.Pedestrian;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons.Demo;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Pedestrian;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Shell;
using static TrafficLessons.Game.Lessons.Driving.StageSend;
using static TrafficLessons.Game.Lessons.Driving.StageTemplate;
using static TrafficLessons.Game.Lessons.Demo.CarefulRuns;
using TrafficLessons.Game.Content.Prefabs;

namespace TrafficLessons.Game.Lessons;

/// <summary>
/// Every lesson of the game, one row each: the twenty car lessons "fase1" to "fase20" and the eight
/// pedestrian lessons "pedestre1" to "pedestre8". A row is all a lesson is besides its topic's scene
/// file: its plans, its careful run, its works sites, its streets and its traffic. The menu, the
/// unlocking, the texts and the scene registration read the rows from here; a lesson's builder hands
/// its row to the behaviours it makes, so no behaviour looks a lesson up by its scene's name.
/// </summary>
public static class LessonCatalogue
{
    public const string CarPrefix = "fase";
    public const string PedestrianPrefix = "pedestre";
    /// <summary>
    /// The same text as CarPrefix, so car lesson 3 has the scene "fase3" and the key "fase3"; a
    /// pedestrian lesson's two names differ, "pedestre3" and "faseped3".
    /// </summary>
    public const string CarKeyPrefix = "fase";
    /// <summary>
    /// Begins with CarKeyPrefix, so testing a key for the start "fase" does not tell the two kinds
    /// apart. Progress is stored under these keys: with another prefix, values already stored would
    /// no longer be found.
    /// </summary>
    public const string PedestrianKeyPrefix = "faseped";

    // ---- the controller's plans ----

    private static readonly LightWatch Light1 = new(1, new(145, 170));
    /// <summary>
    /// The zone is measured at the car's centre, 16 behind its nose: past 395 the nose is past 411,
    /// well beyond the stop line at 400.
    /// </summary>
    private static readonly LightWatch Light2 = new(2, new(395, 410));
    /// <summary>
    /// Past 675 the nose is past 691. The line starts at 687.5 and is 3 wide, so it ends at 690.5;
    /// moving this zone back by more than half a unit would catch a car waiting correctly on the
    /// line.
    /// </summary>
    private static readonly LightWatch Light3 = new(3, new(675, 680));

    private const float Line1 = WorldLayout.StageLine1X, Line2 = WorldLayout.StageLine2X, Line3 = WorldLayout.StageLine3X;
    private const float Spawn1 = WorldLayout.OncomingSpawn1X, Spawn2 = WorldLayout.OncomingSpawn2X, Spawn3 = WorldLayout.OncomingSpawn3X;
    private const float CrosswalkLine = WorldLayout.CrosswalkStageLineX;

    private static StageSend Down(StageTemplate template, int crossing) => CarDown(template, WorldLayout.StopSignDownLaneX(crossing));
    private static StageSend Up(StageTemplate template, int crossing) => CarUp(template, WorldLayout.StopSignUpLaneX(crossing));

    private static readonly DrivingPlan Fase1 = new()
    {
        Stage1 = new(Line1, Down(carrov1, 1), Oncoming(Spawn1)),
        Stage2 = new(Line2, Down(carrov2, 2), Oncoming(Spawn2)),
        Stage3 = new(Line3, Down(carrov3, 3), Oncoming(Spawn3)),
        StopSignWords = true,
    };

    private static readonly DrivingPlan Fase2 = new()
    {
        Stage1 = new(Line1, Down(carrov1, 1), Up(carrov2, 1), Oncoming(Spawn1)),
        Stage2 = new(Line2, Down(carrov1, 2), Up(carrov2, 2), Oncoming(Spawn2)),
        Stage3 = new(Line3, Down(carrov1, 3), Up(carrov2, 3), Oncoming(Spawn3)),
    };

    private static readonly DrivingPlan Fase3 = new()
    {
        Stage1 = new(CrosswalkLine, WalkerDown(carrov1), Oncoming(Spawn2)),
        Stage2 = new(Line2, Oncoming(Spawn2)),
        Stage3 = new(Line3, Down(carrov2, 3), Oncoming(Spawn3)),
        Crosswalk = new(CrosswalkArming.Stage1, "personagemdescer(Clone)", WalksDown: true),
    };

    private static readonly DrivingPlan Fase4 = new()
    {
        Stage1 = new(CrosswalkLine, WalkerUp(carrov1), Oncoming(Spawn2)),
        Stage3 = new(Line3, Oncoming(Spawn3)),
        Crosswalk = new(CrosswalkArming.Stage1, "personagemsubir(Clone)", WalksDown: false),
        ShowWaitingCars = new(70, 75),
    };

    private static readonly DrivingPlan Fase5 = new()
    {
        Stage1 = new(Line1, Oncoming(Spawn1)),
        Stage2 = new(Line2, Oncoming(Spawn2)),
        Stage3 = new(Line3, Oncoming(Spawn3)),
        Lights = [Light1, Light2, Light3],
    };

    private static readonly DrivingPlan Fase6 = new()
    {
        Stage1 = new(Line1, Oncoming(Spawn1)),
        Stage3 = new(Line3, Oncoming(Spawn3)),
        SecondWalker = new(CrosswalkLine, WalkerUp(pedestresubir), Oncoming(Spawn2)),
        Crosswalk = new(CrosswalkArming.SecondWalker, "personagemsubir(Clone)", WalksDown: false),
        Lights = [Light1],
    };

    /// <summary>The second light's clock jumps to 10 s (red, 1 s before green) as the car passes the first line.</summary>
    private static readonly DrivingPlan Fase7 = new()
    {
        Stage1 = new(Line1, Light2ClockTo(10)),
        Stage2 = new(Line2),
        Stage3 = new(Line3, Oncoming(Spawn3)),
        Lights = [Light1, Light2, Light3],
    };

    /// <summary>
    /// Plans with an AutoDriveSpeed go with rows that give the Brake control and no Drive: the car
    /// moves by itself and the child slows it.
    /// </summary>
    private const float SpeedDrive = 35f;
    private const float RoundaboutDrive = 25f;

    /// <summary>
    /// For lessons with bumps and no limit zones, hence the empty list. Both uses pass as many
    /// windows as bumps, 3 and 6, so a new bump normally needs both arguments changed.
    /// </summary>
    private static DrivingPlan Bumps(int bumps, params ScoringWindow[] windows) => new()
    {
        AutoDriveSpeed = SpeedDrive,
        Speed = new SpeedPlan([], bumps),
        Windows = windows,
        Goal = WorldLayout.LongGoalX,
    };

    /// <summary>
    /// Here the windows come after what they reward: in Fase10 the zone from 285 to 400 is followed
    /// by the window at 425, and the one from 810 to 925 by the window at 945.
    /// </summary>
    private static DrivingPlan Limits(ScoringWindow[] zones, int bumps, params ScoringWindow[] windows) => new()
    {
        AutoDriveSpeed = SpeedDrive,
        Speed = new SpeedPlan(zones, bumps),
        Windows = windows,
        Goal = WorldLayout.LongGoalX,
    };

    /// <summary>
    /// Windows are open at both ends and 5 long, so 370 itself is outside and 370.1 inside.
    /// CountWindowPoints judges just the x it is given, so a step that carries the car over a whole
    /// window scores nothing.
    /// </summary>
    private static readonly DrivingPlan Fase8 = Bumps(3, new(370, 375), new(645, 650), new(920, 925));
    private static readonly DrivingPlan Fase9 = Bumps(6, new(130, 135), new(300, 305), new(430, 435), new(580, 585), new(690, 695), new(915, 920));
    private static readonly DrivingPlan Fase10 = Limits([new(285, 400), new(810, 925)], 0, new(425, 430), new(945, 950));
    private static readonly DrivingPlan Fase11 = Limits([new(150, 400), new(810, 925)], 0, new(560, 565), new(945, 950));
    /// <summary>
    /// Two zones and one bump give three windows; the extra one, at 650, lies between the zones.
    /// </summary>
    private static readonly DrivingPlan Fase12 = Limits([new(285, 400), new(810, 925)], 1, new(425, 430), new(650, 655), new(945, 950));

    private static LaneShift ShiftDown(float from) => new(new(from, from + 5), Down: true);
    private static LaneShift ShiftUp(float from) => new(new(from, from + 5), Down: false);
    private static RoundaboutStart Start(float from, int roundabout) => new(new(from, from + 5), roundabout);

    private static readonly DrivingPlan Fase17 = new()
    {
        AutoDriveSpeed = RoundaboutDrive,
        Roundabout = new([ShiftDown(165), ShiftDown(710), ShiftUp(215), ShiftUp(760)], [Start(60, 1), Start(610, 2)]),
    };

    private static readonly DrivingPlan Fase18 = new()
    {
        AutoDriveSpeed = RoundaboutDrive,
        Roundabout = new([ShiftDown(165), ShiftDown(440), ShiftDown(710), ShiftUp(215), ShiftUp(495), ShiftUp(760)], [Start(60, 1), Start(340, 3), Start(610, 2)]),
    };

    /// <summary>The emergency lessons use only the shared rules: the ambulance comes from the lights.</summary>
    private static readonly DrivingPlan Emergency = new();

    private const float WorksStart = WorksSites.StartLaneZ, WorksOther = WorksSites.OtherLaneZ;

    /// <summary>Three long sites, each sign about 4 s before its works.</summary>
    private static readonly RoadWorksPlan Fase13 = new(
    [
        new(WorksStart, 240f, 335f, 146f, WorksFill.DiggerAndHole),
        new(WorksOther, 620f, 725f, 526f, WorksFill.DiggerAndHole),
        new(WorksStart, 900f, 1005f, 806f, WorksFill.DiggerAndHole),
    ]);

    /// <summary>Seven short sites, each sign in the middle of the stretch where a change of lane is safe.</summary>
    private static readonly RoadWorksPlan Fase14 = new(
    [
        new(WorksStart, 105f, 145f, 36f, WorksFill.Hole),
        new(WorksOther, 235f, 275f, 188f, WorksFill.Digger),
        new(WorksStart, 360f, 400f, 316f, WorksFill.Hole),
        new(WorksOther, 505f, 545f, 451f, WorksFill.Digger),
        new(WorksStart, 645f, 685f, 593f, WorksFill.Hole),
        new(WorksOther, 785f, 825f, 733f, WorksFill.Digger),
        new(WorksStart, 935f, 975f, 878f, WorksFill.Hole),
    ]);

    /// <summary>
    /// Goes with the SecondTurns control on row 15; row 16 has neither.
    /// </summary>
    private static readonly DirectionPlan Fase15 = new() { SecondJunction = new(-350, -347) };
    private static readonly DirectionPlan Fase16 = new();

    private static readonly WalkerPlan Streets = new();
    private static readonly WalkerPlan LightStreets = new() { Lights = WalkerPlan.StreetLights };
    private static readonly WalkerPlan LookStreets = new() { Looks = WalkerPlan.StreetLooks };
    /// <summary>The parked cars: lights at the streets, and a look before each driveway.</summary>
    private static readonly WalkerPlan LookDriveways = new() { Looks = WalkerPlan.DrivewayLooks };
    /// <summary>The walk to school looks at the one street without a light or footbridge, the second.</summary>
    private static readonly WalkerPlan LookSecondStreet = new() { Looks = [WalkerPlan.StreetLooks[1]] };

    // ---- the walks ----

    private static readonly StreetCrossing[] AllLights = [StreetCrossing.Light, StreetCrossing.Light, StreetCrossing.Light];
    private static readonly StreetCrossing[] AllZebras = [StreetCrossing.Zebra, StreetCrossing.Zebra, StreetCrossing.Zebra];
    private static readonly StreetCrossing[] AllFootbridges = [StreetCrossing.Footbridge, StreetCrossing.Footbridge, StreetCrossing.Footbridge];
    private static readonly StreetCrossing[] WayToSchool = [StreetCrossing.Light, StreetCrossing.Zebra, StreetCrossing.Footbridge];

    private static SteadyWaves CrossingWaves(float period) => new(period, () => PedestrianTraffic.Crossing());

    /// <summary>The light lesson's third street sends faster cars, since the walker's clock jump turns it green at once.</summary>
    private static readonly WalkingTownPlan LightWalk = new(AllLights) { LightTraffic = WalkingLessons.LightLessonTraffic };
    private static readonly WalkingTownPlan SecondLightWalk = new(AllLights);
    private static readonly WalkingTownPlan LookWalk = new(AllZebras) { Waves = CrossingWaves(WalkingLessons.LookTrafficPeriod) };
    private static readonly WalkingTownPlan SecondLookWalk = new(AllZebras) { Waves = CrossingWaves(WalkingLessons.SecondLookTrafficPeriod) };
    private static readonly WalkingTownPlan FootbridgesWalk = new(AllFootbridges)
    {
        Waves = new(WalkingLessons.FootbridgeTrafficPeriod, () => TrafficLightTraffic.Standard()),
    };
    private static readonly WalkingTownPlan ParkedCarsWalk = new(AllLights) { ParkedCars = true };
    private static readonly WalkingTownPlan StoppingCarsWalk = new(AllZebras)
    {
        StoppingCars = WalkingLessons.ShortCarsThatStop,
        Waves = new(WalkingLessons.StoppingTrafficPeriod, () => PedestrianTraffic.UpOnly()),
    };
    private static readonly WalkingTownPlan SchoolWalk = new(WayToSchool) { Waves = CrossingWaves(WalkingLessons.SchoolTrafficPeriod), School = true };

    // ---- the lessons ----

    private static readonly SceneTraffic LitOncoming = new() { OncomingHeadlights = true };
    /// <summary>
    /// Shared by several rows, like LitOncoming. Row 7 changes a copy made by "with", so the other
    /// rows keep their crossing cars at light 2.
    /// </summary>
    private static readonly SceneTraffic LitBoth = new() { OncomingHeadlights = true, CrossingHeadlights = true };
    private static readonly LessonControls DriveAndHorn = LessonControls.Drive | LessonControls.Horn;
    private static readonly LessonControls WalkAndLook = LessonControls.Drive | LessonControls.Looks;

    private static readonly LessonDefinition[] Rows =
    [
        Car(1, LessonTopic.StopSign, "stop-sign", FaseStopSign.Fase1, DriveAndHorn, AtStopSigns, Fase1),
        Car(2, LessonTopic.StopSign, "stop-sign", FaseStopSign.Fase2, DriveAndHorn, AtStopSigns, Fase2),
        Car(3, LessonTopic.Crosswalk, "crosswalk", FaseCrosswalk.Fase3, DriveAndHorn, ZebraDown, Fase3),
        Car(4, LessonTopic.Crosswalk, "crosswalk", FaseCrosswalk.Fase4, DriveAndHorn, ZebraUp, Fase4),
        Car(5, LessonTopic.TrafficLight, "traffic-light", FaseTrafficLight.Fase5, DriveAndHorn, Lights, Fase5) with { Traffic = LitBoth },
        Car(6, LessonTopic.TrafficLight, "traffic-light", FaseTrafficLight.Fase6, DriveAndHorn, LightsAndZebra, Fase6) with { Traffic = LitBoth },
        Car(7, LessonTopic.TrafficLight, "traffic-light", FaseTrafficLight.Fase7, DriveAndHorn, Lights, Fase7)
            with { Traffic = LitOncoming with { Light2SendsCrossingCars = false } },
        Car(8, LessonTopic.SpeedBump, "bump", FaseSpeed.Fase8, LessonControls.Brake, Braking, Fase8),
        Car(9, LessonTopic.SpeedBump, "bump", FaseSpeed.Fase9, LessonControls.Brake, Braking, Fase9),
        Car(10, LessonTopic.SpeedLimit, "speed", FaseSpeed.Fase10, LessonControls.Brake, Braking, Fase10) with { Traffic = LitOncoming },
        Car(11, LessonTopic.SpeedLimit, "speed", FaseSpeed.Fase11, LessonControls.Brake, Braking, Fase11) with { Traffic = LitOncoming },
        Car(12, LessonTopic.SpeedLimit, "speed", FaseSpeed.Fase12, LessonControls.Brake, Braking, Fase12) with { Traffic = LitOncoming },
        Car(13, LessonTopic.RoadWorks, "cone", FaseRoadWorks.Build, LessonControls.Lane, LaneChanges) with { RoadWorks = Fase13 },
        Car(14, LessonTopic.RoadWorks, "cone", FaseRoadWorks.Build, LessonControls.Lane, LaneChanges) with { RoadWorks = Fase14 },
        Car(15, LessonTopic.MandatoryDirection, "turn-right", FaseDirection.Build, LessonControls.Turns | LessonControls.SecondTurns, Turns("btbaixo", "btcima2")) with { Direction = Fase15 },
        Car(16, LessonTopic.MandatoryDirection, "turn-right", FaseDirection.Build, LessonControls.Turns, Turns("btcima")) with { Direction = Fase16 },
        Car(17, LessonTopic.Roundabout, "roundabout", FaseRoundabout.Fase17, LessonControls.Brake, GiveWayAt(1, 2), Fase17) with { Traffic = LitBoth },
        Car(18, LessonTopic.Roundabout, "roundabout", FaseRoundabout.Fase18, LessonControls.Brake, GiveWayAt(1, 3, 2), Fase18),
        Car(19, LessonTopic.EmergencyVehicles, "ambulance", FaseEmergency.Fase19, DriveAndHorn, AmbulanceAtLight1, Emergency)
            with { Traffic = new() { CrossingHeadlights = true, AmbulanceAtLight = 1, AmbulanceStartZ = FaseEmergency.Fase19AmbulanceStartZ } },
        Car(20, LessonTopic.EmergencyVehicles, "ambulance", FaseEmergency.Fase20, DriveAndHorn, AmbulanceAtLight2, Emergency)
            with { Traffic = new() { AmbulanceAtLight = 2, AmbulanceStartZ = FaseEmergency.Fase20AmbulanceStartZ } },

        Walker(1, LessonTopic.PedestrianLight, "traffic-light", LightStreets, LightWalk, WalkLights),
        Walker(2, LessonTopic.PedestrianLight, "traffic-light", Streets, SecondLightWalk, WalkLights),
        Walker(3, LessonTopic.LookBothWays, "eye-left", LookStreets, LookWalk, WalkZebras, WalkAndLook),
        Walker(4, LessonTopic.LookBothWays, "eye-left", LookStreets, SecondLookWalk, WalkZebras, WalkAndLook),
        Walker(5, LessonTopic.Footbridge, "bridge", Streets, FootbridgesWalk, WalkFootbridges)
            with { Traffic = new() { CrossingHeadlights = true, LongStreets = true } },
        // "pedestre6" to "pedestre8" have no texts in the lesson text table; they show their own.
        // "pedestre6" and "pedestre7" open straight from the menu, without its loading overlay.
        // Their look buttons are checked wherever they cross without a light, as in the look lessons.
        Walker(6, null, "parked-cars", LookDriveways, ParkedCarsWalk, WalkLightsAndDriveways, WalkAndLook) with { LoadingOverlay = false },
        Walker(7, null, "car-stops", LookStreets, StoppingCarsWalk, WalkZebras, WalkAndLook) with { LoadingOverlay = false },
        // The last pedestrian lesson has no menu button and its win writes no key.
        Walker(8, null, "school", LookSecondStreet, SchoolWalk, WalkToSchool, WalkAndLook) with { InMenu = false, WinWritesKeys = false },
    ];

    /// <summary>
    /// Must equal the number of car rows, since Car ends the chain at this number: set too high,
    /// lesson 20 would lead to "fase21", which has no row. As a constant it is already usable while
    /// Rows, above it, is being built.
    /// </summary>
    public const int CarLessons = 20;
    /// <summary>
    /// Counts "pedestre8" too, although it has no menu button: it is reached as the successor of
    /// "pedestre7".
    /// </summary>
    public const int PedestrianLessons = 8;

    /// <summary>
    /// Has to stay below Rows, which would still be null otherwise. Two rows with the same scene
    /// make ToDictionary throw, and then the whole class fails to initialise.
    /// </summary>
    private static readonly Dictionary<string, LessonDefinition> ByScene = Rows.ToDictionary(r => r.Scene, StringComparer.Ordinal);

    /// <summary>Every lesson, the car lessons first, each kind in order.</summary>
    public static IReadOnlyList<LessonDefinition> All => Rows;

    /// <summary>The lessons of one kind, in order.</summary>
    public static IEnumerable<LessonDefinition> OfKind(LessonKind kind) => Rows.Where(r => r.Kind == kind);

    /// <summary>The row of a lesson scene; null for any other scene. Allocates nothing.</summary>
    public static LessonDefinition? Find(string? scene) =>
        scene is not null && ByScene.TryGetValue(scene, out var row) ? row : null;

    /// <summary>
    /// For callers that require a lesson: where Find returns null this throws, so
    /// Lesson(LessonKind.Car, 21) fails on "fase21".
    /// </summary>
    public static LessonDefinition Get(string scene) =>
        Find(scene) ?? throw new ArgumentException($"\"{scene}\" is not a lesson scene", nameof(scene));

    /// <summary>Car lesson N ("fase" N) or pedestrian lesson N ("pedestre" N).</summary>
    public static LessonDefinition Lesson(LessonKind kind, int number) =>
        Get((kind == LessonKind.Car ? CarPrefix : PedestrianPrefix) + number);

    /// <summary>The lesson whose menu button has this name, among the lessons of one kind; null for any other name.</summary>
    public static LessonDefinition? ByMenuButton(LessonKind kind, string button)
    {
        // The kind must match as well, so "btfaseped3" asked for among the car lessons gives null.
        // InMenu is not looked at: "btfaseped8" still finds its row.
        foreach (var row in Rows)
            if (row.Kind == kind && string.Equals(row.MenuButton, button, StringComparison.Ordinal)) return row;
        return null;
    }

    /// <summary>The scenes that teach a topic, in order.</summary>
    public static IEnumerable<string> ScenesOf(LessonTopic topic) => Rows.Where(r => r.Topic == topic).Select(r => r.Scene);

    private static LessonDefinition Car(int n, LessonTopic topic, string icon, LessonSceneBuilder build, LessonControls controls,
        CarefulRun showMe, DrivingPlan? plan = null) => new()
    {
        Scene = CarPrefix + n,
        Kind = LessonKind.Car,
        Number = n,
        Topic = topic,
        Icon = icon,
        // From the last car lesson the next-lesson button goes back to the menu.
        Next = n < CarLessons ? CarPrefix + (n + 1) : SceneNames.Menu,
        Key = CarKeyPrefix + n,
        UnlockKey = n < CarLessons ? CarKeyPrefix + (n + 1) : null,
        MenuButton = "btfase" + n,
        Build = build,
        Controls = controls,
        Driving = plan,
        ShowMe = showMe,
    };

    private static LessonDefinition Walker(int n, LessonTopic? topic, string icon, WalkerPlan plan, WalkingTownPlan town, CarefulRun showMe,
        LessonControls controls = LessonControls.Drive) => new()
    {
        Scene = PedestrianPrefix + n,
        Kind = LessonKind.Pedestrian,
        Number = n,
        Topic = topic,
        Icon = icon,
        Next = n < PedestrianLessons ? PedestrianPrefix + (n + 1) : SceneNames.Menu,
        Key = PedestrianKeyPrefix + n,
        UnlockKey = n < PedestrianLessons ? PedestrianKeyPrefix + (n + 1) : null,
        MenuButton = "btfaseped" + n,
        Build = WalkingLessons.Scene,
        Controls = controls,
        Walker = plan,
        Town = town,
        ShowMe = showMe,
    };
}
