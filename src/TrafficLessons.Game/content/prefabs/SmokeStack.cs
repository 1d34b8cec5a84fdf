using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>
/// The factory with its chimney, and the smoke puffs rising from it. The puffs hang under an empty
/// object 14.5 below the chimney's mouth, so they fade from the moment they come out of it.
/// </summary>
public static class SmokeStack
{
    public const int Puffs = 5;
    /// <summary>Thick grey out of the chimney, to see-through white as it thins.</summary>
    public static readonly Color StartColor = new(0.6f, 0.62f, 0.67f, 0.95f);
    public static readonly Color EndColor = new(1f, 1f, 1f, 0f);

    /// <summary>A factory at <paramref name="position"/> (ground level), its front towards the road; returns the factory object.</summary>
    public static GameObject Build(World world, string name, Vector3 position, float heading = 0f)
    {
        var factory = world.Model(name, "fabrica", position, heading);
        var mouth = FactoryModels.ChimneyMouth;
        var emitter = world.Object(name + "_fumaca", mouth - new Vector3(0, fumaca.FadesAboveHeight, 0), factory);
        var rise = new SmokeRise();
        // One puff's round: up to the mouth, then a fade of 56 frames (at 60 a second); the puffs share it evenly.
        float spacing = (fumaca.FadesAboveHeight - rise.bottom + rise.speed * (1f / fumaca.StepPerFrame) / 60f) / Puffs;
        for (int i = 0; i < Puffs; i++)
        {
            var puff = world.Model($"fumaca{i + 1}", "fumaca", new Vector3(0, rise.bottom - i * spacing, 0), parent: emitter,
                material: "fumaca");
            puff.Transform.LocalScale = new Vector3(rise.startScale);
            puff.Add<fumaca>(f =>
            {
                f.startColor = StartColor;
                f.endColor = EndColor;
            });
            puff.Add<SmokeRise>();
        }
        return factory;
    }
}
