using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Localisation;

/// <summary>Which lesson scenes teach which topic, and the end of each topic's voice-prompt key.</summary>
public static class LessonTopics
{
    public const int Count = 12;

    /// <summary>One topic: its prompt key suffix, and whether its signs take the language's face; its scenes are the catalogue's.</summary>
    public sealed record Entry(LessonTopic Topic, string PromptSuffix, bool SetsStopSignFaces)
    {
        public IReadOnlyList<string> Scenes { get; } = LessonCatalogue.ScenesOf(Topic).ToArray();
    }

    private static readonly Entry[] ByTopic =
    [
        new(LessonTopic.StopSign, "1", true),
        new(LessonTopic.Crosswalk, "2", true),
        new(LessonTopic.TrafficLight, "3", false),
        new(LessonTopic.SpeedBump, "4", false),
        new(LessonTopic.SpeedLimit, "5", false),
        new(LessonTopic.RoadWorks, "6", false),
        new(LessonTopic.MandatoryDirection, "7", false),
        // The roundabout speaks prompt 9 and the emergency vehicles prompt 8, not the other way round.
        new(LessonTopic.Roundabout, "9", false),
        new(LessonTopic.EmergencyVehicles, "8", false),
        new(LessonTopic.PedestrianLight, "ped1", false),
        new(LessonTopic.LookBothWays, "ped2", false),
        new(LessonTopic.Footbridge, "ped3", false),
    ];

    /// <summary>The twelve topics in the order of <see cref="LessonTopic"/>.</summary>
    public static IReadOnlyList<Entry> All => ByTopic;

    public static Entry Get(LessonTopic topic) => ByTopic[(int)topic];

    public static string PromptSuffix(LessonTopic topic) => Get(topic).PromptSuffix;

    /// <summary>The 25 scenes that have texts, in topic order ("fase1" … "fase20", "pedestre1" … "pedestre5").</summary>
    public static IEnumerable<string> AllScenes => ByTopic.SelectMany(entry => entry.Scenes);
}
