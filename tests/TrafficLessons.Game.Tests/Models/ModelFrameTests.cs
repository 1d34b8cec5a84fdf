/*
 * Measures kit meshes against the constants and ranges that placement depends on: ground height,
 * centring, facing, lamp and joint offsets, road edges. Makers finds a mesh's maker by name, Make
 * runs it without an AssetLibrary, and Extent reduces the result to a bounding box. Tests that
 * need only one part of a mesh pick its vertices by colour instead, which works because Positions
 * and Colors run in parallel. The racing car and the walkers are merged from ModelAssemblies
 * first, since their height above the road comes from several pieces.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Tests.Models;

/// <summary>Sizes, origins and facing directions that the scenes rely on when they place the models.</summary>
public class ModelFrameTests
{
    /// <summary>
    /// ToDictionary throws on a repeated name, which would break the tests that look meshes up
    /// here, so names in ModelKit.Meshes have to be unique.
    /// </summary>
    private static readonly Dictionary<string, Func<string, Mesh>> Makers = ModelKit.Meshes.ToDictionary(m => m.Name, m => m.Make);
    private static Mesh Make(string name) => Makers[name](name);
    private static (Vector3 Min, Vector3 Max) Extent(string name) => MeshGeometry.Extent(Make(name));

    /// <summary>
    /// A car added here also needs an entry in OncomingCarModels.HeadlightPositions, because the
    /// headlight test looks up the same names.
    /// </summary>
    public static TheoryData<string> TrafficCars() =>
        new("carro_ia1", "carro_ia2", "carro_ia3", "carro_ia4", "carro_ia5", "carro_ia6", "carro_ia7", "carro_ia8", "ambulancia");

    [Theory]
    [MemberData(nameof(TrafficCars))]
    public void TrafficCarStandsOnItsWheelsAndFacesPlusZ(string name)
    {
        var (min, max) = Extent(name);
        // Ground is measured from the car's origin and lies below it, so a scene places a car by a
        // point above the road and not by its wheels.
        Assert.Equal(CarParts.Ground, min.Y, 2);
        // The ranges for length (z) and width (x) do not overlap, so a car built lengthwise along
        // x fails here.
        Assert.InRange(max.Z - min.Z, 25f, 40f);
        Assert.InRange(max.X - min.X, 14f, 17f);
        Assert.InRange(max.Y - min.Y, 9.5f, 21f);
        Assert.Equal(0f, (min.X + max.X) / 2, 2);
        // With zero decimals both values are rounded to whole units: a z centre of 0.4 passes and
        // 0.6 fails. The x centre above is held to two decimals.
        Assert.Equal(0f, (min.Z + max.Z) / 2, 0);
    }

    [Theory]
    [MemberData(nameof(TrafficCars))]
    public void TrafficCarHeadlightsSitOnItsFront(string name)
    {
        var (_, max) = Extent(name);
        var lights = OncomingCarModels.HeadlightPositions[name];
        Assert.Equal(2, lights.Length);
        // Lamps must lie within 1.5 behind the largest z, which is what ties the car's front to
        // +z.
        Assert.All(lights, p => Assert.InRange(p.Z, max.Z - 1.5f, max.Z));
        // The pair is mirrored about x = 0 and compared without rounding, so 5 needs exactly -5 as
        // its partner.
        Assert.Equal(lights[0].X, -lights[1].X);
        Assert.All(lights, p => Assert.InRange(p.Y, CarParts.Ground + 2, 0));
    }

    [Fact]
    public void WheelIsRoundAboutItsXAxle()
    {
        var (min, max) = Extent("roda");
        Assert.Equal(2 * RacingCarModels.WheelRadius, max.Y - min.Y, 2);
        Assert.Equal(2 * RacingCarModels.WheelRadius, max.Z - min.Z, 2);
        Assert.InRange(max.X - min.X, 2.5f, 4f);
        // The hub must be exactly at the origin. A wheel is placed by its centre, and one built
        // off centre would wobble when turned about x.
        Assert.Equal(Vector3.Zero, (min + max) / 2);
    }

    [Fact]
    public void RacingCarWithItsWheelsStandsOnTheRoadAndFacesPlusZ()
    {
        // The merged car is measured because its wheels, not its body, reach the ground.
        var car = MeshGeometry.Extent(ModelAssemblies.RacingCar().Merge());
        Assert.Equal(CarParts.Ground, car.Min.Y, 2);
        Assert.InRange(car.Max.Z - car.Min.Z, 25f, 40f);
        Assert.InRange(car.Max.X - car.Min.X, 15f, 17f);
        Assert.InRange(car.Max.Y - car.Min.Y, 11f, 16f);

        var body = Extent("carrocorrida");
        Assert.True(body.Min.Y > CarParts.Ground + 1, "the body clears the road");
        // Headlights may sit up to 1.5 behind the nose or 0.5 ahead of it; brake lights may stand
        // 0.5 out from the tail or 1 inside it.
        Assert.All(RacingCarModels.HeadlightPositions, p => Assert.InRange(p.Z, body.Max.Z - 1.5f, body.Max.Z + 0.5f));
        Assert.All(RacingCarModels.BrakeLightPositions, p => Assert.InRange(p.Z, body.Min.Z - 0.5f, body.Min.Z + 1f));
        // A hub one radius above the ground puts the tyre's lowest point exactly on the road.
        Assert.All(RacingCarModels.WheelPositions, p => Assert.Equal(CarParts.Ground + RacingCarModels.WheelRadius, p.Y, 3));
    }

    [Fact]
    public void RacingWheelsClearTheBody()
    {
        // the body never reaches into the space a spinning wheel sweeps
        var body = Make("carrocorrida");
        foreach (var wheel in RacingCarModels.WheelPositions)
        foreach (var p in body.Positions)
        {
            // The wheel is treated as a cylinder along x: a corner is inside when it lies within
            // half the width of the hub in x and closer than the radius in the YZ plane.
            var inside = MathF.Abs(p.X - wheel.X) < RacingCarModels.WheelWidth / 2 &&
                         (new Vector2(p.Y, p.Z) - new Vector2(wheel.Y, wheel.Z)).Length() < RacingCarModels.WheelRadius;
            // Corners within 0.4 of the hub in both y and z are exempt, so that an axle can run
            // into the wheel.
            var axle = MathF.Abs(p.Z - wheel.Z) < 0.4f && MathF.Abs(p.Y - wheel.Y) < 0.4f;
            Assert.False(inside && !axle, $"body corner {p} is inside the wheel at {wheel}");
        }
    }

    [Fact]
    public void WalkerStandsWithFeetElevenBelowItsOrigin()
    {
        foreach (var (suffix, leg) in new[] { ("", "pessoa_perna"), ("2", "pessoa_perna"), ("3", "pessoa_perna3") })
        {
            var walker = MeshGeometry.Extent(ModelAssemblies.Walker(suffix, leg).Merge());
            // The origin is at body height, so the sample scene's walkers at y = 12 have their
            // feet at y = 1.
            Assert.Equal(-11f, walker.Min.Y, 2);
            Assert.InRange(walker.Max.Y - walker.Min.Y, 20f, 23f);
            Assert.InRange(walker.Max.X - walker.Min.X, 7f, 11f);
        }
    }

    [Fact]
    public void LimbsHangFromTheirJoints()
    {
        var leg = Extent("pessoa_perna");
        // The leg's origin is the hip joint. The foot ends one LegLength below it, and up to 2
        // units may rise above the joint.
        Assert.Equal(-WalkerModels.LegLength, leg.Min.Y, 2);
        Assert.InRange(leg.Max.Y, 0f, 2f);
        // Compares the reach in front of the joint with the reach behind it: a foot from z = -1 to
        // z = 2 passes, since 2 > 1.
        Assert.True(leg.Max.Z > -leg.Min.Z, "the foot points forwards (+z)");

        var arm = Extent("pessoa_braco");
        Assert.InRange(arm.Max.Y, 0f, 1.5f);
        Assert.InRange(arm.Min.Y, -7.5f, -6f);

        var head = Extent("pessoa_cabeca");
        Assert.InRange(head.Min.Y, -0.5f, 0.5f);
        Assert.InRange(head.Max.Y, 6f, 7f);
        // Zip pairs each vertex with its colour, and Palette.Eye then picks out the features of
        // the face.
        var face = Make("pessoa_cabeca").Positions.Zip(Make("pessoa_cabeca").Colors).Where(pc => pc.Second == Palette.Eye);
        Assert.All(face, pc => Assert.True(pc.First.Z > 1.5f, "eyes and smile are on the +z side"));
    }

    [Fact]
    public void LampsBulgeTowardsMinusXFromTheirBack()
    {
        var (min, max) = Extent("lampada");
        // The flat back is at x = 0, so a lamp position names the point where the lamp is mounted,
        // and the bulge extends 0.4 to 1.2 towards -x.
        Assert.Equal(0f, max.X, 3);
        Assert.InRange(min.X, -1.2f, -0.4f);
        Assert.Equal(0f, (min.Y + max.Y) / 2, 3);

        var pole = Extent("semaforo_poste");
        Assert.Equal(0f, pole.Min.Y, 3);
        foreach (var lamp in TrafficLightModels.LampPositions)
            Assert.True(lamp.X < -1.5f && lamp.Y > 20 && lamp.Y < pole.Max.Y);
        // The order by index matters as well as the heights, because ModelAssemblies.TrafficLight
        // pairs index 0 with the red material and 2 with the green.
        Assert.True(TrafficLightModels.LampPositions[0].Y > TrafficLightModels.LampPositions[1].Y &&
                    TrafficLightModels.LampPositions[1].Y > TrafficLightModels.LampPositions[2].Y, "red on top, green at the bottom");
    }

    [Theory]
    [InlineData("boneco_verde")]
    public void PedestrianLampsAreFlatFiguresInTheYZPlane(string name)
    {
        var (min, max) = Extent(name);
        // The thickness lies along x, so the figure shows its full shape to someone looking along
        // that axis.
        Assert.InRange(max.X - min.X, 0.2f, 0.4f);
        Assert.InRange(max.Y - min.Y, 4f, 5.5f);
        Assert.True(max.Z - min.Z < 5.6f, "fits its window");
    }

    [Fact]
    public void StopSignFaceSitsInFrontOfItsRimFacingMinusX()
    {
        var face = Extent("placa_pare_face");
        var sign = Extent("placa_pare");
        Assert.InRange(face.Max.X - face.Min.X, 0.15f, 0.25f);
        Assert.Equal(SignModels.StopFaceCentre.X, (face.Min.X + face.Max.X) / 2, 3);
        Assert.Equal(SignModels.FaceCentreHeight, (face.Min.Y + face.Max.Y) / 2, 2);
        // The front is towards -x, so the face must start at a smaller x than the rim and reach
        // back to within 0.01 of it. With the rim's front at -1, a face from -1.2 to -1 passes.
        Assert.True(face.Min.X < sign.Min.X, "the face is the front-most part");
        Assert.True(face.Max.X >= sign.Min.X - 0.01f, "the face touches the rim");
        Assert.All(Make("placa_pare_face").Colors, c => Assert.Equal(Color.White, c));
        // Leaving out x folds front and back corners together, and rounding merges repeated
        // corners, so an octagon leaves eight distinct (y, z) pairs.
        Assert.Equal(8, Make("placa_pare_face").Positions.Select(p => (MathF.Round(p.Y, 3), MathF.Round(p.Z, 3))).Distinct().Count());
    }

    [Theory]
    [InlineData("placa_direcao", 0f, 1f, 0f)]
    [InlineData("placa_direcao_zmais", 0f, 0f, 1f)]
    [InlineData("placa_direcao_zmenos", 0f, 0f, -1f)]
    public void DirectionArrowsPointWhereTheirNameSays(string name, float x, float y, float z)
    {
        // the white corners in front of the blue disc: the arrow is wide at its head, narrow at its tail
        var mesh = Make(name);
        // These two-dimensional vectors hold (y, z), so the first component is the height.
        var centre = new Vector2(SignModels.FaceCentreHeight, 0);
        // The x limit keeps only white corners at the front of the sign, so white elsewhere does
        // not count as arrow.
        var arrow = mesh.Positions.Zip(mesh.Colors).Where(pc => pc.Second == Palette.White && pc.First.X < -1.2f)
            .Select(pc => new Vector2(pc.First.Y, pc.First.Z) - centre).ToList();
        var along = new Vector2(y, z);
        // A quarter turn of the pointing direction: for up, (1, 0), it gives (0, 1), the z axis.
        var across = new Vector2(-along.Y, along.X);
        // Gives the largest distance from the arrow's centre line on one side of the disc's
        // centre. Max throws when no corner lies on that side, which fails the test too.
        float Widest(Func<float, bool> side) => arrow.Where(p => side(Vector2.Dot(p, along))).Max(p => MathF.Abs(Vector2.Dot(p, across)));
        // The head must be over one and a half times as wide as the tail: half-widths of 3 and 1.5
        // pass, since 3 > 2.25. A reversed arrow swaps the two and fails.
        Assert.True(Widest(d => d > 0.1f) > 1.5f * Widest(d => d < -0.1f), $"{name} does not point {along}");
        Assert.Equal(0f, x);
    }

    [Fact]
    public void PlayersRoadSpansItsLanesWithPavementsBothSides()
    {
        var mesh = Make("estrada");
        var (min, max) = MeshGeometry.Extent(mesh);
        Assert.Equal(RoadModels.SegmentLength, max.X - min.X, 3);
        Assert.Equal(0f, min.Y, 3);
        Assert.True(min.Z <= -110 && max.Z >= 10);
        var asphalt = mesh.Positions.Zip(mesh.Colors).Where(pc => pc.Second == Palette.Asphalt).Select(pc => pc.First).ToList();
        Assert.Equal(WorldLayout.RoadTop, asphalt.Max(p => p.Y), 3);
        // The road is not centred on its origin: placed at z = 0, its asphalt runs from -93 to -7,
        // 86 units wide.
        Assert.Equal(-93f, asphalt.Min(p => p.Z), 3);
        Assert.Equal(-7f, asphalt.Max(p => p.Z), 3);
        var pavement = mesh.Positions.Zip(mesh.Colors).Where(pc => pc.Second == Palette.Pavement).Select(pc => pc.First).ToList();
        Assert.Equal(WorldLayout.PavementTop, pavement.Max(p => p.Y), 3);
        // Pavement must continue past both asphalt edges, so a road with only one pavement fails.
        Assert.Contains(pavement, p => p.Z < -93);
        Assert.Contains(pavement, p => p.Z > -7);
        Assert.True(max.Y < 1.5f);
    }

    [Theory]
    [InlineData("estrada_cruzamento_larga", RoadModels.WideCrossingWidth)]
    public void CrossingRoadRunsAlongZ(string name, float width)
    {
        var mesh = Make(name);
        var asphalt = mesh.Positions.Zip(mesh.Colors).Where(pc => pc.Second == Palette.Asphalt).Select(pc => pc.First).ToList();
        // Only asphalt is measured, so other colours in the mesh do not count towards the width.
        Assert.Equal(width, asphalt.Max(p => p.X) - asphalt.Min(p => p.X), 3);
        Assert.Equal(RoadModels.SegmentLength, asphalt.Max(p => p.Z) - asphalt.Min(p => p.Z), 3);
        // The surface height equals that of the player's road, so the two meet level at a
        // junction.
        Assert.Equal(WorldLayout.RoadTop, asphalt.Max(p => p.Y), 3);
    }

    [Theory]
    [InlineData("faixa_pedestre")]
    [InlineData("linha_parada")]
    [InlineData("linha_preferencia")]
    [InlineData("lombada")]
    public void MarksLieOnThePlayersRoad(string name)
    {
        var (min, max) = Extent(name);
        Assert.True(min.Z >= WorldLayout.NearKerbZ - 0.01f && max.Z <= WorldLayout.FarKerbZ + 0.01f);
        // The underside may sink up to 0.1 into the road but not rise above it, where a gap would
        // show.
        Assert.InRange(min.Y, WorldLayout.RoadTop - 0.1f, WorldLayout.RoadTop);
        Assert.Equal(0f, (min.X + max.X) / 2, 3);
    }

    [Theory]
    [InlineData("cone", 8f, 11f)]
    [InlineData("barreira", 8f, 11f)]
    [InlineData("semaforoped_poste", 24f, 30f)]
    [InlineData("semaforo_poste", 34f, 40f)]
    [InlineData("placa_pare", 22f, 26f)]
    [InlineData("placa_rotatoria", 22f, 26f)]
    [InlineData("placa_preferencia", 22f, 26f)]
    [InlineData("arvore1", 20f, 32f)]
    [InlineData("arvore2", 20f, 32f)]
    [InlineData("predio1", 40f, 55f)]
    [InlineData("predio2", 70f, 90f)]
    [InlineData("predio3", 30f, 40f)]
    [InlineData("predio4", 50f, 60f)]
    [InlineData("passarela", 30f, 33f)]
    [InlineData("rotatoria", 10f, 22f)]
    public void StandingModelsRiseFromTheirFoot(string name, float lowest, float highest)
    {
        // With the foot at y = 0, the two bounds are limits for the model's total height.
        var (min, max) = Extent(name);
        Assert.Equal(0f, min.Y, 3);
        Assert.InRange(max.Y, lowest, highest);
    }

    [Fact]
    public void FootbridgeCarriesTheWalkwayOverACrossingRoad()
    {
        var (min, max) = Extent("passarela");
        // The stairs end equally far out on both sides, so the span is twice that distance, with
        // at most 1 unit to spare.
        Assert.InRange(max.X - min.X, 2 * SceneryModels.FootbridgeStairsFoot, 2 * SceneryModels.FootbridgeStairsFoot + 1);
        Assert.InRange(max.Z - min.Z, 10f, 16f);
        // nothing stands in the wide crossing road under the deck, up to the deck's underside
        var mesh = Make("passarela");
        // The strip checked is 4 units narrower on each side than the road, leaving room for
        // supports at its edges: a road 44 wide would be checked for |x| < 18. The deck counts as
        // 2 thick, with 0.01 of slack.
        Assert.DoesNotContain(mesh.Positions, p => MathF.Abs(p.X) < RoadModels.WideCrossingWidth / 2 - 4 && p.Y < SceneryModels.FootbridgeDeckTop - 2.01f);
    }

    [Fact]
    public void RiverLeavesTheFishWaterBesideTheBridge()
    {
        var mesh = Make("rio");
        var bridge = mesh.Positions.Zip(mesh.Colors).Where(pc => pc.Second == Palette.Asphalt).Select(pc => pc.First).ToList();
        // The bridge's asphalt has to end before z = 11, where the sample scene puts its fish, and
        // the water must reach beyond it on both sides.
        Assert.True(bridge.Max(p => p.Z) < 11 && bridge.Min(p => p.Z) > -105);
        Assert.Equal(WorldLayout.RoadTop, bridge.Max(p => p.Y), 3);
        var water = mesh.Positions.Zip(mesh.Colors).Where(pc => pc.Second == Palette.Water).Select(pc => pc.First).ToList();
        Assert.True(water.Min(p => p.Z) < -105 && water.Max(p => p.Z) > 11);
    }

    [Fact]
    public void GrassTileTopsAtGroundLevel()
    {
        var (min, max) = Extent("grama");
        // The tile's top, not its bottom, is at y = 0, so models whose foot is at 0 rest on it
        // when both are placed at that height.
        Assert.Equal(0f, max.Y, 3);
        Assert.True(max.X - min.X >= 200 && max.Z - min.Z >= 200);
    }
}
