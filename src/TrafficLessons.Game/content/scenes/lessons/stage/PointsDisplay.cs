using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Lessons;

namespace TrafficLessons.Game.Content.Scenes.Lessons.Stage;

/// <summary>The points "pontostxt" with their star in the top left corner.</summary>
internal static class PointsDisplay
{
    /// <summary>The star of the points display, where the win panel's stars fly from.</summary>
    public static readonly Vector2 StarSpot = new(-880, 455);

    public static UiText Build(World world, GameObject canvas)
    {
        var holder = world.Panel("pontos", canvas, new Vector2(-790, 455), new Vector2(320, 130), new Color(1, 1, 1, 0.8f), radius: 40);
        holder.Get<UiImage>()!.RaycastTarget = false;
        world.Picture("estrela", holder, new Vector2(-90, 0), new Vector2(110, 110), "star", StagePalette.Yellow);
        return world.Label("pontostxt", holder, new Vector2(60, 0), new Vector2(180, 120), PointsText.Of(0), 84, StagePalette.Ink,
            alignment: TextAlignment.Left);
    }
}
