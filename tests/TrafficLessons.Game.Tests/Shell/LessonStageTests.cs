/*
 * Checks that the scene built for each lesson holds the objects its rules find by name, and that
 * the walker's animators answer their triggers. The catalogue tests open the real scene and
 * compare its buttons with the lesson's control flags, through the ControlButtons table. The other
 * tests use LessonGame.Open with a callback that builds only the stage or walker under test, and
 * keep the result in a local for the checks that follow. A renamed button or a new control
 * therefore needs a change in that table too.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Pictures;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Lessons;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;
using TrafficLessons.Game.Tests.Lessons;

namespace TrafficLessons.Game.Tests.Shell;

[Collection(GameCollection.Name)]
public class LessonStageTests
{
    /// <summary>The names of the buttons each control puts on screen.</summary>
    private static readonly (LessonControls Control, string[] Buttons)[] ControlButtons =
    [
        (LessonControls.Drive, ["btandar"]),
        (LessonControls.Brake, ["btfreiar"]),
        (LessonControls.Horn, ["btbuzina"]),
        (LessonControls.Lane, ["btdesviar"]),
        (LessonControls.Turns, ["btcima", "btbaixo"]),
        (LessonControls.SecondTurns, ["btcima2", "btbaixo2"]),
        (LessonControls.Looks, ["btolharcima", "btolharbaixo"]),
    ];

    private static readonly string[] Shown = ["comeco", "btcomecar", "titulo", "descricao", "pontostxt", "camera", "linguagem"];
    /// <summary>
    /// These must exist from the start but be inactive: Find passes over them and
    /// FindIncludingInactive returns them.
    /// </summary>
    private static readonly string[] Hidden = ["ganhou", "perdeu", "ganhoutxt", "perdeutxt", "btreset", "btproxfase"];

    public static TheoryData<string> Lessons() => new(LessonCatalogue.All.Select(l => l.Scene));

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Every_lesson_of_the_catalogue_builds_the_parts_its_rules_look_up_by_name(string scene)
    {
        var lesson = LessonCatalogue.Get(scene);
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore(),
            StartScene = scene,
            Log = new ErrorLog { EchoToConsole = false },
        });
        // One frame runs before anything is looked up.
        new HeadlessHost(world).Step();

        foreach (var name in Shown) Assert.True(world.Find(name) is not null, $"{scene}: no {name}");
        foreach (var name in Hidden)
        {
            Assert.True(world.FindIncludingInactive(name) is not null, $"{scene}: no {name}");
            Assert.Null(world.Find(name));
        }
        // The turn buttons stay hidden until the car stands at their junction; the look lessons keep
        // their look buttons hidden until the child comes to the first street.
        bool looksLater = lesson.Walker?.Looks.Length > 0;
        foreach (var (control, buttons) in ControlButtons)
            foreach (var button in buttons)
            {
                // Buttons that appear later are looked up with inactive objects included; the
                // others must already be active to be found.
                bool later = control is LessonControls.Turns or LessonControls.SecondTurns || (looksLater && control == LessonControls.Looks);
                var found = later ? world.FindIncludingInactive(button) : world.Find(button);
                // The comparison works both ways: a flagged control must have its buttons, and a
                // button whose control is not flagged must be absent. A lesson without controls
                // must have none of them.
                Assert.True(lesson.Controls.HasFlag(control) == (found is not null), $"{scene}: {button}");
                // Existing is not enough for these look buttons: they must also still be hidden.
                if (looksLater && control == LessonControls.Looks) Assert.Null(world.Find(button));
            }

        var player = world.FindWithTag(WorldLayout.PlayerTag);
        Assert.NotNull(player);
        Assert.Equal(lesson.Kind == LessonKind.Car ? PlayerCar.Name : PlayerWalker.Name, player.Name);
        // A lesson with its rules has its controller on the player; the others have the way back to the menu.
        if (lesson.Controls != LessonControls.None) Assert.NotNull(player.Get<LessonController>());
        else Assert.NotNull(world.Find("btmenu"));
        Assert.Empty(world.Log.Lines);
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Every_lesson_icon_is_a_picture_the_game_describes(string scene)
    {
        var icon = LessonCatalogue.Get(scene).Icon;
        Assert.True(Pictograms.Knows(icon), $"{scene}: no picture \"{icon}\"");
        Assert.NotEmpty(Pictograms.Find(icon)!.Shapes);
    }

    [Fact]
    public void A_stage_with_every_control_puts_each_on_screen_once_the_start_panel_is_gone()
    {
        // Set inside the callback while the game opens, and read only after that.
        LessonStageParts? stage = null;
        var game = LessonGame.Open("pedestre3", w =>
        {
            var player = LessonPlayer.NewWalker(w);
            // 127 sets the seven lowest flag bits, in place of the controls the catalogue gives
            // this lesson; every button in the table is then expected.
            stage = LessonStage.Build(w, LessonCatalogue.Get("pedestre3"), new AdvertisingSettings(), player, null, (LessonControls)127);
        });
        game.StartLesson();
        foreach (var (_, buttons) in ControlButtons)
            foreach (var button in buttons)
            {
                var element = game.World.Find(button);
                Assert.NotNull(element);
                // An element can be active and still lie under another one, so being found does
                // not prove that it can be pressed.
                Assert.True(game.World.IsReachable(element), $"{button} is covered");
                Assert.True(Pictograms.Knows(element.Get<UiImage>()!.Icon!), $"{button} has no picture");
            }
        // The stage's own dictionary leaves out the drive and horn buttons, so eight names remain.
        // Both sides are sorted because the order of the keys does not matter.
        var others = ControlButtons.Where(c => c.Control is not (LessonControls.Drive or LessonControls.Horn)).SelectMany(c => c.Buttons);
        Assert.Equal(others.OrderBy(n => n), stage!.Controls.Keys.OrderBy(n => n));
    }

    [Theory]
    [InlineData(PlayerWalker.WalkState)]
    [InlineData(PlayerWalker.LookUpState)]
    [InlineData(PlayerWalker.LookDownState)]
    [InlineData(PlayerWalker.IdleState)]
    public void The_walker_stands_first_and_each_trigger_takes_it_to_its_state(string trigger)
    {
        Animator? moves = null;
        // The legs walk and stand; the head, an animator of its own, looks up and down the street.
        bool look = trigger is PlayerWalker.LookUpState or PlayerWalker.LookDownState;
        var game = LessonGame.Open("pedestre2", w => moves = look ? PlayerWalker.Build(w).Look : PlayerWalker.Build(w).Walk);
        game.Host.Step();
        Assert.Equal(PlayerWalker.IdleState, moves!.CurrentStateName());
        // The walker already stands idle, so the idle case first sends it walking; otherwise its
        // last assert would pass without the trigger doing anything.
        moves.SetTrigger(trigger == PlayerWalker.IdleState ? PlayerWalker.WalkState : trigger);
        game.Host.Run(2);
        if (trigger == PlayerWalker.IdleState)
        {
            moves.SetTrigger(trigger);
            game.Host.Run(2);
        }
        Assert.Equal(trigger, moves.CurrentStateName());
    }
}
