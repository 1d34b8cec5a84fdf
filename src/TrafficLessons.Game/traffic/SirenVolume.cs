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
    public AudioSource? Siren;
    public float Near = 60f;
    public float Far = 250f;
    public float Quiet = 0.08f;
    public float Loud = 1f;

    private GameObject? _player;

    protected override bool Reusable => true;

    protected override void OnReused() => _player = null;

    public override void Start()
    {
        Listen();
        Siren?.Play();
    }

    public override void Update() => Listen();

    /// <summary>Sets the siren's volume for the vehicle's distance from the player.</summary>
    private void Listen()
    {
        if (Siren is null) return;
        if (_player is null || _player.IsRemoved) _player = World.FindWithTag(PlayerTag);
        if (_player is null)
        {
            Siren.Volume = Quiet;
            return;
        }
        float distance = (_player.Transform.Position - Transform.Position).Length();
        float nearness = Far > Near ? Math.Clamp((Far - distance) / (Far - Near), 0f, 1f) : distance <= Near ? 1f : 0f;
        Siren.Volume = Quiet + (Loud - Quiet) * nearness;
    }
}
