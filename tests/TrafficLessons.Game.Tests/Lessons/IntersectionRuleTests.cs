/*
 * Tests the rules controlecarro applies at the crossings: which traffic appears as the car passes,
 * when a pedestrian on the crosswalk costs the lesson, and what the signs show. Scenes are opened
 * with Fixtures.ControllerOnly, and game.At places the car at a chosen x, so no test has to drive
 * there. Spawned objects are recognised by the "(Clone)" ending of their names and turned into
 * short texts that can be compared with the tables.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class IntersectionRuleTests
{
    /// <summary>
    /// Written exactly as Describe writes a copy. The name has no number, because Describe drops
    /// the one that tells the car variants apart.
    /// </summary>
    private const string Oncoming382 = "carroia 382,9.6,-37 270";
    private const string Oncoming669 = "carroia 669,9.6,-37 270";
    private const string Oncoming931 = "carroia 931,9.6,-37 270";

    /// <summary>
    /// Stages passed on the way to the first position have already made their copies, and these are
    /// left out. In fase1 from 130 to 376, for example, the first crossing's two cars exist before
    /// the move, so just those at 445 and 669 are expected. An empty text means nothing new may
    /// appear.
    /// </summary>
    public static TheoryData<string, float, float, string> Stages => new()
    {
        // scene, where the car was, where it goes, the copies made there ("name x,y,z heading" | …)
        { "fase1", 0, 126, "carroiavertical 187,9.6,68 180|" + Oncoming382 },
        { "fase1", 130, 376, "carroiavertical 445,9.6,68 180|" + Oncoming669 },
        { "fase1", 380, 661, "carroiavertical 725,9.6,68 180|" + Oncoming931 },
        { "fase2", 0, 126, "carroiavertical 187,9.6,68 180|carroiavertical 214,9.6,-168 0|" + Oncoming382 },
        { "fase2", 130, 376, "carroiavertical 445,9.6,68 180|carroiavertical 472,9.6,-168 0|" + Oncoming669 },
        { "fase2", 380, 661, "carroiavertical 725,9.6,68 180|carroiavertical 752,9.6,-168 0|" + Oncoming931 },
        { "fase3", 0, 200, "" },
        { "fase3", 200, 257, "personagemdescer 411.5,12,-6.6 180|" + Oncoming669 },
        { "fase3", 260, 376, Oncoming669 },
        { "fase3", 380, 661, "carroiavertical 725,9.6,68 180|" + Oncoming931 },
        { "fase4", 0, 200, "" },
        { "fase4", 200, 257, "personagemsubir 411.5,12,-110 0|" + Oncoming669 },
        { "fase4", 260, 376, "" },
        { "fase4", 380, 661, Oncoming931 },
        { "fase5", 0, 126, Oncoming382 },
        { "fase5", 130, 376, Oncoming669 },
        { "fase5", 380, 661, Oncoming931 },
        { "fase6", 0, 126, Oncoming382 },
        { "fase6", 130, 257, "personagemsubir 411.5,12,-110 0|" + Oncoming669 },
        { "fase6", 260, 376, "" },
        { "fase6", 380, 661, Oncoming931 },
        { "fase7", 0, 126, "" },
        { "fase7", 130, 376, "" },
        { "fase7", 380, 661, Oncoming931 },
        { "fase8", 0, 700, "" },
        { "fase19", 0, 700, "" },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void Each_crossing_sets_off_its_traffic(string scene, float from, float to, string expected)
    {
        var game = LessonGame.Open(scene, Fixtures.ControllerOnly);
        game.At(from);
        var before = Copies(game).ToHashSet();
        game.At(to);
        var made = Copies(game).Where(c => !before.Contains(c)).Select(Describe).Order().ToArray();
        // Both sides are sorted, as the order in which copies are made is not part of the rule.
        // Dropping empty entries turns "" into an empty list instead of a list with one blank
        // name.
        Assert.Equal(expected.Split('|', StringSplitOptions.RemoveEmptyEntries).Order().ToArray(), made);
        Assert.False(controlecarro.acabou);
    }

    [Theory]
    [InlineData("fase1", true)]
    [InlineData("fase3", true)]
    [InlineData("fase4", false)]
    [InlineData("fase6", false)]
    [InlineData("fase7", true)]
    [InlineData("fase12", false)]
    public void Stage_two_is_marked_only_where_the_lesson_has_one(string scene, bool marked)
    {
        var game = LessonGame.Open(scene, Fixtures.ControllerOnly);
        // The car stands before the second stage first and then beyond it, so the mark comes from
        // passing that stage.
        game.At(300);
        game.At(380);
        Assert.Equal(marked, game.Controller.carro2);
    }

    [Fact]
    public void A_stage_fires_once_however_often_the_car_crosses_its_line()
    {
        var game = LessonGame.Open("fase1", Fixtures.ControllerOnly);
        // The line is crossed forwards, backwards and forwards again. The two copies expected are
        // one crossing and one oncoming car, those of a single firing.
        foreach (float x in new[] { 126f, 100f, 126f, 124f, 140f }) game.At(x);
        Assert.Equal(2, Copies(game).Count);
    }

    /// <summary>
    /// The rows sit close to each limit. The car is at fault at x 401 and 449 but not at 399 or
    /// 450. In fase3 the pedestrian walks down from z -6.6 and counts until -92.5, with -93 clear.
    /// In fase4 the walk goes up from -110 and counts until -7.5, with -7 clear. The danger
    /// therefore starts where the pedestrian appears and ends near the far side.
    /// </summary>
    public static TheoryData<string, float, float, bool> Crosswalks => new()
    {
        // scene, car x, pedestrian z, lost
        { "fase3", 399, -50, false },
        { "fase3", 401, -50, true },
        { "fase3", 401, -6.6f, true },
        { "fase3", 401, -92.5f, true },
        { "fase3", 401, -93, false },
        { "fase3", 401, -95, false },
        { "fase3", 449, -50, true },
        { "fase3", 450, -50, false },
        { "fase4", 399, -50, false },
        { "fase4", 401, -110, true },
        { "fase4", 401, -7.5f, true },
        { "fase4", 401, -7, false },
        { "fase4", 420, -2, false },
        { "fase6", 405, -50, true },
        { "fase6", 405, -7, false },
        { "fase6", 399, -50, false },
    };

    [Theory]
    [MemberData(nameof(Crosswalks))]
    public void The_car_keeps_out_of_the_crosswalk_while_the_pedestrian_is_on_the_road(string scene, float carX, float walkerZ, bool lost)
    {
        var game = LessonGame.Open(scene, Fixtures.ControllerOnly);
        // In fase3, fase4 and fase6 the pedestrian has been made by x 257. This has to come first,
        // or there is nobody to place on the road.
        game.At(257);
        var walker = Assert.Single(Copies(game), c => c.Name.StartsWith("personagem", StringComparison.Ordinal));
        walker.Transform.Position = walker.Transform.Position with { Z = walkerZ };
        // The car is held in place for many frames, so a row that expects no loss has to stay
        // clear throughout and not just at first.
        for (int i = 0; i < 120; i++) game.At(carX);
        Assert.Equal(lost, controlecarro.acabou);
    }

    [Theory]
    [InlineData("fase3")]
    [InlineData("fase4")]
    [InlineData("fase6")]
    public void A_pedestrian_who_has_gone_leaves_the_crosswalk_clear(string scene)
    {
        var game = LessonGame.Open(scene, Fixtures.ControllerOnly);
        game.At(257);
        // The pedestrian goes while the controller may still refer to it. The car then stands
        // inside the crosswalk, where a walker on the road would lose the lesson, and the
        // reference must have been dropped.
        game.World.Remove(Assert.Single(Copies(game), c => c.Name.StartsWith("personagem", StringComparison.Ordinal)));
        game.At(420);
        game.At(420);
        Assert.False(controlecarro.acabou);
        Assert.Null(game.Controller.pedestre);
    }

    [Fact]
    public void The_fase6_pedestrian_comes_once()
    {
        var game = LessonGame.Open("fase6", Fixtures.ControllerOnly);
        // The car passes 257 twice, with a step back and one ahead in between; ped6 stays set, so
        // the second pass makes nobody.
        foreach (float x in new[] { 257f, 250f, 300f, 257f }) game.At(x);
        Assert.Single(Copies(game), c => c.Name == "personagemsubir(Clone)");
        Assert.True(game.Controller.ped6);
    }

    [Fact]
    public void In_portuguese_the_stop_signs_say_go_once_the_crossing_is_clear()
    {
        var game = LessonGame.Open("fase1", Fixtures.ControllerOnly, new MemorySettingsStore(new[] { KeyValuePair.Create("lingua", 1) }));
        game.Host.Step();
        Assert.Equal(new[] { "PARE!", "PARE!", "PARE!" }, Words(game));

        game.At(126);
        Assert.Equal(new[] { "PARE!", "PARE!", "PARE!" }, Words(game));
        // A sign says go only when its stage has begun and no crossing car is left. The stage
        // began at 126, so removing the car is all that was missing.
        RemoveCrossingCars(game);
        game.At(130);
        Assert.Equal(new[] { "VAI!", "PARE!", "PARE!" }, Words(game));

        game.At(376);                                     // the next crossing's car comes after this frame's words
        game.At(377);                                     // a crossing car about: every sign whose stage began says stop
        Assert.Equal(new[] { "PARE!", "PARE!", "PARE!" }, Words(game));
        RemoveCrossingCars(game);
        game.At(380);
        // The third sign still says stop although the road is clear, because its stage has not
        // begun.
        Assert.Equal(new[] { "VAI!", "VAI!", "PARE!" }, Words(game));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(9)]
    public void In_other_languages_the_stop_signs_say_stop_throughout(int language)
    {
        var game = LessonGame.Open("fase1", Fixtures.ControllerOnly, new MemorySettingsStore(new[] { KeyValuePair.Create("lingua", language) }));
        game.Host.Step();
        Assert.Equal(new[] { "STOP!", "STOP!", "STOP!" }, Words(game));
        // With the car past all three crossings and the crossing cars removed, Portuguese signs
        // would say go, so this is the moment at which a wrong word would show.
        game.At(700);
        RemoveCrossingCars(game);
        game.At(710);
        Assert.Equal(new[] { "STOP!", "STOP!", "STOP!" }, Words(game));
    }

    [Fact]
    public void Only_fase1_writes_on_the_signs()
    {
        // The language is the one whose words change in fase1, so blank signs here are due to the
        // lesson and not to the language.
        var game = LessonGame.Open("fase2", Fixtures.ControllerOnly, new MemorySettingsStore(new[] { KeyValuePair.Create("lingua", 1) }));
        game.At(700);
        Assert.Equal(new[] { "", "", "" }, Words(game));
    }

    /// <summary>
    /// The signs show only in a narrow band of x: off at 69, on at 72, off at 75. Each row opens
    /// its own game, so the 75 row also shows that jumping over the band does not switch them on.
    /// </summary>
    [Theory]
    [InlineData("fase4", 69f, false)]
    [InlineData("fase4", 72f, true)]
    [InlineData("fase4", 75f, false)]
    [InlineData("fase3", 72f, false)]
    public void The_fase4_signs_appear_as_the_car_approaches(string scene, float x, bool shown)
    {
        var game = LessonGame.Open(scene, Fixtures.ControllerOnly);
        game.At(x);
        foreach (var name in new[] { "vert1", "vert2", "vert3", "vert4" })
            Assert.Equal(shown, game.Inactive(name).ActiveSelf);
    }

    /// <summary>
    /// Removed objects are filtered out, as they may still be listed. ToList takes a snapshot, so
    /// the result stays the same when the world changes afterwards.
    /// </summary>
    private static List<GameObject> Copies(LessonGame game) =>
        game.World.Objects.Where(o => !o.IsRemoved && o.Name.EndsWith("(Clone)", StringComparison.Ordinal)).ToList();

    private static string Describe(GameObject copy)
    {
        // The pattern matches the whole name, so carroia3(Clone) becomes carroia, while
        // carroiavertical(Clone) does not match and only loses its ending.
        string name = Regex.Replace(copy.Name, @"^carroia[1-8]\(Clone\)$", "carroia").Replace("(Clone)", "");
        var p = copy.Transform.Position;
        var heading = copy.Transform.EulerAngles;
        // The text holds just the heading about y, so a copy that is tilted has to be caught here
        // or it would pass unnoticed.
        Assert.Equal(0f, heading.X, 3);
        Assert.Equal(0f, heading.Z, 3);
        // The invariant culture keeps the decimal point. Where a comma is used, 9.6 would become
        // 9,6 and no longer match the tables.
        return string.Create(CultureInfo.InvariantCulture, $"{name} {Round(p.X)},{Round(p.Y)},{Round(p.Z)} {Round(heading.Y)}");
    }

    private static float Round(float v) => MathF.Round(v, 2);

    private static void RemoveCrossingCars(LessonGame game)
    {
        // Takes away only copies that carry the controller's own name for a crossing car, so
        // pedestrians and oncoming cars stay.
        foreach (var copy in game.World.FindAll(controlecarro.CrossingCarCopy)) game.World.Remove(copy);
    }

    /// <summary>
    /// The order of names is the order of the crossings, so the first word belongs to the crossing
    /// the car meets first.
    /// </summary>
    private static string[] Words(LessonGame game) =>
        new[] { "stop", "stop2", "stop3" }.Select(n => game.Inactive(n).Get<Text3D>()!.Text).ToArray();
}
