/*
 * Builds a complete headless game around one small scene, so that a test can step frames and
 * inspect what `linguagem` did. Open runs the constructor, which fills the settings and assets,
 * registers the same Build for each scene name, starts the world and wraps it in a host. Tests
 * then drive Host, change Settings or load another scene through World, and read the results from
 * properties that look the objects up by name. CountingDeviceLanguage can take the place of the
 * plain device language when the reads themselves matter.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Shell;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Game.Tests.Localisation;

/// <summary>
/// A small lesson scene under any lesson name: the start panel "comeco" with "titulo" and "descricao",
/// the lose and win panels with "perdeutxt" and "ganhoutxt", three stop-sign faces, the player's car with
/// its running sound, and `linguagem` wired to all of them (or to none, for a scene that uses no fields).
/// </summary>
internal sealed class LinguagemFixture
{
    /// <summary>
    /// These four texts differ from the table texts the tests expect, so finding them again proves
    /// that no row was applied.
    /// </summary>
    public const string OwnTitle = "own title";
    public const string OwnInstruction = "own instruction";
    public const string OwnLoseText = "own lose text";
    public const string OwnWinText = "own win text";
    public const int FaceCount = 3;

    /// <summary>
    /// The name given to Open should be one of these, since only they are added to the catalogue.
    /// They share one Build, so the scene name alone decides which table row applies.
    /// </summary>
    public static readonly string[] Scenes =
        ["fase1", "fase2", "fase3", "fase6", "fase17", "fase19", "pedestre5", "pedestre6", "pedestre7", "pedestre8"];

    /// <summary>The face the scene's signs are built with, before any language applies.</summary>
    public static readonly Material OwnFace = new("placa", Color.Hex(0x888888), faceText: "?");
    /// <summary>
    /// The constructor registers this instance under the name held in Languages, so a test can
    /// compare by reference with what the game put on a sign.
    /// </summary>
    public static readonly Material PortugueseFace = new(Languages.PortugueseStopSignMaterial, Color.Hex(0xD32F2F), faceText: "PARE");
    public static readonly Material OtherFace = new(Languages.StopSignMaterial, Color.Hex(0xD32F2F), faceText: "STOP");

    private readonly bool _wired;

    private LinguagemFixture(string scene, IDeviceLanguage device, int lingua, bool wired, float frameTime, string? voiceDirectory)
    {
        // Must be set before World.Start below, because Build reads it when the scene is built.
        _wired = wired;
        Settings = new MemorySettingsStore();
        // For None the key is not written at all, which leaves the store as it is before a player
        // has chosen anything.
        if (lingua != Languages.None) Settings.SetInt(SettingsKeys.Language, lingua);
        Log = new ErrorLog { EchoToConsole = false };
        var assets = new AssetLibrary { Log = Log };
        // A null directory selects the installed voice folder; a test passes an empty folder to
        // make the prompts missing.
        VoiceClips.Register(assets, voiceDirectory);
        assets.AddMaterial(PortugueseFace.Name, () => PortugueseFace);
        assets.AddMaterial(OtherFace.Name, () => OtherFace);
        // 22050 zero samples at a rate of 22050 give one second of silence, enough for a looping
        // source whose volume is all the tests look at.
        assets.AddClip("motor", () => AudioClip.FromSamples("motor", new float[22050], 22050));

        var catalogue = new SceneCatalogue(scene);
        foreach (var name in Scenes) catalogue.Add(name, Build);
        World = new World(new WorldSetup
        {
            Scenes = catalogue,
            Assets = assets,
            Settings = Settings,
            Services = new GameServices(new HouseAdvertising(), new OfflineAnalytics(), device),
            Log = Log,
            GameAssemblies = [typeof(TrafficLessonsGame).Assembly],
        });
        World.Start(scene);
        Host = new HeadlessHost(World, frameTime);
    }

    /// <summary>
    /// A fresh game in <paramref name="scene"/> on a device with this culture name, "lingua" preset
    /// (0: never chosen); the voice prompts come from the installed folder unless another is given.
    /// </summary>
    public static LinguagemFixture Open(string scene, string culture = "pt-BR", int lingua = Languages.None, bool wired = true,
        float frameTime = 1f / 60f, string? voiceDirectory = null) =>
        new(scene, new DeviceLanguage(culture), lingua, wired, frameTime, voiceDirectory);

    /// <summary>
    /// Takes the device object itself, so the caller keeps a reference and can read its counter
    /// after the frames have run.
    /// </summary>
    public static LinguagemFixture Open(string scene, IDeviceLanguage device, int lingua = Languages.None) =>
        new(scene, device, lingua, wired: true, frameTime: 1f / 60f, voiceDirectory: null);

    public World World { get; }
    public HeadlessHost Host { get; }
    public MemorySettingsStore Settings { get; }
    public ErrorLog Log { get; }

    public int StoredLingua => Settings.GetInt(SettingsKeys.Language);
    /// <summary>
    /// Looked up on each access, not cached, so after LoadScene it gives the component of the new
    /// scene. A reference kept in a local variable from before the load would still be the old one.
    /// </summary>
    public linguagem Linguagem => World.FindIncludingInactive("linguagem")!.Get<linguagem>()!;
    public UiText Title => TextOf("titulo");
    public UiText Instruction => TextOf("descricao");
    public UiText LoseText => TextOf("perdeutxt");
    public UiText WinText => TextOf("ganhoutxt");
    public AudioSource Prompt => World.FindIncludingInactive("linguagem")!.Get<AudioSource>()!;
    public AudioSource RunningSound => World.FindIncludingInactive("carro")!.Get<AudioSource>()!;
    /// <summary>
    /// The query is lazy and finds the holders again at each enumeration. The numbers run from 1 to
    /// 3 to match the names given in Build.
    /// </summary>
    public IEnumerable<MeshHolder> Faces =>
        Enumerable.Range(1, FaceCount).Select(n => World.FindIncludingInactive($"placa{n}")!.Get<MeshHolder>()!);
    /// <summary>
    /// Left nullable, unlike the other lookups, which assert their object with "!". A test that
    /// removes the panel must take it from here first.
    /// </summary>
    public GameObject? StartPanel => World.Find("comeco");

    public void AssertSceneOwnTexts()
    {
        Assert.Equal(OwnTitle, Title.Text);
        Assert.Equal(OwnInstruction, Instruction.Text);
        Assert.Equal(OwnLoseText, LoseText.Text);
        Assert.Equal(OwnWinText, WinText.Text);
    }

    public void AssertTextsOf(LessonTextRow row)
    {
        Assert.Equal(row.Title, Title.Text);
        Assert.Equal(row.Instruction, Instruction.Text);
        Assert.Equal(row.LoseText, LoseText.Text);
        Assert.Equal(row.WinText, WinText.Text);
    }

    /// <summary>
    /// The inactive objects have to be included because the lose and win labels sit in panels that
    /// are built inactive.
    /// </summary>
    private UiText TextOf(string name) => World.FindIncludingInactive(name)!.Get<UiText>()!;

    private void Build(World world)
    {
        var canvas = world.Object("interface", Vector3.Zero);
        var startPanel = world.Panel("comeco", canvas, Vector2.Zero, new Vector2(1300, 800), Color.White);
        var title = world.Label("titulo", startPanel, new Vector2(0, 270), new Vector2(1200, 140), OwnTitle, 86, Color.Black);
        var instruction = world.Label("descricao", startPanel, new Vector2(0, 40), new Vector2(1150, 300), OwnInstruction, 52, Color.Black);
        // This panel and the win panel start hidden, yet their labels are expected to receive the
        // lesson's texts.
        var losePanel = world.Panel("perdeu", canvas, Vector2.Zero, new Vector2(1000, 600), Color.White).Inactive();
        var lose = world.Label("perdeutxt", losePanel, new Vector2(0, 100), new Vector2(900, 200), OwnLoseText, 64, Color.Black);
        var winPanel = world.Panel("ganhou", canvas, Vector2.Zero, new Vector2(1000, 600), Color.White).Inactive();
        var win = world.Label("ganhoutxt", winPanel, new Vector2(0, 100), new Vector2(900, 200), OwnWinText, 64, Color.Black);

        var faces = new MeshHolder[FaceCount];
        for (int n = 1; n <= FaceCount; n++)
        {
            // The sign number counts from 1 and the array from 0. The x positions come out as 440,
            // 700 and 960 for signs 1, 2 and 3.
            faces[n - 1] = world.Object($"placa{n}", new Vector3(180 + 260 * n, 20, -95))
                .Add<MeshHolder>(m => m.Material = OwnFace);
        }

        var car = world.Object("carro", new Vector3(0, 9.6f, -70), heading: 90).Tagged("player");
        var running = car.Sound("motor", loop: true);
        running.Play();

        // Built last because the component's fields take the labels, faces and running sound
        // created above.
        var host = world.Object("linguagem", Vector3.Zero);
        var prompt = host.Add<AudioSource>();
        host.Add<linguagem>(l =>
        {
            // The unwired case leaves the fields untouched, but the labels, signs and sounds still
            // exist in the scene, so the assertions can look them up and find them unchanged.
            if (!_wired) return;
            l.titulo = title;
            l.descricao = instruction;
            l.perdeu = lose;
            l.ganhou = win;
            l.paremesh1 = faces[0];
            l.paremesh2 = faces[1];
            l.paremesh3 = faces[2];
            l.instrucao = prompt;
            l.carroligado = running;
        });
    }
}

/// <summary>A device language that counts how often the game asks for it.</summary>
internal sealed class CountingDeviceLanguage(string cultureName) : IDeviceLanguage
{
    /// <summary>
    /// Goes up on each read of CultureName, including one made by a test, so tests should look only
    /// at this counter.
    /// </summary>
    public int Reads { get; private set; }

    public string CultureName
    {
        get
        {
            Reads++;
            return cultureName;
        }
    }
}
