namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>Which of the lesson's interface is drawn over which, in one list so that no two pieces fight for a layer.</summary>
internal static class StageLayers
{
    public const int Buttons = 0;
    /// <summary>The first-play hand is drawn over the buttons, under the panels.</summary>
    public const int Hand = 5;
    public const int StartPanel = 10;
    public const int EndPanel = 20;
    public const int PausePanel = 30;
    /// <summary>Over everything but the demo while the replay plays.</summary>
    public const int Replay = 35;
    /// <summary>The demo's clear cover is over everything, its hand over the cover.</summary>
    public const int Demo = 40;
}
