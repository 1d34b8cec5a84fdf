using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Draws a world into the window: the sky, the 3D scene from its camera, words in the world, then the
/// interface on top. Made after the window opens; <see cref="Draw"/> runs between BeginDrawing and
/// EndDrawing. Meshes and text pictures are kept in video memory between frames, so a steady frame
/// uploads and allocates nothing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Distances over which far things fade into the horizon colour.</summary>
    private const float HazeStart = 450f, HazeEnd = 1800f;

    private readonly LitShader _shader;
    private readonly GpuMeshCache _meshes = new();
    private readonly TextTextureCache _texts;
    private readonly MeshPass _meshPass = new();
    private readonly WorldTexts _worldTexts = new();
    private readonly InterfacePass _interface;
    private readonly MeshesAhead _ahead = new();
    private long _frame;
    private bool _disposed;

    public SceneRenderer(ErrorLog log) : this(log, null) { }

    /// <param name="texts">The text layer made ahead (see <see cref="TextWarmUp"/>); a new one when null.</param>
    internal SceneRenderer(ErrorLog log, ITextRasterizer? texts)
    {
        _shader = new LitShader();
        if (!_shader.IsValid) log.Error("the lighting shader did not compile; the scene is drawn unlit");
        _texts = new TextTextureCache(texts ?? TextRasterizers.Create(log), log);
        _interface = new InterfacePass(new Pictograms(log));
    }

    /// <summary>Meshes drawn in the last frame (after skipping those out of view).</summary>
    public int MeshesDrawn => _meshPass.DrawnLastFrame;
    internal int MeshesUploaded => _meshes.Count;
    /// <summary>Every mesh the world's assets can make is in video memory: from here on no frame uploads one.</summary>
    public bool AllMeshesAhead => _ahead.IsDone;

    /// <summary>Uploads at once what is left of the meshes ahead of need (benches measuring from the first frame).</summary>
    public void UploadAllMeshes(World world) => _ahead.Finish(world, _meshes, _frame);
    internal GpuMeshCache Meshes => _meshes;
    internal MeshPass MeshPass => _meshPass;
    internal LitShader Shader => _shader;
    internal int TextPictures => _texts.Count;

    /// <summary>The direction towards the sun in the game's frame: high, from behind the player's left shoulder.</summary>
    internal static readonly System.Numerics.Vector3 TowardsSun = System.Numerics.Vector3.Normalize(new(-0.45f, 1f, 0.35f));

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (screenWidth <= 0 || screenHeight <= 0) return;
        _frame++;
        var view = SceneView.Find(world);
        var mapping = CanvasMapping.For(screenWidth, screenHeight);
        _interface.Prepare(world, mapping, screenWidth, screenHeight);
        // Under a panel that fills the window (the menu's background) neither sky nor scene shows.
        if (!_interface.CoversWindow)
        {
            SkyPainter.Draw(view, screenWidth, screenHeight, world.Time.UnscaledTime);
            if (view.HasCamera) Draw3D(world, view, screenWidth, screenHeight);
        }
        else _meshPass.Skip();
        _interface.Draw(mapping, screenWidth, screenHeight, _frame, _texts);
        _ahead.Step(world, _meshes, _frame);
        _meshes.Sweep(_frame);
        _texts.Sweep(_frame);
    }

    private void Draw3D(World world, in SceneView view, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetClipPlanes(SceneView.NearPlane, SceneView.FarPlane);
        var frustum = Frustum.Of(view.RaylibCamera, width / (float)height, SceneView.NearPlane, SceneView.FarPlane);
        var haze = view.Camera!.SkyHorizon;
        _shader.SetFrame(Handedness.ToRaylib(TowardsSun), view.RaylibCamera.Position, haze, HazeStart, HazeEnd);
        Raylib.BeginMode3D(view.RaylibCamera);
        _meshPass.Draw(world, view.RaylibCamera.Position, frustum, _frame, _shader, _meshes, _worldTexts);
        _worldTexts.Draw(world, view, frustum, _frame, _texts);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _texts.Dispose();
        _meshes.Dispose();
        _shader.Dispose();
    }
}
