/*
 * Tests when a red light loses the lesson. The lights are the static flags vermelhob, vermelhob2
 * and vermelhob3, which the tests set by hand, and the result is read from the static acabou. A
 * light counts only after the car has passed its stage line, so the table test first drives past
 * every line and only then turns a light red.
 */
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Lessons;

[Collection(GameCollection.Name)]
public class TrafficLightRuleTests
{
    /// <summary>
    /// Light 0 means that none is red. Rows beside an edge pin the zone down: for the first light
    /// of "fase5", 145 and 170 are outside while 150 and 169.9 are inside.
    /// </summary>
    public static TheoryData<string, int, float, bool> StopZones => new()
    {
        // scene, the light that shows red, where the car stands, lost
        { "fase5", 1, 150, true },
        { "fase5", 1, 169.9f, true },
        { "fase5", 1, 140, false },
        { "fase5", 1, 145, false },
        { "fase5", 1, 170, false },
        { "fase5", 2, 400, true },
        { "fase5", 2, 395, false },
        { "fase5", 2, 411, false },
        { "fase5", 3, 677, true },
        { "fase5", 3, 681, false },
        { "fase5", 0, 150, false },
        { "fase5", 0, 400, false },
        { "fase6", 1, 150, true },
        { "fase6", 2, 405, false },
        { "fase6", 3, 677, false },
        { "fase7", 1, 160, true },
        { "fase7", 2, 400, true },
        { "fase7", 3, 677, true },
        { "fase19", 1, 150, false },
        { "fase3", 1, 150, false },
    };

    [Theory]
    [MemberData(nameof(StopZones))]
    public void Standing_in_front_of_a_red_light_loses(string scene, int redLight, float x, bool lost)
    {
        var game = LessonGame.Open(scene, Fixtures.ControllerOnly);
        game.At(700);                                   // every stage set off
        // ToList takes a copy first, because the loop removes objects from the collection it would
        // otherwise be enumerating.
        foreach (var copy in game.World.Objects.Where(o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal)).ToList())
            game.World.Remove(copy);                    // no traffic or pedestrian left in the way
        semaforo.vermelhob = redLight == 1;
        semaforo.vermelhob2 = redLight == 2;
        semaforo.vermelhob3 = redLight == 3;
        // Setting the place anew for every frame cancels any driving between frames.
        for (int i = 0; i < 30; i++) game.At(x);        // standing still
        Assert.Equal(lost, controlecarro.acabou);
    }

    [Fact]
    public void A_light_is_watched_only_once_the_car_has_passed_its_stage_line()
    {
        var game = LessonGame.Open("fase5", Fixtures.ControllerOnly);
        semaforo.vermelhob2 = true;
        game.At(400);                                   // stage 2 is set off in this very frame, after the check
        Assert.False(controlecarro.acabou);
        game.At(400);
        Assert.True(controlecarro.acabou);
    }

    [Fact]
    public void In_fase7_passing_the_first_line_moves_the_second_lights_clock_once()
    {
        var game = LessonGame.Open("fase7", Fixtures.ControllerOnly);
        semaforo.tempo2 = 3f;
        game.At(120);
        Assert.Equal(3f, semaforo.tempo2);
        game.At(126);
        Assert.Equal(10f, semaforo.tempo2);
        // A value other than 10 is needed here: if the second crossing moved the clock again, the
        // final 4 would change.
        semaforo.tempo2 = 4f;
        game.At(100);
        game.At(130);
        Assert.Equal(4f, semaforo.tempo2);
    }
}
