using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>Which lamp of a traffic light is lit.</summary>
public enum TrafficLamp { None, Red, Yellow, Green }

/// <summary>What a traffic light sends: the three crossing cars of each red phase and the ambulance.</summary>
public sealed record TrafficLightTraffic(Template? UpNear, Template? UpFar, Template? Down, Template? Ambulance = null)
{
    /// <summary>
    /// Three crossing cars named "carroiavertical" (so oncoming cars hold while they cross) in three
    /// different models, and optionally the ambulance.
    /// </summary>
    public static TrafficLightTraffic Standard(bool withAmbulance = false, float speed = TrafficCars.CrossingSpeed) =>
        new(TrafficCars.CrossingUp(2, speed), TrafficCars.CrossingUp(5, speed), TrafficCars.CrossingDown(7, speed),
            withAmbulance ? TrafficCars.Ambulance() : null);
}

/// <summary>
/// Traffic lights: a pole with a head of three lamps (red on top, yellow, green) whose lit domes
/// "vermelho", "amarelo" and "verde" the <see cref="semaforo"/> on the root switches on and off; the
/// pole's sockets are dark, so an unlit lamp still shows. The head shows its lamps towards the
/// root's local -x: with no heading it faces a player who comes along +x.
/// </summary>
public static class TrafficLights
{
    public const string PoleMesh = "semaforo_poste";
    public const string LampMesh = "lampada";
    public const string RedMaterial = "luz_vermelha";
    public const string YellowMaterial = "luz_amarela";
    public const string GreenMaterial = "luz_verde";

    /// <summary>Facing the player's cars, which come along +x.</summary>
    public const float FacingPlayer = 0f;

    /// <summary>
    /// A light named <paramref name="name"/> ("semaforo1" to "semaforo3") standing at
    /// <paramref name="position"/> (its foot). Before its first switch it shows <paramref name="lit"/>;
    /// by default red for "semaforo3" (its clock starts at the end of a red phase) and yellow otherwise.
    /// </summary>
    public static semaforo Build(World world, string name, Vector3 position, float heading = FacingPlayer,
        TrafficLightTraffic? traffic = null, TrafficLamp? lit = null, GameObject? parent = null)
    {
        var root = world.Object(name, position, parent, heading);
        world.Model("poste", PoleMesh, Vector3.Zero, parent: root);
        var shown = lit ?? (name == semaforo.Light3 ? TrafficLamp.Red : TrafficLamp.Yellow);
        var red = Lamp(world, root, "vermelho", RedMaterial, "brilho_vermelho", TrafficLightLayout.RedLamp, shown == TrafficLamp.Red);
        var yellow = Lamp(world, root, "amarelo", YellowMaterial, "brilho_amarelo", TrafficLightLayout.YellowLamp, shown == TrafficLamp.Yellow);
        var green = Lamp(world, root, "verde", GreenMaterial, "brilho_verde", TrafficLightLayout.GreenLamp, shown == TrafficLamp.Green);
        return root.Add<semaforo>(s =>
        {
            s.vermelho = red;
            s.amarelo = yellow;
            s.verde = green;
            s.carroverticalsobe = traffic?.UpNear;
            s.carroverticalsobe2 = traffic?.UpFar;
            s.carroverticaldesce2 = traffic?.Down;
            s.ambulanciaativo = traffic?.Ambulance;
        });
    }

    /// <summary>A lamp in its place (red always on top), large, with a paler glow round it that comes and goes with it.</summary>
    private static GameObject Lamp(World world, GameObject root, string name, string material, string glow, Vector3 at, bool lit)
    {
        var lamp = world.Model(name, LampMesh, at, parent: root, material: material);
        world.Model("brilho", "brilho", Vector3.Zero, parent: lamp, material: glow);
        if (!lit) lamp.SetActive(false);
        return lamp;
    }
}

/// <summary>Where the lamps sit on the pole, in the light's own frame (the foot of the pole at the origin).</summary>
internal static class TrafficLightLayout
{
    public static readonly Vector3 RedLamp = TrafficLightModels.LampPositions[0];
    public static readonly Vector3 YellowLamp = TrafficLightModels.LampPositions[1];
    public static readonly Vector3 GreenLamp = TrafficLightModels.LampPositions[2];
}
