using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>
/// Scenes whose real content is still to come: a lesson opens behind its start panel with a ground,
/// the player's object and a camera; the menu is a plain list of lesson buttons.
/// </summary>
public static class PlaceholderScenes
{
    public static void Lesson(World world)
    {
        world.Model("chao", "grama", new Vector3(400, 0, -50));
        var player = world.Object("carro", new Vector3(0, 9.6f, -70), heading: 90).Tagged("player")
            .Collider(new Vector3(16, 14, 32)).Moving();
        player.Add<MeshHolder>(m => m.Mesh = world.Assets.Mesh("carrocorrida"));
        var camera = world.Object("camera", new Vector3(-70, 45, -70), heading: 90);
        camera.Transform.LocalEulerAngles = new Vector3(18, 90, 0);
        camera.Add<Camera>();
        StartPanel(world, world.ActiveScene.Name, "");
    }

    /// <summary>The panel "comeco" with the lesson's title, instruction and the start button "btcomecar".</summary>
    public static GameObject StartPanel(World world, string title, string instruction)
    {
        var canvas = world.Object("interface", Vector3.Zero);
        var panel = world.Panel("comeco", canvas, Vector2.Zero, new Vector2(1300, 800), Color.Hex(0xFFF4D6), radius: 48);
        world.Label("titulo", panel, new Vector2(0, 270), new Vector2(1200, 140), title, 86, Color.Hex(0xE2572B), outline: false);
        world.Label("descricao", panel, new Vector2(0, 40), new Vector2(1150, 300), instruction, 52, Color.Hex(0x38404C));
        var logic = world.Object("botoes", Vector3.Zero, canvas);
        var start = logic.Add<botoes>(b => b.comeco = panel);
        world.Button("btcomecar", panel, new Vector2(0, -270), new Vector2(420, 150), Color.Hex(0x4CAF50), "play", start.comecar);
        return panel;
    }

    public static void Menu(World world)
    {
        world.Panel("fundo", null, Vector2.Zero, new Vector2(UiElement.CanvasWidth, UiElement.CanvasHeight), Color.Hex(0x7FD3FF), radius: 0);
        world.Label("titulo", null, new Vector2(0, 400), new Vector2(1600, 160), "Traffic Lessons", 110, Color.Hex(0xFFD23F), outline: true);
        for (int n = 1; n <= 20; n++)
        {
            string scene = $"fase{n}";
            var position = new Vector2(-810 + ((n - 1) % 10) * 180, 120 - ((n - 1) / 10) * 200);
            world.Button($"btfase{n}", null, position, new Vector2(150, 150), Color.Hex(0xFF8A3D), onClick: () => world.LoadScene(scene));
        }
        for (int n = 1; n <= 7; n++)
        {
            string scene = $"pedestre{n}";
            world.Button($"btfaseped{n}", null, new Vector2(-540 + (n - 1) * 180, -320), new Vector2(150, 150), Color.Hex(0x3DB5FF), onClick: () => world.LoadScene(scene));
        }
    }
}
