using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>Where the parts of the traffic car models sit, in the models' own frame.</summary>
internal static class CarModelLayout
{
    public const string HeadlightMesh = "farol";

    /// <summary>A car-sized box for a model that is not available: wheels at y = -9.1, 32 long.</summary>
    public static readonly BoxBounds FallbackBounds = new(new Vector3(0, -3.5f, 0), new Vector3(15.6f, 11.2f, 32f));

    public static readonly Vector3 AmbulanceLightBar = OncomingCarModels.AmbulanceLightBarPosition;
    /// <summary>Deep enough to hide the bar's lamps in the cab roof.</summary>
    public const float LightBarSink = 3.2f;

    /// <summary>The right and left headlight of a model: over its baked lenses, or on the nose of an unknown one.</summary>
    public static (Vector3 Right, Vector3 Left) Headlights(string mesh, BoxBounds box)
    {
        if (OncomingCarModels.HeadlightPositions.TryGetValue(mesh, out var pair)) return (pair[0], pair[1]);
        float x = box.Size.X / 3f;
        float z = box.Center.Z + box.Size.Z / 2f;
        return (new Vector3(x, box.Center.Y, z), new Vector3(-x, box.Center.Y, z));
    }
}
