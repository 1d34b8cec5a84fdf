using System.Numerics;

namespace TrafficLessons.Engine;

/// <summary>
/// A named recipe for an object tree. A copy is a new object named "&lt;name&gt;(Clone)" at the asked
/// position with no rotation; <see cref="Build"/> fills in its components and children.
/// </summary>
public sealed class Template
{
    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }
    public Action<GameObject> Build { get; }

    public string CopyName => Name + "(Clone)";

    internal GameObject Instantiate(World world, Vector3 position)
    {
        var root = world.CreateObject(Name);
        Build(root);
        root.Name = CopyName;
        root.Transform.Position = position;
        root.Transform.LocalRotation = Quaternion.Identity;
        return root;
    }
}
