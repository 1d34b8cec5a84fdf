/*
 * Covers how controlefase turns stored lesson progress into the state of the menu's lesson
 * buttons. A missing key or 0 means locked, 1 open, and 2 completed, which is open and green;
 * other values leave the button as the scene built it. On a first run, recognised by the absent
 * "primeira" and "primeiraped" flags, the first lesson of each kind is opened and the flags are
 * stored. Tests on the real menu seed the settings, run a frame and read the buttons, while a
 * small scene supplies creation orders and names that the menu lacks.
 */
using TrafficLessons.Game.Lessons;
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Menu;

[Collection(GameCollection.Name)]
public class LessonUnlockingTests
{
    private static readonly Color Green = new(0, 1, 0, 1);

    private static string[] CarButtons => Enumerable.Range(1, 20).Select(n => $"btfase{n}").ToArray();
    private static string[] PedestrianButtons => Enumerable.Range(1, 7).Select(n => $"btfaseped{n}").ToArray();

    /// <summary>
    /// Names come back with cars first and then pedestrians, each by number, so expected arrays
    /// must be written in that order.
    /// </summary>
    private static string[] Pressable(MenuGame game) =>
        CarButtons.Concat(PedestrianButtons).Where(n => game.Button(n).Interactable).ToArray();

    /// <summary>
    /// The colour must equal Green exactly; a merely greenish scene colour does not count.
    /// </summary>
    private static string[] GreenButtons(MenuGame game) =>
        CarButtons.Concat(PedestrianButtons).Where(n => game.Image(n).Color == Green).ToArray();

    [Fact]
    public void A_fresh_installation_opens_only_the_first_car_and_the_first_pedestrian_lesson()
    {
        var game = MenuGame.Open();
        game.Host.Step();
        // The store started empty, so these two are open only because the first frame wrote the
        // values checked below.
        Assert.Equal(new[] { "btfase1", "btfaseped1" }, Pressable(game));
        Assert.Empty(GreenButtons(game));
        Assert.Equal(1, game.Settings.GetInt("primeira"));
        Assert.Equal(1, game.Settings.GetInt("fase1"));
        Assert.Equal(1, game.Settings.GetInt("primeiraped"));
        Assert.Equal(1, game.Settings.GetInt("faseped1"));
    }

    [Fact]
    public void After_winning_the_first_lesson_it_is_green_and_the_second_opens()
    {
        // What the win of "fase1" leaves in the store.
        var game = MenuGame.Open(("primeira", 1), ("fase1", 2), ("fase2", 1), ("primeiraped", 1), ("faseped1", 1));
        // The buttons take their state from the store when a frame runs, so nothing can be checked
        // before this step.
        game.Host.Step();
        Assert.Equal(new[] { "btfase1", "btfase2", "btfaseped1" }, Pressable(game));
        Assert.Equal(new[] { "btfase1" }, GreenButtons(game));
        Assert.False(game.Button("btfase3").Interactable);
    }

