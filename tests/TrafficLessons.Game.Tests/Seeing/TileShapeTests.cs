using TrafficLessons.Engine;
using TrafficLessons.Game.Tests.Menu;

namespace TrafficLessons.Game.Tests.Seeing;

/// <summary>
/// A menu tile's state shows in its shape, not only its tint: a locked lesson carries the padlock, a
/// completed one its row of stars (lit or not), an open one neither; each tile keeps its number and
/// its topic's picture.
/// </summary>
[Collection(GameCollection.Name)]
public class TileShapeTests
{
    [Theory]
    [InlineData(0, 0, true, false)]    // locked
    [InlineData(1, 0, false, false)]   // open
    [InlineData(2, 0, false, true)]    // completed without a star
    [InlineData(2, 3, false, true)]    // completed with all three
    public void Locked_open_and_completed_tiles_differ_in_shape(int state, int best, bool padlock, bool stars)
    {
        var game = MenuGame.Open(("primeira", 1), ("fase1", 2), ("fase2", state), ("estrelasfase2", best));
        game.Host.Run(2);
        game.OpenPanel("btcarros", game.Menu.carrocanvaanim);
        var tile = game.Object("btfase2");
        Assert.Equal(padlock, tile.Child("cadeado")!.ActiveInHierarchy);
        Assert.Equal(stars, tile.Child("melhor")!.ActiveInHierarchy);
        Assert.True(tile.Child("numero")!.ActiveInHierarchy && tile.Child("tema")!.ActiveInHierarchy, "the number and the picture stay");
        if (padlock) Assert.Equal("padlock", tile.Child("cadeado")!.Get<UiImage>()!.Icon);
        if (stars) Assert.Equal("star", tile.Child("melhor")!.Child("estrelamelhor1")!.Get<UiImage>()!.Icon);
    }
}
