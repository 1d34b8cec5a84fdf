/*
 * Checks that a press counts only when its button is the topmost thing at that point, both for
 * scripted input and for presses made through the host. The worlds are built by
 * TrafficLessonsGame.Create with their ordinary scenes, and each test covers a button with a panel
 * and looks at the returned result and at what moved or sounded.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Lessons;

/// <summary>Scripted and test presses land where a finger would: at the element's centre, on whatever is on top there.</summary>
[Collection(GameCollection.Name)]
public class CoveredClickTests
{
    private static (World World, HeadlessHost Host) Open(string scene)
    {
        // The fixed seed and the in-memory settings make each run start from the same state.
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore(new[] { new KeyValuePair<string, int>("lingua", 2) }),
            StartScene = scene,
            Seed = 1,
            Log = new ErrorLog { EchoToConsole = false },
        });
        return (world, new HeadlessHost(world));
    }

    [Theory]
    [InlineData("btandar")]
    [InlineData("btbuzina")]
    public void A_scripted_press_on_a_button_under_the_start_panel_is_missed_and_does_nothing(string button)
    {
        var (world, host) = Open("fase1");
        var script = InputScript.Parse($"0.1 press {button}\n");
        var car = world.FindWithTag("player")!;
        float startX = car.Transform.Position.X;
        for (int i = 0; i < 30; i++)
        {
            // Feed goes before Step so that a press that has come due is there for the frame about
            // to run. Thirty frames are enough to pass the script's 0.1 s.
            script.Feed(world);
            host.Step();
        }
        // A press that hits something else is kept in Missed as the script line it came from, so a
        // script can be checked for presses that had no effect.
        Assert.Equal(new[] { $"0.1 press {button}" }, script.Missed);
        Assert.Equal(startX, car.Transform.Position.X);
        Assert.DoesNotContain(world.AllAudioSources, s => s.Clip?.Name == "buzina" && s.IsPlaying);
    }

    [Fact]
    public void The_drive_button_takes_presses_once_the_start_panel_has_gone()
    {
        var (world, host) = Open("fase1");
        host.Step();
        Assert.False(host.Press("btandar"));
        Assert.True(host.ClickNow("btcomecar"));
        // While the panel slides away it still covers the button.
        host.Step();
        // Finding the panel still there ties the second refused press to the same cause as the
        // first.
        Assert.NotNull(world.Find("comeco"));
        Assert.False(host.Press("btandar"));

        Assert.True(host.RunUntil(() => world.Find("comeco") is null, 2));
        float startX = world.FindWithTag("player")!.Transform.Position.X;
        Assert.True(host.Press("btandar"));
        host.Run(30);
        Assert.True(world.FindWithTag("player")!.Transform.Position.X > startX);
    }

    [Fact]
    public void In_the_menu_a_button_under_an_open_panel_is_missed()
    {
        var (world, host) = Open("menu");
        host.Step();
        Assert.True(host.ClickNow("btlinguas"));
        // The language panel gets two seconds to open before the buttons beneath it are tried.
        host.RunSeconds(2);
        Assert.False(host.Click("btcores"));
        Assert.False(host.Click("btmutar"));
        Assert.True(host.Click("btlinguassair"));
    }
}
