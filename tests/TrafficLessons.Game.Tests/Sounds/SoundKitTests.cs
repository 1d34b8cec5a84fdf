/*
 * Checks that registering the sound kit gives an asset library exactly the expected clips, each
 * made once, and that synthesis is repeatable. NewLibrary builds a fresh library with its own log
 * for each use, so cached clips and log lines don't carry over. AllNames is the reference both for
 * the name comparison and, through Names, for the run over every clip.
 */
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Sounds;

namespace TrafficLessons.Game.Tests.Sounds;

public class SoundKitTests
{
    private static readonly string[] AllNames =
        { "motor", "passos", "freio", "buzina", "clique", "ponto", "ganhou", "perdeu", "sirene", "musica", "estrela", "cadeado", "batida" };

    private static AssetLibrary NewLibrary()
    {
        var library = new AssetLibrary { Log = new ErrorLog { EchoToConsole = false } };
        SoundKit.Register(library);
        return library;
    }

    [Fact]
    public void Registers_every_clip_of_the_game_by_name()
    {
        var library = NewLibrary();

        // Both sides are sorted, so registration order is free, but a missing, extra or repeated
        // name fails.
        Assert.Equal(AllNames.Order(), library.ClipNames.Order());
        Assert.Equal(AllNames.Order(), SoundKit.Names.Order());
    }

    [Fact]
    public void Names_the_clips_that_play_as_loops()
    {
        Assert.Equal(new[] { "motor", "musica", "passos", "sirene" }, SoundKit.LoopNames.Order());
    }

    [Theory]
    [InlineData("motor")]
    [InlineData("clique")]
    [InlineData("musica")]
    public void The_library_makes_a_clip_once_and_then_serves_the_same_one(string name)
    {
        var library = NewLibrary();

        var first = library.Clip(name);
        var second = library.Clip(name);

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Empty(library.Log!.Lines);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_clip_comes_out_the_same_on_every_run(string name)
    {
        var first = SoundKit.Synthesise(name);
        var second = SoundKit.Synthesise(name);

        // Two separate arrays show that the kit synthesised twice, so the element-by-element
        // equality below compares two real runs.
        Assert.NotSame(first, second);
        Assert.Equal(first, second);
        Assert.Equal(NewLibrary().Clip(name)!.Samples!, first);
    }

    [Fact]
    public void A_name_the_kit_does_not_have_is_logged_and_gives_nothing()
    {
        var library = NewLibrary();

        Assert.Null(library.Clip("trompete"));
        Assert.Contains(library.Log!.Lines, line => line.Contains("\"trompete\""));
    }

    public static TheoryData<string> Names() => new(AllNames);
}
