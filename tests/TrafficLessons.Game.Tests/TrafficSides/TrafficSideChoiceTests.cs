/*
 * Checks how a newly created world settles its side of traffic from three inputs: the settings
 * store, the device's language and a run's override. The tests build an in-memory store, pass it
 * to Start and compare the world's TrafficSide, and often the stored number too, because an
 * override makes the two differ. A second Start on the same store plays a later launch of the
 * game. Where a scene has to change, the test asks the world for it and steps a HeadlessHost
 * before it reads the side again.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.TrafficSides;

/// <summary>
/// The side is chosen from the device once, when nothing is stored, and kept; a stored choice (the
/// parents' page) is never overwritten by the device; a run's override shows but is not stored; and
/// every scene takes the side as it loads.
/// </summary>
[Collection(GameCollection.Name)]
public class TrafficSideChoiceTests
{
    /// <summary>
    /// The store comes from the caller, so a test can start twice on it or read it after the start.
    /// A null runOverride sets no side for the run.
    /// </summary>
    private static World Start(MemorySettingsStore settings, string? language, TrafficSide? runOverride = null, string scene = "menu") =>
        TrafficLessonsGame.Create(new GameOptions
        {
            Settings = settings,
            Language = language,
            StartScene = scene,
            Seed = 1,
            TrafficSide = runOverride,
            Log = new ErrorLog { EchoToConsole = false },
        });

    [Theory]
    [InlineData("en_GB.UTF-8", TrafficSide.Left, 1)]
    [InlineData("ja", TrafficSide.Left, 1)]
    [InlineData("en-US", TrafficSide.Right, 0)]
    [InlineData("pt-BR", TrafficSide.Right, 0)]
    [InlineData("xx-QQ", TrafficSide.Right, 0)]
    public void A_first_start_takes_the_side_of_the_devices_region_and_stores_it(string language, TrafficSide side, int stored)
    {
        var settings = new MemorySettingsStore();
        var world = Start(settings, language);
        Assert.Equal(side, world.TrafficSide);
        // TryGetInt tells a stored 0 from a missing key, which the rows for the right side need
        // because their expected value is 0.
        Assert.True(settings.TryGetInt(SettingsKeys.TrafficSide, out int value));
        Assert.Equal(stored, value);
    }

    /// <summary>
    /// Each row stores the side that its language would not give: 0 with en_GB must stay Right,
    /// though en_GB on an empty store gives Left.
    /// </summary>
    [Theory]
    [InlineData(0, "en_GB", TrafficSide.Right)]
    [InlineData(1, "en_US", TrafficSide.Left)]
    [InlineData(1, "pt_BR", TrafficSide.Left)]
    [InlineData(0, "ja_JP", TrafficSide.Right)]
    public void A_stored_choice_is_never_overwritten_by_the_device(int stored, string language, TrafficSide side)
    {
        var settings = new MemorySettingsStore([KeyValuePair.Create(SettingsKeys.TrafficSide, stored)]);
        var world = Start(settings, language);
        Assert.Equal(side, world.TrafficSide);
        Assert.Equal(stored, settings.GetInt(SettingsKeys.TrafficSide));
        // a later start with the device elsewhere still keeps it
        Assert.Equal(side, Start(settings, "hi-IN").TrafficSide);
        // India keeps left and Germany right, so whichever side is stored, one of these two starts
        // disagrees with it.
        Assert.Equal(side, Start(settings, "de-DE").TrafficSide);
    }

    [Fact]
    public void The_first_choice_stays_when_the_device_changes_its_language_later()
    {
        var settings = new MemorySettingsStore();
        Start(settings, "en-AU");
        // The first start matters only for what it leaves in the store; en-US on an empty store
        // would give Right.
        Assert.Equal(TrafficSide.Left, Start(settings, "en-US").TrafficSide);
    }

    [Theory]
    [InlineData(TrafficSide.Left, 0)]
    [InlineData(TrafficSide.Right, 1)]
    public void A_runs_override_shows_on_every_scene_and_is_not_stored(TrafficSide runOverride, int stored)
    {
        var settings = new MemorySettingsStore([KeyValuePair.Create(SettingsKeys.TrafficSide, stored)]);
        var world = Start(settings, "en-GB", runOverride);
        var host = new HeadlessHost(world, 1f / 60f);
        Assert.Equal(runOverride, world.TrafficSide);
        world.LoadScene("fase3");
        host.Step();
        Assert.Equal(runOverride, world.TrafficSide);
        Assert.Equal(stored, settings.GetInt(SettingsKeys.TrafficSide));
    }

    [Fact]
    public void A_side_stored_while_the_game_runs_shows_from_the_next_scene_loaded()
    {
        var settings = new MemorySettingsStore([KeyValuePair.Create(SettingsKeys.TrafficSide, 0)]);
        var world = Start(settings, null);
        var host = new HeadlessHost(world, 1f / 60f);
        ParentChoiceSettings.StoreTrafficSide(settings, TrafficSide.Left);
        // A frame passes without a scene load, so the world must still show Right although the
        // store already holds Left.
        host.Step();
        Assert.Equal(TrafficSide.Right, world.TrafficSide);
        world.LoadScene("fase1");
        host.Step();
        Assert.Equal(TrafficSide.Left, world.TrafficSide);
        ParentChoiceSettings.StoreTrafficSide(settings, TrafficSide.Right);
        // Reloading the same scene must pick up the stored side just as loading another one does.
        world.ReloadScene();
        host.Step();
        Assert.Equal(TrafficSide.Right, world.TrafficSide);
    }
}
