using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>
/// The GPU-ready copy of one instance list: transposed matrices, culling spheres, and scratch arrays
/// that each frame fills with the visible instances without allocating.
/// </summary>
internal sealed class InstanceSet
{
    public InstanceSet(IReadOnlyList<Matrix4x4> source, Bounds meshBounds)
    {
        Source = source;
        var n = source.Count;
        Transposed = new Matrix4x4[n];
        Centers = new Vector3[n];
        Radii = new float[n];
        Near = new Matrix4x4[n];
        Far = new Matrix4x4[n];
        NearOrder = new float[n];
        FarOrder = new float[n];
        var localRadius = meshBounds.Size.Length() * 0.5f;
        for (var i = 0; i < n; i++)
        {
            var m = source[i];
            Transposed[i] = Matrix4x4.Transpose(m);
            Centers[i] = Vector3.Transform(meshBounds.Center, m);
            var scale = MathF.Max(
                new Vector3(m.M11, m.M12, m.M13).Length(),
                MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
            Radii[i] = localRadius * scale;
        }

        MeshBounds = meshBounds;
    }

    public IReadOnlyList<Matrix4x4> Source { get; }

    public Bounds MeshBounds { get; }

    /// <summary>Instance matrices in the GPU's (column) order.</summary>
    public Matrix4x4[] Transposed { get; }

    public Vector3[] Centers { get; }

    public float[] Radii { get; }

    /// <summary>Visible instances this frame that use the full mesh.</summary>
    public Matrix4x4[] Near { get; }

    /// <summary>Visible instances this frame that use the cheaper mesh.</summary>
    public Matrix4x4[] Far { get; }

    /// <summary>Each visible instance's squared distance from the eye, beside <see cref="Near"/>: they are drawn nearest first.</summary>
    public float[] NearOrder { get; }

    /// <summary>The same for <see cref="Far"/>.</summary>
    public float[] FarOrder { get; }

    public int NearCount { get; set; }

    public int FarCount { get; set; }
}
