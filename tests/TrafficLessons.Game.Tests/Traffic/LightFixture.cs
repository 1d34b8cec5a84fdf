using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

/// <summary>Scenes with traffic lights built by the real builder, sending marker cars that stay where they were copied.</summary>
internal static class LightFixture
{
    public const string UpNear = "sobe";
    public const string UpFar = "sobe2";
    public const string Down = "desce2";
    public const string Ambulance = "ambulancia";

    public static TrafficLightTraffic Markers() => new(
        TrafficWorld.Marker(UpNear), TrafficWorld.Marker(UpFar), TrafficWorld.Marker(Down), TrafficWorld.Marker(Ambulance));

    /// <summary>A scene holding one light of each given name, at the crossing it stands for.</summary>
    public static Action<World> Lights(params string[] names) => world =>
    {
        for (int i = 0; i < names.Length; i++)
            TrafficLights.Build(world, names[i], new Vector3(180 + 260 * i, 0, -100), traffic: Markers());
    };

    public static semaforo Light(this TrafficWorld t, string name) => t.World.FindAll(name)[0].Get<semaforo>()!;

    /// <summary>The lit lamp; fails if more than one is lit.</summary>
    public static TrafficLamp Shown(this semaforo light)
    {
        var lit = new List<TrafficLamp>();
        if (light.vermelho!.ActiveSelf) lit.Add(TrafficLamp.Red);
        if (light.amarelo!.ActiveSelf) lit.Add(TrafficLamp.Yellow);
        if (light.verde!.ActiveSelf) lit.Add(TrafficLamp.Green);
        Assert.True(lit.Count <= 1, $"lamps lit together: {string.Join(", ", lit)}");
        return lit.Count == 0 ? TrafficLamp.None : lit[0];
    }

    public static bool RedFlag(int light) => light switch
    {
        1 => semaforo.vermelhob,
        2 => semaforo.vermelhob2,
        _ => semaforo.vermelhob3,
    };

    public static string Copy(string template) => template + "(Clone)";
}
