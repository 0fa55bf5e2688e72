using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Singletrack.Engine.Physics;

/// <summary>
/// Support function of one terrain triangle extended downward into a prism, so that a body which got below
/// the surface in one step still overlaps it and is pushed back up instead of falling through.
/// </summary>
internal readonly struct TriangleSupport(Vector3 a, Vector3 b, Vector3 c, float depth) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 d = direction;
        var da = Vector3.Dot(a, d);
        var db = Vector3.Dot(b, d);
        var dc = Vector3.Dot(c, d);
        Vector3 top = da >= db ? (da >= dc ? a : c) : (db >= dc ? b : c);
        result = d.Y < 0f ? top - new Vector3(0f, depth, 0f) : top;
    }

    public void GetCenter(out JVector point) => point = ((a + b + c) * (1f / 3f)) - new Vector3(0f, depth * 0.5f, 0f);
}
