using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>The on-screen controls a lesson asked for, and the one that makes it go.</summary>
internal sealed record StageControls(carro? Drive, buzina? Horn, Dictionary<string, UiButton> Others)
{
    /// <summary>The drive button's place in the bottom right corner, where the thumb rests.</summary>
    private static readonly Vector2 MainSpot = new(740, -330);
    private static readonly Vector2 MainSize = new(360, 360);
    private static readonly Vector2 HornSpot = new(-760, -350);
    private static readonly Vector2 HornSize = new(300, 300);

    /// <summary>
    /// The other controls: name, place, place on the left side of traffic, size and picture. The brake
    /// takes the main spot when the lesson has no drive button, the lane button when it has neither.
    /// </summary>
    /// <remarks>
    /// On the left side of traffic the world is shown as its mirror image, so a control that points to a
    /// side of the screen sits on the other side (and its picture turns round, see SidePictures): the
    /// turn buttons change places, and the look button that looks up the street (towards the near
    /// lane's cars, which come from the right there) moves to the right edge, above the walk button,
    /// so each look button sits on the side it looks to.
    /// </remarks>
    private static readonly (LessonControls Control, string Name, Vector2 At, Vector2 LeftTrafficAt, Vector2 Size, string Icon)[] OtherControls =
    [
        (LessonControls.Brake, "btfreiar", new(340, -380), new(340, -380), new(260, 260), "brake"),
        (LessonControls.Lane, "btdesviar", new(-380, -380), new(-380, -380), new(260, 260), "lane-change"),
        // The turn buttons show up only at their junction, as big arrows where the way goes on the screen:
        // at the first the car faces into the screen and turns left (btcima, +z) or right (btbaixo);
        // at the second it runs to the right of the screen and turns away into it (btcima2, +x) or
        // back towards the camera (btbaixo2). On the left side of traffic all of it is the other way round.
        (LessonControls.Turns, "btcima", new(-400, 40), new(400, 40), new(300, 300), "turn-left"),
        (LessonControls.Turns, "btbaixo", new(400, 40), new(-400, 40), new(300, 300), "turn-right"),
        // (on the left edge a little lower, clear of the points under the top left corner)
        (LessonControls.SecondTurns, "btcima2", new(740, 265), new(-740, 235), new(270, 270), "turn-up"),
        (LessonControls.SecondTurns, "btbaixo2", new(740, -5), new(-740, -35), new(260, 260), "turn-down"),
        (LessonControls.Looks, "btolharcima", new(-760, 170), new(760, 170), new(240, 240), "eye-left"),
        (LessonControls.Looks, "btolharbaixo", new(-760, -90), new(-760, -90), new(240, 240), "eye-right"),
    ];

    /// <summary>The controls, each handed the kind of lesson it sits in.</summary>
    public static StageControls Build(World world, GameObject canvas, LessonControls wanted, LessonKind kind, LessonPlayer player,
        AudioSource runningSound)
    {
        var drive = wanted.HasFlag(LessonControls.Drive) ? DriveButton(world, canvas, player, runningSound, kind) : null;
        var horn = wanted.HasFlag(LessonControls.Horn) ? HornButton(world, canvas, player, kind) : null;
        var others = new Dictionary<string, UiButton>(StringComparer.Ordinal);
        bool mainSpotFree = !wanted.HasFlag(LessonControls.Drive);
        bool leftTraffic = world.TrafficSide == TrafficSide.Left;
        foreach (var (control, name, rightTrafficAt, leftTrafficAt, size, icon) in OtherControls)
        {
            if (!wanted.HasFlag(control)) continue;
            var at = leftTraffic ? leftTrafficAt : rightTrafficAt;
            bool takesMainSpot = mainSpotFree && (control is LessonControls.Brake or LessonControls.Lane);
            if (takesMainSpot) mainSpotFree = false;
            others[name] = world.Button(name, canvas, takesMainSpot ? MainSpot : at, takesMainSpot ? MainSize : size, StagePalette.Purple, icon);
        }
        return new StageControls(drive, horn, others);
    }

    /// <summary>The button that makes the lesson go: the drive or walk button, or else the control that took its place.</summary>
    public UiButton? Main => Drive?.GameObject.Get<UiButton>() ?? MainSpotControl();

    private UiButton? MainSpotControl()
    {
        foreach (var control in Others.Values)
            if (control.Transform.LocalPosition.X == MainSpot.X && control.Transform.LocalPosition.Y == MainSpot.Y) return control;
        return null;
    }

    private static carro DriveButton(World world, GameObject canvas, LessonPlayer player, AudioSource runningSound, LessonKind kind)
    {
        var button = world.Button("btandar", canvas, MainSpot, MainSize, StagePalette.Green, "arrow-up");
        button.GameObject.Get<UiImage>()!.Layer = StageLayers.Buttons;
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
        var button = world.Button("btbuzina", canvas, HornSpot, HornSize, StagePalette.Yellow, "horn");
        return button.GameObject.Add<buzina>(b =>
        {
            b.buzinasom = sound;
            b.InCarLesson = kind == LessonKind.Car;
        });
    }
}
