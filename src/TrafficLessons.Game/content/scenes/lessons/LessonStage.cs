using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Lessons.Stage;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Demo;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Shell.Services;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>
/// Builds what every lesson scene shares around the player, car or walker: the start panel with the
/// lesson's title and instruction, the on-screen controls the lesson asks for, the points with their
/// star, the win and lose panels with their buttons and sounds, the running sound, the camera that
/// follows the player, and the lesson texts in the chosen language; and wires the lesson controller
/// to them. Each piece has its builder in stage/; this class only puts them together, in the order
/// the scene's objects are made. The scene adds its road, traffic and the controller's own fields.
/// </summary>
public static class LessonStage
{
    /// <summary>The panels grow from nothing to this local scale; their content is laid out at 1/8 of it.</summary>
    public const float PanelFullScale = 8f;
    public const float PanelOpeningSeconds = 0.32f;

    /// <summary>
    /// The start card's way back to the menu, for a child who opened the wrong lesson (Esc clicks it
    /// too). Not "btmenu", which names the buttons of the panels that come later.
    /// </summary>
    public const string StartCardHome = "btmenucomeco";

    /// <summary>The language whose texts the scene is built with, before the lesson texts apply the chosen one.</summary>
    private const int BuiltInLanguage = 2;

    private static readonly Vector2 CornerHomeSpot = new(620, 450);
    private static readonly Vector2 CornerHomeSize = new(150, 130);

    /// <summary>
    /// A car lesson in the town with these crossing roads: the car at the start with
    /// <see cref="controlecarro"/> on it, the eight oncoming cars it sends, and the stage.
    /// </summary>
    public static DrivingLesson Driving(World world, LessonDefinition lesson, AdvertisingSettings ads, IReadOnlyList<Crossing> crossings,
        float driveSpeed = LessonPlayer.DriveSpeed, TownReach? reach = null)
    {
        var town = Town.Build(world, crossings, reach);
        var player = LessonPlayer.NewCar(world, driveSpeed);
        var controller = player.Root.Add<controlecarro>();
        SetOncomingCars(controller);
        var stage = Build(world, lesson, ads, player, controller);
        return new DrivingLesson(world, town, controller, stage);
    }

    /// <summary>
    /// The stage of a lesson around its player, with the controls of the lesson's row. A null
    /// controller leaves the panels' buttons to reload the scene, open the next lesson and go to the
    /// menu by themselves, and adds the corner button back to the menu.
    /// </summary>
    public static LessonStageParts Build(World world, LessonDefinition lesson, AdvertisingSettings ads, LessonPlayer player,
        LessonController? controller, LessonControls? controls = null)
    {
        if (controller is not null) controller.Lesson = lesson;
        LessonTraffic.Place(world, lesson.Traffic);
        LessonTextTable.TryGetRow(BuiltInLanguage, lesson.Scene, out var texts);
        var canvas = world.Object("interface", Vector3.Zero);

        // The running sound plays while its object is active.
        var runningSound = world.Object(player.RunningSoundName, Vector3.Zero, player.Root).Inactive()
            .Sound(player.RunningClip, volume: player.RunningVolume, loop: true, playOnActivate: true);
        var brakeSound = world.Object("somfreio", Vector3.Zero, player.Root).Sound("freio");
        var pointSound = world.Object("somponto", Vector3.Zero, canvas).Sound("ponto");

        var buttons = StageControls.Build(world, canvas, controls ?? lesson.Controls, lesson.Kind, player, runningSound);
        SoundPictures.HornRings(world, canvas, buttons.Horn?.buzinasom);
        var points = PointsDisplay.Build(world, canvas);

        var actions = new EndActions(world, lesson, controller);
        var (winPanel, winText) = WinCard.Build(world, canvas, lesson, texts?.WinText ?? "GOOD JOB!", controller, actions, runningSound);
        var (losePanel, loseText, loseCause) = LoseCard.Build(world, canvas, texts?.LoseText ?? "RESPECT THE TRAFFIC RULES", controller,
            actions, runningSound);

        if (controller is null)
            world.Button("btmenu", canvas, CornerHomeSpot, CornerHomeSize, StagePalette.Blue, "home", actions.Menu);
        var pause = PauseCard.Build(world, canvas, actions, winPanel, losePanel, runningSound);

        var (startPanel, title, instruction, start, hear) = StartCard.Build(world, canvas, lesson, texts?.Title ?? lesson.Scene,
            texts?.Instruction ?? "", actions);
        FirstPlayHand.Build(world, canvas, lesson, startPanel, buttons.Main);
        canvas.Add<LessonRecorder>(r => { r.Lesson = lesson; r.StartPanel = startPanel; r.WinPanel = winPanel; r.LosePanel = losePanel; });

        if (controller is not null)
            WireController(controller, ads, points, pointSound, brakeSound, winPanel, losePanel);

        var camera = StageCamera.Build(world, player);
        var lessonTexts = StageTexts.Build(world, canvas, title, instruction, loseText, winText, runningSound);
        loseCause.LessonPrompt = lessonTexts.instrucao;
        if (controller is not null)
        {
            PlayerBump.Build(world, lesson, player, controller, camera);
            MistakeReplay.Build(world, canvas, losePanel, controller, player, camera);
        }
        hear.AddClickHandler(() => StageTexts.HearAgain(lessonTexts));
        if (controller is not null && CarefulRuns.Knows(lesson)) ShowMe.Build(world, canvas, startPanel, lesson, player);

        return new LessonStageParts(lesson, player, canvas, startPanel, title, instruction, start, points,
            winPanel, winText, losePanel, loseText, runningSound, brakeSound, pointSound, camera, lessonTexts)
        {
            Drive = buttons.Drive,
            Horn = buttons.Horn,
            Controls = buttons.Others,
            Pause = pause,
        };
    }

    /// <summary>The controller's fields that the stage fills: its points, sounds, panels and advertising.</summary>
    private static void WireController(LessonController controller, AdvertisingSettings ads, UiText points, AudioSource pointSound,
        AudioSource brakeSound, GameObject winPanel, GameObject losePanel)
    {
        controller.pontostxt = points;
        controller.somacerto = pointSound;
        controller.freio = brakeSound;
        controller.ganhou = winPanel;
        controller.perdeu = losePanel;
        controller.adUnitId = ads.InterstitialAdUnitId;
        controller.testDevices = ads.TestDevices;
    }

    private static void SetOncomingCars(controlecarro controller)
    {
        var set = TrafficCars.OncomingSet();
        controller.carroia1 = set[0];
        controller.carroia2 = set[1];
        controller.carroia3 = set[2];
        controller.carroia4 = set[3];
        controller.carroia5 = set[4];
        controller.carroia6 = set[5];
        controller.carroia7 = set[6];
        controller.carroia8 = set[7];
    }
}
