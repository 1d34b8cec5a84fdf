using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>
/// Pedestrian lights: a short pole with two windows, the red standing figure "vermelho" on top and the
/// green walking figure "verde" below, switched by the <see cref="semaforoped"/> on the root. The
/// windows look towards the root's local -x: with no heading they face a walker coming along +x.
/// Before the light's first switch it shows red.
/// </summary>
public static class PedestrianLights
{
    public const string PoleMesh = "semaforoped_poste";
    public const string RedMesh = "boneco_vermelho";
    public const string GreenMesh = "boneco_verde";
    public const string GlowMesh = "brilho_janela";
    /// <summary>A lit figure glows in its own colours.</summary>
    public const string FigureMaterial = "luz_boneco";

    public static semaforoped Build(World world, string name, Vector3 position, TrafficLightTraffic? traffic = null,
        float heading = 0f, GameObject? parent = null)
    {
        var root = world.Object(name, position, parent, heading);
        world.Model("poste", PoleMesh, Vector3.Zero, parent: root);
        var red = world.Model("vermelho", RedMesh, PedestrianModels.RedFigurePosition, parent: root, material: FigureMaterial);
        var green = world.Model("verde", GreenMesh, TrafficLightModels.GreenWalkerPosition, parent: root, material: FigureMaterial).Inactive();
        // a pale frame round the lit window, which comes and goes with its figure
        world.Model("brilho", GlowMesh, Vector3.Zero, parent: red, material: "brilho_vermelho");
        world.Model("brilho", GlowMesh, Vector3.Zero, parent: green, material: "brilho_verde");
        return root.Add<semaforoped>(s =>
        {
            s.vermelho = red;
            s.verde = green;
            s.carroverticalsobe = traffic?.UpNear;
            s.carroverticalsobe2 = traffic?.UpFar;
            s.carroverticaldesce2 = traffic?.Down;
        });
    }
}
