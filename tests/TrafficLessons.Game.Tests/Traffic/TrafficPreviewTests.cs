/*
 * Renders one contact sheet of the traffic objects, so that a template with missing or misplaced
 * parts shows up without starting the game. The test builds the objects in one world, lets it run
 * briefly, then gives each object its own tile, with Drawn collecting its visible meshes and Fit
 * aiming a camera at just those. An object that yields too few triangles is reported by its label,
 * and errors logged by the world fail the test as well.
 */
using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Prefabs;
using TrafficLessons.Game.Tests.Models;
using TrafficLessons.Game.Traffic;

namespace TrafficLessons.Game.Tests.Traffic;

/// <summary>
/// Draws copies of the traffic templates, assembled as the game assembles them (children, lamps,
/// headlights, animation), with the preview rasteriser. Each must draw; set TRAFFIC_PREVIEW to a
/// file path to keep the sheet as PNG.
/// </summary>
[Collection(GameCollection.Name)]
public class TrafficPreviewTests
{
    private const uint Background = 0xF4F1EA;
    /// <summary>
    /// Side of a square tile in pixels; seven objects give a sheet 2940 wide and 436 high,
    /// including the 16-pixel strip for labels.
    /// </summary>
    private const int Tile = 420;

    [Fact]
    public void Every_traffic_template_draws_with_its_parts_in_place()
    {
        var t = TrafficWorld.Open("fase5", _ => { });
        var w = t.World;
        var items = new List<(string Label, GameObject Root, Vector3 From)>();
        void Add(string label, GameObject root, Vector3 from) => items.Add((label, root, from));

        // The objects stand at least 100 apart along X, which keeps them from meeting in the
        // shared world; the distance does not show on the sheet because each tile has its own
        // camera.
        var oncoming = w.Copy(TrafficCars.Oncoming(3), new Vector3(0, 9.6f, 0));
        oncoming.Transform.LocalEulerAngles = new Vector3(0, 270, 0);
        var down = w.Copy(TrafficCars.CrossingDown(7), new Vector3(200, 9.6f, 0));
        down.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var ambulance = w.Copy(TrafficCars.Ambulance(0f), new Vector3(400, 9.6f, 0));
        var walkerUp = w.Copy(TrafficWalkers.Up(0f), new Vector3(600, 12, 0));
        var walkerDown = w.Copy(TrafficWalkers.Down(0f), new Vector3(700, 12, 0));
        walkerDown.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var red = TrafficLights.Build(w, "semaforo_vermelho", new Vector3(800, 0, 0), lit: TrafficLamp.Red);
        var green = TrafficLights.Build(w, "semaforo_verde", new Vector3(900, 0, 0), lit: TrafficLamp.Green);
        t.Host.RunSeconds(0.2); // headlights on in "fase5", walkers mid-stride

        // The vector is the direction from the object to the camera; Fit normalises it, so only
        // its ratios count.
        Add("carroia3 from its front", oncoming, new Vector3(-1f, 0.6f, 0.8f));
        Add("crossing car down", down, new Vector3(-0.8f, 0.6f, -1f));
        Add("ambulancia", ambulance, new Vector3(-1f, 0.7f, 1f));
        Add("personagemsubir side", walkerUp, new Vector3(-1f, 0.15f, 0.05f));
        Add("personagemdescer front", walkerDown, new Vector3(-0.3f, 0.2f, -1f));
        Add("semaforo red", red.GameObject, new Vector3(-1f, 0.2f, 0.35f));
        Add("semaforo green", green.GameObject, new Vector3(-1f, 0.2f, 0.35f));

        var sheet = new SoftwareRenderer(items.Count * Tile, Tile + 16, Background);
        var blank = new List<string>();
        for (int i = 0; i < items.Count; i++)
        {
            var (label, root, from) = items[i];
            // Turned into a list once, so the camera is fitted to the same parts that are then
            // drawn.
            var parts = Drawn(root).ToList();
            var camera = Fit(parts, from);
            // The inset of 2 leaves a 4-pixel gap between neighbours: tile 0 ends at 418 and tile
            // 1 starts at 422.
            var viewport = (i * Tile + 2, 16, Tile - 4, Tile - 4);
            int triangles = 0;
            foreach (var (mesh, matrix, tint) in parts) triangles += sheet.Draw(mesh, matrix, camera, viewport, tint);
            // Labels are collected rather than asserted at once, so one run names all the blank
            // objects and still finishes the sheet.
            if (triangles < 20) blank.Add(label);
            PixelFont.Draw(sheet.Pixels, sheet.Width, i * Tile + 4, 3, label, 0x303030);
        }

        var path = Environment.GetEnvironmentVariable("TRAFFIC_PREVIEW");
        // Written before the assertions, so the picture is there to look at when they fail.
        if (!string.IsNullOrEmpty(path)) PngFile.Write(path, sheet.Width, sheet.Height, sheet.Pixels);
        Assert.Empty(blank);
        Assert.Empty(w.Log.Lines);
    }

    /// <summary>Every visible mesh under an object, with its world matrix and material tint.</summary>
    private static IEnumerable<(Mesh Mesh, Matrix4x4 World, Color? Tint)> Drawn(GameObject root)
    {
        // An inactive object ends the walk for its whole subtree, whereas an invisible or missing
        // mesh below only skips that one object and still visits its children.
        if (!root.ActiveInHierarchy) yield break;
        if (root.Get<MeshHolder>() is { Visible: true, Mesh: { } mesh } holder)
            yield return (mesh, root.Transform.WorldMatrix, holder.Material?.Color);
        foreach (var child in root.Transform.Children)
            foreach (var part in Drawn(child.GameObject)) yield return part;
    }

    private static Matrix4x4 Fit(IReadOnlyList<(Mesh Mesh, Matrix4x4 World, Color? Tint)> parts, Vector3 from)
    {
        // Works on transformed vertices, so rotation and the positions of child parts are included
        // in the framing.
        var points = parts.SelectMany(p => p.Mesh.Positions.Select(v => Vector3.Transform(v, p.World))).ToList();
        var bounds = BoxBounds.Of(points.ToArray());
        // Half the box's diagonal encloses the object from any side; the small addition keeps the
        // radius above zero.
        float radius = bounds.Size.Length() / 2 + 0.01f;
        // At three radii the object lies between two and four radii from the eye, well inside the
        // depth range of 0.01 to six radii used below. The direction must be neither zero nor
        // vertical, or the view has no usable up axis.
        var eye = bounds.Center + Vector3.Normalize(from) * radius * 3;
        var view = Matrix4x4.CreateLookAt(eye, bounds.Center, Vector3.UnitY);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var v = Vector3.Transform(p, view);
            min = Vector2.Min(min, new Vector2(v.X, v.Y));
            max = Vector2.Max(max, new Vector2(v.X, v.Y));
        }
        var mid = (min + max) / 2;
        // The larger side sets a square view, so nothing is stretched, and the factor 1.1 leaves a
        // margin of about 5% at each edge.
        float size = MathF.Max(max.X - min.X, max.Y - min.Y) * 1.1f;
        // Row vectors apply these from left to right: view first, then the shift that centres the
        // outline, then the projection.
        return view * Matrix4x4.CreateTranslation(-mid.X, -mid.Y, 0) * Matrix4x4.CreateOrthographic(size, size, 0.01f, radius * 6);
    }
}
