using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Traffic;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Panels;
using TrafficLessons.Game.Lessons.Demo;
using TrafficLessons.Game.Lessons.Hints;
using TrafficLessons.Game.Lessons.Losing;
using TrafficLessons.Game.Lessons.Pause;
using TrafficLessons.Game.Lessons.Results;
using TrafficLessons.Game.Lessons.Pedestrian;
using TrafficLessons.Game.Lessons.Records;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Content.Scenes.Lessons;

/// <summary>The parts of a lesson stage, for the scene's own wiring.</summary>
public sealed record LessonStageParts(
    LessonDefinition Lesson,
    LessonPlayer Player,
    GameObject Canvas,
    GameObject StartPanel,
    UiText Title,
    UiText Instruction,
    botoes StartButton,
    UiText Points,
    GameObject WinPanel,
    UiText WinText,
    GameObject LosePanel,
    UiText LoseText,
    AudioSource RunningSound,
    AudioSource BrakeSound,
    AudioSource PointSound,
    GameObject Camera,
    linguagem Texts)
{
    /// <summary>The drive or walk button "btandar" with its behaviour, when the lesson has one.</summary>
    public carro? Drive { get; init; }
    public buzina? Horn { get; init; }
    /// <summary>The other controls the lesson asked for, by name ("btfreiar", "btdesviar", "btcima", …); their behaviours come with their lessons.</summary>
    public IReadOnlyDictionary<string, UiButton> Controls { get; init; } = new Dictionary<string, UiButton>();
    /// <summary>The corner pause button "btpausa" and its panel "pausa".</summary>
    public LessonPause? Pause { get; init; }

    /// <summary>The stop signs whose faces take the chosen language's word (up to seven).</summary>
    public void DressStopSigns(IReadOnlyList<MeshHolder> faces)
    {
        if (faces.Count > 7) throw new ArgumentException("the lesson texts dress at most seven stop signs", nameof(faces));
        MeshHolder? Face(int i) => i < faces.Count ? faces[i] : null;
        Texts.paremesh1 = Face(0);
        Texts.paremesh2 = Face(1);
        Texts.paremesh3 = Face(2);
        Texts.paremesh4 = Face(3);
        Texts.paremesh5 = Face(4);
        Texts.paremesh6 = Face(5);
        Texts.paremesh7 = Face(6);
    }
}

/// <summary>A car lesson on the town's road: the stage, the town to add signs to, and the car's controller.</summary>
public sealed record DrivingLesson(World World, GameObject Town, controlecarro Controller, LessonStageParts Stage)
{
    public PlayerCarParts Car => Stage.Player.Car!;

    /// <summary>A place for the scene's own signs, lights and markings.</summary>
    public GameObject Group(string name) => World.Object(name, Vector3.Zero, Town);
}

/// <summary>
/// Builds what every lesson scene shares around the player, car or walker: the start panel with the
/// lesson's title and instruction, the on-screen controls the lesson asks for, the points with their
/// star, the win and lose panels with their buttons and sounds, the running sound, the camera that
/// follows the player, and the lesson texts in the chosen language; and wires the lesson controller
/// to them. The scene adds its road, traffic and the controller's own fields. A lesson without a
/// controller yet (its rules are still to come) gets a button back to the menu in the corner.
/// </summary>
public static class LessonStage
{
    /// <summary>The panels grow from nothing to this local scale; their content is laid out at 1/8 of it.</summary>
    public const float PanelFullScale = 8f;
    public const float PanelOpeningSeconds = 0.32f;

    /// <summary>The language whose texts the scene is built with, before the lesson texts apply the chosen one.</summary>
    private const int BuiltInLanguage = 2;

