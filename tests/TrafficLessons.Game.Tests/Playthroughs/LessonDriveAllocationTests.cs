using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Playthroughs;

/// <summary>
/// Every lesson played the way the window bench drives it: opened from the menu, started, the drive
/// (or walk) button held (where the car does not drive itself) to the end of the lesson, and the lose
/// or win panel shown for a few seconds. After the lesson's first frames no frame allocates: not
/// pressing start, not the traffic it sends, not the loss, not the panel at the end.
/// </summary>
[Collection(GameCollection.Name)]
public class LessonDriveAllocationTests
{
    /// <summary>The frames right after the load, in which the scene's start hooks run.</summary>
    private const int FirstFrames = 3;
    private const int StartAt = 30, DriveAt = 60;
    private const double PanelSeconds = 4;
    private const double LongestDrive = 90;

    public static TheoryData<string> Lessons => new(LessonCatalogue.All.Select(l => l.Scene));

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Holding_the_drive_button_to_the_end_allocates_nothing_after_the_first_frames(string scene)
    {
        // What the runtime makes once in a process (static tables, cached delegates) is made by a
        // first drive in another game; the drive of a new game is measured.
        Drive(scene);
        var (ended, allocating) = Drive(scene);
        // The game is seeded, so an allocation of its own comes back in the same frame of the next
        // drive; the runtime's own late work (a method recompiled on a loaded machine) does not.
        if (allocating.Count > 0)
        {
            var again = Drive(scene).Allocating.Select(a => a.Frame).ToHashSet();
            allocating = allocating.Where(a => again.Contains(a.Frame)).ToList();
        }

        // a direction lesson waits at its junction for a turn: its drive is the whole minute and a half
        if (LessonCatalogue.Get(scene).Direction is null) Assert.True(ended, $"holding the button through {scene} should end it with a panel");
        Assert.Empty(allocating.Select(a => a.Said));
    }

    /// <summary>A child other than the first reads and writes every key under its own name in the file: those names cost nothing in a frame either.</summary>
    [Theory]
    [InlineData("fase3")]
    [InlineData("pedestre1")]
    public void A_second_childs_drive_allocates_nothing_after_the_first_frames_either(string scene)
    {
        Drive(scene, profile: 2);
        var (_, allocating) = Drive(scene, profile: 2);
        if (allocating.Count > 0)
        {
            var again = Drive(scene, profile: 2).Allocating.Select(a => a.Frame).ToHashSet();
            allocating = allocating.Where(a => again.Contains(a.Frame)).ToList();
        }
        Assert.Empty(allocating.Select(a => a.Said));
    }

    private static (bool Ended, List<(int Frame, string Said)> Allocating) Drive(string scene, int? profile = null)
    {
        var world = TrafficLessonsGame.Create(new GameOptions
        {
            Settings = new MemorySettingsStore(new[] { KeyValuePair.Create("lingua", 1) }),
            StartScene = "menu",
            Seed = 1,
            Log = new ErrorLog { EchoToConsole = false },
            Profile = profile,
        });
        var host = new HeadlessHost(world);
        host.Run(5);
        world.LoadScene(scene);
        host.Step();
        Assert.Equal(scene, world.ActiveScene.Name);

        var allocating = new List<(int Frame, string Said)>(16);
        int endFrame = -1;
        int limit = (int)(LongestDrive / host.FrameTime);
        for (int frame = 0; frame < limit && (endFrame < 0 || frame < endFrame); frame++)
        {
            if (frame == StartAt) Assert.True(host.Click("btcomecar"), "the start button should be there to click");
            // the lessons whose car drives itself have no drive button; there the car goes on alone
            if (frame == DriveAt) host.Press("btandar");
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0 && frame >= FirstFrames) allocating.Add((frame, $"frame {frame} ({world.Time.Time:F2} s): {bytes} B"));
            bool over = world.Find("ganhou") is not null || world.Find("perdeu") is not null;
            if (over && endFrame < 0) endFrame = frame + (int)(PanelSeconds / host.FrameTime);
        }
        Assert.Equal(scene, world.ActiveScene.Name);
        return (endFrame > 0, allocating);
    }
}
