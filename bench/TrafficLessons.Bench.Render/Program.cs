using Raylib_cs;
using TrafficLessons.Bench.Render;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

// Looks at the renderer in a real window and measures it.
//   shot   [--scene NAME|demo] [--out FILE] [--frames N] [--size WxH] [--hold BUTTON] [--plain]   (--plain: also FILE-plain.png, the plain program's picture)
//   figure [--scene NAME|demo] [--frames N] [--size WxH] [--msaa on|off]
//   lessons [--scene all|NAME,NAME] [--frames N] [--size WxH] [--msaa on|off] [--plain-order scene|game]
//           [--plain-shader plain|game]
//           (the plain program as the game: --plain-order game draws the solid meshes nearest first,
//           --plain-shader game lights them with the game's shader; to measure what each saves)
//   savings [--scene all|NAME,NAME]   (each of the renderer's savings on and off, alternating, per lesson)
//   firstplay --scene NAME   (a lesson's first play in a fresh process: its worst step, the first step's bytes)
//   icon    --out FOLDER   (the icon set, one folder per size)
//   sides   [--scene all|NAME,NAME] [--frames N] [--size WxH]   (the left side of traffic against the right)
//   meshes                 (no window: the cost of making every mesh of the kit)
if (args.Length > 0 && args[0] == "meshes") { KitBuild.Run(); return 0; }
var options = BenchOptions.Parse(args);
var log = new ErrorLog();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
if (options.Multisampling) Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
var started = System.Diagnostics.Stopwatch.StartNew();
Raylib.InitWindow(options.Width, options.Height, "render bench");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("no window could be opened (is DISPLAY set?)");
    return 2;
}
using (var renderer = new SceneRenderer(log))
{
    // The plain program draws a building made in parts as the one whole mesh a plain program loads.
    renderer.MeshPass.ListsWholeMeshes = true;
    var world = options.Command is "lessons" or "sides" or "savings" or "firstplay" ? null! : options.MakeWorld(log);
    if (options.Command == "lessons") LessonRun.Run(renderer, options, log);
    else if (options.Command == "sides") MirrorFigure.Run(renderer, options);
    else if (options.Command == "savings") SavingsFigure.Run(renderer, options, log);
    else if (options.Command == "firstplay") FirstPlay.Run(renderer, options, log);
    else if (options.Command == "icon")
    {
        // The desktop icon set: packaging/linux/icons/hicolor/NxN/apps/trafficlessons.png
        foreach (int side in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            var folder = Path.Combine(options.Out, $"{side}x{side}", "apps");
            Directory.CreateDirectory(folder);
            var icon = AppIcon.Make(side);
            Raylib.ExportImage(icon, Path.Combine(folder, "trafficlessons.png"));
            Raylib.UnloadImage(icon);
        }
        Console.WriteLine($"icons written under {options.Out}");
    }
    else if (options.Command == "figure") RenderFigure.Run(world, renderer, options, started);
    else
    {
        if (options.Hold is { } held) world.QueuePointer(PointerAction.Press, held);
        for (int i = 0; i < options.Frames; i++)
        {
            world.Step(1f / 60);
            Raylib.BeginDrawing();
            renderer.Draw(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.EndDrawing();
        }
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, options.Out);
        Raylib.UnloadImage(image);
        Console.WriteLine($"{options.Out}: {renderer.MeshesDrawn} meshes drawn");
        if (args.Contains("--plain"))
        {
            // The plain program's picture of the same frame, beside the game's, to see that it is the same picture.
            using var plain = new BareLoop(renderer.Flat);
            plain.Take(world, renderer);
            var plainOut = Path.ChangeExtension(options.Out, null) + "-plain.png";
            for (int i = 0; i < 2; i++) plain.Frame();
            var plainImage = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(plainImage, plainOut);
            Raylib.UnloadImage(plainImage);
            Console.WriteLine($"{plainOut}: the plain program's picture of the same frame");
        }
    }
}
foreach (var line in log.Lines) Console.WriteLine("log: " + line);
Raylib.CloseWindow();
return 0;

internal sealed record BenchOptions(string Command, string Scene, string Out, int Frames, int Width, int Height, string? Hold, bool Multisampling, bool Detail, bool PlainInGameOrder = false, bool PlainWithGameShader = false)
{
    public static BenchOptions Parse(string[] args)
    {
        string command = args.Length > 0 && !args[0].StartsWith("--") ? args[0] : "shot";
        string scene = command is "lessons" or "savings" ? "all" : "demo", output = "/tmp/render.png";
        int frames = command switch { "figure" => 600, "lessons" => 600, "sides" => 1200, "firstplay" => 300, _ => 90 }, width = 1280, height = 720;
        bool multisampling = TrafficLessons.Desktop.App.WindowRun.Multisampling;
        string? hold = null;
        for (int i = 0; i < args.Length - 1; i++)
        {
            switch (args[i])
            {
                case "--scene": scene = args[++i]; break;
                case "--out": output = args[++i]; break;
                case "--frames": frames = int.Parse(args[++i]); break;
                case "--hold": hold = args[++i]; break;
                case "--msaa": multisampling = args[++i] == "on"; break;
                case "--size":
                    var parts = args[++i].Split('x');
                    width = int.Parse(parts[0]);
                    height = int.Parse(parts[1]);
                    break;
            }
        }
        bool gameOrder = Array.IndexOf(args, "--plain-order") is int at and >= 0 && at + 1 < args.Length && args[at + 1] == "game";
        bool gameShader = Array.IndexOf(args, "--plain-shader") is int shaderAt and >= 0 && shaderAt + 1 < args.Length && args[shaderAt + 1] == "game";
        return new BenchOptions(command, scene, output, frames, width, height, hold, multisampling, args.Contains("--detail"), gameOrder, gameShader);
    }

    public World MakeWorld(ErrorLog log)
    {
        if (Scene is not ("demo" or "icons" or "kit" or "sign"))
            return WithModelKit(TrafficLessonsGame.Create(new GameOptions { Settings = new MemorySettingsStore(), StartScene = Scene, Log = log, Seed = 1 }));
        var catalogue = new SceneCatalogue(Scene);
        catalogue.Add("demo", DemoScene.Build);
        catalogue.Add("icons", IconSheet.Build);
        catalogue.Add("kit", KitScene.Build);
        catalogue.Add("sign", KitScene.BuildCloseToSign);
        var world = new World(new WorldSetup
        {
            Scenes = catalogue,
            Assets = new AssetLibrary(),
            Settings = new MemorySettingsStore(),
            Services = new GameServices(new TrafficLessons.Game.Shell.Services.HouseAdvertising(), new TrafficLessons.Game.Shell.Services.OfflineAnalytics(), new DeviceLanguage(null)),
            Log = log,
            GameAssemblies = Array.Empty<System.Reflection.Assembly>(),
        });
        TrafficLessons.Game.Content.Models.ModelKit.Register(world.Assets);
        world.Start();
        return world;
    }

    /// <summary>Until the game registers the model kit itself, registers it and opens the scene again.</summary>
    private static World WithModelKit(World world)
    {
        if (world.Assets.MeshNames.Contains("carrocorrida")) return world;
        TrafficLessons.Game.Content.Models.ModelKit.Register(world.Assets);
        world.ReloadScene();
        world.Step(0);
        return world;
    }
}