    private static readonly Color Cream = Color.Hex(0xFFF4D6);
    private static readonly Color Ink = Color.Hex(0x38404C);
    private static readonly Color Green = Color.Hex(0x4CAF50);
    private static readonly Color Orange = Color.Hex(0xFF8A3D);
    private static readonly Color Blue = Color.Hex(0x3DB5FF);
    private static readonly Color Yellow = Color.Hex(0xFFC107);
    private static readonly Color Red = Color.Hex(0xE53935);
    private static readonly Color Purple = Color.Hex(0x8E6CEF);
    /// <summary>The recorder of the last seconds and the replay that "btrever" on the lose card plays.</summary>
    private static void MistakeReplay(World world, GameObject canvas, GameObject losePanel, LessonController controller, LessonPlayer player,
        GameObject camera)
    {
        var recorder = canvas.Add<MotionRecorder>(r =>
        {
            r.jogador = player.Root;
            r.controlador = controller;
        });
        var mark = world.Model("marcaerro", "marca_erro", Vector3.Zero).Inactive();
        var replay = canvas.Add<LoseReplay>();
        var (cover, picture) = ReplayCover(world, canvas, replay.Skip);
        replay.gravador = recorder;
        replay.controlador = controller;
        replay.camera = camera;
        replay.seguir = camera.Get<CameraFollow>();
        replay.perdeu = losePanel;
        replay.marca = mark;
        replay.sobreposicao = cover;
        replay.figura = picture;
        var button = world.FindIncludingInactive("btrever")!;
        button.Get<UiButton>()!.AddClickHandler(replay.Play);
        button.SetActive(true);
    }

    /// <summary>Over everything but the demo while the replay plays.</summary>
    private const int ReplayLayer = 35;
    /// <summary>Twice the reference canvas: the cover takes a tap anywhere, whatever the window's shape.</summary>
    private static readonly Vector2 WholeScreen = new(3840, 2160);
    private static readonly Vector2 ReplayPictureSpot = new(0, 360);
    private static readonly Vector2 ReplayPictureSize = new(300, 300);
    private static readonly Vector2 SkipSpot = new(740, -360);
    private static readonly Vector2 SkipSize = new(300, 220);

    /// <summary>
    /// What lies over the replay: a clear cover of the whole screen that ends it on a tap (and keeps
    /// the lesson's buttons from being pressed meanwhile), the skip button "btpular" in the corner where
    /// the thumb rests, and the broken rule's picture at the top.
    /// </summary>
    private static (GameObject Cover, UiImage Picture) ReplayCover(World world, GameObject canvas, Action skip)
    {
        var cover = world.Button("reprisecapa", canvas, Vector2.Zero, WholeScreen, Color.Clear, onClick: skip);
        cover.GameObject.Get<UiImage>()!.Layer = ReplayLayer;
        var holder = world.Panel("reprisefigurafundo", cover.GameObject, ReplayPictureSpot, ReplayPictureSize + new Vector2(40, 40),
            new Color(1, 1, 1, 0.85f), radius: 48);
        holder.Get<UiImage>()!.RaycastTarget = false;
        var picture = world.Picture("reprisefigura", holder, Vector2.Zero, ReplayPictureSize, "stop-sign", CausePictureColour);
        world.Button("btpular", cover.GameObject, SkipSpot, SkipSize, Purple, "next", skip);
        cover.GameObject.Inactive();
        return (cover.GameObject, picture.Get<UiImage>()!);
    }

    /// <summary>The main colour of the lose pictures (the cars and walkers in them).</summary>
    private static readonly Color CausePictureColour = Color.Hex(0x3D7FD8);

    private const int ButtonsLayer = 0;
    private const int StartPanelLayer = 10;
    private const int EndPanelLayer = 20;
    private const int PausePanelLayer = 30;
    /// <summary>The first-play hand is drawn over the buttons, under the panels.</summary>
    private const int HandLayer = 5;
    /// <summary>The demo's clear cover is over everything, its hand over the cover.</summary>
    private const int DemoLayer = 40;

    /// <summary>The drive button's place in the bottom right corner, where the thumb rests.</summary>
    private static readonly Vector2 MainSpot = new(740, -330);
    private static readonly Vector2 MainSize = new(360, 360);

