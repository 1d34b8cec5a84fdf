using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Localisation;

/// <summary>
/// Fills a lesson with the chosen language: the start panel's title and instruction, the lose and win
/// texts, the spoken prompt (started once, silenced when the start panel goes) and, in the stop-sign and
/// crosswalk lessons, the faces of the stop signs. While no language is chosen it asks the device.
/// </summary>
/// <remarks>
/// The row is applied again in every frame. The clip and material of the row are looked up once and kept,
/// and a text or clip is only written when it differs, so a steady frame allocates nothing and leaves a
/// playing prompt alone. Fields a scene does not use stay null and are skipped.
/// </remarks>
public sealed class linguagem : Behaviour
{
    /// <summary>The start panel; while it exists the prompt may be heard.</summary>
    public const string StartPanelName = "comeco";
    /// <summary>Volume of the car's running sound while the prompt plays.</summary>
    public const float RunningSoundUnderPrompt = 0.2f;
    public const float RunningSoundFull = 1f;

    public UiText? titulo;
    public UiText? descricao;
    public UiText? perdeu;
    public UiText? ganhou;
    public MeshHolder? paremesh1;
    public MeshHolder? paremesh2;
    public MeshHolder? paremesh3;
    public MeshHolder? paremesh4;
    public MeshHolder? paremesh5;
    public MeshHolder? paremesh6;
    public MeshHolder? paremesh7;
    /// <summary>The language index read in this frame; 0 while none is chosen.</summary>
    public int lingua;
    public SceneHandle m_Scene;
    /// <summary>The prompt has been started in this scene.</summary>
    public bool instrucaob;
    public AudioSource? instrucao;
    public AudioSource? carroligado;

    // The assets of the row last applied, so the library is asked only when the row changes.
    private LessonTextRow? _loadedRow;
    private AudioClip? _rowClip;
    private Material? _rowStopSign;

    /// <summary>The prompt and the sign faces of the language chosen are loaded with the scene, not in its first frame.</summary>
    public override void Created()
    {
        // (on a first run no language is stored yet: the first frame asks the device, and loads then)
        if (LessonTextTable.TryGetRow(Settings.GetInt(SettingsKeys.Language), ActiveScene.Name, out var row)) LoadAssetsOf(row);
    }

    public override void Start()
    {
        instrucaob = false;
        m_Scene = ActiveScene;
    }

    public override void Update()
    {
        // Once the start panel is gone nothing raises the prompt again in this scene.
        if (instrucao is not null && Find(StartPanelName) is null) instrucao.Volume = 0f;

        lingua = Settings.GetInt(SettingsKeys.Language);
        // Detection writes the store only; this frame still works without a language.
        if (lingua == Languages.None) linguacelular();

        m_Scene = ActiveScene;

        if (!LessonTextTable.TryGetRow(lingua, m_Scene.Name, out var row)) return;
        LoadAssetsOf(row);

        PlayPrompt();

        if (carroligado is not null)
            carroligado.Volume = instrucao is { IsPlaying: true } ? RunningSoundUnderPrompt : RunningSoundFull;

        SetText(titulo, row.Title);
        SetText(descricao, row.Instruction);
        SetText(perdeu, row.LoseText);
        SetText(ganhou, row.WinText);

        if (_rowStopSign is not null)
        {
            SetFace(paremesh1, _rowStopSign);
            SetFace(paremesh2, _rowStopSign);
            SetFace(paremesh3, _rowStopSign);
            SetFace(paremesh4, _rowStopSign);
            SetFace(paremesh5, _rowStopSign);
            SetFace(paremesh6, _rowStopSign);
            SetFace(paremesh7, _rowStopSign);
        }
    }

    /// <summary>
    /// Takes the language from the device's system language and writes its index to "lingua"; a device
    /// language the game does not speak writes nothing, so the player chooses in the menu.
    /// </summary>
    public void linguacelular()
    {
        int detected = DeviceLanguageDetection.IndexForLanguage(Services.DeviceLanguage.CultureName);
        if (detected != Languages.None) Settings.SetInt(SettingsKeys.Language, detected);
    }

    private void LoadAssetsOf(LessonTextRow row)
    {
        if (ReferenceEquals(row, _loadedRow)) return;
        _loadedRow = row;
        // A missing asset gives null and one line in the log; the lesson then goes on without it.
        _rowClip = Assets.Clip(row.PromptKey);
        _rowStopSign = row.StopSignMaterial is { } material ? Assets.Material(material) : null;
    }

    private void PlayPrompt()
    {
        if (instrucao is null) return;
        // Giving the source its current clip again must not restart it, so only a new clip is set.
        if (_rowClip is not null && !ReferenceEquals(instrucao.Clip, _rowClip)) instrucao.Clip = _rowClip;
        if (instrucaob) return;
        instrucao.Play();
        instrucaob = true;
    }

    private static void SetText(UiText? target, string text)
    {
        if (target is not null && !ReferenceEquals(target.Text, text)) target.Text = text;
    }

    private static void SetFace(MeshHolder? face, Material material)
    {
        if (face is not null && !ReferenceEquals(face.Material, material)) face.Material = material;
    }
}
