using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Prefabs;

/// <summary>Where the parts of the traffic car models sit, in the models' own frame.</summary>
internal static class CarModelLayout
{
    public const string HeadlightMesh = "farol";

    /// <summary>A car-sized box for a model that is not available: 15.6 wide, 16 long, wheels at y = -9.1.</summary>
    public static readonly BoxBounds FallbackBounds = new(new Vector3(0, -3.5f, 0), new Vector3(15.6f, 11.2f, 32f));

    public static readonly Vector3 AmbulanceLightBar = new(0, 6.6f, 9.0f);
    public const float LightBarSink = 1.6f;

    /// <summary>The right and left headlight of a model: on its nose, a third of its width out from the centre line.</summary>
    public static (Vector3 Right, Vector3 Left) Headlights(string mesh, BoxBounds box)
    {
        float x = box.Size.X / 3f;
        float y = box.Center.Y;
        float z = box.Center.Z + box.Size.Z / 2f;
        return (new Vector3(x, y, z), new Vector3(-x, y, z));
    }
}
