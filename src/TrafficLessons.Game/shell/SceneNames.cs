using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Shell;

/// <summary>Every scene of the game by name: the title card, the menu and the lessons of the catalogue.</summary>
public static class SceneNames
{
    /// <summary>The title card the game opens with; no code loads it by name.</summary>
    public const string Startup = "inicio";
    public const string Menu = "menu";

    public static IEnumerable<string> All => new[] { Startup, Menu }.Concat(LessonCatalogue.All.Select(l => l.Scene));
}
