using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Camera;

/// <summary>
/// How far a plant's mesh reaches from its upright axis, band by band up its height: a lathe outline that
/// holds a conifer's stacked cones and a broadleaf's crown on a bare trunk, in the mesh's own space.
/// </summary>
internal sealed class CrownOutline
{
    private const int Bands = 16;

    // Points per triangle edge when the triangles are sampled: enough that a wide cone's skirt fills its band.
    private const int Samples = 8;

    private readonly float[] reach = new float[Bands];
    private readonly float band;

    public CrownOutline(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Bottom = mesh.Bounds.Min.Y;
        band = MathF.Max(mesh.Bounds.Size.Y, 0.001f) / Bands;
        var v = mesh.Vertices;
        var ix = mesh.Indices;
        for (var t = 0; t < ix.Length; t += 3)
        {
            var (a, b, c) = (v[ix[t]], v[ix[t + 1]], v[ix[t + 2]]);
            for (var i = 0; i <= Samples; i++)
            {
                for (var j = 0; i + j <= Samples; j++)
                    Widen(a + ((b - a) * i / Samples) + ((c - a) * j / Samples));
            }
        }

        Widest = reach.Max();
        Top = mesh.Bounds.Max.Y;
    }

    /// <summary>The farthest the mesh reaches from its axis.</summary>
    public float Widest { get; }

    public float Bottom { get; }

    public float Top { get; }

    /// <summary>Whether a point in the mesh's space lies within the outline grown by a margin.</summary>
    public bool Holds(Vector3 p, float margin)
    {
        if (p.Y < Bottom - margin || p.Y > Top + margin)
            return false;
        var r = 0f;
        var low = (int)MathF.Floor((p.Y - margin - Bottom) / band);
        var high = (int)MathF.Floor((p.Y + margin - Bottom) / band);
        for (var i = Math.Max(low, 0); i <= Math.Min(high, Bands - 1); i++)
            r = MathF.Max(r, reach[i]);
        r += margin;
        return (p.X * p.X) + (p.Z * p.Z) <= r * r;
    }

    private void Widen(Vector3 p)
    {
        var i = Math.Clamp((int)((p.Y - Bottom) / band), 0, Bands - 1);
        reach[i] = MathF.Max(reach[i], MathF.Sqrt((p.X * p.X) + (p.Z * p.Z)));
    }
}
