using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Tests.Menu;

/// <summary>The real game opened on the menu (or any scene), with settings in memory and a quiet log.</summary>
internal sealed class MenuGame
{
    private MenuGame(World world)
    {
        World = world;
        Host = new HeadlessHost(world, 1f / 60f);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public ISettingsStore Settings => World.Settings;

    public static MenuGame Open(params (string Key, int Value)[] settings) => Open(SceneNames.Menu, settings);

    /// <summary>A game made with options of its own (a child named for the run, a clock).</summary>
    public static MenuGame Wrap(World world) => new(world);

    public static MenuGame Open(string scene, params (string Key, int Value)[] settings) =>
        Open(scene, new MemorySettingsStore(settings.Select(s => KeyValuePair.Create(s.Key, s.Value))));

    public static MenuGame Open(string scene, ISettingsStore store) =>
        new(TrafficLessonsGame.Create(new GameOptions
        {
            Settings = store,
            StartScene = scene,
            Log = new ErrorLog { EchoToConsole = false },
        }));

    public GameObject Object(string name) =>
        World.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object \"{name}\" in {World.ActiveScene.Name}");

    public UiButton Button(string name) => Object(name).Get<UiButton>()!;
    public UiImage Image(string name) => Object(name).Get<UiImage>()!;
    public botoesmenu Menu => Object("botoesmenu").Get<botoesmenu>()!;
    public AudioSource Click => Menu.clique!;

    /// <summary>Every music player alive in the world.</summary>
    public MusicPlayer[] MusicPlayers() =>
        World.Objects.Where(o => !o.IsRemoved).Select(o => o.Get<MusicPlayer>()).OfType<MusicPlayer>().ToArray();

    /// <summary>Every playing source of the music clip.</summary>
    public AudioSource[] PlayingMusic() =>
        World.AllAudioSources.Where(s => s.IsPlaying && s.Clip?.Name == "musica" && !s.GameObject.IsRemoved).ToArray();

    /// <summary>Opens a panel with its button and waits until it has slid in.</summary>
    public Animator OpenPanel(string openButton, Animator? panel)
    {
        Assert.True(Host.ClickNow(openButton), $"{openButton} could not be clicked");
        Assert.True(Host.RunUntil(() => panel!.CurrentStateName() == PanelSlide.Inside, 2), "the panel did not slide in");
        return panel!;
    }

    /// <summary>Waits while the panel slides back out, as a child waits before pressing what it covered.</summary>
    public void WaitUntilClosed(Animator? panel) =>
        Assert.True(Host.RunUntil(() => panel!.CurrentStateName() == PanelSlide.Outside, 2), "the panel did not slide out");

    public IReadOnlyList<KeyValuePair<string, int>> Stored() => Settings.Snapshot();
}
