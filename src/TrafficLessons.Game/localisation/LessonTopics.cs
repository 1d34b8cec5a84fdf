namespace TrafficLessons.Game.Localisation;

/// <summary>Which lesson scenes teach which topic, and the end of each topic's voice-prompt key.</summary>
public static class LessonTopics
{
    public const int Count = 12;

    /// <summary>One topic: its prompt key suffix, its scenes, and whether its signs take the language's face.</summary>
    public sealed record Entry(LessonTopic Topic, string PromptSuffix, IReadOnlyList<string> Scenes, bool SetsStopSignFaces);

    private static readonly Entry[] ByTopic =
    [
        new(LessonTopic.StopSign, "1", ["fase1", "fase2"], true),
        new(LessonTopic.Crosswalk, "2", ["fase3", "fase4"], true),
        new(LessonTopic.TrafficLight, "3", ["fase5", "fase6", "fase7"], false),
        new(LessonTopic.SpeedBump, "4", ["fase8", "fase9"], false),
        new(LessonTopic.SpeedLimit, "5", ["fase10", "fase11", "fase12"], false),
        new(LessonTopic.RoadWorks, "6", ["fase13", "fase14"], false),
        new(LessonTopic.MandatoryDirection, "7", ["fase15", "fase16"], false),
        // The roundabout speaks prompt 9 and the emergency vehicles prompt 8, not the other way round.
        new(LessonTopic.Roundabout, "9", ["fase17", "fase18"], false),
        new(LessonTopic.EmergencyVehicles, "8", ["fase19", "fase20"], false),
        new(LessonTopic.PedestrianLight, "ped1", ["pedestre1", "pedestre2"], false),
        new(LessonTopic.LookBothWays, "ped2", ["pedestre3", "pedestre4"], false),
        new(LessonTopic.Footbridge, "ped3", ["pedestre5"], false),
    ];

    /// <summary>The twelve topics in the order of <see cref="LessonTopic"/>.</summary>
    public static IReadOnlyList<Entry> All => ByTopic;

    public static Entry Get(LessonTopic topic) => ByTopic[(int)topic];

    public static string PromptSuffix(LessonTopic topic) => Get(topic).PromptSuffix;

    /// <summary>The 25 scenes that have texts, in topic order ("fase1" … "fase20", "pedestre1" … "pedestre5").</summary>
    public static IEnumerable<string> AllScenes => ByTopic.SelectMany(entry => entry.Scenes);
}
