/*
 * Builds each scene that GameFactory lists and looks up the icon names of its images in
 * Pictograms, with one theory case per scene so that a failure names the scene.
 */
using TrafficLessons.Desktop.App;
using TrafficLessons.Desktop.Rendering;
using TrafficLessons.Desktop.Tests.App;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Tests.Rendering;

/// <summary>Every picture a scene of the game puts on its interface is one the renderer can draw.</summary>
[Collection(GameCollection.Name)]
public sealed class SceneIconTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameFactory.SceneNames()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_icon_a_scene_shows_is_a_known_picture(string scene)
    {
        var world = Fixtures.Game(scene);
        // Collected first and asserted once, so a failing scene reports all its unknown icons,
        // each with its object's name.
        var unknown = new List<string>();
        foreach (var element in world.AllInterfaceElements)
        {
            if (element is not UiImage image) continue;
            // An image without a material gives null here, and null icons are skipped below.
            foreach (var icon in new[] { image.Icon, image.Material?.Icon })
                if (icon is not null && !Pictograms.Knows(icon)) unknown.Add($"{element.GameObject.Name}: {icon}");
        }
        Assert.Empty(unknown);
    }
}
