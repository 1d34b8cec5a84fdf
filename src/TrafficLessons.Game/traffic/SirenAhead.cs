using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// An ambulance's siren heard before the ambulance shows: in the last <see cref="lead"/> seconds of
/// its light's red it sounds from down the crossing road, growing louder, so a child waiting at the
/// line who listens knows something is coming before the light turns green. It falls silent as the
/// light turns green and sends the ambulance, whose own siren goes on.
/// </summary>
public sealed class SirenAhead : Behaviour
{
    /// <summary>The looping siren, on an object down the crossing road.</summary>
    public AudioSource? Siren;
    /// <summary>The light that sends the ambulance when it turns green.</summary>
    public semaforo? Light;
    public float Lead = 2f;
    public float Quiet = 0.08f;
    /// <summary>About the ambulance's own siren as it appears, so the one goes on into the other.</summary>
    public float Loud = 0.8f;

    /// <summary>The siren sounds from down the road this frame.</summary>
    public bool Heard { get; private set; }

    public override void Update()
    {
        if (Siren is null || Light is null) return;
        float untilGreen = semaforo.GreenFrom - ClockOf(Light);
        bool heard = untilGreen > 0f && untilGreen <= Lead;
        Heard = heard;
        if (!heard)
        {
            if (Siren.IsPlaying) Siren.Stop();
            return;
        }
        Siren.Volume = Quiet + (Loud - Quiet) * (1f - untilGreen / Lead);
        if (!Siren.IsPlaying) Siren.Play();
    }

    /// <summary>The light's own clock: light 2 shares one clock for the class.</summary>
    private static float ClockOf(semaforo light) => light.GameObject.Name switch
    {
        semaforo.Light1 => light.tempo,
        semaforo.Light2 => semaforo.tempo2,
        _ => light.tempo3,
    };
}