    /// <summary>
    /// The other controls: name, place, size and picture. The brake takes the main spot when the
    /// lesson has no drive button, the lane button when it has neither.
    /// </summary>
    private static readonly (LessonControls Control, string Name, Vector2 At, Vector2 Size, string Icon)[] OtherControls =
    [
        (LessonControls.Brake, "btfreiar", new(340, -380), new(260, 260), "brake"),
        (LessonControls.Lane, "btdesviar", new(-380, -380), new(260, 260), "lane-change"),
        // The turn buttons show up only at their junction, as big arrows where the way goes on the screen:
        // at the first the car faces into the screen and turns left (btcima, +z) or right (btbaixo);
        // at the second it runs to the right of the screen and turns away into it (btcima2, +x) or
        // back towards the camera (btbaixo2).
        (LessonControls.Turns, "btcima", new(-400, 40), new(300, 300), "turn-left"),
        (LessonControls.Turns, "btbaixo", new(400, 40), new(300, 300), "turn-right"),
        (LessonControls.SecondTurns, "btcima2", new(740, 265), new(270, 270), "turn-up"),
        (LessonControls.SecondTurns, "btbaixo2", new(740, -5), new(260, 260), "turn-down"),
        (LessonControls.Looks, "btolharcima", new(-760, 170), new(240, 240), "eye-left"),
        (LessonControls.Looks, "btolharbaixo", new(-760, -90), new(240, 240), "eye-right"),
    ];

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

    /// <summary>A lesson whose rules are still to come: the town, the player of its kind, its texts and the way back to the menu.</summary>
    public static void Placeholder(World world, LessonDefinition lesson, AdvertisingSettings ads)
    {
        Town.Build(world, Array.Empty<Crossing>());
        var player = lesson.Kind == LessonKind.Pedestrian ? LessonPlayer.NewWalker(world) : LessonPlayer.NewCar(world);
        Build(world, lesson, ads, player, controller: null);
    }

