/*
 * Checks that static fields marked ClassWide keep their values across scene loads and return to
 * their initial values when a new world is made. Counter changes both fields in Start, and the
 * test reads them between steps.
 */
using TrafficLessons.Engine;

namespace TrafficLessons.Engine.Tests;

internal sealed class Counter : Behaviour
{
    [ClassWide] public static int seen = 5;
    [ClassWide] public static bool flag;

    public override void Start()
    {
        seen++;
        flag = true;
    }
}

/// <summary>
/// The fields are static and shared by the whole process, so this collection does not run in
/// parallel with others.
/// </summary>
[CollectionDefinition(nameof(ClassWideTests), DisableParallelization = true)]
public sealed class ClassWideCollection;

[Collection(nameof(ClassWideTests))]
public class ClassWideTests
{
    [Fact]
    public void Class_wide_values_survive_loads_and_a_new_game_resets_them()
    {
        var (world, host) = Fixture.Make(("a", w => w.CreateObject("c").Add<Counter>()), ("b", w => w.CreateObject("c").Add<Counter>()));
        Assert.Equal(5, Counter.seen);
        host.Step();
        world.LoadScene("b");
        host.Run(2);
        // One Start in each scene raises 5 to 7, so loading "b" did not reset the count.
        Assert.Equal(7, Counter.seen);
        Assert.True(Counter.flag);

        Fixture.Make(("a", w => { }));
        Assert.Equal(5, Counter.seen);
        Assert.False(Counter.flag);
    }
}
