/*
 * Records named kit meshes with a placement and a tint, and bakes them into one mesh when Merge is
 * called. Add returns the same object, so calls can be chained. An unknown material name throws in
 * Add, but an unknown mesh name throws only in Merge.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Models;

namespace TrafficLessons.Game.Tests.Models;

/// <summary>Several kit meshes placed together (a car with its wheels, a walker from its limbs), merged into one mesh for previews and checks.</summary>
internal sealed class Assembly(string name)
{
    private readonly List<(string Mesh, Matrix4x4 Transform, Color Tint)> _parts = new();
    private static readonly Dictionary<string, Func<string, Mesh>> Makers = ModelKit.Meshes.ToDictionary(m => m.Name, m => m.Make);
    private static readonly Dictionary<string, Func<string, Material>> MaterialMakers = ModelKit.Materials.ToDictionary(m => m.Name, m => m.Make);

    public string Name { get; } = name;

    public Assembly Add(string mesh, Vector3 position, float headingDegrees = 0, string? material = null)
    {
        var tint = material is null ? Color.White : MaterialMakers[material](material).Color;
        // Turning comes before moving, so a part turns about its own origin and not the
        // assembly's. A heading of 90 degrees swings its +z side to +x.
        _parts.Add((mesh, Matrix4x4.CreateRotationY(headingDegrees * MathF.PI / 180) * Matrix4x4.CreateTranslation(position), tint));
        return this;
    }

    public Assembly Add(string mesh, float x = 0, float y = 0, float z = 0, float headingDegrees = 0, string? material = null) =>
        Add(mesh, new Vector3(x, y, z), headingDegrees, material);

    public Mesh Merge()
    {
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach (var (meshName, transform, tint) in _parts)
        {
            var mesh = Makers[meshName](meshName);
            // Has to be read before the corners are added: after 24 earlier corners, this mesh's
            // index 0 becomes 24.
            var offset = positions.Count;
            positions.AddRange(mesh.Positions.Select(p => Vector3.Transform(p, transform)));
            colors.AddRange(mesh.Colors.Select(c => new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B)));
            indices.AddRange(mesh.Indices.Select(i => i + offset));
        }
        return new Mesh(Name, positions.ToArray(), colors.ToArray(), indices.ToArray());
    }
}
