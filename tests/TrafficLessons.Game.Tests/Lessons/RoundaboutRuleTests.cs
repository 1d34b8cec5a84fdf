/*
 * Tests the driving controller in the scenes "fase17" to "fase20": the sideways shifts around the
 * roundabouts, the automatic drive, the start of the roundabouts' traffic, and red lights in the
 * emergency lessons. Open builds the scene with three disabled animators, and each test then sets
 * the car down with Place or game.At. The start panel holds the car still along X until
 * TakeStartPanelAway removes it, so a test can watch the shift alone or together with the drive.
 * The end of the lesson is read from the static acabou.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Lessons;

/// <summary>
/// acabou and the semaforo flags are static, so these tests must not overlap; xUnit does not run
/// classes of one collection in parallel with each other.
/// </summary>
[Collection(GameCollection.Name)]
public class RoundaboutRuleTests
{
    /// <summary>The controller's fixture with three stand-ins for the roundabouts' traffic, switched off.</summary>
    private static LessonGame Open(string scene, float frameTime = 1f / 60f)
    {
        var game = LessonGame.Open(scene, world =>
        {
            // Must come first, because the lookup of the tagged player below relies on the car
            // being there already.
            Fixtures.ControllerOnly(world);
            var c = world.FindWithTag("player")!.Get<Game.Lessons.Driving.controlecarro>()!;
            c.rotatoria1 = Traffic(world, "rotatoria1");
            c.rotatoria2 = Traffic(world, "rotatoria2");
            c.rotatoria3 = Traffic(world, "rotatoria3");
        }, frameTime: frameTime);
        game.Host.Step();
        return game;
    }

    private static Animator Traffic(World world, string name) =>
        world.CreateObject(name).Add<Animator>(a =>
        {
            // A single state is enough, since the tests look only at Enabled, which starts false
            // so that a later true must come from the controller.
            a.Controller = AnimatorController.Single("circulando", [new AnimatorState("circulando")]);
            a.Enabled = false;
        });

    private static void TakeStartPanelAway(LessonGame game)
    {
        game.World.Remove(game.World.Find(Game.Lessons.Driving.controlecarro.StartPanel)!);
        game.Host.Step();
    }

    /// <summary>
    /// Moves the car without running a frame; the rules see the new place only when the host next
    /// steps.
    /// </summary>
    private static void Place(LessonGame game, float x, float z) => game.Player.Transform.Position = new Vector3(x, 9.6f, z);

    private static float Z(LessonGame game) => game.Player.Transform.Position.Z;

    [Theory]
    [InlineData("fase17", 1f / 60f, -76f)]
    [InlineData("fase17", 1f / 30f, -73f)]
    [InlineData("fase18", 1f / 60f, -76f)]
    [InlineData("fase18", 1f / 30f, -73f)]
    public void Driving_through_a_shift_stretch_at_25_moves_the_car_half_a_unit_a_frame(string scene, float frame, float shiftedTo)
    {
        // At 60 frames a second, 12 frames of half a unit take Z from -70 to -76 while the car
        // drives 12 × 25/60 = 5 units. At 30 frames, the same 5 units last 6 frames, so Z reaches
        // only -73. The shift thus depends on the frame rate, and the later stretch undoes it.
        var game = Open(scene, frame);
        Place(game, 150f, -70f);
        TakeStartPanelAway(game);
        Assert.True(game.Host.RunUntil(() => game.PlayerX > 200f, 5));
        Assert.Equal(shiftedTo, Z(game), 3);
        Assert.True(game.Host.RunUntil(() => game.PlayerX > 230f, 5));
        Assert.Equal(-70f, Z(game), 3);
    }

    [Theory]
    [InlineData("fase17", 167f, -70f, -85f)]
    [InlineData("fase17", 712f, -71f, -85f)]
    [InlineData("fase17", 217f, -85f, -70f)]
    [InlineData("fase18", 442f, -70f, -85f)]
    [InlineData("fase18", 497f, -84.8f, -69.8f)]
    [InlineData("fase18", 167f, -84.8f, -85.3f)]
    public void A_car_standing_in_a_shift_stretch_keeps_shifting_until_it_passes_the_limit(string scene, float x, float from, float settles)
    {
        // The panel stays up, so X does not change and the car remains in the stretch. Sixty
        // frames allow 30 units, more than the longest shift here needs. The limit is tested
        // before the step: from -84.8 one more half unit gives -85.3, and from -84.8 upwards Z
        // goes through -70.3 to -69.8.
        var game = Open(scene);
        Place(game, x, from);
        game.Host.Run(60);
        Assert.Equal(settles, Z(game), 3);
        Assert.Equal(x, game.PlayerX, 3);
    }

    [Fact]
    public void Shifts_go_on_after_the_lesson_is_lost_while_the_automatic_drive_stops()
    {
        var game = Open("fase17");
        Place(game, 167f, -70f);
        TakeStartPanelAway(game);
        Fixtures.PutObstacleOnCar(game);
        game.Host.Step();
        Assert.True(Game.Lessons.Driving.controlecarro.acabou);
        // Taken after the loss, because the car may still drive until then. The 40 frames that
        // follow allow 20 units of shift, enough for the 15 from -70 to -85.
        float x = game.PlayerX;
        game.Host.Run(40);
        Assert.Equal(x, game.PlayerX, 3);
        Assert.Equal(-85f, Z(game), 3);
    }

    [Fact]
    public void The_car_drives_itself_at_25_only_once_the_start_panel_has_gone()
    {
        var game = Open("fase17");
        Place(game, 0f, -70f);
        game.Host.RunSeconds(2);
        Assert.Equal(0f, game.PlayerX, 3);
        TakeStartPanelAway(game);
        // Measured from here, since the frame run while removing the panel may already have moved
        // the car. Two seconds at 25 make 50.
        float from = game.PlayerX;
        game.Host.RunSeconds(2);
        Assert.Equal(50f, game.PlayerX - from, 1);
    }

    [Theory]
    [InlineData("fase17", 62f, 1)]
    [InlineData("fase17", 612f, 2)]
    [InlineData("fase18", 62f, 1)]
    [InlineData("fase18", 342f, 3)]
    [InlineData("fase18", 612f, 2)]
    public void Each_roundabout_s_traffic_starts_in_its_stretch_and_stays_on(string scene, float x, int roundabout)
    {
        var game = Open(scene);
        var traffic = game.World.Find("rotatoria" + roundabout)!.Get<Animator>()!;
        game.At(x - 3f);
        Assert.False(traffic.Enabled);
        game.At(x);
        Assert.True(traffic.Enabled);
        // Leaving the stretch, and even going back behind the start, must not switch the traffic
        // off; the count below also shows that neither stop started another roundabout.
        game.At(x + 100f);
        game.At(-50f);
        Assert.True(traffic.Enabled);
        Assert.Equal(1, new[] { "rotatoria1", "rotatoria2", "rotatoria3" }.Count(n => game.World.Find(n)!.Get<Animator>()!.Enabled));
    }

    [Fact]
    public void Fase17_never_starts_the_third_roundabout()
    {
        var game = Open("fase17");
        // Steps of one unit visit the whole road, including 342, where "fase18" starts its third
        // roundabout.
        for (float x = 0; x < 900f; x += 1f) game.At(x);
        Assert.False(game.World.Find("rotatoria3")!.Get<Animator>()!.Enabled);
        Assert.True(game.World.Find("rotatoria1")!.Get<Animator>()!.Enabled);
        Assert.True(game.World.Find("rotatoria2")!.Get<Animator>()!.Enabled);
    }

    [Theory]
    [InlineData("fase19")]
    [InlineData("fase20")]
    public void In_the_emergency_lessons_standing_at_a_red_light_loses_nothing(string scene)
    {
        var game = Open(scene);
        semaforo.vermelhob = true;
        semaforo.vermelhob2 = true;
        semaforo.vermelhob3 = true;
        // 150 and 400 are places where a red light loses "fase5", so the result here depends on
        // the scene and not on the position.
        foreach (var x in new[] { 130f, 150f, 400f, 405f, 678f }) game.At(x);
        game.Host.RunSeconds(2);
        Assert.False(Game.Lessons.Driving.controlecarro.acabou);
        Assert.False(game.IsActive("perdeu"));
    }
}
