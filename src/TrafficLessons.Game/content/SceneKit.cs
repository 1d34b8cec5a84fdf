using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content;

/// <summary>Short ways to describe scene content: objects, models, colliders and interface elements.</summary>
public static class SceneKit
{
    /// <summary>
    /// The position is local, so with a parent it is an offset from that parent. The heading turns
    /// the object about the y axis only, and 0 leaves the rotation it was created with.
    /// </summary>
    public static GameObject Object(this World world, string name, Vector3 position, GameObject? parent = null, float heading = 0f)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        if (heading != 0f) obj.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        return obj;
    }

    /// <summary>An object that draws the named mesh.</summary>
    public static GameObject Model(this World world, string name, string mesh, Vector3 position, float heading = 0f,
        GameObject? parent = null, string? material = null)
    {
        var obj = world.Object(name, position, parent, heading);
        obj.Add<MeshHolder>(m =>
        {
            m.Mesh = world.Assets.Mesh(mesh);
            // Without a material name the holder keeps the material it started with.
            if (material is not null) m.Material = world.Assets.Material(material);
        });
        return obj;
    }

    /// <summary>
    /// Sets the local scale outright, so a second call replaces the first instead of multiplying
    /// it.
    /// </summary>
    public static GameObject Scaled(this GameObject obj, Vector3 scale)
    {
        obj.Transform.LocalScale = scale;
        return obj;
    }

    public static GameObject Tagged(this GameObject obj, string tag)
    {
        obj.Tag = tag;
        return obj;
    }

    /// <summary>
    /// Whatever is chained after this call acts on an object that is already switched off.
    /// </summary>
    public static GameObject Inactive(this GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Adds a box collider of this full size around the given local centre.</summary>
    public static GameObject Collider(this GameObject obj, Vector3 size, Vector3 center = default)
    {
        obj.Add<BoxCollider>(c => { c.Size = size; c.Center = center; });
        return obj;
    }

    /// <summary>Marks the object as moving, so its colliders report contacts.</summary>
    public static GameObject Moving(this GameObject obj, BodyConstraints constraints = BodyConstraints.FreezeRotation)
    {
        // A caller's constraints replace FreezeRotation; they are not added to it.
        obj.Add<Body>(b => b.Constraints = constraints);
        return obj;
    }

    public static AudioSource Sound(this GameObject obj, string clip, float volume = 1f, bool loop = false, bool playOnActivate = false)
    {
        return obj.Add<AudioSource>(s =>
        {
            // No world is passed in, so the clip comes from the library of the object's own world.
            s.Clip = obj.World.Assets.Clip(clip);
            s.Volume = volume;
            s.Loop = loop;
            s.PlayOnActivate = playOnActivate;
        });
    }

    // ---- interface, on the 1920 × 1080 canvas with the origin at the centre and y up ----

    public static GameObject Panel(this World world, string name, GameObject? parent, Vector2 position, Vector2 size, Color color, float radius = 24f)
    {
        var obj = world.Object(name, new Vector3(position, 0), parent);
        obj.Add<UiImage>(i => { i.Size = size; i.Color = color; i.CornerRadius = radius; });
        return obj;
    }

    /// <summary>
    /// A pictogram the renderer draws by name ("car", "walker", "padlock", "horn", …); one that points to
    /// a side is turned round on the left side of traffic (<see cref="Pictures.SidePictures"/>).
    /// </summary>
    public static GameObject Picture(this World world, string name, GameObject? parent, Vector2 position, Vector2 size, string icon, Color color)
    {
        var obj = world.Object(name, new Vector3(position, 0), parent);
        obj.Add<UiImage>(i =>
        {
            i.Size = size;
            i.Color = Color.Clear;
            i.Icon = Pictures.SidePictures.AsShown(icon, world.TrafficSide);
            i.IconColor = color;
            i.RaycastTarget = false;
        });
        return obj;
    }

    /// <summary>A text in a box; one that <paramref name="shrinksToFit"/> gets smaller letters where it is too long for the box.</summary>
    public static UiText Label(this World world, string name, GameObject? parent, Vector2 position, Vector2 size, string text,
        float fontSize, Color color, bool outline = false, TextAlignment alignment = TextAlignment.Center, bool shrinksToFit = false)
    {
        var obj = world.Object(name, new Vector3(position, 0), parent);
        return obj.Add<UiText>(t =>
        {
            t.Size = size;
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Outline = outline;
            t.Alignment = alignment;
            t.ShrinksToFit = shrinksToFit;
        });
    }

    /// <summary>
    /// A rounded button with an optional pictogram (turned round on the left side of traffic where it
    /// points to a side); the click handler runs on a click while interactable.
    /// </summary>
    public static UiButton Button(this World world, string name, GameObject? parent, Vector2 position, Vector2 size, Color color,
        string? icon = null, Action? onClick = null)
    {
        var obj = world.Object(name, new Vector3(position, 0), parent);
        obj.Add<UiImage>(i =>
        {
            i.Size = size;
            i.Color = color;
            i.CornerRadius = Math.Min(size.X, size.Y) * 0.25f;
            i.Icon = Pictures.SidePictures.AsShown(icon, world.TrafficSide);
        });
        var button = obj.Add<UiButton>(b => b.Size = size);
        if (onClick is not null) button.AddClickHandler(onClick);
        return button;
    }
}
