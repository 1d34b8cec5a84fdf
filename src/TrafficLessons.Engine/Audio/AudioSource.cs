namespace TrafficLessons.Engine;

/// <summary>
/// Plays a clip. Whether it is playing is worked out here from the clip's length, so a machine
/// without a sound device behaves exactly like one with; the device only mirrors this state.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            IsPlaying = false;
            PlaybackTime = 0;
        }
    }

    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>Which volume it follows: effects unless made as a voice or the music.</summary>
    public SoundCategory Category { get; set; }

    public bool Loop { get; set; }
    /// <summary>Start playing whenever the object becomes active (and when it is created active).</summary>
    public bool PlayOnActivate { get; set; }
    public bool IsPlaying { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; private set; }
    /// <summary>Counts the starts from the beginning, so a device can tell a restart from a continuing sound.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        if (_clip is null) return;
        IsPlaying = true;
        PlaybackTime = 0;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        PlaybackTime = 0;
    }

    internal override void OnAdded() => World.AudioSources.Add(this);

    private AudioClip? _builtClip;
    private float _builtVolume;
    private bool _builtLoop, _builtPlayOnActivate;
    private SoundCategory _builtCategory;

    internal override bool CanBeReset => true;

    internal override void KeepBuilt() =>
        (_builtClip, _builtVolume, _builtLoop, _builtPlayOnActivate, _builtCategory) = (_clip, _volume, Loop, PlayOnActivate, Category);

    /// <summary>Silent and at the start, counting its plays from none: a sound device takes it for a new source.</summary>
    internal override void ResetToBuilt()
    {
        (_clip, _volume, Loop, PlayOnActivate, Category) = (_builtClip, _builtVolume, _builtLoop, _builtPlayOnActivate, _builtCategory);
        IsPlaying = false;
        PlaybackTime = 0;
        PlayCount = 0;
    }
    internal override void OnActivated()
    {
        if (PlayOnActivate) Play();
    }
    internal override void OnDeactivated() => Stop();
    internal override void OnRemoved() => Stop();

    /// <summary>Sound runs in real time, whatever the time scale.</summary>
    internal void Advance(float realDeltaTime)
    {
        if (!IsPlaying || _clip is null) return;
        PlaybackTime += realDeltaTime;
        if (PlaybackTime < _clip.Length) return;
        if (Loop && _clip.Length > 0) PlaybackTime %= _clip.Length;
        else Stop();
    }
}
