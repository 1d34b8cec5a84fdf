using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Localisation;

/// <summary>
/// The lesson texts of "pedestre6" to "pedestre8", which the lesson text table does not hold: in every
/// frame it shows their title and instruction and the panels' texts in the chosen language, speaks the
/// instruction once while the start panel is up (silenced for good once the panel is gone), and keeps
/// the footsteps low under it. Until a language is chosen the scene keeps the texts it was built with.
/// </summary>
public sealed class WalkingLessonLanguage : Behaviour
{
    public UiText? titulo;
    public UiText? descricao;
    public UiText? perdeu;
    public UiText? ganhou;
    public AudioSource? instrucao;
    public AudioSource? carroligado;
    public bool instrucaob;

    private int _loadedLingua = Languages.None;
    private AudioClip? _clip;

    /// <summary>The prompt of the language chosen is loaded with the scene, not in its first frame.</summary>
    public override void Created() => LoadPrompt(Settings.GetInt(SettingsKeys.Language), ActiveScene.Name);

    private void LoadPrompt(int lingua, string scene)
    {
        if (lingua == _loadedLingua || WalkingLessonTexts.For(lingua, scene) is null) return;
        _loadedLingua = lingua;
        _clip = WalkingLessonTexts.PromptKey(lingua, scene) is { } key ? Assets.Clip(key) : null;
    }

    public override void Update()
    {
        if (instrucao is not null && Find(linguagem.StartPanelName) is null) instrucao.Volume = 0f;

        int lingua = Settings.GetInt(SettingsKeys.Language);
        string scene = ActiveScene.Name;
        if (WalkingLessonTexts.For(lingua, scene) is not { } texts) return;
        var language = LessonTextTable.TextsOf(lingua);

        LoadPrompt(lingua, scene);
        if (instrucao is not null)
        {
            if (_clip is not null && !ReferenceEquals(instrucao.Clip, _clip)) instrucao.Clip = _clip;
            if (!instrucaob)
            {
                instrucao.Play();
                instrucaob = true;
            }
        }
        if (carroligado is not null)
            carroligado.Volume = instrucao is { IsPlaying: true } ? linguagem.RunningSoundUnderPrompt : linguagem.RunningSoundFull;

        SetText(titulo, texts.Title);
        SetText(descricao, texts.Instruction);
        SetText(perdeu, language.LoseText);
        SetText(ganhou, language.WinText);
    }

    private static void SetText(UiText? target, string text)
    {
        if (target is not null && !ReferenceEquals(target.Text, text)) target.Text = text;
    }
}
