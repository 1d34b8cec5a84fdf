using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Content.Scenes.Roads;
using TrafficLessons.Game.Lessons.Driving;
using TrafficLessons.Game.Localisation;
using TrafficLessons.Game.Menu;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Content.Scenes;

/// <summary>
/// Lessons whose rules are still to come: the town, the player's car or walker, the start panel with
/// the lesson's title and instruction in the chosen language (spoken too), the panels' texts, and a
/// button back to the menu once the panel is gone.
/// </summary>
public static class PlaceholderScenes
{
    private const float WalkerHeight = 12f;
    private const float WalkerPavementZ = -103f;
    /// <summary>The language the scene is built with, before the lesson texts apply the chosen one.</summary>
    private const int BuiltInLanguage = 2;

    public static void Lesson(World world)
    {
        string name = world.ActiveScene.Name;
        Town.Build(world, Array.Empty<Crossing>());
        var player = SceneNames.IsPedestrianLesson(name) ? Walker(world) : Car(world);
        FollowingCamera(world, player);

        LessonTextTable.TryGetRow(BuiltInLanguage, name, out var row);
        var canvas = world.Object("interface", Vector3.Zero);
        var title = StartPanel(world, canvas, row?.Title ?? name, row?.Instruction ?? "", out var instruction);
        var lose = HiddenPanel(world, canvas, "perdeu", row?.LoseText ?? "");
        var win = HiddenPanel(world, canvas, "ganhou", row?.WinText ?? "");
        world.Button("btmenu", canvas, new Vector2(820, 420), new Vector2(180, 160), Color.Hex(0x3DB5FF), "home",
            () => world.LoadScene(SceneNames.Menu));

        var texts = world.Object("linguagem", Vector3.Zero, canvas);
        var prompt = world.Object("instrucao", Vector3.Zero, texts).Add<AudioSource>();
        texts.Add<linguagem>(l =>
        {
            l.titulo = title;
            l.descricao = instruction;
            l.perdeu = lose;
            l.ganhou = win;
            l.instrucao = prompt;
        });
    }

    private static GameObject Car(World world)
    {
        var car = PlayerCar.Build(world, RoadLayout.StartX, RoadLayout.PlayerLaneZ);
        car.Body.Add<carrocor>();
        return car.Root;
    }

    private static GameObject Walker(World world)
    {
        var walker = world.Object("personagem", new Vector3(RoadLayout.StartX, WalkerHeight, WalkerPavementZ), heading: 90).Tagged("player")
            .Collider(new Vector3(8, 22, 6)).Moving();
        walker.Add<MeshHolder>(m => m.Mesh = world.Assets.Mesh("pessoa_tronco"));
        world.Model("cabeca", "pessoa_cabeca", new Vector3(0, 4, 0), parent: walker);
        world.Model("perna_esq", "pessoa_perna", new Vector3(-1.45f, -4, 0), parent: walker);
        world.Model("perna_dir", "pessoa_perna", new Vector3(1.45f, -4, 0), parent: walker);
        world.Model("braco_esq", "pessoa_braco", new Vector3(-3.45f, 2.3f, 0), parent: walker);
        world.Model("braco_dir", "pessoa_braco", new Vector3(3.45f, 2.3f, 0), parent: walker);
        return walker;
    }

    private static void FollowingCamera(World world, GameObject player)
    {
        var offset = new Vector3(-70f, 36f, 0f);
        var view = world.Object("camera", player.Transform.Position + offset);
        view.Transform.LocalEulerAngles = new Vector3(18, 90, 0);
        view.Add<Camera>();
        view.Add<CameraFollow>(f => { f.target = player; f.offset = offset; });
    }

    /// <summary>The panel "comeco" with the lesson's title, instruction and the start button "btcomecar".</summary>
    private static UiText StartPanel(World world, GameObject canvas, string title, string text, out UiText instruction)
    {
        var panel = world.Panel("comeco", canvas, Vector2.Zero, new Vector2(1300, 800), Color.Hex(0xFFF4D6), radius: 48);
        panel.Get<UiImage>()!.Layer = 10;
        var heading = world.Label("titulo", panel, new Vector2(0, 270), new Vector2(1200, 140), title, 86, Color.Hex(0xE2572B));
        instruction = world.Label("descricao", panel, new Vector2(0, 40), new Vector2(1150, 300), text, 52, Color.Hex(0x38404C));
        var logic = world.Object("botoes", Vector3.Zero, canvas);
        var start = logic.Add<botoes>(b => b.comeco = panel);
        world.Button("btcomecar", panel, new Vector2(0, -270), new Vector2(420, 150), Color.Hex(0x4CAF50), "play", start.comecar);
        return heading;
    }

    /// <summary>A win or lose panel that stays hidden until the lesson's rules come; its text is kept in the chosen language.</summary>
    private static UiText HiddenPanel(World world, GameObject canvas, string name, string text)
    {
        var panel = world.Panel(name, canvas, Vector2.Zero, new Vector2(1100, 600), Color.Hex(0xFFF4D6), radius: 48).Inactive();
        return world.Label(name + "txt", panel, new Vector2(0, 120), new Vector2(1000, 200), text, 80, Color.Hex(0x38404C));
    }
}
