using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// An emergency vehicle's siren, louder the nearer the vehicle is to the player: quiet from
/// <see cref="far"/> units away and beyond, full from <see cref="near"/> units and closer, rising
/// evenly in between. It starts when the vehicle appears and loops for as long as it is there.
/// </summary>
public sealed class SirenVolume : Behaviour
{
    public const string PlayerTag = "player";

    /// <summary>The looping siren on the vehicle.</summary>
    public AudioSource? sirene;
    public float near = 60f;
    public float far = 250f;
    public float quiet = 0.08f;
    public float loud = 1f;

    private GameObject? _player;

    protected override bool Reusable => true;

    protected override void OnReused() => _player = null;

    public override void Start()
    {
        Listen();
        sirene?.Play();
    }

    public override void Update() => Listen();

    /// <summary>Sets the siren's volume for the vehicle's distance from the player.</summary>
    private void Listen()
    {
        if (sirene is null) return;
        if (_player is null || _player.IsRemoved) _player = World.FindWithTag(PlayerTag);
        if (_player is null)
        {
            sirene.Volume = quiet;
            return;
        }
        float distance = (_player.Transform.Position - Transform.Position).Length();
        float nearness = far > near ? Math.Clamp((far - distance) / (far - near), 0f, 1f) : distance <= near ? 1f : 0f;
        sirene.Volume = quiet + (loud - quiet) * nearness;
    }
}
