using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>One placed, tinted piece of a merged mesh (see <see cref="MeshBuilder.Merge"/>).</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Tint)
{
    public MeshPart(Mesh mesh, Matrix4x4 transform)
        : this(mesh, transform, Color.White)
    {
    }
}
