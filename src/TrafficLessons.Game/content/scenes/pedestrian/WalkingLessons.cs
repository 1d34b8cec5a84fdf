using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Lessons;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Pedestrian;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Content.Scenes.Pedestrian;

/// <summary>
/// What each walking lesson puts along the walk, around the walker and its controller that the lesson
/// stage has built: the streets and how they are crossed, the traffic, and the cars the controller sends.
/// </summary>
/// <remarks>
/// Why the lessons are fair. Each street's light shares its clock with a second one, so it shows red
/// for 11 s and green for 17 s. Where only the cars stop a child who walks on red (every light lesson
/// but "pedestre1", which has its own rule for that), each red sends two cars up the street and a
/// stream of cars down it, all at 22: a car enters the near lane every 1.75 s until 3.8 s before the
/// green, so a child who steps off the kerb at any moment of the red but its last 1.4 s meets one,
/// and the last is past the zebra before the green man lights. A child who steps on in the last
/// moment of green, at 24 a second, is across both lanes before the red's cars reach the zebra.
/// No steady traffic runs on a street with a light: while the green man is lit no car comes. In
/// "pedestre1" the clock jump leaves at most 6 s of green as the child comes near; walking on, the
/// child is past the kerb stretch 0.7 s before it ends.
/// Where cars come without a light, a careful child looks both ways (the lessons after the
/// footbridge check it, like the look lessons) and waits at the kerb until the cars that are coming
/// have passed; the gaps between them are longer than the crossing. In the lessons after the
/// footbridge the cars come often enough that a child who walks straight on without waiting meets
/// one, whenever they start: at a driveway in "pedestre6" (one car turns in at each, and then the
/// way is clear), on a street in "pedestre7" and "pedestre8" (a wave every 8 s, the streets 11.6 s
/// apart at a walk).
/// The footbridges stand beside the walk: before each the child chooses the bridge with its arrow
/// button and is taken up its stairs, or walks on under the deck across the street. There the cars
/// come every 2.5 s on every street, so a child who walks on under a bridge meets one on that street
/// whenever they start; a child on the bridge is above them.
/// </remarks>
public static class WalkingLessons
{
    /// <summary>Seconds between the waves of cars in the look lessons, the footbridge lesson, the lesson of the cars that stop and the walk to school.</summary>
    public const float LookTrafficPeriod = 12f;
    public const float SecondLookTrafficPeriod = 9f;
    public const float FootbridgeTrafficPeriod = 2.5f;
    public const float StoppingTrafficPeriod = 8f;
    public const float SchoolTrafficPeriod = 8f;

    /// <summary>
    /// In the light lesson the walker's clock jump turns street 3 green at once, also while the cars of
    /// its last red are still coming; there they drive at 40, so that they are past the zebra before
    /// a child who walks on from the jump gets there (5.7 s), and still reach it only after a child who
    /// stepped on in the last of that green is across.
    /// </summary>
    public static TrafficLightTraffic LightLessonTraffic(int street) =>
        street == 3 ? PedestrianTraffic.Crossing(PedestrianTraffic.FastCrossingSpeed) : PedestrianTraffic.Crossing();

    /// <summary>
    /// A walking lesson's scene: the child with <see cref="personagemcontroler"/> on it, the lesson
    /// stage with the walk button (and the look buttons where the lesson has them), and the walk.
    /// </summary>
    public static void Scene(World world, LessonDefinition lesson, AdvertisingSettings ads)
    {
        var player = LessonPlayer.NewWalker(world);
        var walker = player.Walker!;
        var controller = walker.Root.Add<personagemcontroler>();
        walker.Root.Add<WalkerHalt>(h => h.Walker = walker.Walk);
        Build(world, walker, controller, lesson.Town ?? throw new ArgumentException($"\"{lesson.Scene}\" has no walk", nameof(lesson)));
        var stage = LessonStage.Build(world, lesson, ads, player, controller);
        if (lesson.Controls.HasFlag(LessonControls.Looks)) LookButtons(world, stage, walker, controller, lesson);
        if (WalkingLessonTexts.Has(lesson.Scene)) OwnTexts(world, stage);
        if (walker.Root.Get<FootbridgeWalk>() is { } bridges) FootbridgeButton(world, stage, walker, bridges);
    }

    /// <summary>
    /// The footbridge button, an arrow towards the stairs on the side of the screen where the bridge
    /// stands: it shows before each bridge, and a tap takes the child up its stairs. It lies under the
    /// panels like the other controls.
    /// </summary>
    private static void FootbridgeButton(World world, LessonStageParts stage, PlayerWalkerParts walker, FootbridgeWalk bridges)
    {
        // On the left side of traffic the world is mirrored: the bridge stands on the right of the screen.
        var at = world.TrafficSide == TrafficSide.Left ? FootbridgeButtonAt with { X = -FootbridgeButtonAt.X } : FootbridgeButtonAt;
        var button = world.Button(FootbridgeChoice.ButtonName, stage.Canvas, at, FootbridgeButtonSize, ButtonColor, "turn-left",
            bridges.Choose);
        button.GameObject.SetActive(false);
        walker.Root.Add<FootbridgeChoice>(c =>
        {
            c.walk = bridges;
            c.button = button.GameObject;
        });
    }

