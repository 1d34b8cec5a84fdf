using System.Numerics;
using Raylib_cs;
using TrafficLessons.Engine;

namespace TrafficLessons.Desktop.Rendering;

/// <summary>
/// Draws every visible mesh holder of the scene (not those out of view, nor those wholly under an
/// opaque panel of the interface): solid meshes first, nearest first (so that hidden
/// pixels are rejected before they are shaded), then (after the sky) see-through ones farthest first
/// without writing depth. The holder's mesh and material are read every frame, so swapping either at
/// run time (a car body, a stop-sign face) shows at once. Words printed on faces are handed to the
/// world texts. A building is drawn without the windows of the walls its block hides from the eye.
/// </summary>
internal sealed class MeshPass
{
    private struct Queued
    {
        public GpuMesh Mesh;
        public Matrix4x4 Model;
        public Raylib_cs.Color Tint;
        public bool InsideOut;
        /// <summary>The holder's place in the scene's order (a plain program's order, for benches).</summary>
        public int SceneOrder;
        /// <summary>Wholly nearer than the haze begins: drawn without it.</summary>
        public bool NearerThanHaze;
        /// <summary>A lamp that gives light: drawn in its own colour, not shaded by the sun.</summary>
        public bool Glows;
        /// <summary>One part of a mesh drawn in parts (the bench's plain program draws the whole instead).</summary>
        public bool IsPart;
        /// <summary>For a whole mesh listed for benches: it is see-through.</summary>
        public bool Translucent;
    }

    /// <summary>
    /// A queue of draws with their sorting keys (squared distance from the eye). Made large enough for
    /// the busiest lesson at once, so that no frame in the middle of a lesson grows it.
    /// </summary>
    private sealed class Queue(int capacity)
    {
        public Queued[] Items = new Queued[capacity];
        public float[] Keys = new float[capacity];
        public int Count;

        public void Add(in Queued entry, float key)
        {
            if (Count == Items.Length)
            {
                Array.Resize(ref Items, Count * 2);
                Array.Resize(ref Keys, Count * 2);
            }
            Items[Count] = entry;
            Keys[Count++] = key;
        }

        /// <summary>Sorts by key; the array sort with primitive keys allocates nothing.</summary>
        public void Sort() => Array.Sort(Keys, Items, 0, Count);

        public void Clear()
        {
            Array.Clear(Items, 0, Count);
            Count = 0;
        }
    }

    private readonly Queue _solid = new(1024);
    private readonly Queue _translucent = new(128);
    /// <summary>The meshes drawn in parts this frame, each as the whole mesh (listed for benches only).</summary>
    private readonly Queue _wholes = new(256);

    public int DrawnLastFrame { get; private set; }
    /// <summary>Details of meshes made in parts (walls of windows) drawn in the last frame.</summary>
    internal int DetailsDrawnLastFrame { get; private set; }
    private int _detailsDrawn;

    /// <summary>This frame's picture is mirrored left-right (the left side of traffic).</summary>
    private bool _mirrored;

    /// <summary>
    /// A mesh made in parts (a building's block and the windows of each wall) is drawn as its block
    /// joined with only the details the eye may see. Off: drawn whole (tests and benches comparing).
    /// </summary>
    internal bool LeavesOutHiddenDetail { get; set; } = true;
    /// <summary>Also lists each mesh drawn in parts as the whole mesh (for a bench's plain program, which draws it so).</summary>
    internal bool ListsWholeMeshes { get; set; }

