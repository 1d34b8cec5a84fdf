namespace TrafficLessons.Game.Localisation;

/// <summary>What one lesson scene shows and says in one language.</summary>
/// <param name="Lingua">Language index 1 to 14.</param>
/// <param name="SceneName">"fase1" … "fase20", "pedestre1" … "pedestre5".</param>
/// <param name="PromptKey">Name of the voice-prompt clip, e.g. "pt1", "en9", "coped3".</param>
/// <param name="Title">Start panel title (<c>titulo</c>).</param>
/// <param name="Instruction">Start panel instruction (<c>descricao</c>).</param>
/// <param name="LoseText">Lose panel text (<c>perdeu</c>).</param>
/// <param name="WinText">Win panel text (<c>ganhou</c>).</param>
/// <param name="StopSignMaterial">Material for the stop-sign faces in "fase1" … "fase4"; null elsewhere.</param>
public sealed record LessonTextRow(
    int Lingua,
    string SceneName,
    LessonTopic Topic,
    string PromptKey,
    string Title,
    string Instruction,
    string LoseText,
    string WinText,
    string? StopSignMaterial);
