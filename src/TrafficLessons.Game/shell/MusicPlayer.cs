using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell;

/// <summary>
/// Keeps the one background music going across every scene and sets its volume from the mute
/// setting each frame: 0.3 while "musicafundo" is 0, silent while it is 1; the music volume the parents
/// chose scales it on top (its source is of the music's category). A second player (brought
/// along when its scene is loaded again) removes its own object.
/// </summary>
public sealed class MusicPlayer : Behaviour
{
    public const float PlayingVolume = 0.3f;
    public const float MutedVolume = 0f;

    [ClassWide] private static MusicPlayer? _instance;

    public AudioSource? som;
    public int mutar;

    /// <summary>The living music player of this game, if any.</summary>
    public static MusicPlayer? Instance => _instance;

    /// <summary>The music and its mute setting go on while a lesson is paused.</summary>
    public override bool RunsWhilePaused => true;

    public override void Created()
    {
        som = GameObject.Get<AudioSource>();
        if (som is not null) som.Category = SoundCategory.Music;
        if (Exists(_instance))
        {
            Remove(GameObject);
            return;
        }
        _instance = this;
        KeepAcrossLoads(GameObject);
    }

    public override void Update()
    {
        mutar = Settings.GetInt(SettingsKeys.MusicMuted);
        if (som is null) return;
        if (mutar == 0) som.Volume = PlayingVolume;
        else if (mutar == 1) som.Volume = MutedVolume;
    }

    private bool Exists(MusicPlayer? player) =>
        player is not null && player.IsAttached && !player.GameObject.IsRemoved && ReferenceEquals(player.World, World);
}
