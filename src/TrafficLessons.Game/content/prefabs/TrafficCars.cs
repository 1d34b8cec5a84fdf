using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>
/// Templates of the autonomous cars. Every car is one of the eight traffic models "carro_ia1" to
/// "carro_ia8" (facing local +z, origin at the body centre, so a copy at y = 9.6 stands on the road),
/// carries a box collider around its body and a body so that touches are reported, and is tagged
/// "obstaculo": running into any of them loses the lesson. Speeds are in units per second.
/// </summary>
public static class TrafficCars
{
    /// <summary>The template name that oncoming cars look for (their copies are "carroiavertical(Clone)").</summary>
    public const string CrossingCarName = "carroiavertical";
    public const string StoppingCrossingCarName = "carroiaverticalpare";
    public const string AmbulanceName = "ambulancia";
    public const string SirenName = "sirene";
    public const string ObstacleTag = WorldLayout.ObstacleTag;
    public const int ModelCount = 8;

    /// <summary>
    /// Oncoming cars drive at 40 units per second towards -x. Even the longest frame the engine
    /// accepts (1/3 s) moves them 13.3 units, less than the 15-unit hold windows, so no car can
    /// jump over a window.
    /// </summary>
    public const float OncomingSpeed = 40f;
    /// <summary>
    /// Crossing cars drive at 40 units per second: the three a light sends when it turns red have all
    /// crossed the player's road within about 4.5 s and left the street within 6.5 s, before the
    /// light turns green 7 s after turning red.
    /// </summary>
    public const float CrossingSpeed = 40f;
    /// <summary>An ambulance's speed where its scene does not give one (the emergency lessons do, in their scene file).</summary>
    public const float AmbulanceSpeed = 40f;

    /// <summary>Template name of oncoming car k (1 to 8), "carroia1" to "carroia8".</summary>
    public static string OncomingName(int model) => "carroia" + model;
    public static string ModelMesh(int model) => "carro_ia" + Math.Clamp(model, 1, ModelCount);

    /// <summary>Oncoming car k for the player's road: <see cref="carroia"/> with its two headlights off.</summary>
    public static Template Oncoming(int model, float speed = -OncomingSpeed) =>
        new(OncomingName(model), root =>
        {
            var (left, right) = CarBody(root, ModelMesh(model));
            root.Add<carroia>(c =>
            {
                c.speed = speed;
                c.farol1 = left;
                c.farol2 = right;
            });
        });

    /// <summary>The eight oncoming cars, index 0 holding "carroia1".</summary>
    public static Template[] OncomingSet(float speed = -OncomingSpeed)
    {
        var set = new Template[ModelCount];
        for (int k = 1; k <= ModelCount; k++) set[k - 1] = Oncoming(k, speed);
        return set;
    }

    /// <summary>A crossing car driving up the street (towards +z); copy it with no facing.</summary>
    public static Template CrossingUp(int model, float speed = CrossingSpeed) => Crossing(model, MathF.Abs(speed));

    /// <summary>A crossing car driving down the street (towards -z); copy it facing 180.</summary>
    public static Template CrossingDown(int model, float speed = CrossingSpeed) => Crossing(model, -MathF.Abs(speed));

    /// <summary>A crossing car, <see cref="carroiavertical"/>, with a signed speed along z.</summary>
    public static Template Crossing(int model, float signedSpeed, string name = CrossingCarName) =>
        new(name, root =>
        {
            var (left, right) = CarBody(root, ModelMesh(model));
            root.Add<carroiavertical>(c =>
            {
                c.speed = signedSpeed;
                c.farol1 = left;
                c.farol2 = right;
            });
        });

    /// <summary>
    /// A crossing car that stops for good once z ≤ 20, short of the player's road:
    /// <see cref="carroiaverticalpare"/>. Meant to come down from the far side (negative speed).
    /// </summary>
    public static Template StoppingCrossing(int model, float signedSpeed = -CrossingSpeed, string name = StoppingCrossingCarName) =>
        new(name, root =>
        {
            CarBody(root, ModelMesh(model));
            root.Add<carroiaverticalpare>(c => c.speed = signedSpeed);
        });

    /// <summary>
    /// The ambulance of the emergency lessons: a crossing car (<see cref="carroiavertical"/>) that the
    /// lights send up the street (towards +z) each time they turn green, with its light bar flashing
    /// and its siren growing louder as it comes near the player. Its name is not the one oncoming cars
    /// wait for.
    /// </summary>
    public static Template Ambulance(float speed = AmbulanceSpeed) =>
        new(AmbulanceName, root =>
        {
            var (left, right) = CarBody(root, AmbulanceName);
            var bar = root.World.Model("ambulancia_luz", "ambulancia_luz", CarModelLayout.AmbulanceLightBar, parent: root);
            bar.Add<Animator>(a => a.Controller = FlashingLightBar);
            var siren = root.World.Object(SirenName, Vector3.Zero, root).Sound(SirenName, loop: true);
            root.Add<SirenVolume>(s => s.Siren = siren);
            root.Add<carroiavertical>(c =>
            {
                c.speed = MathF.Abs(speed);
                c.farol1 = left;
                c.farol2 = right;
            });
        });

    /// <summary>
    /// Seconds of one flash of the light bar: twice a second, well under the three flashes a second
    /// that can trouble a child prone to seizures.
    /// </summary>
    public const float LightBarFlashSeconds = 0.5f;

    /// <summary>The light bar sinks into the roof for half of each flash and comes back.</summary>
    private static readonly AnimatorController FlashingLightBar = AnimatorController.Single("piscando",
    [
        new AnimatorState("piscando", new AnimationClip("piscando", LightBarFlashSeconds, loop: true,
            new Track("", AnimatedProperty.LocalPosition,
                new Key(0f, CarModelLayout.AmbulanceLightBar),
                new Key(LightBarFlashSeconds * 0.48f, CarModelLayout.AmbulanceLightBar),
                new Key(LightBarFlashSeconds * 0.5f, CarModelLayout.AmbulanceLightBar - new Vector3(0, CarModelLayout.LightBarSink, 0)),
                new Key(LightBarFlashSeconds * 0.98f, CarModelLayout.AmbulanceLightBar - new Vector3(0, CarModelLayout.LightBarSink, 0)),
                new Key(LightBarFlashSeconds, CarModelLayout.AmbulanceLightBar)))),
    ]);

    /// <summary>
    /// The model, collider, body and tag of a car on the root of its copy, and its two headlights
    /// ("farol1" on the right, "farol2" on the left), which start switched off.
    /// </summary>
    internal static (GameObject Left, GameObject Right) CarBody(GameObject root, string mesh)
    {
        var world = root.World;
        var model = world.Assets.Mesh(mesh);
        root.Add<MeshHolder>(m => m.Mesh = model);
        var box = model?.Bounds ?? CarModelLayout.FallbackBounds;
        root.Collider(box.Size, box.Center).Moving();
        root.Tagged(ObstacleTag);
        var (rightAt, leftAt) = CarModelLayout.Headlights(mesh, box);
        var right = world.Model("farol1", CarModelLayout.HeadlightMesh, rightAt, parent: root).Inactive();
        var left = world.Model("farol2", CarModelLayout.HeadlightMesh, leftAt, parent: root).Inactive();
        return (left, right);
    }
}
