using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content;
using TrafficLessons.Game.Shell.Services;

namespace TrafficLessons.Desktop.Tests.Input;

/// <summary>Records the pointer hooks and clicks an element gets.</summary>
internal sealed class PointerRecorder : Behaviour
{
    public List<string> Events { get; } = new();
    public override void OnPointerPressed() => Events.Add("pressed");
    public override void OnPointerReleased() => Events.Add("released");
}

/// <summary>A small world of our own, opened on a scene built by the test; "empty" is a second scene to load.</summary>
internal static class FixtureWorld
{
    public static World Create(Action<World> build)
    {
        var world = new World(new WorldSetup
        {
            Scenes = new SceneCatalogue("fixture").Add("fixture", build).Add("empty", _ => { }),
            Services = new GameServices(new HouseAdvertising(), new OfflineAnalytics(), new DeviceLanguage("en")),
            Log = new ErrorLog { EchoToConsole = false },
        });
        world.Start();
        return world;
    }

    /// <summary>A button with a recorder that also notes its clicks.</summary>
    public static PointerRecorder RecordedButton(this World world, string name, Vector2 position, Vector2 size, GameObject? parent = null)
    {
        var button = world.Button(name, parent, position, size, Color.Hex(0x4CAF50));
        var recorder = button.GameObject.Add<PointerRecorder>();
        button.AddClickHandler(() => recorder.Events.Add("clicked"));
        return recorder;
    }
}