    [Theory]
    [InlineData("btfase7", "fase7")]
    [InlineData("btfase20", "fase20")]
    [InlineData("btfaseped4", "faseped4")]
    [InlineData("btfaseped7", "faseped7")]
    public void Each_button_reads_its_own_lesson_key(string button, string key)
    {
        // Both first-run flags are set and the only lesson key present is the one under test, so a
        // single green button proves that no other button reads it.
        var game = MenuGame.Open(("primeira", 1), ("primeiraped", 1), (key, 2));
        game.Host.Step();
        Assert.True(game.Button(button).Interactable);
        Assert.Equal(Green, game.Image(button).Color);
        Assert.Single(GreenButtons(game));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_key_value_outside_zero_to_two_leaves_the_button_as_the_scene_made_it(int stored)
    {
        // This game never runs a frame, so its button still has the colour from the scene and
        // serves as the reference.
        var scene = MenuGame.Open();
        var sceneColor = scene.Image("btfase4").Color;
        var game = MenuGame.Open(("primeira", 1), ("fase4", stored));
        game.Host.Step();
        Assert.True(game.Button("btfase4").Interactable);
        Assert.Equal(sceneColor, game.Image("btfase4").Color);
    }

    [Fact]
    public void A_locked_lesson_shows_its_padlock_and_an_open_one_does_not()
    {
        var game = MenuGame.Open(("primeira", 1), ("fase1", 2), ("fase2", 1));
        game.Host.Step();
        foreach (var name in CarButtons.Concat(PedestrianButtons))
        {
            var padlock = game.Object(name).Child("cadeado")!;
            // The padlock must be the exact opposite of Interactable on all 27 buttons, so a
            // locked button cannot lack one and an open one cannot keep it.
            Assert.Equal(!game.Button(name).Interactable, padlock.ActiveSelf);
            Assert.Equal("padlock", padlock.Get<UiImage>()!.Icon);
        }
    }

    [Fact]
    public void A_first_lesson_won_before_the_menu_was_ever_shown_stays_completed()
    {
        // A lesson started directly (for instance from the command line) and won before any visit to the menu.
        var game = MenuGame.Open(("fase1", 2), ("fase2", 1));
        game.Host.Step();
        // The flag is missing although "fase1" is already 2. First-run set-up must store the flag
        // without lowering the lesson to 1, or the win would be lost.
        Assert.Equal(2, game.Settings.GetInt("fase1"));
        Assert.Equal(1, game.Settings.GetInt("primeira"));
        Assert.Equal(Green, game.Image("btfase1").Color);
        Assert.True(game.Button("btfase2").Interactable);
    }

    [Fact]
    public void A_completed_lesson_stays_green_on_every_visit()
    {
        var game = MenuGame.Open(("primeira", 1), ("fase1", 2), ("fase2", 1));
        game.Host.Step();
        game.World.LoadScene("menu");
        // LoadScene takes effect only when a frame runs. The image is then looked up again by
        // name, so the check concerns the newly built menu and not the old button.
        game.Host.Run(2);
        Assert.Equal(Green, game.Image("btfase1").Color);
        Assert.Equal(2, game.Settings.GetInt("fase1"));
    }

    // ---- on a small scene, for orders and names the real menu does not have ----

    private static (World World, HeadlessHost Host) Fixture(Action<World> build, params (string, int)[] settings) =>
        SmallScene.Make(build, null, settings);

    private static UiButton LessonButton(World world, string name, LessonKind kind)
    {
        var button = world.Button(name, null, Vector2.Zero, new Vector2(100, 100), Color.White);
        // controlefase works from the object's name together with this kind, so a car button and a
        // pedestrian button read different keys.
        button.GameObject.Add<controlefase>(c => c.kind = kind);
        return button;
    }

    [Fact]
    public void The_first_run_opens_lesson_one_even_when_a_later_button_starts_first()
    {
        UiButton? first = null, fifth = null, firstPed = null;
        var (_, host) = Fixture(w =>
        {
            // btfase5 is created before btfase1 and no flags are stored. Whichever button starts
            // first, the set-up must reach lesson one and must not open the button that happened
            // to trigger it.
            fifth = LessonButton(w, "btfase5", LessonKind.Car);
            LessonButton(w, "btfaseped3", LessonKind.Pedestrian);
            first = LessonButton(w, "btfase1", LessonKind.Car);
            firstPed = LessonButton(w, "btfaseped1", LessonKind.Pedestrian);
        });
        host.Step();
        Assert.True(first!.Interactable);
        Assert.True(firstPed!.Interactable);
        Assert.False(fifth!.Interactable);
    }

    /// <summary>
    /// In order: a number past 20, no number, a leading zero, wrong case, and a pedestrian name on
    /// a button of the car kind. Names must match exactly to count.
    /// </summary>
    [Theory]
    [InlineData("btfase21")]
    [InlineData("btfase")]
    [InlineData("btfase01")]
    [InlineData("BTFASE1")]
    [InlineData("btfaseped1")]
    public void A_car_lesson_button_with_a_name_of_no_lesson_is_locked(string name)
    {
        UiButton? button = null;
        // "fase1" and "faseped1" are both open here, so a loose reading of "btfase01", "BTFASE1"
        // or "btfaseped1" would unlock the button and fail the test.
        var (_, host) = Fixture(w => button = LessonButton(w, name, LessonKind.Car), ("primeira", 1), ("fase1", 1), ("faseped1", 1));
        host.Step();
        Assert.False(button!.Interactable);
        Assert.Equal(0, button.GameObject.Get<controlefase>()!.fase);
    }

    [Fact]
    public void The_eighth_pedestrian_button_reads_its_key_though_the_menu_has_none()
    {
        UiButton? button = null;
        var (_, host) = Fixture(w => button = LessonButton(w, "btfaseped8", LessonKind.Pedestrian), ("primeiraped", 1), ("faseped8", 1));
        host.Step();
        Assert.True(button!.Interactable);
        // fase holds the stored progress value, here 1, and not the lesson number 8.
        Assert.Equal(1, button.GameObject.Get<controlefase>()!.fase);
    }
}
