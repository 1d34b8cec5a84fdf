/*
 * Runs CatalogueCheck.GapsOf over the lesson catalogue, where an empty result means a complete
 * lesson. One theory expects no gaps for every catalogue row, first alone and then against the
 * controller of its opened scene. The other tests break a row, a controller or the pairing of the
 * two, and expect the gap to be named, which shows that the check can fail.
 */
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Lessons;

/// <summary>
/// Every lesson's row is complete and agrees with the scene its builder makes: the plan its
/// controller runs, its careful run, its streets, every template role its stages send.
/// </summary>
[Collection(GameCollection.Name)]
public class CatalogueCheckTests
{
    public static TheoryData<string> Lessons()
    {
        var scenes = new TheoryData<string>();
        // Taken from the catalogue itself, so a newly added lesson is tested without editing a
        // list here.
        foreach (var row in LessonCatalogue.All) scenes.Add(row.Scene);
        return scenes;
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_row_is_complete_and_its_scene_fills_every_role_of_its_plan(string scene)
    {
        var row = LessonCatalogue.Get(scene);
        // The row is checked alone before its scene is opened, so an incomplete row fails here
        // rather than while the scene is being built.
        Assert.Empty(CatalogueCheck.GapsOf(row));

        var d = LessonDriver.Open(scene);
        d.Host.Step();
        var controller = d.Player.Get<LessonController>();
        Assert.Empty(CatalogueCheck.GapsOf(row, controller));
    }

    public static TheoryData<string, string> BrokenRows() => new()
    {
        { "fase1", "no careful run" },
        { "pedestre3", "without its streets" },
        { "pedestre3", "without its walker's plan" },
        { "fase13", "without a site" },
    };

    [Theory]
    [MemberData(nameof(BrokenRows))]
    public void A_row_missing_a_part_is_named(string scene, string gap)
    {
        var row = LessonCatalogue.Get(scene);
        // Each "with" makes a changed copy, leaving the shared catalogue row whole for other
        // tests. The last arm serves "without a site" by giving a plan with an empty list.
        var broken = gap switch
        {
            "no careful run" => row with { ShowMe = null },
            "without its streets" => row with { Town = null },
            "without its walker's plan" => row with { Walker = null },
            _ => row with { RoadWorks = new RoadWorksPlan([]) },
        };
        // Looks for the phrase within any gap, since removing one part may leave others reported
        // too.
        Assert.Contains(CatalogueCheck.GapsOf(broken), g => g.Contains(gap, StringComparison.Ordinal));
    }

    [Fact]
    public void A_role_the_plan_sends_but_the_scene_leaves_empty_is_named()
    {
        var d = LessonDriver.Open("fase2");
        d.Host.Step();
        var controller = d.Player.Get<controlecarro>()!;
        // Two kinds of role are emptied: carrov2 is reported by its own name, while carroia5 is
        // one of eight oncoming cars reported together, so one missing car gives the group's
        // message.
        controller.carrov2 = null;
        controller.carroia5 = null;
        var row = LessonCatalogue.Get("fase2");
        // Compares the whole list, so an extra gap or another order fails as well.
        Assert.Equal(
            ["the role carrov2 is sent but not filled", "oncoming cars are sent but not all eight are set"],
            CatalogueCheck.GapsOf(row, controller));
    }

    [Fact]
    public void A_controller_handed_another_row_or_none_is_named()
    {
        var d = LessonDriver.Open("fase5");
        d.Host.Step();
        var controller = d.Player.Get<controlecarro>()!;
        // The controller holds the row of "fase5", so checking it against "fase6" must report the
        // mismatch.
        Assert.Contains("the controller was not handed its row", CatalogueCheck.GapsOf(LessonCatalogue.Get("fase6"), controller));
        Assert.Equal(["the scene builds no lesson controller"], CatalogueCheck.GapsOf(LessonCatalogue.Get("fase5"), null));
    }
}
