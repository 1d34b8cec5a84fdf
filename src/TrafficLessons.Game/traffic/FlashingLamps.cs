using TrafficLessons.Engine;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// The warning lamps of a works site: the lit domes show for half of each period and hide for the
/// other half. Neighbouring lamps can be given opposite phases so a row of barriers flashes in turn.
/// </summary>
public sealed class FlashingLamps : Behaviour
{
    /// <summary>Lit in the first half of the period.</summary>
    public GameObject[] lamps = Array.Empty<GameObject>();
    /// <summary>Lit in the second half of the period.</summary>
    public GameObject[] otherLamps = Array.Empty<GameObject>();
    /// <summary>Seconds of one on-and-off.</summary>
    public float period = 1f;
    /// <summary>Seconds into the period when the scene starts, so sites do not all flash together.</summary>
    public float phase;

    private float _clock;
    private bool _firstLit;

    public override void Start()
    {
        _clock = phase;
        Show(FirstHalf());
    }

    public override void Update()
    {
        if (period <= 0f) return;
        _clock = (_clock + DeltaTime) % period;
        bool first = FirstHalf();
        if (first != _firstLit) Show(first);
    }

    private bool FirstHalf() => period <= 0f || _clock % period < period / 2f;

    private void Show(bool first)
    {
        _firstLit = first;
        foreach (var lamp in lamps) lamp.SetActive(first);
        foreach (var lamp in otherLamps) lamp.SetActive(!first);
    }
}
