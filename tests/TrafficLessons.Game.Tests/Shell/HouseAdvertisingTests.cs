/*
 * Checks the advertising service that the game uses when its options name none: when an
 * interstitial becomes ready, and how its card behaves across a scene change. Loading takes game
 * time, so the tests run the host's frames rather than wait on a real clock.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Tests.Shell;

[Collection(GameCollection.Name)]
public class HouseAdvertisingTests
{
    /// <summary>
    /// The cast fails the test at once if the game was given another advertising service.
    /// </summary>
    private static (World, HeadlessHost, HouseAdvertising) Game()
    {
        var world = TrafficLessonsGame.Create(new GameOptions { Settings = new MemorySettingsStore(), StartScene = "menu" });
        return (world, new HeadlessHost(world), (HouseAdvertising)world.Services.Advertising);
    }

    [Fact]
    public void An_interstitial_is_ready_after_its_load_time_and_its_card_covers_the_next_scene_until_closed()
    {
        var (world, host, ads) = Game();
        ads.Initialize("app");
        var ad = ads.CreateInterstitial("unit");
        ad.LoadAd(new AdRequest(new[] { "device-a", "device-b" }));
        // Half a second short of the load time, then 0.6 more: the second check falls 0.1 seconds
        // after it.
        host.RunSeconds(HouseAdvertising.LoadSeconds - 0.5);
        Assert.False(ad.IsLoaded());
        host.RunSeconds(0.6);
        Assert.True(ad.IsLoaded());

        ad.Show();
        world.LoadScene("fase1");
        host.Step();
        Assert.Equal("fase1", world.ActiveScene.Name);
        var close = world.Find("btfecharanuncio");
        Assert.NotNull(close);
        // A point far from the centre still hits the card, so it covers more than the area round
        // its button.
        Assert.Equal("anuncio", world.ElementAt(new System.Numerics.Vector2(-900, 500))!.Name);

        Assert.True(host.ClickNow("btfecharanuncio"));
        host.Step();
        Assert.Null(world.Find("anuncio"));
        Assert.Single(ads.Requests, r => r.TestDevices.SequenceEqual(new[] { "device-a", "device-b" }));
    }

    [Fact]
    public void Nothing_loads_before_the_service_is_initialised()
    {
        var (_, host, ads) = Game();
        var ad = ads.CreateInterstitial("unit");
        ad.LoadAd(new AdRequest(Array.Empty<string>()));
        host.RunSeconds(5);
        Assert.False(ad.IsLoaded());
        // Showing an advertisement that never loaded must not count as shown.
        ad.Show();
        Assert.Equal(0, ads.Shown);
    }
}
