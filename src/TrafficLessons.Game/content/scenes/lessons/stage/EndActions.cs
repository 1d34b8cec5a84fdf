using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>What the end panels' buttons do: the controller's operations, or the plain scene loads while there is none.</summary>
internal sealed class EndActions(World world, LessonDefinition lesson, LessonController? controller)
{
    public void Reset()
    {
        if (controller is not null) controller.reset();
        else world.ReloadScene();
    }

    public void Next()
    {
        if (controller is not null) controller.proxfase();
        else world.LoadScene(lesson.Next);
    }

    public void Menu()
    {
        if (controller is not null) controller.menu();
        else world.LoadScene(SceneNames.Menu);
    }
}
