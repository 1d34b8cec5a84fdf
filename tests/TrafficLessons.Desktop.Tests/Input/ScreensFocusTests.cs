/*
 * Opens each screen by the moves a player would make, walks the focus over it and compares the
 * buttons reached with those that can be pressed. Menu, ParentsPage, Lesson and Started build on
 * one another to bring a fresh world to the right state, and ScreenOpeners gives each screen its
 * recipe. The single theory runs once per entry, so a new screen needs only a new entry there.
 */
using TrafficLessons.Desktop.Tests.App;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using Fixtures = TrafficLessons.Desktop.Tests.Rendering.Fixtures;

namespace TrafficLessons.Desktop.Tests.Input;

/// <summary>On every screen outside a lesson being played, the arrows reach every button a finger could press, and nothing else.</summary>
[Collection(GameCollection.Name)]
public sealed class ScreensFocusTests
{
    /// <summary>Every lesson unlocked, so that the panels' buttons can all be pressed.</summary>
    private static World Unlocked(string scene)
    {
        var stored = new List<KeyValuePair<string, int>> { new("primeira", 1), new("primeiraped", 1) };
        // Marks fase1 to fase20 and faseped1 to faseped8 as completed.
        for (int n = 1; n <= 20; n++) stored.Add(new("fase" + n, SettingsKeys.Completed));
        for (int n = 1; n <= 8; n++) stored.Add(new("faseped" + n, SettingsKeys.Completed));
        return TrafficLessonsGame.Create(new GameOptions { Settings = new MemorySettingsStore(stored), StartScene = scene, Log = Fixtures.QuietLog(), Seed = 1 });
    }

    private static FocusChild Menu(params ChildMove[] moves)
    {
        // Each call builds its own world, so no focus or open panel carries over from an earlier
        // walk.
        var child = FocusChild.For("keyboard", Unlocked(SceneNames.Menu));
        child.Frame(null);
        foreach (var move in moves) child.Tap(move);
        return child;
    }

    /// <summary>The menu, then a press of the button those moves reach, and the panel's time to slide in.</summary>
    private static FocusChild MenuPanel(string opener, params ChildMove[] moves)
    {
        var child = Menu(moves);
        // Fails here, by name, if a change of the menu's layout makes the moves end on another
        // button.
        Assert.Equal(opener, child.Focused?.Name);
        child.Tap(ChildMove.Press);
        // The condition is never true, so this simply lets one second of frames pass.
        child.WaitUntil(() => false, 1);
        return child;
    }

    private static FocusChild ParentsPage()
    {
        var child = Menu(ChildMove.Up);
        // Just over the three seconds the corner button must be held; a shorter hold does not open
        // the page.
        child.Hold(ChildMove.Press, 3.1);
        child.Frame(null);
        return child;
    }

    /// <summary>The first lesson's start card, then the moves.</summary>
    private static FocusChild Lesson(params ChildMove[] moves)
    {
        var child = FocusChild.For("keyboard", Unlocked("fase1"));
        child.WaitUntil(() => false, 0.2);
        foreach (var move in moves) child.Tap(move);
        return child;
    }

    private static FocusChild Started()
    {
        var child = Lesson(ChildMove.Press);
        // The card must be gone before pause or drive is pressed, so the wait is asserted.
        Assert.True(child.WaitUntil(() => child.World.Find("comeco") is null, 4));
        return child;
    }

    public static TheoryData<string> Screens() => new(ScreenOpeners.Keys);

    /// <summary>
    /// Root is the element whose buttons are compared, MustReach is one button that has to be among
    /// them, and Open brings up the screen from the start.
    /// </summary>
    private static readonly Dictionary<string, (string Root, string MustReach, Func<FocusChild> Open)> ScreenOpeners = new()
    {
        ["title screen"] = ("fundo", "btpais", () => Menu(ChildMove.Right, ChildMove.Left)),
        ["car lessons"] = ("carrospainel", "btfase20", () => MenuPanel("btcarros", ChildMove.Right, ChildMove.Left)),
        ["pedestrian lessons"] = ("pedestrespainel", "btfaseped7", () => MenuPanel("btpedestres", ChildMove.Right)),
        ["colours"] = ("corespainel", "btcarro4", () => MenuPanel("btcores", ChildMove.Down)),
        ["languages"] = ("linguaspainel", "btlingua14", () => MenuPanel("btlinguas", ChildMove.Down, ChildMove.Right)),
        ["parents' page"] = ("paginapais", "btapagar", ParentsPage),
        ["reset question"] = ("confirmarapagar", "btconfirmarapagar", () =>
        {
            var child = ParentsPage();
            Assert.True(child.WalkTo("btapagar", ChildMove.Left));
            child.Tap(ChildMove.Press);
            child.Frame(null);
            return child;
        }),
        ["start card"] = ("comeco", "btmenucomeco", () => Lesson(ChildMove.Right)),
        ["pause card"] = ("pausa", "btmenu", () =>
        {
            var child = Started();
            child.Tap(ChildMove.Pause);
            child.Frame(null);
            return child;
        }),
        ["lose card"] = ("perdeu", "btmenu", () =>
        {
            var child = Started();
            // Drives on until the lose card appears, giving up after 60 * 40 = 2400 frames so that
            // a lesson that is never lost cannot hang the test.
            for (int i = 0; i < 60 * 40 && child.World.Find("perdeu") is null; i++) child.Frame(ChildMove.Drive);
            child.WaitUntil(() => child.Focused?.Name == "btreset", 3);
            return child;
        }),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_arrows_reach_every_pressable_button_of_the_screen_and_stay_on_it(string screen)
    {
        var (root, mustReach, open) = ScreenOpeners[screen];
        // Explore takes the opener itself, not an open screen, so it can start again from a fresh
        // one.
        var reached = FocusChild.Explore(open, root);
        var pressable = open().PressableUnder(root);
        // Guards the comparison below, which two empty lists would also pass.
        Assert.Contains(mustReach, pressable);
        // Equality works both ways: a button the arrows miss fails, and so does one reached
        // outside the pressable list. The names are sorted ordinally so that the order of
        // discovery does not matter.
        Assert.Equal(pressable, reached.Keys.OrderBy(n => n, StringComparer.Ordinal).ToList());
    }
}
