using System.Numerics;
using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Draws every visible mesh holder of the scene: solid meshes first, see-through ones after them
/// without writing depth. The holder's mesh and material are read every frame, so swapping either at
/// run time (a car body, a stop-sign face) shows at once. Words printed on faces are handed to the
/// world texts.
/// </summary>
internal sealed class MeshPass
{
    private struct Queued
    {
        public GpuMesh Mesh;
        public Matrix4x4 Model;
        public Raylib_cs.Color Tint;
        public bool InsideOut;
    }

    private Queued[] _translucent = new Queued[32];
    private int _translucentCount;

    public int DrawnLastFrame { get; private set; }

    public void Draw(World world, in Frustum frustum, long frame, LitShader shader, GpuMeshCache meshes, WorldTexts texts)
    {
        _translucentCount = 0;
        int drawn = 0;
        var holders = world.AllMeshes;
        for (int i = 0; i < holders.Count; i++)
        {
            var holder = holders[i];
            if (!IsShown(holder)) continue;
            var gpu = meshes.Get(holder.Mesh!, frame);
            if (!gpu.IsDrawable) continue;
            var gameWorld = holder.Transform.WorldMatrix;
            var center = Handedness.ToRaylib(Vector3.Transform(gpu.Bounds.Center, gameWorld));
            if (!frustum.MayShow(center, gpu.BoundingRadius * LargestScale(gameWorld))) continue;

            var material = holder.Material;
            var tint = material?.Color ?? Engine.Color.White;
            var entry = new Queued
            {
                Mesh = gpu,
                Model = Handedness.ModelMatrix(gameWorld),
                Tint = tint.ToRaylib(),
                InsideOut = Handedness.TurnsInsideOut(gameWorld),
            };
            if (gpu.IsTranslucent || tint.A < 0.999f) Enqueue(entry);
            else Submit(entry, shader);
            drawn++;
            if (material?.FaceText is { Length: > 0 } word)
            {
                gpu.Face ??= FaceFrame.Of(gpu.Bounds);
                texts.AddFaceWord(word, material.FaceTextColor, gameWorld, gpu.Face.Value);
            }
        }
        if (_translucentCount > 0)
        {
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _translucentCount; i++) Submit(_translucent[i], shader);
            Rlgl.EnableDepthMask();
            Array.Clear(_translucent, 0, _translucentCount);
        }
        DrawnLastFrame = drawn;
    }

    public static bool IsShown(MeshHolder holder) =>
        holder.Visible && holder.Mesh is not null && holder.IsAttached && !holder.GameObject.IsRemoved && holder.GameObject.ActiveInHierarchy;

    private static void Submit(in Queued entry, LitShader shader)
    {
        shader.SetTint(entry.Tint);
        if (entry.InsideOut) Rlgl.SetCullFace(0);
        Raylib.DrawMesh(entry.Mesh.Mesh, shader.Material, entry.Model);
        if (entry.InsideOut) Rlgl.SetCullFace(1);
    }

    private void Enqueue(in Queued entry)
    {
        if (_translucentCount == _translucent.Length) Array.Resize(ref _translucent, _translucent.Length * 2);
        _translucent[_translucentCount++] = entry;
    }

    private static float LargestScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
