using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Driving.Panels;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>What a car lesson scene asks of the scaffold.</summary>
public sealed record LessonScaffoldOptions
{
    /// <summary>The start panel's first words; the lesson texts replace them in the chosen language.</summary>
    public string Title { get; init; } = "";
    public string Instruction { get; init; } = "";
    public string WinText { get; init; } = "GOOD JOB!";
    public string LoseText { get; init; } = "RESPECT THE TRAFFIC RULES";
    /// <summary>Whether the player drives with the hold button (the self-driving lessons have none).</summary>
    public bool DriveButton { get; init; } = true;
    /// <summary>Speed of the hold button, in units per second.</summary>
    public float DriveSpeed { get; init; } = 40f;
    public bool Horn { get; init; } = true;
    /// <summary>The camera's place relative to the car: behind it and above.</summary>
    public Vector3 CameraOffset { get; init; } = new(-70f, 36f, 0f);
    /// <summary>How far the camera looks down, in degrees.</summary>
    public float CameraPitch { get; init; } = 18f;
}

/// <summary>The shared parts of a car lesson scene, for the scene's own wiring.</summary>
public sealed record LessonScene(
    GameObject Canvas,
    GameObject StartPanel,
    UiText Title,
    UiText Instruction,
    botoes StartButton,
    carro? DriveButton,
    buzina? Horn,
    UiText Points,
    GameObject WinPanel,
    UiText WinText,
    GameObject LosePanel,
    UiText LoseText,
    AudioSource RunningSound,
    AudioSource BrakeSound,
    AudioSource PointSound,
    GameObject Camera);

/// <summary>
/// Builds what every car lesson shares around the player's car: the start panel, the drive and horn
/// buttons in the bottom corners, the points with their star, the win and lose panels with their
/// buttons and sounds, the car's sounds and the camera that follows the car; and wires the lesson
/// controller to them. The scene adds its road, traffic and the controller's own fields.
/// </summary>
public static class LessonScaffold
{
    /// <summary>The panels grow from nothing to this local scale; their content is laid out at 1/8 of it.</summary>
    public const float PanelFullScale = 8f;
    public const float PanelOpeningSeconds = 0.32f;

    private static readonly Color Cream = Color.Hex(0xFFF4D6);
    private static readonly Color Ink = Color.Hex(0x38404C);
    private static readonly Color Green = Color.Hex(0x4CAF50);
    private static readonly Color Orange = Color.Hex(0xFF8A3D);
    private static readonly Color Blue = Color.Hex(0x3DB5FF);
    private static readonly Color Yellow = Color.Hex(0xFFC107);
    private static readonly Color Red = Color.Hex(0xE53935);

    private const int ButtonsLayer = 0;
    private const int StartPanelLayer = 10;
    private const int EndPanelLayer = 20;

    public static LessonScene Build(World world, AdvertisingSettings ads, PlayerCarParts car, LessonController controller,
        LessonScaffoldOptions? options = null)
    {
        options ??= new LessonScaffoldOptions();
        var canvas = world.Object("interface", Vector3.Zero);

        // Sounds of the car: the engine runs while its object is active.
        var runningSound = world.Object("somcarro", Vector3.Zero, car.Root).Inactive()
            .Sound("motor", volume: 0.5f, loop: true, playOnActivate: true);
        var brakeSound = world.Object("somfreio", Vector3.Zero, car.Root).Sound("freio");
        var pointSound = world.Object("somponto", Vector3.Zero, canvas).Sound("ponto");

        var drive = options.DriveButton ? DriveButton(world, canvas, car, runningSound, options.DriveSpeed) : null;
        var horn = options.Horn ? HornButton(world, canvas, car) : null;
        var points = PointsDisplay(world, canvas);

        var (winPanel, winText) = EndPanel(world, canvas, "ganhou", options.WinText, Green, withNext: true, controller);
        var winBehaviour = winPanel.Add<ganhou>();
        winBehaviour.somcarro = runningSound;
        winBehaviour.somganhou = winPanel.Sound("ganhou");

        var (losePanel, loseText) = EndPanel(world, canvas, "perdeu", options.LoseText, Red, withNext: false, controller);
        var loseBehaviour = losePanel.Add<perdeu>();
        loseBehaviour.somcarro = runningSound;
        loseBehaviour.somperdeu = losePanel.Sound("perdeu");

        var (startPanel, title, instruction, start) = StartPanel(world, canvas, options.Title, options.Instruction);

        controller.pontostxt = points;
        controller.somacerto = pointSound;
        controller.freio = brakeSound;
        controller.ganhou = winPanel;
        controller.perdeu = losePanel;
        controller.adUnitId = ads.InterstitialAdUnitId;
        controller.testDevices = ads.TestDevices;

        // Made last, so it follows the car after everything that moves the car in a frame.
        var camera = FollowingCamera(world, car.Root, options);

        return new LessonScene(canvas, startPanel, title, instruction, start, drive, horn, points,
            winPanel, winText, losePanel, loseText, runningSound, brakeSound, pointSound, camera);
    }

    private static carro DriveButton(World world, GameObject canvas, PlayerCarParts car, AudioSource runningSound, float speed)
    {
        var button = world.Button("btandar", canvas, new Vector2(740, -330), new Vector2(360, 360), Green, "arrow-up");
        button.GameObject.Get<UiImage>()!.Layer = ButtonsLayer;
        return button.GameObject.Add<carro>(c =>
        {
            c.speed = speed;
            c.carroobj = car.Root;
            c.freio1 = car.BrakeLight1;
            c.freio2 = car.BrakeLight2;
            c.andando = runningSound;
        });
    }

