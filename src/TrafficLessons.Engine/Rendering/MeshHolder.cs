/*
 * Registers itself in its world's mesh list when added, and snapshots its mesh, material and
 * visibility so a reset can restore them.
 */
namespace TrafficLessons.Engine;

/// <summary>Draws a mesh at its object with an optional material (tint, face word).</summary>
public sealed class MeshHolder : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public bool Visible { get; set; } = true;

    internal override void OnAdded() => World.Meshes.Add(this);

    private Mesh? _builtMesh;
    private Material? _builtMaterial;
    private bool _builtVisible;

    internal override bool CanBeReset => true;

    internal override void KeepBuilt() => (_builtMesh, _builtMaterial, _builtVisible) = (Mesh, Material, Visible);

    /// <summary>
    /// Needs an earlier KeepBuilt: until then the saved fields are null and false, so this would
    /// clear Mesh and Material and turn Visible off.
    /// </summary>
    internal override void ResetToBuilt() => (Mesh, Material, Visible) = (_builtMesh, _builtMaterial, _builtVisible);
}
