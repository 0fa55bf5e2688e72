using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>Draws one mesh many times (trees, rocks, posts) from a list of world matrices.</summary>
/// <remarks>
/// The instance list is read as immutable: assign a new list to change it (the renderer caches the
/// matrices per list). The object's own transform is not applied.
/// </remarks>
public sealed class InstancedMeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>World transforms of the instances, System.Numerics row-vector form.</summary>
    public IReadOnlyList<Matrix4x4> Instances { get; set; } = [];

    /// <summary>Instances farther than this from the camera are not drawn.</summary>
    public float DrawDistance { get; set; } = 400f;

    /// <summary>A cheaper mesh for instances beyond <see cref="LodDistance"/>; null draws the full mesh.</summary>
    public Mesh? LodMesh { get; set; }

    /// <summary>Distance from the camera where <see cref="LodMesh"/> takes over.</summary>
    public float LodDistance { get; set; } = 120f;

    public bool Enabled { get; set; } = true;
}
