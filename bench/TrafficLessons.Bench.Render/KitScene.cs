using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Content.Models;
using Color = TrafficLessons.Engine.Color;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// A lesson-like street from the model kit, laid out as the lessons are: the player's road along x,
/// crossing roads at x ≈ 200, 458 and 738, a stop sign and a traffic light, buildings, trees, the
/// player's car on its lane and traffic on the others, the chase camera and the driving buttons.
/// </summary>
internal static class KitScene
{
    /// <summary>The kit street seen from close to its stop sign (the word on the sign's face).</summary>
    public static void BuildCloseToSign(World world)
    {
        Build(world);
        // The lookup relies on Build having made an object named camera; renaming it there breaks
        // this scene.
        var camera = world.Find("camera")!;
        camera.Transform.LocalPosition = new Vector3(130, 22, -85);
        // Yaw 110 aims at the sign Build put at x = 170, z = -100: from (130, -85) that is 40
        // along x and -15 along z, a direction of about 110.6 degrees.
        camera.Transform.LocalEulerAngles = new Vector3(5, 110, 0);
        var sign = world.Model("placa", "placa_pare", new Vector3(150, 1, -60), heading: 60);
        world.Model("face", "placa_pare_face", Vector3.Zero, parent: sign, material: "pareen");
    }

    public static void Build(World world)
    {
        for (int x = -400; x <= 1200; x += 400)
        for (int z = -600; z <= 200; z += 400)
            world.Model("chao", "grama", new Vector3(x, 0, z));
        float[] crossings = { 200, 458, 738 };
        for (int x = -100; x <= 1200; x += 100)
        {
            bool atCrossing = false;
            foreach (var c in crossings) atCrossing |= MathF.Abs(x - c) < 60;
            if (!atCrossing) world.Model("estrada", "estrada", new Vector3(x, 0, 0));
        }
        foreach (var c in crossings)
        {
            world.Model("juncao", "estrada_juncao_larga", new Vector3(c, 0, 0));
            world.Model("estrada_cima", "estrada_cruzamento_larga", new Vector3(c, 0, 63));
            world.Model("estrada_baixo", "estrada_cruzamento_larga", new Vector3(c, 0, -163));
            world.Model("linha", "linha_parada", new Vector3(c - 24, 0, 0));
        }
        var sign = world.Model("placa", "placa_pare", new Vector3(170, 1, -100));
        world.Model("face", "placa_pare_face", Vector3.Zero, parent: sign, material: "parept");
        var light = world.Model("semaforo", "semaforo_poste", new Vector3(430, 1, -100));
        // only the green lamp is lit; the pole's dark lenses stand in for the two that are out, as in a lesson
        world.Model("lampada", "lampada", TrafficLightModels.LampPositions[2], parent: light, material: "luz_verde");
        world.Model("faixa", "faixa_pedestre", new Vector3(411.5f, 0, 0));
        world.Model("lombada", "lombada", new Vector3(600, 0, 0));

        string[] buildings = { "predio1", "predio2", "predio3", "predio4" };
        for (int i = 0; i < 12; i++)
        {
            float x = -60 + i * 95;
            bool crossing = false;
            foreach (var c in crossings) crossing |= MathF.Abs(x - c) < 45;
            if (crossing) continue;
            world.Model("predio", buildings[i % 4], new Vector3(x, 1, 45), heading: 180);
            world.Model("predio", buildings[(i + 2) % 4], new Vector3(x + 20, 1, -150));
            world.Model("arvore", i % 2 == 0 ? "arvore1" : "arvore2", new Vector3(x + 45, 1, -118));
            world.Model("arvore", i % 2 == 0 ? "arvore2" : "arvore1", new Vector3(x + 40, 1, 20));
        }

        var car = world.Model("carro", "carrocorrida", new Vector3(0, 9.6f, -70), heading: 90).Tagged("player");
        foreach (var wheel in RacingCarModels.WheelPositions) world.Model("roda", "roda", wheel, parent: car);
        for (int i = 0; i < 8; i++)
            world.Model("carro_ia", $"carro_ia{i + 1}", new Vector3(120 + i * 110, 9.6f, -37), heading: 270);
        world.Model("cruzando", "ambulancia", new Vector3(458, 9.6f, 30), heading: 180);

        var camera = world.Object("camera", new Vector3(-70, 45, -70));
        camera.Transform.LocalEulerAngles = new Vector3(18, 90, 0);
        camera.Add<Camera>();

        var canvas = world.Object("interface", Vector3.Zero);
        world.Label("pontostxt", canvas, new Vector2(-700, 470), new Vector2(400, 100), "Pontos: 120", 56, Color.White, outline: true, alignment: TextAlignment.Left);
        world.Label("velocidadetxt", canvas, new Vector2(700, 470), new Vector2(400, 100), "40 km/h", 56, Color.White, outline: true, alignment: TextAlignment.Right);
        world.Button("btandar", canvas, new Vector2(760, -380), new Vector2(220, 220), Color.Hex(0x4CAF50), "arrow-up");
        world.Button("btfreiar", canvas, new Vector2(-760, -380), new Vector2(220, 220), Color.Hex(0xE53935), "brake");
        world.Button("btbuzina", canvas, new Vector2(-520, -400), new Vector2(180, 180), Color.Hex(0xFFB300), "horn");
    }
}