    /// <summary>Finds this frame's visible meshes and sorts them; nothing is drawn yet.</summary>
    /// <param name="panels">The opaque panels the interface paints over the scene: what lies wholly under one is not drawn.</param>
    /// <param name="projection">The frame's projection: in a mirrored picture, a mesh that holds writing is turned round to read.</param>
    /// <param name="hazeStart">The distance at which the haze begins: what lies wholly nearer is drawn without it.</param>
    public void Gather(World world, Vector3 eye, in Frustum frustum, in ScreenBounds screen, Occluders panels, long frame, GpuMeshCache meshes, WorldTexts texts,
        in ScreenProjection projection = default, float hazeStart = 0)
    {
        _mirrored = projection.Mirrored;
        // Kept from the last frame until now, for benches that draw the same set bare.
        _solid.Clear();
        _translucent.Clear();
        _wholes.Clear();
        _detailsDrawn = 0;
        var view = new View(eye, frustum, screen, panels, hazeStart);

        int drawn = 0;
        var holders = world.AllMeshes;
        for (int i = 0; i < holders.Count; i++)
        {
            var holder = holders[i];
            if (!IsShown(holder)) continue;
            var mesh = holder.Mesh!;
            var material = holder.Material;
            var parts = LeavesOutHiddenDetail && !mesh.HoldsWriting && material?.FaceText is not { Length: > 0 } ? mesh.Parts : null;
            var gpu = parts is null ? meshes.Get(mesh, frame) : null;
            if (gpu is { IsDrawable: false }) continue;
            var gameWorld = holder.Transform.WorldMatrix;
            if (_mirrored && mesh.HoldsWriting) gameWorld = MirrorWriting.Readable(gameWorld, mesh.Bounds.Center, projection.Right);
            float scale = LargestScale(gameWorld);
            // Shrunk to nothing (popping in or out): nothing to see, and no normal matrix to be had.
            if (!(scale > 1e-5f)) continue;

            var tint = material?.Color ?? Engine.Color.White;
            var entry = new Queued
            {
                Model = Handedness.ModelMatrix(gameWorld),
                Tint = tint.ToRaylib(),
                InsideOut = Handedness.TurnsInsideOut(gameWorld),
                SceneOrder = i,
                Glows = material?.Glows ?? false,
            };
            bool seeThrough = tint.A < 0.999f;
            if (parts is null)
            {
                if (!TryQueue(ref entry, gpu!, gameWorld, scale, seeThrough, view)) continue;
                drawn++;
                if (material?.FaceText is { Length: > 0 } word)
                {
                    gpu!.Face ??= FaceFrame.Of(gpu.Bounds);
                    texts.AddFaceWord(word, material.FaceTextColor, gameWorld, gpu.Face.Value);
                }
                continue;
            }
            drawn += QueueParts(ref entry, mesh, parts, gameWorld, scale, seeThrough, view, frame, meshes);
        }
        _solid.Sort();
        _translucent.Sort();
        DrawnLastFrame = drawn;
        DetailsDrawnLastFrame = _detailsDrawn;
    }

    /// <summary>What culling needs of this frame's view.</summary>
    private readonly ref struct View(Vector3 eye, in Frustum frustum, in ScreenBounds screen, Occluders panels, float hazeStart)
    {
        public readonly Vector3 Eye = eye;
        public readonly Frustum Frustum = frustum;
        public readonly ScreenBounds Screen = screen;
        public readonly Occluders Panels = panels;
        public readonly float HazeStart = hazeStart;

        /// <summary>Whether a sphere (in raylib's space) is in view and not wholly under an opaque panel.</summary>
        public bool Shows(Vector3 center, float radius) =>
            Frustum.MayShow(center, radius) && !(Panels.Count > 0 && Screen.TryRectangle(center, radius, out var onScreen) && Panels.Cover(onScreen));
    }

    /// <summary>Queues one mesh drawn with the entry's matrix and tint, if it is in view; false when it is not.</summary>
    private bool TryQueue(ref Queued entry, GpuMesh gpu, in Matrix4x4 gameWorld, float scale, bool seeThrough, in View view)
    {
        var center = Handedness.ToRaylib(Vector3.Transform(gpu.Bounds.Center, gameWorld));
        float radius = gpu.BoundingRadius * scale;
        if (!view.Shows(center, radius)) return false;
        entry.Mesh = gpu;
        float distance = Vector3.DistanceSquared(center, view.Eye);
        entry.NearerThanHaze = MathF.Sqrt(distance) + radius < view.HazeStart;
        if (gpu.IsTranslucent || seeThrough) _translucent.Add(entry, -distance);
        else _solid.Add(entry, distance);
        return true;
    }

