/*
 * Answers the contact test's farthest-point and centre queries from three corners, which
 * TerrainCollisionProxy.Collide passes relative to the body's position.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Singletrack.Engine.Terrain;

/// <summary>Support function of one terrain triangle, for the convex contact test.</summary>
internal readonly struct TriangleSupport(Vector3 a, Vector3 b, Vector3 c) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 d = direction;
        var da = Vector3.Dot(a, d);
        var db = Vector3.Dot(b, d);
        var dc = Vector3.Dot(c, d);
        // Only the order of the dot products matters, so direction needs no unit length; ties go
        // to a, then b.
        result = da >= db ? (da >= dc ? a : c) : (db >= dc ? b : c);
    }

    /// <summary>
    /// The corner average lies within the triangle.
    /// </summary>
    public void GetCenter(out JVector point) => point = (a + b + c) * (1f / 3f);
}
