using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Lessons.Pedestrian;

namespace TrafficLessons.Game.Lessons;

/// <summary>
/// What a lesson's row and its built scene must agree on, said as gaps (an empty list: none): the row
/// has the plan its controller runs and the careful run "show me" plays, and the controller the scene
/// builds holds every template its plan's stages send. Nothing checks this at run time, where a gap
/// would only show as a car that never comes; the catalogue's test does, for every lesson.
/// </summary>
public static class CatalogueCheck
{
    /// <summary>What the row itself lacks for its kind.</summary>
    public static IEnumerable<string> GapsOf(LessonDefinition row)
    {
        if (row.ShowMe is null) yield return "no careful run for \"show me\"";
        if (row.Kind == LessonKind.Pedestrian)
        {
            if (row.Walker is null) yield return "a walking lesson without its walker's plan";
            if (row.Town is null) yield return "a walking lesson without its streets";
        }
        if (row.Kind == LessonKind.Car && row.Walker is not null) yield return "a car lesson with a walker's plan";
        if (row.RoadWorks is { Sites.Length: 0 }) yield return "road works without a site";
    }

    /// <summary>What the controller its scene built lacks for the row's plan; a lesson scene without a controller is one gap.</summary>
    public static IEnumerable<string> GapsOf(LessonDefinition row, LessonController? controller)
    {
        if (controller is null)
        {
            yield return "the scene builds no lesson controller";
            yield break;
        }
        if (!ReferenceEquals(controller.Lesson, row)) yield return "the controller was not handed its row";
        switch (controller)
        {
            case controlecarro car:
                if (row.Driving is null) yield return "controlecarro without a driving plan";
                else
                    foreach (var gap in RoleGaps(row.Driving, car)) yield return gap;
                break;
            case carrodesviar when row.RoadWorks is null:
                yield return "carrodesviar without a road-works plan";
                break;
            case carrovirar when row.Direction is null:
                yield return "carrovirar without a direction plan";
                break;
            case personagemcontroler when row.Walker is null:
                yield return "personagemcontroler without a walker's plan";
                break;
        }
    }

    /// <summary>The template roles that the plan's stages send and the controller does not hold, and the oncoming cars where they are sent.</summary>
    public static IEnumerable<string> RoleGaps(DrivingPlan plan, controlecarro controller)
    {
        bool oncoming = false;
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var stage in new[] { plan.Stage1, plan.Stage2, plan.Stage3, plan.SecondWalker })
            foreach (var send in stage?.Sends ?? [])
            {
                if (send.Kind == StageSendKind.Copy && controller.TemplateOf(send.Template) is null) missing.Add(send.Template.ToString());
                if (send.Kind == StageSendKind.OncomingCar) oncoming = true;
            }
        foreach (var role in missing) yield return $"the role {role} is sent but not filled";
        Template?[] cars = [controller.carroia1, controller.carroia2, controller.carroia3, controller.carroia4,
            controller.carroia5, controller.carroia6, controller.carroia7, controller.carroia8];
        if (oncoming && cars.Any(c => c is null)) yield return "oncoming cars are sent but not all eight are set";
    }
}