    /// <summary>
    /// The stage of a lesson around its player, with the controls of the lesson's row. A null
    /// controller leaves the panels' buttons to reload the scene, open the next lesson and go to the
    /// menu by themselves, and adds the corner button back to the menu.
    /// </summary>
    public static LessonStageParts Build(World world, LessonDefinition lesson, AdvertisingSettings ads, LessonPlayer player,
        LessonController? controller, LessonControls? controls = null)
    {
        var wanted = controls ?? lesson.Controls;
        if (controller is not null) controller.Lesson = lesson;
        LessonTraffic.Place(world, lesson.Traffic);
        LessonTextTable.TryGetRow(BuiltInLanguage, lesson.Scene, out var texts);
        var canvas = world.Object("interface", Vector3.Zero);

        // The running sound plays while its object is active.
        var runningSound = world.Object(player.RunningSoundName, Vector3.Zero, player.Root).Inactive()
            .Sound(player.RunningClip, volume: player.RunningVolume, loop: true, playOnActivate: true);
        var brakeSound = world.Object("somfreio", Vector3.Zero, player.Root).Sound("freio");
        var pointSound = world.Object("somponto", Vector3.Zero, canvas).Sound("ponto");

        var drive = wanted.HasFlag(LessonControls.Drive) ? DriveButton(world, canvas, player, runningSound, lesson.Kind) : null;
        var horn = wanted.HasFlag(LessonControls.Horn) ? HornButton(world, canvas, player, lesson.Kind) : null;
        var others = new Dictionary<string, UiButton>(StringComparer.Ordinal);
        bool mainSpotFree = !wanted.HasFlag(LessonControls.Drive);
        foreach (var (control, name, at, size, icon) in OtherControls)
        {
            if (!wanted.HasFlag(control)) continue;
            bool takesMainSpot = mainSpotFree && (control is LessonControls.Brake or LessonControls.Lane);
            if (takesMainSpot) mainSpotFree = false;
            others[name] = world.Button(name, canvas, takesMainSpot ? MainSpot : at, takesMainSpot ? MainSize : size, Purple, icon);
        }
        var points = PointsDisplay(world, canvas);

        var actions = new EndActions(world, lesson, controller);
        var (winPanel, winCard, winText) = EndPanel(world, canvas, "ganhou", texts?.WinText ?? "GOOD JOB!", Green, EndKind.Win, actions);
        var winBehaviour = winPanel.Add<ganhou>();
        WinResults(world, canvas, winPanel, winCard, lesson, controller);
        winBehaviour.somcarro = runningSound;
        winBehaviour.somganhou = winPanel.Sound("ganhou");

        var (losePanel, _, loseText) = EndPanel(world, canvas, "perdeu", texts?.LoseText ?? "RESPECT THE TRAFFIC RULES", Red,
            controller is null ? EndKind.Lose : EndKind.LoseWithReplay, actions);
        var loseBehaviour = losePanel.Add<perdeu>();
        var loseCause = losePanel.Add<LoseCausePanel>(c =>
        {
            c.controlador = controller;
            c.figura = losePanel.Transform.Children[0].GameObject.Child("perdeufigura")?.Get<UiImage>();
            c.instrucaoperdeu = world.Object("instrucaoperdeu", Vector3.Zero, losePanel).Add<AudioSource>();
        });
        loseBehaviour.somcarro = runningSound;
        loseBehaviour.somperdeu = losePanel.Sound("perdeu");

        if (controller is null)
            world.Button("btmenu", canvas, new Vector2(620, 450), new Vector2(150, 130), Blue, "home", actions.Menu);
        var pause = PausePanel(world, canvas, actions, winPanel, losePanel, runningSound);

        var (startPanel, title, instruction, start, hear) = StartPanel(world, canvas, lesson, texts?.Title ?? lesson.Scene, texts?.Instruction ?? "", actions);
        FirstPlayHand(world, canvas, lesson, startPanel, drive?.GameObject.Get<UiButton>() ?? MainSpotControl(others));
        canvas.Add<LessonRecorder>(r => { r.fase = lesson; r.comeco = startPanel; r.ganhou = winPanel; r.perdeu = losePanel; });

        if (controller is not null)
        {
            controller.pontostxt = points;
            controller.somacerto = pointSound;
            controller.freio = brakeSound;
            controller.ganhou = winPanel;
            controller.perdeu = losePanel;
            controller.adUnitId = ads.InterstitialAdUnitId;
            controller.testDevices = ads.TestDevices;
        }

        // Made after everything that moves the player in a frame, so it follows the player's new place.
        var camera = FollowingCamera(world, player);
        var lessonTexts = Texts(world, canvas, title, instruction, loseText, winText, runningSound);
        loseCause.instrucao = lessonTexts.instrucao;
        if (controller is not null)
        {
            var bumpSound = world.Object("sombatida", Vector3.Zero, player.Root).Sound("batida");
            player.Root.Add<ContactBump>(b =>
            {
                b.controlador = controller;
                b.fase = lesson;
                b.camera = camera.Get<CameraFollow>();
                b.sombatida = bumpSound;
                b.corpo = player.Car?.Body ?? player.Walker?.Body;
            });
            MistakeReplay(world, canvas, losePanel, controller, player, camera);
        }
        hear.AddClickHandler(() => HearAgain(lessonTexts));
        if (controller is not null && CarefulRuns.Knows(lesson)) ShowMe(world, canvas, startPanel, lesson, player);

        return new LessonStageParts(lesson, player, canvas, startPanel, title, instruction, start, points,
            winPanel, winText, losePanel, loseText, runningSound, brakeSound, pointSound, camera, lessonTexts)
        {
            Drive = drive,
            Horn = horn,
            Controls = others,
            Pause = pause,
        };
    }

    /// <summary>The control that took the drive button's place in a lesson without one.</summary>
    private static UiButton? MainSpotControl(Dictionary<string, UiButton> controls)
    {
        foreach (var control in controls.Values)
            if (control.Transform.LocalPosition.X == MainSpot.X && control.Transform.LocalPosition.Y == MainSpot.Y) return control;
        return null;
    }

