using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>Draws one mesh many times (trees, rocks, posts) from a list of world matrices.</summary>
public sealed class InstancedMeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>World transforms of the instances, System.Numerics row-vector form.</summary>
    public IReadOnlyList<Matrix4x4> Instances { get; set; } = [];

    /// <summary>Instances farther than this from the camera are not drawn.</summary>
    public float DrawDistance { get; set; } = 400f;
}
