/*
 * Checks that a lookup for an absent asset returns null, logs once and costs no memory when
 * repeated, so code may ask each frame.
 */
namespace TrafficLessons.Engine.Tests;

public class AssetLibraryTests
{
    [Fact]
    public void A_missing_asset_is_logged_once_per_kind_and_asking_again_allocates_nothing()
    {
        var log = new ErrorLog { EchoToConsole = false };
        var assets = new AssetLibrary { Log = log };
        Assert.Null(assets.Material("nowhere"));
        Assert.Null(assets.Clip("nowhere"));
        Assert.Null(assets.Material("nowhere")); // a first repeat settles the runtime's one-time work

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) assets.Material("nowhere");
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The 102 material lookups leave one line, and the sound of the same name gets its own
        // because the kind differs.
        Assert.Equal(new[] { "missing material \"nowhere\"", "missing sound \"nowhere\"" }, log.Lines);
    }
}