    /// <summary>
    /// "btmostrar" on the start card, and what it starts: the lesson playing itself with a hand on
    /// the buttons, under a clear cover that any tap ends it through.
    /// </summary>
    private static void ShowMe(World world, GameObject canvas, GameObject startPanel, LessonDefinition lesson, LessonPlayer player)
    {
        var cover = world.Panel(LessonDemo.CoverName, canvas, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight),
            Color.Clear, radius: 0);
        cover.Get<UiImage>()!.Layer = DemoLayer;
        var hand = world.Picture("maodemo", canvas, new Vector2(0, -600), new Vector2(220, 220), "hand", Color.White);
        hand.Get<UiImage>()!.Layer = DemoLayer + 1;
        hand.Inactive();
        var demo = canvas.Add<LessonDemo>(d =>
        {
            d.fase = lesson;
            d.cobertura = cover;
            d.mao = hand;
            d.jogador = player.Root;
            d.velocidade = lesson.Controls.HasFlag(LessonControls.Drive) ? player.Speed : lesson.Driving?.AutoDriveSpeed ?? 0f;
        });
        cover.Add<DemoCover>(c => c.demo = demo);
        cover.Inactive();
        var card = startPanel.Child("comecocartao")!;
        world.Button("btmostrar", card, new Vector2(570, StartButtonRow), new Vector2(170, 150), Purple, "hand", demo.Begin);
    }

    /// <summary>"btouvir": the spoken instruction again from its start.</summary>
    private static void HearAgain(linguagem texts)
    {
        if (texts.instrucao is not { } prompt) return;
        prompt.Stop();
        prompt.Volume = 1f;
        prompt.Play();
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

    /// <summary>What the end panels' buttons do: the controller's operations, or the plain scene loads while there is none.</summary>
    private sealed class EndActions(World world, LessonDefinition lesson, LessonController? controller)
    {
        public void Reset()
        {
            if (controller is not null) controller.reset();
            else world.ReloadScene();
        }

        public void Next()
        {
            if (controller is not null) controller.proxfase();
            else world.LoadScene(lesson.Next);
        }

        public void Menu()
        {
            if (controller is not null) controller.menu();
            else world.LoadScene(SceneNames.Menu);
        }
    }

    private static carro DriveButton(World world, GameObject canvas, LessonPlayer player, AudioSource runningSound, LessonKind kind)
    {
        var button = world.Button("btandar", canvas, MainSpot, MainSize, Green, "arrow-up");
        button.GameObject.Get<UiImage>()!.Layer = ButtonsLayer;
        return button.GameObject.Add<carro>(c =>
        {
            c.speed = player.Speed;
            c.carroobj = player.Root;
            c.freio1 = player.BrakeLight1;
            c.freio2 = player.BrakeLight2;
            c.andando = runningSound;
            c.personagem = player.Moves;
            c.Kind = kind;
        });
    }

    private static buzina HornButton(World world, GameObject canvas, LessonPlayer player, LessonKind kind)
    {
        var sound = world.Object("sombuzina", Vector3.Zero, player.Root).Sound("buzina");
        var button = world.Button("btbuzina", canvas, new Vector2(-760, -350), new Vector2(300, 300), Yellow, "horn");
        return button.GameObject.Add<buzina>(b =>
        {
            b.buzinasom = sound;
            b.InCarLesson = kind == LessonKind.Car;
        });
    }

    /// <summary>The star of the points display, where the win panel's stars fly from.</summary>
    private static readonly Vector2 PointsSpot = new(-880, 455);

    private static UiText PointsDisplay(World world, GameObject canvas)
    {
        var holder = world.Panel("pontos", canvas, new Vector2(-790, 455), new Vector2(320, 130), new Color(1, 1, 1, 0.8f), radius: 40);
        holder.Get<UiImage>()!.RaycastTarget = false;
        world.Picture("estrela", holder, new Vector2(-90, 0), new Vector2(110, 110), "star", Yellow);
        return world.Label("pontostxt", holder, new Vector2(60, 0), new Vector2(180, 120), PointsText.Of(0), 84, Ink,
            alignment: TextAlignment.Left);
    }

    private enum EndKind { Win, Lose, LoseWithReplay }

    /// <summary>
    /// The end cards' buttons stand on four places of one row, so that each keeps its place from card
    /// to card: lose reads retry · replay · home, win retry · home · next, and home is on the same spot
    /// on both (a lose card without a replay reads retry · home, where the win card has them).
    /// </summary>
    private static readonly float[] EndButtonPlaces = [-435, -145, 145, 435];
    private const float EndButtonRow = -240;
    private static readonly Vector2 EndButtonSize = new(260, 200);

    /// <summary>The card's text: one wide box between the picture or stars above it and the buttons under it.</summary>
    private static readonly Vector2 EndTextSize = new(1120, 140);

    /// <summary>
    /// A panel that opens by growing: the object named <paramref name="name"/> starts inactive at
    /// scale 0 and its animation grows it to scale 8; its card underneath is laid out at 1/8.
    /// </summary>
    private static (GameObject Panel, GameObject Card, UiText Text) EndPanel(World world, GameObject canvas, string name, string text, Color accent,
        EndKind kind, EndActions actions)
    {
        bool win = kind == EndKind.Win;
        var panel = world.Object(name, Vector3.Zero, canvas).Scaled(new Vector3(0, 0, 1));
        panel.Add<Animator>(a => a.Controller = OpeningAnimation());
        var card = world.Panel(name + "fundo", panel, Vector2.Zero, new Vector2(1200, 760), Cream, radius: 56)
            .Scaled(new Vector3(1 / PanelFullScale, 1 / PanelFullScale, 1));
        card.Get<UiImage>()!.Layer = EndPanelLayer;
        // The win card shows the run's stars in the figure's place.
        // The lose card's large picture (y 40 to 360) shows the broken rule once the lesson knows it.
        if (!win) world.Picture(name + "figura", card, new Vector2(0, 200), new Vector2(320, 320), "stop-sign", CausePictureColour);
        // Under the win card's score (down to y 75) or the lose card's picture, over the buttons (from y -140).
        var label = world.Label(name + "txt", card, new Vector2(0, win ? -5 : -40), EndTextSize, text, win ? 80 : 66, accent,
            outline: false, shrinksToFit: true);

        Vector2 At(int place) => new(EndButtonPlaces[place], EndButtonRow);
        const int Home = 2;
        int retry = kind == EndKind.LoseWithReplay ? 0 : 1;
        world.Button("btreset", card, At(retry), EndButtonSize, Orange, "retry", actions.Reset);
        if (!win)
            // Between retry and home, the replay of the mistake; the lesson wires it once it has a recorder.
            world.Button("btrever", card, At(1), EndButtonSize, Purple, "replay").GameObject.Inactive();
        world.Button("btmenu", card, At(Home), EndButtonSize, Blue, "home", actions.Menu);
        if (win) world.Button("btproxfase", card, At(3), EndButtonSize, Green, "next", actions.Next);
        panel.Inactive();
        return (panel, card, label);
    }

    private static readonly Color[] ConfettiColours =
        [Color.Hex(0xFF4D4D), Color.Hex(0xFFC107), Color.Hex(0x4CD964), Color.Hex(0x3DB5FF), Color.Hex(0x8E6CEF), Color.Hex(0xFF8A3D)];

    private const int ConfettiPieces = 60;

    /// <summary>
    /// What the win card shows of the run: a row of the lesson's most stars, dim until this run's
    /// stars fly in from the points display, the points out of the most under it, and confetti.
    /// </summary>
    private static WinStars WinResults(World world, GameObject canvas, GameObject winPanel, GameObject card, LessonDefinition lesson,
        LessonController? controller)
    {
        int most = Math.Min(LessonResults.MostPoints(lesson), LessonResults.MostShown);
        float spacing = most <= 1 ? 0 : MathF.Min(170f, 1080f / most);
        var places = new UiImage[most];
        var flying = new GameObject[most];
        for (int i = 0; i < most; i++)
        {
            float x = (i - (most - 1) / 2f) * spacing;
            places[i] = world.Picture("lugarestrela" + (i + 1), card, new Vector2(x, 235), new Vector2(150, 150), "star", WinStars.NotEarned)
                .Get<UiImage>()!;
            var star = world.Picture("estrelavoando" + (i + 1), canvas, PointsSpot, new Vector2(150, 150), "star", WinStars.Earned);
            star.Get<UiImage>()!.Layer = EndPanelLayer + 1;
            flying[i] = star.Inactive();
        }
        // Under the stars (which reach down to y 160).
        var score = world.Label("placar", card, new Vector2(0, 115), new Vector2(600, 80), "", 64, Ink, shrinksToFit: true);

        var confettiHolder = world.Object("confete", Vector3.Zero, canvas);
        var pieces = new GameObject[ConfettiPieces];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = world.Panel("confete" + (i + 1), confettiHolder, Vector2.Zero, i % 3 == 0 ? new Vector2(22, 22) : new Vector2(16, 30),
                ConfettiColours[i % ConfettiColours.Length], radius: 4);
            var image = piece.Get<UiImage>()!;
            image.Layer = EndPanelLayer + 2;
            image.RaycastTarget = false;
            pieces[i] = piece.Inactive();
        }
        var confetti = confettiHolder.Add<Confetti>(c => c.pedacos = pieces);

        var sound = world.Object("somestrela", Vector3.Zero, winPanel).Sound("estrela");
        return winPanel.Add<WinStars>(w =>
        {
            w.controlador = controller;
            w.lugares = places;
            w.voando = flying;
            w.somestrela = sound;
            w.placar = score;
            w.confete = confetti;
            w.origem = PointsSpot;
        });
    }

    /// <summary>
    /// The pause button "btpausa" in the top right corner, and the panel "pausa" it opens: a dimmed
    /// backdrop over the whole screen with resume "btcontinuar", retry "btreset" and menu "btmenu".
    /// </summary>
    private static LessonPause PausePanel(World world, GameObject canvas, EndActions actions, GameObject winPanel, GameObject losePanel,
        AudioSource runningSound)
    {
        var corner = world.Button("btpausa", canvas, new Vector2(845, 455), new Vector2(150, 130), Blue, "pause");
        var panel = world.Panel("pausa", canvas, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight),
            new Color(0, 0, 0, 0.45f), radius: 0);
        panel.Get<UiImage>()!.Layer = PausePanelLayer;
        var card = world.Panel("pausacartao", panel, Vector2.Zero, new Vector2(1100, 520), Cream, radius: 56);
        world.Picture("pausafigura", card, new Vector2(0, 150), new Vector2(160, 160), "pause", Blue);
        var pause = canvas.Add<LessonPause>(p =>
        {
            p.painel = panel;
            p.btpausa = corner.GameObject;
            p.ganhou = winPanel;
            p.perdeu = losePanel;
            p.somcarro = runningSound;
            p.retry = actions.Reset;
            p.menu = actions.Menu;
        });
        corner.AddClickHandler(pause.Pause);
        world.Button("btreset", card, new Vector2(-330, -90), new Vector2(260, 200), Orange, "retry", pause.Retry);
        world.Button("btcontinuar", card, new Vector2(0, -90), new Vector2(300, 220), Green, "play", pause.Resume);
        world.Button("btmenu", card, new Vector2(330, -90), new Vector2(260, 200), Blue, "home", pause.Menu);
        panel.Inactive();
        return pause;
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
    /// pressed before the lesson begins, with the lesson's card: the topic's picture large on the left
    /// with the lesson's number within its topic above it and "btouvir" (hear the instruction again)
    /// under it; the title, the instruction and, under them, the way back to the menu
    /// (<see cref="StartCardHome"/>) and the start button "btcomecar" on the right. The title and the
    /// instruction have boxes of their own that meet nothing else, and shrink to fit them.
    /// </summary>
    private static (GameObject Panel, UiText Title, UiText Instruction, botoes Start, UiButton Hear) StartPanel(World world, GameObject canvas,
        LessonDefinition lesson, string titleText, string instructionText, EndActions actions)
    {
        var panel = world.Panel("comeco", canvas, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight),
            new Color(0, 0, 0, 0.35f), radius: 0);
        panel.Get<UiImage>()!.Layer = StartPanelLayer;
        // 1400 × 820: the left column spans x -650 to -210, the right one -190 to 650.
        var card = world.Panel("comecocartao", panel, Vector2.Zero, new Vector2(1400, 820), Cream, radius: 48);
        world.Panel("temafundo", card, new Vector2(-430, 20), new Vector2(440, 440), Color.White, radius: 60)
            .Get<UiImage>()!.RaycastTarget = false;
        world.Picture("temafigura", card, new Vector2(-430, 20), new Vector2(380, 380), lesson.Icon, Ink);
        if (NumberInTopic(lesson) is { } number)
        {
            var pill = world.Panel("numerotema", card, new Vector2(-430, 300), new Vector2(200, 96), Orange, radius: 48);
            pill.Get<UiImage>()!.RaycastTarget = false;
            world.Label("numerotematxt", pill, Vector2.Zero, new Vector2(190, 90), number, 60, Color.White, shrinksToFit: true);
        }
        var hear = world.Button("btouvir", card, new Vector2(-430, StartButtonRow), new Vector2(200, 150), Blue, "ear");
        // Title y 190 to 390, instruction -190 to 180, buttons from -225 down.
        var title = world.Label("titulo", card, new Vector2(230, 290), new Vector2(840, 200), titleText, 80, Color.Hex(0xE2572B),
            shrinksToFit: true);
        var instruction = world.Label("descricao", card, new Vector2(230, -5), new Vector2(840, 370), instructionText, 50, Ink,
            shrinksToFit: true);
        world.Button(StartCardHome, card, new Vector2(-80, StartButtonRow), new Vector2(170, 150), Blue, "home", actions.Menu);
        var button = world.Button("btcomecar", card, new Vector2(250, StartButtonRow), new Vector2(380, 150), Green, "play");
        var start = button.GameObject.Add<botoes>(b => b.comeco = panel);
        button.AddClickHandler(start.comecar);
        return (panel, title, instruction, start, hear);
    }

    /// <summary>
    /// The start card's way back to the menu, for a child who opened the wrong lesson (Esc clicks it
    /// too). Not "btmenu", which names the buttons of the panels that come later.
    /// </summary>
    public const string StartCardHome = "btmenucomeco";

    /// <summary>The start card's row of buttons: hear again, home, start and show me.</summary>
    private const float StartButtonRow = -300;

    /// <summary>"2 / 3": the lesson's place among the lessons of its topic; null for a lesson without a topic.</summary>
    private static string? NumberInTopic(LessonDefinition lesson)
    {
        if (lesson.Topic is not { } topic) return null;
        var scenes = LessonCatalogue.ScenesOf(topic).ToList();
        int at = scenes.IndexOf(lesson.Scene);
        return at < 0 ? null : $"{at + 1} / {scenes.Count}";
    }

    /// <summary>
    /// On a first play, the hand over the button that makes the lesson go, until the child presses it:
    /// the drive or walk button, or else the control that took its place.
    /// </summary>
    private static void FirstPlayHand(World world, GameObject canvas, LessonDefinition lesson, GameObject startPanel, UiButton? target)
    {
        if (target is null) return;
        var hand = world.Picture("mao", canvas, Vector2.Zero, new Vector2(220, 220), "hand", Color.White);
        hand.Get<UiImage>()!.Layer = HandLayer;
        hand.Inactive();
        canvas.Add<HandHint>(h =>
        {
            h.mao = hand;
            h.alvo = target;
            h.comeco = startPanel;
            h.chave = HandHint.KeyPrefix + lesson.Key;
        });
    }

    private static GameObject FollowingCamera(World world, LessonPlayer player)
    {
        var view = world.Object("camera", player.Root.Transform.Position + player.CameraOffset);
        view.Transform.LocalEulerAngles = new Vector3(player.CameraPitch, WorldLayout.PlayerHeading, 0);
        view.Add<Camera>();
        view.Add<camera>();
        if (player.Walker is { } walker)
        {
            // Behind the walker, swinging round it as the look buttons pan its rig.
            view.Add<WalkerCamera>(f =>
            {
                f.target = walker.Root;
                f.rig = walker.CameraRig;
                f.distance = -player.CameraOffset.X;
                f.height = player.CameraOffset.Y;
                f.pitch = player.CameraPitch;
            });
            return view;
        }
        view.Add<CameraFollow>(f =>
        {
            f.target = player.Root;
            f.offset = player.CameraOffset;
        });
        return view;
    }

    /// <summary>
    /// The lesson texts (<see cref="linguagem"/>): the title, instruction and panel texts in the chosen
    /// language, the spoken instruction while the start panel is up, and the running sound lowered under it.
    /// </summary>
    private static linguagem Texts(World world, GameObject canvas, UiText title, UiText instruction, UiText lose, UiText win,
        AudioSource runningSound)
    {
        var holder = world.Object("linguagem", Vector3.Zero, canvas);
        var prompt = world.Object("instrucao", Vector3.Zero, holder).Add<AudioSource>();
        return holder.Add<linguagem>(l =>
        {
            l.titulo = title;
            l.descricao = instruction;
            l.perdeu = lose;
            l.ganhou = win;
            l.instrucao = prompt;
            l.carroligado = runningSound;
        });
    }
}
