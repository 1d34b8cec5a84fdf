namespace TrafficLessons.Game.Localisation;

/// <summary>
/// Everything one language says in the lessons: the lose and win texts, and the title and instruction
/// of each topic. A scene may carry an instruction of its own in place of its topic's.
/// </summary>
public sealed class LanguageTexts
{
    private readonly TopicText[] _topics;
    private readonly IReadOnlyDictionary<string, string> _sceneInstructions;

    public LanguageTexts(
        int lingua,
        string loseText,
        string winText,
        TopicText stopSign,
        TopicText crosswalk,
        TopicText trafficLight,
        TopicText speedBump,
        TopicText speedLimit,
        TopicText roadWorks,
        TopicText mandatoryDirection,
        TopicText roundabout,
        TopicText emergencyVehicles,
        TopicText pedestrianLight,
        TopicText lookBothWays,
        TopicText footbridge,
        IReadOnlyDictionary<string, string>? sceneInstructions = null)
    {
        Lingua = lingua;
        LoseText = loseText;
        WinText = winText;
        // Same order as LessonTopic.
        _topics =
        [
            stopSign, crosswalk, trafficLight, speedBump, speedLimit, roadWorks,
            mandatoryDirection, roundabout, emergencyVehicles, pedestrianLight, lookBothWays, footbridge,
        ];
        _sceneInstructions = sceneInstructions ?? new Dictionary<string, string>();
    }

    public int Lingua { get; }
    public string LoseText { get; }
    public string WinText { get; }

    public TopicText For(LessonTopic topic) => _topics[(int)topic];

    /// <summary>The instruction the start panel of this scene shows.</summary>
    public string InstructionFor(string sceneName, LessonTopic topic) =>
        _sceneInstructions.TryGetValue(sceneName, out var own) ? own : For(topic).Instruction;
}
