using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons;

/// <summary>
/// A sound shown for a child who cannot hear it: while <see cref="Sound"/> plays, its picture shows
/// beside what made it (rings by the horn button, a burst behind the win card's stars), growing in
/// over <see cref="GrowSeconds"/> as the sound starts; it goes when the sound ends. With less motion
/// chosen it shows at its full size at once.
/// </summary>
public sealed class SoundPicture : Behaviour
{
    public const float GrowSeconds = 0.25f;
    /// <summary>The size it grows from, as a share of its own.</summary>
    public const float GrowFrom = 0.6f;

    public AudioSource? Sound;
    public GameObject? Picture;

    private float _shown = -1;
    /// <summary>The picture's own scale, as its builder gave it; the growing is a share of it.</summary>
    private Vector3 _rest = Vector3.One;

    /// <summary>The picture shows this frame.</summary>
    public bool Showing => Picture is { ActiveSelf: true };

    public override void Start()
    {
        if (Picture is null) return;
        _rest = Picture.Transform.LocalScale;
        Picture.SetActive(false);
    }

    public override void Update()
    {
        if (Picture is null) return;
        bool playing = Sound is { IsPlaying: true };
        if (!playing)
        {
            if (Picture.ActiveSelf) Picture.SetActive(false);
            _shown = -1;
            return;
        }
        if (_shown < 0)
        {
            _shown = 0;
            Picture.SetActive(true);
        }
        _shown += World.Time.UnscaledDeltaTime;
        bool still = ParentChoiceSettings.IsOn(Settings, SettingsKeys.ReducedMotion);
        float t = still ? 1 : MathF.Min(1, _shown / GrowSeconds);
        float size = GrowFrom + (1 - GrowFrom) * (1 - (1 - t) * (1 - t));
        Picture.Transform.LocalScale = new Vector3(_rest.X * size, _rest.Y * size, _rest.Z);
    }
}
