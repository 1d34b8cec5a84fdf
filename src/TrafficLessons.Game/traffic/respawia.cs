using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Traffic;

/// <summary>
/// Keeps oncoming cars coming: every <see cref="temporespaw"/> seconds one of the eight oncoming
/// cars, picked at random, enters the oncoming lane at the far end of the player's road, facing -x.
/// </summary>
public sealed class respawia : Behaviour
{

    /// <summary>Seconds between two cars.</summary>
    public float temporespaw;
    public Template? carroia1, carroia2, carroia3, carroia4, carroia5, carroia6, carroia7, carroia8;
    /// <summary>Seconds since the last car (or since the scene started).</summary>
    public float t;

    /// <summary>Any model may come as often as cars overlap on the road: that many of each are built with the scene.</summary>
    public override void Created()
    {
        int each = TrafficAhead.AliveAtOnce(TrafficAhead.OncomingLifetime, temporespaw, perWave: 1);
        Prepare(carroia1, each); Prepare(carroia2, each); Prepare(carroia3, each); Prepare(carroia4, each);
        Prepare(carroia5, each); Prepare(carroia6, each); Prepare(carroia7, each); Prepare(carroia8, each);
    }

    public override void Update()
    {
        t += DeltaTime;
        if (t < temporespaw) return;
        SendCar();
        t = 0f;
    }

    private void SendCar()
    {
        var template = OncomingCarChoice.Pick(RandomRange(OncomingCarChoice.FirstRoll, OncomingCarChoice.EndRoll),
            carroia1, carroia2, carroia3, carroia4, carroia5, carroia6, carroia7, carroia8);
        if (template is null)
        {
            Log.Error("respawia: an oncoming car template is not set");
            return;
        }
        var car = Copy(template, new Vector3(WorldLayout.OncomingEntryX, WorldLayout.CarHeight, WorldLayout.OncomingLaneZ));
        car.Transform.EulerAngles = new Vector3(0f, WorldLayout.OncomingHeading, 0f);
    }
}
