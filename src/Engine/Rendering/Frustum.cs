using System.Numerics;

namespace Singletrack.Engine.Rendering;

/// <summary>
/// The six planes of a camera's view volume in world space, for culling what the camera cannot see.
/// Each plane's normal points into the volume.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane left;
    private readonly Plane right;
    private readonly Plane bottom;
    private readonly Plane top;
    private readonly Plane near;
    private readonly Plane far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        this.left = left;
        this.right = right;
        this.bottom = bottom;
        this.top = top;
        this.near = near;
        this.far = far;
    }

    /// <summary>
    /// The planes of a world-to-clip matrix in row-vector form (clip = point * matrix) whose visible
    /// volume is -w..w on every axis, as <see cref="CameraMath.Projection"/> makes.
    /// </summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(P(c4 + c1), P(c4 - c1), P(c4 + c2), P(c4 - c2), P(c4 + c3), P(c4 - c3));
    }

    /// <summary>False only when the sphere lies wholly outside one plane.</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Dist(left, center) >= -radius && Dist(right, center) >= -radius && Dist(bottom, center) >= -radius &&
        Dist(top, center) >= -radius && Dist(near, center) >= -radius && Dist(far, center) >= -radius;

    /// <summary>False only when the box lies wholly outside one plane (may keep a few boxes it could drop).</summary>
    public bool Intersects(Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    private static Plane P(Vector4 v)
    {
        var n = new Vector3(v.X, v.Y, v.Z);
        var len = n.Length();
        return len < 1e-12f ? new Plane(Vector3.Zero, 1f) : new Plane(n / len, v.W / len);
    }

    private static float Dist(Plane p, Vector3 point) => Vector3.Dot(p.Normal, point) + p.D;

    // The box corner farthest along the plane's normal decides: if even it is behind, all are.
    private static bool Inside(Plane p, Bounds box)
    {
        var corner = new Vector3(
            p.Normal.X >= 0f ? box.Max.X : box.Min.X,
            p.Normal.Y >= 0f ? box.Max.Y : box.Min.Y,
            p.Normal.Z >= 0f ? box.Max.Z : box.Min.Z);
        return Dist(p, corner) >= 0f;
    }
}
