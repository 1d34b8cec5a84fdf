/*
 * Lays out a sample road scene and writes it to an image for judging by eye. DrawAStretchOfRoad
 * reads the camera settings, merges the assembly from SampleStretch into one mesh, draws it and
 * saves the pixels. SampleStretch places single meshes directly and leaves cars and walkers to
 * AddCar and AddWalker, which turn each piece's offset by the model's heading before adding it to
 * the model's position.
 */
using System.Numerics;
using TrafficLessons.Game.Content.Models;

namespace TrafficLessons.Game.Tests.Models;

/// <summary>
/// A stretch of a lesson laid out with the kit at the world coordinates the lessons use, drawn in
/// perspective from behind the player's car, to judge the models' scale against each other.
/// Only runs when MODELS_SCENE names a PNG file to write.
/// </summary>
public class ScenePreviewTests
{
    [SkippableFact]
    public void DrawAStretchOfRoad()
    {
        var path = Environment.GetEnvironmentVariable("MODELS_SCENE");
        Skip.If(string.IsNullOrEmpty(path), "set MODELS_SCENE to a PNG path to draw the sample stretch");
        // An unset or empty variable falls back to the default camera, which stands at x = 40 and
        // looks along +x.
        var eye = ParseVector(Environment.GetEnvironmentVariable("MODELS_EYE")) ?? new Vector3(40, 45, -75);
        var target = ParseVector(Environment.GetEnvironmentVariable("MODELS_TARGET")) ?? new Vector3(150, 10, -55);

        var scene = SampleStretch();
        var renderer = new SoftwareRenderer(1280, 720, 0x9ED8FF);
        var view = Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY);
        // The vertical field of view is 180 / 3.2 = 56.25 degrees. The aspect ratio must match the
        // renderer's size and the viewport below, or the picture is stretched.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3.2f, 1280f / 720, 1f, 3000f);
        // The pieces already have world positions after merging, so the model matrix is the
        // identity. System.Numerics multiplies row vectors, so the view comes before the
        // projection.
        renderer.Draw(scene.Merge(), Matrix4x4.Identity, view * projection, (0, 0, 1280, 720));
        PngFile.Write(path!, renderer.Width, renderer.Height, renderer.Pixels);
    }

    /// <summary>
    /// Expects three numbers such as 40,45,-75. Fewer than three, or text that is not a number,
    /// throws, and extra values are ignored.
    /// </summary>
    private static Vector3? ParseVector(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split(',').Select(float.Parse).ToArray();
        return new Vector3(parts[0], parts[1], parts[2]);
    }

    /// <summary>The first crossing of a lesson: road, junction at x = 178.5–222.5, a crosswalk, signs, lights, traffic and scenery.</summary>
    private static Assembly SampleStretch()
    {
        var s = new Assembly("stretch");
        // The loops give x = -150, 250 and 650 with z = -250 and 150, six tiles in all.
        for (var x = -150f; x <= 650; x += 400)
        for (var z = -250f; z <= 150; z += 400)
            s.Add("grama", x, 0, z);
        // Road centres are 100 apart, so a piece reaches 50 to each side: 128.5 + 50 = 178.5 is
        // where the junction begins, and 272.5 - 50 = 222.5 is where it ends.
        foreach (var x in new[] { 28.5f, 128.5f }) s.Add("estrada", x, 0, 0);
        s.Add("estrada_juncao_larga", 200.5f, 0, 0);
        s.Add("estrada", 272.5f, 0, 0);
        s.Add("estrada", 372.5f, 0, 0);
        s.Add("estrada_cruzamento_larga", 200.5f, 0, 63);
        s.Add("estrada_cruzamento_larga", 200.5f, 0, -163);
        s.Add("faixa_pedestre", 300, 0, 0);
        s.Add("linha_parada", 175, 0, 0);
        s.Add("lombada", 120, 0, 0);
        s.Add("placa_pare", 178, 1, -100);
        // The face shares the sign's position because both meshes are built around the same
        // origin.
        s.Add("placa_pare_face", 178, 1, -100, material: "parept");
        s.Add("placa_velocidade", 95, 1, -100);
        s.Add("semaforo_poste", 230, 1, -100);
        // The lamp's offset is added unturned, which is right only while the pole has no heading.
        // Index 2 is the green lamp and must go with the green material.
        s.Add("lampada", new Vector3(230, 1, -100) + TrafficLightModels.LampPositions[2], material: "luz_verde");
        s.Add("semaforoped_poste", 280, 1, -3);
        s.Add("boneco_verde", new Vector3(280, 1, -3) + TrafficLightModels.GreenWalkerPosition);

        // Headings are degrees about y for models that face +z: 90 looks along +x, 180 along -z
        // and 270 along -x, so the oncoming cars below have 270.
        AddCar(s, "carrocorrida", new Vector3(80, 9.6f, -70), 90);
        s.Add("carro_ia3", 160, 9.6f, -37, 270);
        s.Add("carro_ia5", 260, 9.6f, -37, 270);
        s.Add("carro_ia2", 192.3f, 9.6f, 30, 180);
        s.Add("carro_ia7", 212, 9.6f, -140, 0);
        s.Add("ambulancia", 330, 9.6f, -37, 270);
        AddWalker(s, new Vector3(300, 12, -60), 0);
        AddWalker(s, new Vector3(110, 12, 2), 90, "2", "pessoa_perna");
        s.Add("cone", 140, 0.5f, -27);
        s.Add("barreira", 150, 0.5f, -27);
        s.Add("predio1", 120, 0, 45, 180);
        s.Add("predio2", 260, 0, 50, 180);
        s.Add("predio3", 60, 0, 40, 180);
        s.Add("predio4", 330, 0, 45, 180);
        s.Add("arvore1", 90, 1, -125);
        s.Add("arvore2", 150, 1, -130);
        s.Add("arvore1", 250, 1, -128);
        s.Add("rotatoria", 440, 0, -45);
        s.Add("rio", 434, 0, 0);

        // a pedestrian street crossed by the footbridge
        s.Add("estrada", 508f, 0, 0);
        // The second junction fits like the first: 580 is 72 from the road centres at 508 and 652,
        // which is 50 for half a road piece plus 22 for half the junction.
        s.Add("estrada_juncao_larga", 580f, 0, 0);
        s.Add("estrada", 652f, 0, 0);
        s.Add("estrada_cruzamento_larga", 580f, 0, 63);
        s.Add("estrada_cruzamento_larga", 580f, 0, -163);
        s.Add("passarela", 580f, 1, 4);
        AddWalker(s, new Vector3(540, 12, 4), 90, "3", "pessoa_perna3");
        s.Add("carro_ia8", 570, 9.6f, 40, 180);
        s.Add("carro_ia4", 590, 9.6f, -130, 0);
        s.Add("peixe", 434, 7.9f, 11, 90);
        s.Add("fumaca", 470, 20, 30);
        return s;
    }

    private static void AddCar(Assembly s, string body, Vector3 at, float heading)
    {
        var turn = Matrix4x4.CreateRotationY(heading * MathF.PI / 180);
        s.Add(body, at, heading);
        // The offset is turned with the body; otherwise the wheels would stay where an unturned
        // car has them. At heading 90, an offset of (6, -5, 10) becomes (10, -5, -6). The same
        // heading is passed on so that the wheel itself turns too.
        foreach (var p in RacingCarModels.WheelPositions) s.Add("roda", at + Vector3.Transform(p, turn), heading);
        foreach (var p in RacingCarModels.BrakeLightPositions) s.Add("farolfreio", at + Vector3.Transform(p, turn), heading);
    }

    /// <summary>
    /// The suffix picks the trunk, arms and head together, while the leg is named separately, so a
    /// caller must pass a matching pair such as "3" and pessoa_perna3. The defaults give the first
    /// walker.
    /// </summary>
    private static void AddWalker(Assembly s, Vector3 at, float heading, string suffix = "", string leg = "pessoa_perna")
    {
        var turn = Matrix4x4.CreateRotationY(heading * MathF.PI / 180);
        s.Add("pessoa_tronco" + suffix, at, heading);
        foreach (var p in WalkerModels.HipPositions) s.Add(leg, at + Vector3.Transform(p, turn), heading);
        foreach (var p in WalkerModels.ShoulderPositions) s.Add("pessoa_braco" + suffix, at + Vector3.Transform(p, turn), heading);
        s.Add("pessoa_cabeca" + suffix, at + Vector3.Transform(WalkerModels.NeckPosition, turn), heading);
    }
}
