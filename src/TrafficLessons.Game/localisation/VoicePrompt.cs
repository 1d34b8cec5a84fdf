namespace TrafficLessons.Game.Localisation;

/// <summary>One spoken instruction: the clip <see cref="Key"/> says <see cref="SpokenText"/> in its language.</summary>
/// <param name="Key">Clip name, prefix + topic suffix ("pt1", "coped3").</param>
/// <param name="Prefix">One of the twelve prompt prefixes.</param>
/// <param name="Topic">The topic whose instruction is spoken.</param>
/// <param name="Lingua">The language whose instruction is spoken (the first index with this prefix).</param>
/// <param name="SpokenText">The instruction as it is read aloud.</param>
public sealed record VoicePrompt(string Key, string Prefix, LessonTopic Topic, int Lingua, string SpokenText);
