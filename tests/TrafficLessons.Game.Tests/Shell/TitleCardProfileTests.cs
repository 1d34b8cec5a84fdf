using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Shell;

/// <summary>The title card of a family with more than one child: a tap on a child's picture plays as that child.</summary>
[Collection(GameCollection.Name)]
public class TitleCardProfileTests
{
    private static (World World, HeadlessHost Host) Open(MemorySettingsStore file, int? profile = null)
    {
        var world = TrafficLessonsGame.Create(new GameOptions { Settings = file, Profile = profile, Log = new ErrorLog { EchoToConsole = false } });
        return (world, new HeadlessHost(world, 1f / 60f));
    }

    private static MemorySettingsStore Family(params (string Key, int Value)[] keys) =>
        new(keys.Select(k => KeyValuePair.Create(k.Key, k.Value)));

    [Theory]
    // the second child, in its own language
    [InlineData(2, 5)]
    // the first child, whose language is the file's plain key
    [InlineData(1, 3)]
    // the fourth
    [InlineData(4, 7)]
    public void The_menu_waits_for_a_tap_on_a_childs_picture_and_opens_for_that_child(int tapped, int language)
    {
        var file = Family(("lingua", 3), ("perfil2", 4), ("p2.lingua", 5), ("perfil4", 1), ("p4.lingua", 7));
        var (world, host) = Open(file);
        Assert.NotNull(world.Find("btperfil1"));
        Assert.NotNull(world.Find("btperfil2"));
        Assert.Null(world.FindIncludingInactive("btperfil3"));
        // each child's own picture: the stored one, or the place's own where none is stored
        Assert.Equal(ProfileRoster.Pictures[3].Icon, world.Find("btperfil2")!.Get<UiImage>()!.Icon);
        Assert.Equal(ProfileRoster.Pictures[0].Icon, world.Find("btperfil1")!.Get<UiImage>()!.Icon);
        Assert.Equal(ProfileRoster.Pictures[0].Icon, world.Find("btperfil4")!.Get<UiImage>()!.Icon);
        // the card settles and stays: nobody has been picked
        host.RunSeconds(10);
        Assert.Equal(SceneNames.Startup, world.ActiveScene.Name);

        Assert.True(host.ClickNow("btperfil" + tapped));
        host.Step();
        Assert.Equal(SceneNames.Menu, world.ActiveScene.Name);
        Assert.Equal(tapped, ProfileChoice.Store(world.Settings)!.Current);
        Assert.Equal(language, world.Settings.GetInt("lingua"));
        // the menu shows whose lessons these are, and a tap on the picture reaches what lies under it
        var playing = world.Find("criancajogandofigura")!.Get<UiImage>()!;
        Assert.Equal(ProfileRoster.Pictures[ProfileRoster.PictureOf(file, tapped)].Icon, playing.Icon);
        Assert.False(playing.RaycastTarget);
    }

    [Theory]
    // one child: the title card of always
    [InlineData(null, null)]
    // a file of one child whose other places were spoiled or emptied
    [InlineData("perfil1", 0)]
    // a child named for the run
    [InlineData("perfil2", 2)]
    public void With_one_child_or_a_child_named_for_the_run_the_title_card_opens_the_menu_by_itself(string? key, int? value)
    {
        var file = key is null ? Family() : Family((key, value!.Value));
        var (world, host) = Open(file, profile: key == "perfil2" ? 2 : null);
        Assert.Null(world.FindIncludingInactive("perfis"));
        Assert.True(host.RunUntil(() => world.ActiveScene.Name == SceneNames.Menu, 10));
        Assert.Equal(key == "perfil2", world.FindIncludingInactive("criancajogando") is not null);
    }

    [Fact]
    public void A_run_for_a_child_not_there_yet_makes_that_child_with_a_picture_of_its_own()
    {
        var file = Family(("perfil2", 2));
        var (world, _) = Open(file, profile: 3);
        Assert.Equal(3, ProfileChoice.Store(world.Settings)!.Current);
        Assert.True(ProfileRoster.IsPresent(file, 3));
        var pictures = new[] { 1, 2, 3 }.Select(p => ProfileRoster.PictureOf(file, p)).ToArray();
        Assert.Equal(pictures.Length, pictures.Distinct().Count());
    }

    [Fact]
    public void The_music_follows_the_picked_childs_own_switch()
    {
        var file = Family(("musicafundo", 0), ("perfil2", 2), ("p2.musicafundo", 1));
        var (world, host) = Open(file);
        host.RunSeconds(1);
        Assert.Equal(MusicPlayer.PlayingVolume, MusicPlayer.Instance!.som!.Volume);
        Assert.True(host.ClickNow("btperfil2"));
        host.RunSeconds(0.5);
        Assert.Equal(SceneNames.Menu, world.ActiveScene.Name);
        Assert.Equal(MusicPlayer.MutedVolume, MusicPlayer.Instance!.som!.Volume);
        // the first child's switch is as it was
        Assert.Equal(0, file.GetInt("musicafundo"));
    }
}
