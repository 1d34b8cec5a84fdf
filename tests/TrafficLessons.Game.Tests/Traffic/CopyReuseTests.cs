using System.Numerics;
using System.Reflection;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Tests.Playthroughs;

namespace TrafficLessons.Game.Tests.Traffic;

/// <summary>
/// A removed copy comes back as the next copy of its template. For every template a lesson's
/// spawners and controller hold, a copy that has been through a life (sent onto the player, touched,
/// bumped and stopped, its animation and sound running), removed and taken back is, field by field,
/// what a newly built copy is: right after the copy and again after its first frame.
/// </summary>
[Collection(GameCollection.Name)]
public class CopyReuseTests
{
    /// <summary>Away from the roads and inside every street's bounds, so nothing leaves in a frame.</summary>
    private static readonly Vector3 Spot = new(600f, 9.6f, 30f);

    public static TheoryData<string> Lessons => new(LessonCatalogue.All.Select(l => l.Scene));

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_copy_taken_back_after_a_life_is_as_a_new_copy(string scene)
    {
        var d = LessonDriver.Open(scene);
        d.Host.Step();
        var world = d.World;
        foreach (var (holder, template) in TemplatesOf(world))
        {
            string what = $"{holder} ({template.Name})";
            var used = world.Copy(template, d.Player.Transform.Position);
            d.Host.Run(90);
            world.Remove(used);
            d.Host.Step();

            var taken = new List<GameObject>();
            while (world.ParkedCopies(template) > 0) taken.Add(world.Copy(template, Spot));
            Assert.True(taken.Contains(used), $"{what}: the removed copy should be taken back");
            var built = world.Copy(template, Spot);
            Assert.DoesNotContain(built, taken);

            Assert.Empty(TreeComparison.Differences(used, built).Select(diff => $"{what}, as copied: {diff}"));
            d.Host.Step();
            Assert.Empty(TreeComparison.Differences(used, built).Select(diff => $"{what}, after a frame: {diff}"));

            foreach (var copy in taken) world.Remove(copy);
            world.Remove(built);
            d.Host.Step();
        }
    }

    [Fact]
    public void Every_spawning_lesson_has_its_templates_found()
    {
        // the table above checks nothing in a lesson whose templates it cannot see
        var d = LessonDriver.Open("fase9");
        Assert.Contains(TemplatesOf(d.World), t => t.Template.Name == "peixe");
        Assert.Contains(TemplatesOf(d.World), t => t.Template.Name == "carroia1");
        var walk = LessonDriver.Open("pedestre6");
        Assert.Contains(TemplatesOf(walk.World), t => t.Template.Name.StartsWith("carroentrada", StringComparison.Ordinal));
    }

    /// <summary>Every template held by a field of a behaviour in the scene, once each.</summary>
    private static List<(string Holder, Template Template)> TemplatesOf(World world)
    {
        var found = new List<(string, Template)>();
        var seen = new HashSet<Template>(ReferenceEqualityComparer.Instance);
        foreach (var obj in world.Objects)
            foreach (var component in obj.Components)
                foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    var value = field.GetValue(component);
                    var templates = value switch
                    {
                        Template t => new[] { t },
                        IEnumerable<Template> many => many.ToArray(),
                        _ => Array.Empty<Template>(),
                    };
                    foreach (var t in templates)
                        if (seen.Add(t)) found.Add(($"{component.GetType().Name}.{field.Name} on {obj.Name}", t));
                }
        return found;
    }
}
