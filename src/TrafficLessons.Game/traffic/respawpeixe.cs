using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Traffic;

/// <summary>Every <see cref="temporespaw"/> seconds two fish leap out of the river, one on each side of the bridge.</summary>
public sealed class respawpeixe : Behaviour
{
    public static readonly Vector3 UpstreamSpot = new(WorldLayout.RiverX, 7.9f, 11f);
    public static readonly Vector3 DownstreamSpot = new(WorldLayout.RiverX, 7.9f, -105f);

    /// <summary>Seconds between two pairs of fish.</summary>
    public float temporespaw;
    public Template? peixe;
    /// <summary>Seconds since the last pair (or since the scene started).</summary>
    public float t;

    /// <summary>A pair is gone long before the next leaps: one pair is built with the scene.</summary>
    public override void Created() => Prepare(peixe, 2);

    public override void Update()
    {
        t += DeltaTime;
        if (t < temporespaw) return;
        SendFish();
        t = 0f;
    }

    private void SendFish()
    {
        if (peixe is null)
        {
            Log.Error("respawpeixe: the fish template is not set");
            return;
        }
        Copy(peixe, UpstreamSpot);
        Copy(peixe, DownstreamSpot);
    }
}
