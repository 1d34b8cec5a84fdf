namespace TrafficLessons.Game.Localisation;

/// <summary>A lesson's title and instruction as the start panel shows them.</summary>
public sealed record TopicText(string Title, string Instruction);
