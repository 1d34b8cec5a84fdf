using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// The plain raylib program that draws the same picture as the game's last frame, the fair reference
/// for the game's frame: the window cleared, the sky painted first as triangles over everything above
/// the horizon, the same meshes the game drew (after its culling, indexed, one lit shader lighting
/// every pixel: <see cref="PlainLitShader"/>), the solid
/// ones in the scene's order as a plain program keeps them (the see-through ones after them, farthest
/// first, as the picture needs), then, with the interface, every panel and button as raylib's own rounded rectangles
/// (a panel's drop shadow and face; a button's shadow, lip, face and shine) and every text and
/// pictogram as a quad from one texture atlas, all with raylib's default blending. None of the
/// game's savings: no sorting nearest first, no depth laid under panels, the sky everywhere, shapes
/// painted whole. <see cref="GameOrder"/> keeps the game's order instead, to measure what that saves.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    /// <summary>Side of the atlas the texts and pictograms are quads of.</summary>
    private const int AtlasSide = 1024;

    private readonly List<(GpuMesh Mesh, Matrix4x4 Model, Raylib_cs.Color Tint, bool InsideOut, bool Translucent, int SceneOrder)> _draws = new();
    private readonly List<DrawnShape> _shapes = new();
    private readonly LitShader _shader;
    private readonly Texture2D _atlas;
    private SceneView _view;
    private bool _scene;
    private double _time;
    private Raylib_cs.Color _horizon;

    /// <param name="gameShader">Draw with the game's own lit shader in place of the plain one (to measure what it saves).</param>
    public BareLoop(FlatShader flat, LitShader? gameShader = null)
    {
        _ownShader = gameShader is null;
        _shader = gameShader ?? PlainLitShader.Make();
        _flat = flat;
        _atlas = MakeAtlas();
    }

    private readonly bool _ownShader;

    private readonly FlatShader _flat;

    public int Count => _draws.Count;
    public bool WithInterface { get; set; } = true;
    /// <summary>Solid meshes in the game's order (nearest first) instead of the scene's.</summary>
    public bool GameOrder { get; set; }

    /// <summary>Takes the picture the game drew in its last frame, seen from the same camera.</summary>
    public void Take(TrafficLessons.Engine.World world, SceneRenderer renderer)
    {
        renderer.MeshPass.CopyLastFrame(_draws);
        if (!GameOrder) SortSolidBySceneOrder();
        _shapes.Clear();
        if (WithInterface) _shapes.AddRange(renderer.InterfaceShapes);
        _view = SceneView.Find(world);
        _scene = renderer.SceneDrawn;
        _time = world.Time.UnscaledTime;
        _horizon = (_view.Camera?.SkyHorizon ?? new TrafficLessons.Engine.Camera().SkyHorizon).ToRaylib();
    }

    public void Frame()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_horizon);
        if (_scene)
        {
            SkyPainter.DrawFirst(_view, width, height, _time, _flat);
            Rlgl.SetClipPlanes(SceneView.NearPlane, SceneView.FarPlane);
            var camera = _view.Camera!;
            _shader.SetFrame(Handedness.ToRaylib(SceneRenderer.TowardsSun), _view.RaylibCamera.Position, camera.SkyHorizon, SceneRenderer.HazeStart, SceneRenderer.HazeEnd);
            Raylib.BeginMode3D(_view.RaylibCamera);
            bool depthOff = false;
            foreach (var (mesh, model, tint, insideOut, translucent, _) in _draws)
            {
                if (translucent && !depthOff) { Rlgl.DisableDepthMask(); depthOff = true; }
                _shader.SetTint(tint);
                if (insideOut) Rlgl.SetCullFace(0);
                Raylib.DrawMesh(mesh.Mesh, _shader.Material, model);
                if (insideOut) Rlgl.SetCullFace(1);
            }
            if (depthOff) Rlgl.EnableDepthMask();
            Raylib.EndMode3D();
        }
        foreach (ref readonly var shape in CollectionsMarshal.AsSpan(_shapes)) Draw(shape);
        Raylib.EndDrawing();
    }

    private void Draw(in DrawnShape shape)
    {
        var r = shape.Rect;
        float scale = shape.CanvasScale;
        switch (shape.Kind)
        {
            case DrawnShapeKind.Panel:
                if (shape.Radius >= 12 * scale && shape.Color.A > 127) Rounded(Offset(r, 0, MathF.Max(2, 14 * scale)), shape.Radius, new Raylib_cs.Color(13, 20, 38, 46));
                Rounded(r, shape.Radius, shape.Color);
                break;
            case DrawnShapeKind.Button:
                float lip = MathF.Max(2, 8 * scale);
                Rounded(Offset(r, lip * 0.6f, lip), shape.Radius, new Raylib_cs.Color(13, 20, 38, 56));
                Rounded(Offset(r, 0, lip), shape.Radius, new Raylib_cs.Color((byte)(shape.Color.R * 0.72f), (byte)(shape.Color.G * 0.72f), (byte)(shape.Color.B * 0.72f), shape.Color.A));
                Rounded(r, shape.Radius, shape.Color);
                Rounded(new Rectangle(r.X + r.Width * 0.06f, r.Y + r.Height * 0.07f, r.Width * 0.88f, r.Height * 0.3f), shape.Radius * 0.7f, new Raylib_cs.Color(255, 255, 255, 28));
                break;
            default:
                var source = new Rectangle(0, 0, MathF.Min(AtlasSide, r.Width), MathF.Min(AtlasSide, r.Height));
                Raylib.DrawTexturePro(_atlas, source, r, Vector2.Zero, 0, shape.Color);
                break;
        }
    }

    private void SortSolidBySceneOrder()
    {
        int solid = _draws.FindIndex(d => d.Translucent);
        if (solid < 0) solid = _draws.Count;
        _draws.Sort(0, solid, Comparer<(GpuMesh, Matrix4x4, Raylib_cs.Color, bool, bool, int SceneOrder)>.Create((a, b) => a.SceneOrder.CompareTo(b.SceneOrder)));
    }

    private static void Rounded(Rectangle rect, float radius, Raylib_cs.Color color)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        if (shorter <= 0) return;
        Raylib.DrawRectangleRounded(rect, Math.Clamp(2 * radius / shorter, 0, 1), 0, color);
    }

    private static Rectangle Offset(Rectangle r, float dx, float dy) => new(r.X + dx, r.Y + dy, r.Width, r.Height);

    /// <summary>One texture of white marks with soft edges on clear ground, like a page of glyphs.</summary>
    private static Texture2D MakeAtlas()
    {
        var image = Raylib.GenImageColor(AtlasSide, AtlasSide, new Raylib_cs.Color(0, 0, 0, 0));
        for (int y = 0; y < AtlasSide; y += 32)
        for (int x = 0; x < AtlasSide; x += 24)
            Raylib.ImageDrawCircle(ref image, x + 12, y + 16, 9, Raylib_cs.Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_atlas);
        if (_ownShader) _shader.Dispose();
    }
}