    /// <summary>The colour of the lesson's other buttons.</summary>
    private static readonly Color ButtonColor = Color.Hex(0x8E6CEF);
    private static readonly Vector2 FootbridgeButtonAt = new(-420, 60);
    private static readonly Vector2 FootbridgeButtonSize = new(280, 280);

    /// <summary>
    /// The look buttons: white until the look counts, then green. In the look lessons they appear
    /// only in front of each street; elsewhere they are always there, for the child to use.
    /// </summary>
    private static void LookButtons(World world, LessonStageParts stage, PlayerWalkerParts walker, personagemcontroler controller,
        LessonDefinition lesson)
    {
        var click = world.Object("somclique", Vector3.Zero, stage.Canvas).Sound("clique");
        var andar = stage.Drive?.GameObject;
        var up = stage.Controls["btolharcima"].GameObject;
        var down = stage.Controls["btolharbaixo"].GameObject;
        foreach (var button in new[] { up, down })
            button.Get<UiImage>()!.IconColor = LookIconColor;
        up.Add<olharcima>(b => Wire(b, walker, andar, click));
        down.Add<olharbaixo>(b => Wire(b, walker, andar, click));
        controller.btolharcima = up;
        controller.btolharbaixo = down;
        if (lesson.Walker?.Looks.Length > 0)
        {
            up.SetActive(false);
            down.SetActive(false);
        }
    }

    private static readonly Color LookIconColor = Color.Hex(0x6A4BD8);

    private static void Wire(LookButton button, PlayerWalkerParts walker, GameObject? andar, AudioSource click)
    {
        button.camera = walker.CameraRig;
        button.personagemanim = walker.Look;
        button.andar = andar;
        button.clique = click;
    }

    /// <summary>The lessons after the footbridge show and speak their own texts in the chosen language.</summary>
    private static void OwnTexts(World world, LessonStageParts stage)
    {
        var holder = world.Object("linguagempedestre", Vector3.Zero, stage.Canvas);
        var prompt = VoiceClips.PromptSource(world.Object("instrucaopedestre", Vector3.Zero, holder));
        holder.Add<WalkingLessonLanguage>(l =>
        {
            l.titulo = stage.Title;
            l.descricao = stage.Instruction;
            l.perdeu = stage.LoseText;
            l.ganhou = stage.WinText;
            l.instrucao = prompt;
            l.carroligado = stage.RunningSound;
        });
    }

    /// <summary>Builds the lesson's walk around the walker, as its plan says.</summary>
    public static void Build(World world, PlayerWalkerParts walker, personagemcontroler controller, WalkingTownPlan plan)
    {
        var streets = plan.Streets;
        var group = WalkingTown.Build(world, streets, plan.LightTraffic);
        SetOncomingCars(controller, TrafficCars.OncomingSet());

        if (plan.ParkedCars)
        {
            WalkingTown.ParkedCars(world, group);
            SetOncomingCars(controller, PedestrianTraffic.DrivewaySet());
        }
        if (plan.StoppingCars is { } stopping)
            for (int street = 1; street <= streets.Length; street++)
                WalkingTown.CarThatStops(world, group, street, model: stopping.Models[street - 1], startZ: stopping.StartZ, speed: stopping.Speed);
        if (plan.Waves is { } waves) WalkingTown.SteadyTraffic(world, group, streets, waves.Period, waves.Traffic());
        if (plan.School) School(world, group);
        if (streets.Contains(StreetCrossing.Footbridge)) WalkingTown.FollowFootbridges(walker.Root, streets);
    }

    /// <summary>
    /// The cars that stop short of the zebra are the short models (the mini and the hatchback): stopped at
    /// z = 20 their noses are at 5 or more, clear of a child on the zebra at z = 1.
    /// </summary>
    public static readonly CarsThatStop ShortCarsThatStop = new([8, 1, 8], StartZ: 85f, Speed: PedestrianTraffic.CrossingSpeed);

    private static void SetOncomingCars(personagemcontroler c, Template[] set) =>
        (c.carroia1, c.carroia2, c.carroia3, c.carroia4, c.carroia5, c.carroia6, c.carroia7, c.carroia8) =
        (set[0], set[1], set[2], set[3], set[4], set[5], set[6], set[7]);

    /// <summary>The school at the end of the walk, beyond the goal.</summary>
    private static void School(World world, GameObject group) =>
        world.Model("escola", "predio4", new Vector3(900f, 0, 60f), heading: 180f, parent: group);
}
