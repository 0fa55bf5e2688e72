namespace Singletrack.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with one material.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Off hides the mesh without switching the object off.</summary>
    public bool Enabled { get; set; } = true;

    public bool CastShadows { get; set; } = true;
}
