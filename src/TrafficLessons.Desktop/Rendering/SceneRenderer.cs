using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Draws a world into the window: the 3D scene from its camera (its solid meshes, then the sky where
/// they left the window empty, then see-through meshes and words in the world), then the interface on
/// top. The scene is not shaded where an opaque panel of the interface will paint over it. Made after the window opens; <see cref="Draw"/> runs between BeginDrawing and
/// EndDrawing. Meshes and text pictures are kept in video memory between frames, so a steady frame
/// uploads and allocates nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Distances over which far things fade into the horizon colour.</summary>
    internal const float HazeStart = 450f, HazeEnd = 1800f;

    private readonly LitShader _shader;
    private readonly FlatShader _flat;
    private readonly GpuMeshCache _meshes = new();
    private readonly TextTextureCache _texts;
    private readonly MeshPass _meshPass = new();
    private readonly WorldTexts _worldTexts = new();
    private readonly InterfacePass _interface;
    private readonly MeshesAhead _ahead = new();
    private readonly Occluders _occluders = new();
    private long _frame;
    private bool _disposed;
    private MultisampledTarget? _multisampled;

    public SceneRenderer(ErrorLog log) : this(log, null) { }

    /// <param name="texts">The text layer made ahead (see <see cref="TextWarmUp"/>); a new one when null.</param>
    internal SceneRenderer(ErrorLog log, ITextRasterizer? texts)
    {
        _shader = new LitShader();
        if (!_shader.IsValid) log.Error("the lighting shader did not compile; the scene is drawn unlit");
        _flat = new FlatShader();
        _texts = new TextTextureCache(texts ?? TextRasterizers.Create(log), log);
        _interface = new InterfacePass(new Pictograms(log));
    }

    /// <summary>Meshes drawn in the last frame (after skipping those out of view).</summary>
    public int MeshesDrawn => _meshPass.DrawnLastFrame;
    internal int MeshesUploaded => _meshes.Count;
    /// <summary>Every mesh the world's assets can make is in video memory: from here on no frame uploads one.</summary>
    public bool AllMeshesAhead => _ahead.IsDone;

    /// <summary>Uploads at once what is left of the meshes ahead of need (benches measuring from the first frame).</summary>
    public void UploadAllMeshes(World world) => _ahead.Finish(world, _meshes, _frame, wholesToo: _meshPass.ListsWholeMeshes);
    internal GpuMeshCache Meshes => _meshes;
    internal MeshPass MeshPass => _meshPass;
    /// <summary>The window rectangles that the last frame's opaque panels hid from the scene.</summary>
    internal Occluders Occluders => _occluders;
    internal LitShader Shader => _shader;
    internal FlatShader Flat => _flat;
    internal int TextPictures => _texts.Count;
    /// <summary>Where the last frame drew each interface text's block of lines, in window pixels.</summary>
    internal IReadOnlyList<(UiText Text, Rectangle Block)> TextBlocks => _interface.TextBlocks;
    /// <summary>The shapes the last frame's interface drew (a bench's plain program draws the same).</summary>
    internal IReadOnlyList<DrawnShape> InterfaceShapes => _interface.Drawn;
    /// <summary>Draws the scene alone, without the interface over it (benches measuring the two apart).</summary>
    internal bool WithoutInterface { get; set; }
    /// <summary>Meshes wholly nearer than the haze are drawn without it (benches turn it off to measure what it saves).</summary>
    internal bool HazelessNearby { get; set; } = true;
    /// <summary>Whether the last frame drew the sky and the scene (not under a panel hiding the whole window, nor without a camera).</summary>
    internal bool SceneDrawn { get; private set; }

    /// <summary>The direction towards the sun in the game's frame: high, from behind the player's left shoulder.</summary>
    internal static readonly System.Numerics.Vector3 TowardsSun = System.Numerics.Vector3.Normalize(new(-0.45f, 1f, 0.35f));

    /// <summary>From here on every frame is drawn into this multisampled picture, then resolved into the window (kept and released by the renderer).</summary>
    internal void DrawMultisampled(MultisampledTarget target) => _multisampled = target;

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (screenWidth <= 0 || screenHeight <= 0) return;
        _frame++;
        _multisampled?.Begin();
        var view = SceneView.Find(world);
        var mapping = CanvasMapping.For(screenWidth, screenHeight);
        if (WithoutInterface) _occluders.Clear();
        else _interface.Prepare(world, mapping, screenWidth, screenHeight, _occluders);
        // Under a panel that fills the window (the menu's background) neither sky nor scene shows.
        if (!WithoutInterface && _interface.CoversWindow) _meshPass.Skip();
        else if (!view.HasCamera)
        {
            SkyPainter.DrawWithoutCamera(screenWidth, screenHeight, _flat);
            _meshPass.Skip();
        }
        else Draw3D(world, view, screenWidth, screenHeight);
        SceneDrawn = view.HasCamera && !(!WithoutInterface && _interface.CoversWindow);
        if (!WithoutInterface) _interface.Draw(mapping, screenWidth, screenHeight, _frame, _texts, _occluders, _flat);
        _multisampled?.Resolve();
        _ahead.Step(world, _meshes, _frame);
        _meshes.Sweep(_frame);
        _texts.Sweep(_frame);
    }

    private void Draw3D(World world, in SceneView view, int width, int height)
    {
        SkyPainter.Clear(view);
        _occluders.Lay(_flat);
        Rlgl.SetClipPlanes(SceneView.NearPlane, SceneView.FarPlane);
        var frustum = Frustum.Of(view.RaylibCamera, width / (float)height, SceneView.NearPlane, SceneView.FarPlane);
        var haze = view.Camera!.SkyHorizon;
        _shader.SetFrame(Handedness.ToRaylib(TowardsSun), view.RaylibCamera.Position, haze, HazeStart, HazeEnd);
        var projection = view.Projection(width, height);
        var screen = ScreenBounds.Of(view.RaylibCamera, width, height, SceneView.NearPlane, projection.Mirrored);
        _meshPass.Gather(world, view.RaylibCamera.Position, frustum, screen, _occluders, _frame, _meshes, _worldTexts, projection, HazelessNearby ? HazeStart : 0);
        PictureMirror.Begin3D(view, projection);
        _meshPass.DrawSolid(_shader);
        PictureMirror.End3D(projection);
        // Behind everything solid: only the pixels that no mesh (and no panel) took are painted.
        SkyPainter.DrawBehindScene(view, width, height, world.Time.UnscaledTime, _flat);
        PictureMirror.Begin3D(view, projection);
        _meshPass.DrawTranslucent(_shader);
        _worldTexts.Draw(world, view, frustum, _frame, _texts);
        PictureMirror.End3D(projection);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _multisampled?.Dispose();
        _texts.Dispose();
        _meshes.Dispose();
        _flat.Dispose();
        _shader.Dispose();
    }
}