    private static buzina HornButton(World world, GameObject canvas, PlayerCarParts car)
    {
        var sound = world.Object("sombuzina", Vector3.Zero, car.Root).Sound("buzina");
        var button = world.Button("btbuzina", canvas, new Vector2(-760, -350), new Vector2(300, 300), Yellow, "horn");
        return button.GameObject.Add<buzina>(b => b.buzinasom = sound);
    }

    private static UiText PointsDisplay(World world, GameObject canvas)
    {
        var holder = world.Panel("pontos", canvas, new Vector2(-790, 455), new Vector2(320, 130), new Color(1, 1, 1, 0.8f), radius: 40);
        holder.Get<UiImage>()!.RaycastTarget = false;
        world.Picture("estrela", holder, new Vector2(-90, 0), new Vector2(110, 110), "star", Yellow);
        return world.Label("pontostxt", holder, new Vector2(60, 0), new Vector2(180, 120), PointsText.Of(0), 84, Ink,
            alignment: TextAlignment.Left);
    }

    /// <summary>
    /// A panel that opens by growing: the object named <paramref name="name"/> starts inactive at
    /// scale 0 and its animation grows it to scale 8; its card underneath is laid out at 1/8.
    /// </summary>
    private static (GameObject Panel, UiText Text) EndPanel(World world, GameObject canvas, string name, string text, Color accent,
        bool withNext, LessonController controller)
    {
        var panel = world.Object(name, Vector3.Zero, canvas).Scaled(new Vector3(0, 0, 1));
        panel.Add<Animator>(a => a.Controller = OpeningAnimation());
        var card = world.Panel(name + "fundo", panel, Vector2.Zero, new Vector2(1200, 760), Cream, radius: 56)
            .Scaled(new Vector3(1 / PanelFullScale, 1 / PanelFullScale, 1));
        card.Get<UiImage>()!.Layer = EndPanelLayer;
        world.Picture(name + "figura", card, new Vector2(0, 215), new Vector2(200, 200), withNext ? "star" : "stop-sign", accent);
        var label = world.Label(name + "txt", card, new Vector2(0, 20), new Vector2(1120, 180), text, 80, accent, outline: false);

        float buttonY = -240;
        if (withNext)
        {
            world.Button("btreset", card, new Vector2(-360, buttonY), new Vector2(260, 200), Orange, "retry", controller.reset);
            world.Button("btmenu", card, new Vector2(0, buttonY), new Vector2(260, 200), Blue, "home", controller.menu);
            world.Button("btproxfase", card, new Vector2(360, buttonY), new Vector2(260, 200), Green, "next", controller.proxfase);
        }
        else
        {
            world.Button("btreset", card, new Vector2(-200, buttonY), new Vector2(300, 200), Orange, "retry", controller.reset);
            world.Button("btmenu", card, new Vector2(200, buttonY), new Vector2(300, 200), Blue, "home", controller.menu);
        }
        panel.Inactive();
        return (panel, label);
    }

    /// <summary>Grows fast, slows down near full size and settles at 8 (the panel counts as open from 7.7).</summary>
    private static AnimatorController OpeningAnimation()
    {
        var grow = new AnimationClip("abrir", PanelOpeningSeconds, loop: false,
            new Track("", AnimatedProperty.LocalScale,
                new Key(0f, new Vector3(0, 0, 1)),
                new Key(0.15f, new Vector3(5.5f, 5.5f, 1)),
                new Key(0.3f, new Vector3(7.6f, 7.6f, 1)),
                new Key(PanelOpeningSeconds, new Vector3(PanelFullScale, PanelFullScale, 1))));
        return AnimatorController.Single("abrir", new[] { new AnimatorState("abrir", grow) });
    }

    /// <summary>
    /// The start panel "comeco": a dimmed backdrop over the whole screen, so nothing under it can be
    /// pressed before the lesson begins, with the lesson's card and the start button "btcomecar".
    /// </summary>
    private static (GameObject Panel, UiText Title, UiText Instruction, botoes Start) StartPanel(World world, GameObject canvas,
        string titleText, string instructionText)
    {
        var panel = world.Panel("comeco", canvas, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight),
            new Color(0, 0, 0, 0.35f), radius: 0);
        panel.Get<UiImage>()!.Layer = StartPanelLayer;
        var card = world.Panel("comecocartao", panel, Vector2.Zero, new Vector2(1300, 800), Cream, radius: 48);
        var title = world.Label("titulo", card, new Vector2(0, 270), new Vector2(1200, 140), titleText, 86, Color.Hex(0xE2572B));
        var instruction = world.Label("descricao", card, new Vector2(0, 40), new Vector2(1150, 300), instructionText, 52, Ink);
        var button = world.Button("btcomecar", card, new Vector2(0, -270), new Vector2(420, 150), Green, "play");
        var start = button.GameObject.Add<botoes>(b => b.comeco = panel);
        button.AddClickHandler(start.comecar);
        return (panel, title, instruction, start);
    }

    private static GameObject FollowingCamera(World world, GameObject car, LessonScaffoldOptions options)
    {
        var view = world.Object("camera", car.Transform.Position + options.CameraOffset);
        view.Transform.LocalEulerAngles = new Vector3(options.CameraPitch, PlayerCar.Heading, 0);
        view.Add<Camera>();
        view.Add<camera>();
        view.Add<CameraFollow>(f =>
        {
            f.target = car;
            f.offset = options.CameraOffset;
        });
        return view;
    }
}
