using System.Numerics;
using Raylib_cs;
using TrafficLessons.Desktop.Rendering;

namespace TrafficLessons.Bench.Render;

/// <summary>
/// The best a plain raylib program does with the scene: exactly the meshes the game drew in its last
/// frame (the same culling, order, indexed meshes, shader and window), drawn from a list of mesh,
/// matrix and tint, with nothing else on screen; where the game kept the scene from being shaded
/// under opaque panels, the bare loop does the same with the same rectangles.
/// </summary>
internal sealed class BareLoop
{
    private readonly List<(GpuMesh Mesh, Matrix4x4 Model, Raylib_cs.Color Tint, bool InsideOut, bool Translucent)> _draws = new();
    private readonly List<Rectangle> _occluders = new();
    private readonly LitShader _shader;
    private readonly FlatShader _flat;
    private Camera3D _camera;

    public BareLoop(LitShader shader, FlatShader flat)
    {
        _shader = shader;
        _flat = flat;
    }

    public int Count => _draws.Count;

    /// <summary>Takes the set the game drew in its last frame, seen from the same camera.</summary>
    public void Take(TrafficLessons.Engine.World world, SceneRenderer renderer)
    {
        renderer.MeshPass.CopyLastFrame(_draws);
        renderer.Occluders.CopyTo(_occluders);
        _camera = SceneView.Find(world).RaylibCamera;
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(200, 236, 255, 255));
        Occluders.Lay(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_occluders), _flat);
        Rlgl.SetClipPlanes(SceneView.NearPlane, SceneView.FarPlane);
        Raylib.BeginMode3D(_camera);
        bool depthOff = false;
        foreach (var (mesh, model, tint, insideOut, translucent) in _draws)
        {
            if (translucent && !depthOff) { Rlgl.DisableDepthMask(); depthOff = true; }
            _shader.SetTint(tint);
            if (insideOut) Rlgl.SetCullFace(0);
            Raylib.DrawMesh(mesh.Mesh, _shader.Material, model);
            if (insideOut) Rlgl.SetCullFace(1);
        }
        if (depthOff) Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
