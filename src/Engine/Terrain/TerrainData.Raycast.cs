using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.Terrain;

public sealed partial class TerrainData
{
    /// <summary>Cells along X (samples - 1).</summary>
    public int CellsX => SamplesX - 1;

    /// <summary>Cells along Z (samples - 1).</summary>
    public int CellsZ => SamplesZ - 1;

    /// <summary>
    /// The three world corners of one of a cell's two triangles (0: the one holding the (x+1, z) corner,
    /// 1: the one holding the (x, z+1) corner), ordered so that (b - a) x (c - a) points up.
    /// </summary>
    public void GetTriangle(int cellX, int cellZ, int triangle, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        var x0 = Origin.X + (cellX * CellX);
        var z0 = Origin.Z + (cellZ * CellZ);
        var p00 = new Vector3(x0, SampleHeight(cellX, cellZ), z0);
        var p11 = new Vector3(x0 + CellX, SampleHeight(cellX + 1, cellZ + 1), z0 + CellZ);
        if (triangle == 0)
        {
            a = p00;
            b = p11;
            c = new Vector3(x0 + CellX, SampleHeight(cellX + 1, cellZ), z0);
        }
        else
        {
            a = p00;
            b = new Vector3(x0, SampleHeight(cellX, cellZ + 1), z0 + CellZ);
            c = p11;
        }
    }

    /// <summary>
    /// First point where a ray meets the surface from above, walking the cells the ray crosses.
    /// Rays leaving the surface from below pass through.
    /// </summary>
    /// <param name="origin">Ray start, world.</param>
    /// <param name="direction">Unit direction.</param>
    /// <param name="maxDistance">Longest distance to look.</param>
    /// <param name="distance">Distance to the hit along the ray.</param>
    /// <param name="normal">Upward normal of the triangle hit.</param>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var lo = new Vector3(Origin.X, MinHeight - 0.01f, Origin.Z);
        var hi = new Vector3(Origin.X + SizeX, MaxHeight + 0.01f, Origin.Z + SizeZ);
        if (!new Bounds(lo, hi).Clip(origin, direction, ref distance, ref maxDistance))
            return false;

        // Walk cells in grid units from the clipped entry point.
        var gx = (origin.X + (direction.X * distance) - Origin.X) / CellX;
        var gz = (origin.Z + (direction.Z * distance) - Origin.Z) / CellZ;
        var ix = Math.Clamp((int)MathF.Floor(gx), 0, CellsX - 1);
        var iz = Math.Clamp((int)MathF.Floor(gz), 0, CellsZ - 1);
        var dgx = direction.X / CellX;
        var dgz = direction.Z / CellZ;
        var stepX = dgx > 0 ? 1 : -1;
        var stepZ = dgz > 0 ? 1 : -1;
        var tNextX = MathF.Abs(dgx) < 1e-12f ? float.PositiveInfinity : distance + ((ix + (dgx > 0 ? 1 : 0) - gx) / dgx);
        var tNextZ = MathF.Abs(dgz) < 1e-12f ? float.PositiveInfinity : distance + ((iz + (dgz > 0 ? 1 : 0) - gz) / dgz);
        var tDeltaX = MathF.Abs(dgx) < 1e-12f ? float.PositiveInfinity : MathF.Abs(1f / dgx);
        var tDeltaZ = MathF.Abs(dgz) < 1e-12f ? float.PositiveInfinity : MathF.Abs(1f / dgz);
        while (true)
        {
            var best = float.PositiveInfinity;
            for (var tri = 0; tri < 2; tri++)
            {
                GetTriangle(ix, iz, tri, out var a, out var b, out var c);
                if (RayTriangle(origin, direction, a, b, c, out var t, out var n) && t < best && t <= maxDistance)
                {
                    best = t;
                    normal = n;
                }
            }

            if (best < float.PositiveInfinity)
            {
                distance = best;
                return true;
            }

            var tExitCell = MathF.Min(tNextX, tNextZ);
            if (tExitCell > maxDistance)
                return false;
            if (tNextX < tNextZ)
            {
                ix += stepX;
                tNextX += tDeltaX;
                if ((uint)ix >= (uint)CellsX)
                    return false;
            }
            else
            {
                iz += stepZ;
                tNextZ += tDeltaZ;
                if ((uint)iz >= (uint)CellsZ)
                    return false;
            }
        }
    }

    // Front faces only; edges count as inside (a small tolerance), so rays on a seam or a vertex never slip through.
    private static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, out float t, out Vector3 normal)
    {
        t = 0f;
        var e1 = b - a;
        var e2 = c - a;
        normal = Vector3.Cross(e1, e2);
        var denom = -Vector3.Dot(d, normal);
        if (denom <= 1e-12f)
            return false;
        var ao = o - a;
        t = Vector3.Dot(ao, normal) / denom;
        if (t < -1e-4f)
            return false;
        var dao = Vector3.Cross(ao, d);
        var u = Vector3.Dot(e2, dao) / denom;
        var v = -Vector3.Dot(e1, dao) / denom;
        const float eps = 1e-5f;
        if (u < -eps || v < -eps || u + v > 1f + eps)
            return false;
        t = MathF.Max(t, 0f);
        normal = Vector3.Normalize(normal);
        return true;
    }
}
