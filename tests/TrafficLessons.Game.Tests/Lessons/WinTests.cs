/*
 * Checks which unlock keys a win or a loss leaves in the settings store. The car tests open a
 * scene on an in-memory store, step once, place the car by its distance along the road and compare
 * the whole store with the expected keys. The pedestrian and unknown-scene tests skip the world
 * and call LessonProgress.RecordWin directly with a lesson looked up in the catalogue. Both tables
 * write their keys as short text, which Parse turns into sorted pairs.
 */
using TrafficLessons.Game.Lessons;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class WinTests
{
    /// <summary>
    /// A win raises the lesson's own key to 2 and gives the next lesson 1 only when it has no key
    /// yet, so a stored fase4=2 is not lowered to 1. Winning fase3 again from 2 changes nothing,
    /// and fase20 has no following lesson to open.
    /// </summary>
    public static TheoryData<string, string, string> CarWins => new()
    {
        // scene, keys before ("key=value,…"), keys after
        { "fase3", "fase3=1,fase4=2", "fase3=2,fase4=2" },
        { "fase3", "fase3=1", "fase3=2,fase4=1" },
        { "fase3", "fase3=2,fase4=1", "fase3=2,fase4=1" },
        { "fase1", "fase1=1", "fase1=2,fase2=1" },
        { "fase19", "fase19=1", "fase19=2,fase20=1" },
        { "fase19", "fase19=1,fase20=2", "fase19=2,fase20=2" },
        { "fase20", "fase20=1", "fase20=2" },
        { "fase17", "fase17=1", "fase17=2,fase18=1" },
    };

    [Theory]
    [MemberData(nameof(CarWins))]
    public void Crossing_the_goal_line_writes_the_unlock_keys(string scene, string before, string after)
    {
        var game = LessonGame.Open(scene, Fixtures.ControllerOnly, new MemorySettingsStore(Parse(before)));
        game.Host.Step();
        game.At(841);
        Assert.True(controlecarro.acabou);
        Assert.True(game.IsActive("ganhou"));
        Assert.Equal(Parse(after), game.Settings.Snapshot());

        // The rule keeps firing while the car is past the line; nothing changes any more.
        game.Host.Run(30);
        Assert.Equal(Parse(after), game.Settings.Snapshot());
    }

    [Fact]
    public void The_win_procedure_keeps_the_next_lessons_stored_state()
    {
        // With fase4 already at 2, the controller's fase must end as 2, not the 1 a newly opened
        // lesson would get.
        var game = LessonGame.Open("fase3", Fixtures.ControllerOnly, new MemorySettingsStore(Parse("fase4=2")));
        game.Host.Step();
        game.At(841);
        Assert.Equal(2, game.Controller.fase);
    }

    [Theory]
    [InlineData("fase8")]
    [InlineData("fase12")]
    public void The_speed_lessons_end_further_on(string scene)
    {
        var game = LessonGame.Open(scene, Fixtures.ControllerOnly);
        game.Host.Step();
        // At 1000 the car is well past 841, where the other car lessons here are already won, yet
        // nothing may be won or stored.
        game.At(1000);
        Assert.False(controlecarro.acabou);
        Assert.False(game.IsActive("ganhou"));
        Assert.Empty(game.Settings.Snapshot());
        game.At(1111);
        Assert.True(game.IsActive("ganhou"));
    }

    [Fact]
    public void Losing_short_of_the_line_writes_no_key()
    {
        var game = LessonGame.Open("fase5", Fixtures.ControllerOnly, new MemorySettingsStore(Parse("fase5=1")));
        game.Host.Step();
        game.MoveTo(500);
        Fixtures.PutObstacleOnCar(game);
        game.Host.RunSeconds(2);
        Assert.True(game.IsActive("perdeu"));
        Assert.Equal(Parse("fase5=1"), game.Settings.Snapshot());
    }

    /// <summary>
    /// Unlike fase20 in the car table, winning pedestre8 is expected to leave its own key at 1.
    /// </summary>
    public static TheoryData<string, string, string> PedestrianWins => new()
    {
        { "pedestre7", "faseped7=1", "faseped7=2,faseped8=1" },
        { "pedestre7", "faseped7=1,faseped8=2", "faseped7=2,faseped8=2" },
        { "pedestre3", "faseped3=1", "faseped3=2,faseped4=1" },
        { "pedestre8", "faseped8=1", "faseped8=1" },
    };

    /// <summary>The pedestrian table, as the pedestrian controller's goal line will use it.</summary>
    [Theory]
    [MemberData(nameof(PedestrianWins))]
    public void The_pedestrian_table(string scene, string before, string after)
    {
        var settings = new MemorySettingsStore(Parse(before));
        LessonProgress.RecordWin(settings, LessonKind.Pedestrian, LessonCatalogue.Find(scene));
        Assert.Equal(Parse(after), settings.Snapshot());
    }

    /// <summary>
    /// The kind must match the scene: pedestre3 has a pedestrian row but yields null for a car win.
    /// Numbers must match exactly too, so fase03 does not count as fase3.
    /// </summary>
    [Theory]
    [InlineData(LessonKind.Car, "pedestre3")]
    [InlineData(LessonKind.Car, "fase03")]
    [InlineData(LessonKind.Car, "fase21")]
    [InlineData(LessonKind.Car, "fase")]
    [InlineData(LessonKind.Pedestrian, "fase3")]
    [InlineData(LessonKind.Car, "menu")]
    public void A_scene_without_a_row_writes_nothing(LessonKind kind, string scene)
    {
        var settings = new MemorySettingsStore();
        Assert.Null(LessonProgress.RecordWin(settings, kind, LessonCatalogue.Find(scene)));
        Assert.Empty(settings.Snapshot());
    }

    /// <summary>
    /// Pairs are sorted by ordinal key because the assertions compare sequences in order with the
    /// store's snapshot. "fase3=1,fase4=2" gives (fase3, 1) then (fase4, 2); a piece without "=" or
    /// with a non-numeric value throws.
    /// </summary>
    internal static KeyValuePair<string, int>[] Parse(string keys) =>
        keys.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(k => k.Split('='))
            .Select(p => new KeyValuePair<string, int>(p[0], int.Parse(p[1])))
            .OrderBy(p => p.Key, StringComparer.Ordinal)
            .ToArray();
}