    /// <summary>A mesh in view drawn as its core and the details of its faces that the eye may see, joined in one mesh; 1 when queued.</summary>
    private int QueueParts(ref Queued entry, Engine.Mesh mesh, MeshParts parts, in Matrix4x4 gameWorld, float scale, bool seeThrough, in View view,
        long frame, GpuMeshCache meshes)
    {
        var center = Handedness.ToRaylib(Vector3.Transform(mesh.Bounds.Center, gameWorld));
        if (!view.Shows(center, mesh.Bounds.Size.Length() / 2 * scale)) return 0;
        if (ListsWholeMeshes)
        {
            var whole = entry;
            whole.Mesh = meshes.Get(mesh, frame);
            whole.Translucent = whole.Mesh.IsTranslucent || seeThrough;
            _wholes.Add(whole, 0);
        }
        int shown = (1 << parts.Details.Count) - 1;
        if (Matrix4x4.Invert(gameWorld, out var toLocal))
        {
            // The eye in the mesh's own space (raylib's space and the game's differ by a mirror in z, its own inverse).
            var eye = Vector3.Transform(Handedness.ToRaylib(view.Eye), toLocal);
            for (int d = 0; d < parts.Details.Count; d++)
                if (!parts.Details[d].MayBeSeenFrom(eye)) shown &= ~(1 << d);
        }
        entry.IsPart = true;
        if (!TryQueue(ref entry, meshes.Get(parts, shown, frame), gameWorld, scale, seeThrough, view)) return 0;
        _detailsDrawn += System.Numerics.BitOperations.PopCount((uint)shown);
        return 1;
    }

    /// <summary>The solid meshes gathered, nearest first.</summary>
    public void DrawSolid(LitShader shader)
    {
        for (int i = 0; i < _solid.Count; i++) Submit(_solid.Items[i], shader);
    }

    /// <summary>The see-through meshes gathered, farthest first, without writing depth.</summary>
    public void DrawTranslucent(LitShader shader)
    {
        if (_translucent.Count == 0) return;
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _translucent.Count; i++) Submit(_translucent.Items[i], shader);
        Rlgl.EnableDepthMask();
    }

    /// <summary>A frame without the scene (hidden under the interface): nothing drawn.</summary>
    public void Skip()
    {
        _solid.Clear();
        _translucent.Clear();
        _wholes.Clear();
        DrawnLastFrame = 0;
    }

    /// <summary>
    /// The draws of the last frame in the order submitted: mesh, model matrix, tint, drawn without depth
    /// writes, and the holder's place in the scene's order.
    /// </summary>
    public void CopyLastFrame(List<(GpuMesh Mesh, Matrix4x4 Model, Raylib_cs.Color Tint, bool InsideOut, bool Translucent, int SceneOrder)> into)
    {
        into.Clear();
        for (int i = 0; i < _solid.Count; i++)
        {
            ref readonly var q = ref _solid.Items[i];
            if (!q.IsPart || !ListsWholeMeshes) into.Add((q.Mesh, q.Model, q.Tint, q.InsideOut, false, q.SceneOrder));
        }
        for (int i = 0; i < _wholes.Count; i++)
        {
            ref readonly var q = ref _wholes.Items[i];
            if (!q.Translucent) into.Add((q.Mesh, q.Model, q.Tint, q.InsideOut, false, q.SceneOrder));
        }
        for (int i = 0; i < _translucent.Count; i++)
        {
            ref readonly var q = ref _translucent.Items[i];
            if (!q.IsPart || !ListsWholeMeshes) into.Add((q.Mesh, q.Model, q.Tint, q.InsideOut, true, q.SceneOrder));
        }
        for (int i = 0; i < _wholes.Count; i++)
        {
            ref readonly var q = ref _wholes.Items[i];
            if (q.Translucent) into.Add((q.Mesh, q.Model, q.Tint, q.InsideOut, true, q.SceneOrder));
        }
    }

    public static bool IsShown(MeshHolder holder) =>
        holder.Visible && holder.Mesh is not null && holder.IsAttached && !holder.GameObject.IsRemoved && holder.GameObject.ActiveInHierarchy;

    private void Submit(in Queued entry, LitShader shader)
    {
        var material = shader.For(entry.Tint, entry.NearerThanHaze, entry.Glows);
        if (entry.InsideOut) Rlgl.SetCullFace(PictureMirror.InsideOutCulling(_mirrored));
        Raylib.DrawMesh(entry.Mesh.Mesh, material, entry.Model);
        if (entry.InsideOut) Rlgl.SetCullFace(PictureMirror.OutsideCulling(_mirrored));
    }

    private static float LargestScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
