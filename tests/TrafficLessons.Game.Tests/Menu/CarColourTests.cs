/*
 * Covers how carrocor turns the stored "carro" number into the mesh of the car body. Most tests
 * build a small scene whose body starts with the mesh "cenario", run frames, and read the mesh
 * name to see whether a paint was applied or the old mesh was kept. The last test starts at the
 * menu instead and follows a click on a colour button through the settings to the mesh name.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Menu;

namespace TrafficLessons.Game.Tests.Menu;

[Collection(GameCollection.Name)]
public class CarColourTests
{
    /// <summary>
    /// One triangle is enough, because the tests look only at the mesh's name.
    /// </summary>
    private static Mesh Box(string name) =>
        new(name, new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, new[] { Color.White, Color.White, Color.White }, new[] { 0, 1, 2 });

    /// <summary>A car body that starts with its own mesh "cenario", and the four paints in the assets.</summary>
    private static (World World, HeadlessHost Host, MeshHolder Body) Car(params (string, int)[] settings)
    {
        var assets = new AssetLibrary();
        // Each factory captures its own name, since a foreach variable is fresh in every round, so
        // the resulting mesh tells which paint was looked up.
        foreach (var name in new[] { "carrocorrida", "carrocorrida2", "carrocorrida3", "carrocorrida5" })
            assets.AddMesh(name, () => Box(name));
        MeshHolder? body = null;
        var (world, host) = SmallScene.Make(w =>
        {
            var car = w.CreateObject("carro");
            body = w.CreateObject("corpo", car).Add<MeshHolder>(m => m.Mesh = Box("cenario"));
            body.GameObject.Add<carrocor>();
        }, assets, settings);
        // The body is assigned inside the build callback, so this relies on SmallScene.Make having
        // run it before returning.
        return (world, host, body!);
    }

    /// <summary>
    /// The stored number is not the number in the mesh name: 2 gives "carrocorrida3" and 3 gives
    /// "carrocorrida2". The value 1 has no colour.
    /// </summary>
    [Theory]
    [InlineData(0, "carrocorrida")]
    [InlineData(2, "carrocorrida3")]
    [InlineData(3, "carrocorrida2")]
    [InlineData(4, "carrocorrida5")]
    public void The_body_shows_the_stored_colour_from_the_first_frame(int stored, string mesh)
    {
        var (_, host, body) = Car(("carro", stored));
        host.Step();
        Assert.Equal(mesh, body.Mesh!.Name);
    }

    [Fact]
    public void A_fresh_installation_shows_the_first_colour()
    {
        var (_, host, body) = Car();
        host.Step();
        Assert.Equal("carrocorrida", body.Mesh!.Name);
    }

    /// <summary>
    /// 1 is the gap inside the range, and the others lie beyond its two ends. With any of them the
    /// mesh from the scene must survive several frames.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(-2)]
    [InlineData(int.MaxValue)]
    public void A_stored_value_without_a_colour_keeps_the_body_of_the_scene(int stored)
    {
        var (_, host, body) = Car(("carro", stored));
        host.Run(3);
        Assert.Equal("cenario", body.Mesh!.Name);
    }

    [Fact]
    public void A_change_of_the_stored_colour_shows_in_the_next_frame_and_a_bad_value_keeps_the_last_colour()
    {
        var (world, host, body) = Car();
        host.Step();
        world.Settings.SetInt("carro", 3);
        host.Step();
        Assert.Equal("carrocorrida2", body.Mesh!.Name);
        // 1 has no colour, so the body keeps the paint of 3 and does not fall back to the first
        // colour or to "cenario".
        world.Settings.SetInt("carro", 1);
        host.Run(2);
        Assert.Equal("carrocorrida2", body.Mesh!.Name);
        world.Settings.SetInt("carro", 0);
        host.Step();
        Assert.Equal("carrocorrida", body.Mesh!.Name);
    }

    [Fact]
    public void A_colour_whose_mesh_is_missing_keeps_the_body_and_logs_once()
    {
        MeshHolder? body = null;
        var (world, host) = SmallScene.Make(w =>
        {
            body = w.CreateObject("corpo").Add<MeshHolder>(m => m.Mesh = Box("cenario"));
            body.GameObject.Add<carrocor>();
        }, new AssetLibrary(), ("carro", 4));
        // Five frames but one log line: the failed lookup must not be reported again in each
        // frame.
        host.Run(5);
        Assert.Equal("cenario", body!.Mesh!.Name);
        Assert.Single(world.Log.Lines, l => l.Contains("carrocorrida5"));
    }

    [Fact]
    public void The_colour_chosen_on_the_menu_is_the_one_the_body_shows()
    {
        var game = MenuGame.Open();
        game.Host.Step();
        game.OpenPanel("btcores", game.Menu.corcanvaanim);
        Assert.True(game.Host.ClickNow("btcarro2"));
        // No car body exists in this check; BodyMesh is asked directly what the stored value
        // means. btcarro2 stores 2, which gives "carrocorrida3".
        Assert.Equal("carrocorrida3", carrocor.BodyMesh(game.Settings.GetInt("carro")));
    }
}
