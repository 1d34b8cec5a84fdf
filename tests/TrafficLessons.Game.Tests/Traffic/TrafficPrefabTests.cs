/*
 * Checks that the traffic templates and the light builder produce objects wired the way the rest
 * of the game looks them up. Most tests open an empty scene, copy a template into it and inspect
 * the copy's name, tag, collider, speed and children. The animation tests also step frames and
 * collect poses, since a single frame cannot show movement. The names and tags matter because
 * other behaviours find these copies by them.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

/// <summary>
/// Classes in one collection do not run in parallel with each other, which matters because the
/// lights keep some of their state in static fields such as semaforo.vermelhob.
/// </summary>
[Collection(GameCollection.Name)]
public class TrafficPrefabTests
{
    private static GameObject CopyIn(TrafficWorld t, Template template, Vector3 at) => t.World.Copy(template, at);

    private static TrafficWorld Empty(string scene = "fase5") => TrafficWorld.Open(scene, _ => { });

    private static void IsObstacleThatReportsTouches(GameObject copy)
    {
        Assert.Equal(TrafficCars.ObstacleTag, copy.Tag);
        // IsType also fails on null, so a missing collider is reported here and not as a null
        // reference on the next line.
        var box = Assert.IsType<BoxCollider>(copy.Get<BoxCollider>());
        Assert.True(box.Size.X > 1 && box.Size.Y > 1 && box.Size.Z > 1);
        Assert.NotNull(copy.Get<Body>());
    }

    [Fact]
    public void The_eight_oncoming_cars_are_carroia1_to_carroia8_each_in_its_own_model()
    {
        var t = Empty();
        var set = TrafficCars.OncomingSet();
        Assert.Equal(Enumerable.Range(1, 8).Select(k => $"carroia{k}"), set.Select(s => s.Name));
        for (int k = 1; k <= 8; k++)
        {
            var copy = CopyIn(t, set[k - 1], new Vector3(1350, 9.6f, -37));
            Assert.Equal($"carroia{k}(Clone)", copy.Name);
            IsObstacleThatReportsTouches(copy);
            var car = copy.Get<carroia>()!;
            Assert.Equal(-TrafficCars.OncomingSpeed, car.speed);
            // No frame has run since the copy was made, so this is the state the template gives
            // the headlights, before the car's behaviour can switch them.
            Assert.False(car.farol1!.ActiveSelf);
            Assert.False(car.farol2!.ActiveSelf);
            // The headlight must hang under this very copy; a reference still pointing into
            // another object would switch the wrong car's light.
            Assert.Same(copy, car.farol1.Parent);
            Assert.Equal($"carro_ia{k}", copy.Get<MeshHolder>()!.Mesh!.Name);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Crossing_cars_are_named_so_that_oncoming_cars_find_them_and_drive_the_way_they_face(bool up)
    {
        var t = Empty();
        var template = up ? TrafficCars.CrossingUp(2) : TrafficCars.CrossingDown(2);
        Assert.Equal("carroiavertical", template.Name);
        var copy = CopyIn(t, template, new Vector3(212, 9.6f, 0));
        // The heading is set on the copy here, as the template carries only the signed speed;
        // whoever copies a downward car has to turn it by 180 degrees.
        copy.Transform.LocalEulerAngles = new Vector3(0, up ? 0 : 180, 0);
        Assert.Equal("carroiavertical(Clone)", copy.Name);
        IsObstacleThatReportsTouches(copy);
        float speed = copy.Get<carroiavertical>()!.speed;
        Assert.Equal(up ? TrafficCars.CrossingSpeed : -TrafficCars.CrossingSpeed, speed);
        // Speed is signed along world Z, so a car going down needs a negative speed and a forward
        // vector towards -Z; if the signs differed it would drive backwards.
        Assert.Equal(MathF.Sign(speed), MathF.Sign(copy.Transform.Forward.Z));
    }

    [Fact]
    public void The_ambulance_crosses_upwards_as_an_obstacle_with_a_flashing_light_bar()
    {
        var t = Empty("fase19");
        var copy = CopyIn(t, TrafficCars.Ambulance(), new Vector3(212, 9.6f, -169));
        Assert.Equal("ambulancia(Clone)", copy.Name);
        IsObstacleThatReportsTouches(copy);
        Assert.Equal(TrafficCars.AmbulanceSpeed, copy.Get<carroiavertical>()!.speed);
        var bar = copy.Child("ambulancia_luz")!.Transform;
        var heights = new HashSet<float>();
        for (int i = 0; i < 40; i++)
        {
            t.Step();
            // Local height leaves out any movement of the ambulance itself, so only the light
            // bar's own motion is collected.
            heights.Add(bar.LocalPosition.Y);
        }
        // Over 40 frames, 0.625 s at the default frame time, the bar must have moved by more than
        // one unit.
        Assert.True(heights.Max() - heights.Min() > 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Walkers_are_named_for_their_direction_and_walk_the_way_they_face(bool up)
    {
        var t = Empty();
        var template = up ? TrafficWalkers.Up() : TrafficWalkers.Down();
        Assert.Equal(up ? "personagemsubir" : "personagemdescer", template.Name);
        var copy = CopyIn(t, template, new Vector3(411.5f, 12, up ? -110 : -6.6f));
        copy.Transform.LocalEulerAngles = new Vector3(0, up ? 0 : 180, 0);
        Assert.Equal(template.Name + "(Clone)", copy.Name);
        IsObstacleThatReportsTouches(copy);
        float speed = copy.Get<pessoa>()!.speed;
        Assert.Equal(up ? TrafficWalkers.WalkSpeed : -TrafficWalkers.WalkSpeed, speed);
        Assert.Equal(MathF.Sign(speed), MathF.Sign(copy.Transform.Forward.Z));
        // The paths go through "corpo", so the limbs must be its children and each must carry a
        // mesh of its own.
        foreach (var part in new[] { "corpo", "corpo/cabeca", "corpo/braco_dir", "corpo/braco_esq", "corpo/perna_dir", "corpo/perna_esq" })
            Assert.NotNull(copy.Child(part)?.Get<MeshHolder>());
    }

    [Fact]
    public void A_walker_swings_each_arm_against_its_leg()
    {
        var t = Empty();
        var copy = CopyIn(t, TrafficWalkers.Up(), new Vector3(411.5f, 12, -110));
        float Angle(string limb)
        {
            float a = copy.Child("corpo/" + limb)!.Transform.LocalEulerAngles.X;
            // Brings angles above 180 to their negative form, so 340 becomes -20 and the signs of
            // two limbs can be compared.
            return a > 180 ? a - 360 : a;
        }
        var seen = new List<(float Leg, float Arm, float OtherLeg)>();
        for (int i = 0; i < 60; i++)
        {
            t.Step();
            seen.Add((Angle("perna_dir"), Angle("braco_dir"), Angle("perna_esq")));
        }
        Assert.Contains(seen, s => s.Leg > 20);
        Assert.Contains(seen, s => s.Leg < -20);
        Assert.All(seen, s =>
        {
            // Opposite swings have opposite signs, so the product is negative: 25 and -25 give
            // -625. The small allowance covers the moment both pass through zero.
            Assert.True(s.Leg * s.Arm <= 0.01f, $"right arm swings with the right leg: {s}");
            // The legs mirror each other, so their angles cancel out in every frame.
            Assert.InRange(s.Leg + s.OtherLeg, -0.01f, 0.01f);
        });
    }

    [Theory]
    [InlineData("semaforo1", TrafficLamp.Yellow)]
    [InlineData("semaforo2", TrafficLamp.Yellow)]
    [InlineData("semaforo3", TrafficLamp.Red)]
    public void The_light_builder_wires_its_lamps_and_templates(string name, TrafficLamp first)
    {
        var traffic = TrafficLightTraffic.Standard(withAmbulance: true);
        semaforo? light = null;
        // The light is taken out of the build callback, so it is set only once Open has run that
        // callback.
        TrafficWorld.Open("fase5", w => light = TrafficLights.Build(w, name, new Vector3(170, 0, -100), traffic: traffic));
        Assert.Equal(name, light!.GameObject.Name);
        Assert.Equal(first, light.Shown());
        Assert.Equal(new[] { "vermelho", "amarelo", "verde" }, new[] { light.vermelho!, light.amarelo!, light.verde! }.Select(l => l.Name));
        Assert.All(new[] { light.vermelho!, light.amarelo!, light.verde! }, l => Assert.Same(light.GameObject, l.Parent));
        Assert.True(light.vermelho!.Transform.Position.Y > light.amarelo!.Transform.Position.Y);
        Assert.True(light.amarelo.Transform.Position.Y > light.verde!.Transform.Position.Y);
        // Same object, not merely same name: UpNear, UpFar and Down share one name, so a mix-up
        // between them would go unnoticed in a comparison by name.
        Assert.Same(traffic.UpNear, light.carroverticalsobe);
        Assert.Same(traffic.UpFar, light.carroverticalsobe2);
        Assert.Same(traffic.Down, light.carroverticaldesce2);
        Assert.Same(traffic.Ambulance, light.ambulanciaativo);
        Assert.All(new[] { traffic.UpNear!, traffic.UpFar!, traffic.Down! }, c => Assert.Equal(TrafficCars.CrossingCarName, c.Name));
    }
}
