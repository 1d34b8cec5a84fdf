/*
 * Checks how the volume of the ambulance's siren follows its distance from the player's car. The
 * first test records distance and volume in each frame of a whole drive past a waiting car, then
 * checks the shape of that curve. The second leaves the player out and expects a siren that plays
 * but is barely heard.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;

namespace TrafficLessons.Game.Tests.Traffic;

[Collection(GameCollection.Name)]
public class SirenVolumeTests
{
    [Fact]
    public void The_ambulance_siren_loops_and_grows_louder_as_it_nears_the_waiting_car_then_fades()
    {
        // the car waits at the first light's line; the light sends the ambulance up the crossing road
        var waiting = new Vector3(141.5f, 9.6f, -70);
        var t = TrafficWorld.Open("fase19", w => TrafficWorld.Player(w, waiting, new Vector3(16, 12, 32)));
        var ambulance = t.World.Copy(TrafficCars.Ambulance(), new Vector3(212, 9.6f, -169));
        var siren = ambulance.Child(TrafficCars.SirenName)!.Get<AudioSource>()!;
        var volumes = new List<(float Distance, float Volume)>();
        for (int frame = 0; frame < 64 * 10; frame++)
        {
            t.Step();
            // Must come before the siren and the position are read, so that the list holds only
            // frames in which the ambulance was still there.
            if (ambulance.IsRemoved) break;
            Assert.True(siren.IsPlaying);
            volumes.Add((Vector3.Distance(ambulance.Transform.Position, waiting), siren.Volume));
        }

        Assert.True(ambulance.IsRemoved, "the ambulance leaves at the end of the crossing road");
        Assert.True(siren.Loop);
        var loudest = volumes.MaxBy(v => v.Volume);
        Assert.True(loudest.Volume > 0.9f);
        // At the start the ambulance is about 121 units away, 70.5 across and 99 along the road,
        // so there is room for the volume to grow.
        Assert.True(volumes[0].Volume < loudest.Volume - 0.2f, $"it comes in quieter ({volumes[0].Volume})");
        // the siren may hear the ambulance where it was at the start of the frame: allow one frame either way
        int closest = volumes.IndexOf(volumes.MinBy(v => v.Distance));
        // Equal neighbours pass, so a stretch of constant volume is allowed. The pair just after
        // the closest frame is left unchecked.
        for (int i = 1; i < volumes.Count; i++)
        {
            if (i <= closest) Assert.True(volumes[i].Volume >= volumes[i - 1].Volume, $"quieter while coming nearer at frame {i}");
            if (i > closest + 1) Assert.True(volumes[i].Volume <= volumes[i - 1].Volume, $"louder while driving away at frame {i}");
        }
        Assert.True(volumes[^1].Volume < loudest.Volume - 0.4f, $"it fades as it drives away ({volumes[^1].Volume})");
    }

    [Fact]
    public void Without_a_player_in_the_scene_the_siren_stays_quiet()
    {
        var t = TrafficWorld.Open("fase19", _ => { });
        var ambulance = t.World.Copy(TrafficCars.Ambulance(), new Vector3(212, 9.6f, -100));
        t.Step(10);
        var siren = ambulance.Child(TrafficCars.SirenName)!.Get<AudioSource>()!;
        // Quiet means low volume here, not a stopped source: the siren must still be playing.
        Assert.True(siren.IsPlaying);
        Assert.True(siren.Volume < 0.1f);
    }
}
