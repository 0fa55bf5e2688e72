using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Singletrack.Engine.Physics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Singletrack.Engine.Terrain;

/// <summary>
/// The terrain as one entry of the physics broad phase. Shapes overlapping its box are tested against the
/// triangles of the cells under them only, so nothing per triangle is built or stored.
/// </summary>
internal sealed class TerrainCollisionProxy : IDynamicTreeProxy, IRayCastable
{
    private readonly ulong firstId;
    private readonly ulong endId;

    public TerrainCollisionProxy(TerrainData data, TerrainCollider collider, JBody body, (ulong Min, ulong Max) ids)
    {
        Data = data;
        Collider = collider;
        Body = body;
        firstId = ids.Min;
        endId = ids.Max;
        WorldBoundingBox = new JBoundingBox(
            new Vector3(data.Origin.X, data.MinHeight - 1f, data.Origin.Z),
            new Vector3(data.Origin.X + data.SizeX, data.MaxHeight + 1f, data.Origin.Z + data.SizeZ));
    }

    public TerrainData Data { get; }

    public TerrainCollider Collider { get; }

    /// <summary>The static body that terrain contacts are registered against.</summary>
    public JBody Body { get; }

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox { get; }

    /// <summary>Two contact ids per cell, one per triangle.</summary>
    public static int IdCount(TerrainData data) => data.CellsX * data.CellsZ * 2;

    public bool OwnsId(ulong id) => id >= firstId && id < endId;

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        Vector3 d = direction;
        var length = d.Length();
        normal = JVector.Zero;
        lambda = 0f;
        if (length < 1e-12f || !Data.Raycast(origin, d / length, float.PositiveInfinity, out var distance, out var n))
            return false;
        normal = n;
        lambda = distance / length;
        return true;
    }

    /// <summary>Registers contacts between a shape and the triangles under its bounding box.</summary>
    public void Collide(World world, RigidBodyShape shape)
    {
        var body = shape.RigidBody;
        var box = shape.WorldBoundingBox;
        var d = Data;
        var x0 = Math.Max(0, (int)MathF.Floor((box.Min.X - d.Origin.X) / d.CellX));
        var z0 = Math.Max(0, (int)MathF.Floor((box.Min.Z - d.Origin.Z) / d.CellZ));
        var x1 = Math.Min(d.CellsX - 1, (int)MathF.Floor((box.Max.X - d.Origin.X) / d.CellX));
        var z1 = Math.Min(d.CellsZ - 1, (int)MathF.Floor((box.Max.Z - d.Origin.Z) / d.CellZ));
        if (x0 > x1 || z0 > z1)
            return;

        // Work relative to the body, so that coordinates a kilometre out keep their precision.
        Vector3 local = body.Position;
        JQuaternion orientation = body.Orientation;
        JVector zero = JVector.Zero;
        for (var iz = z0; iz <= z1; iz++)
        {
            for (var ix = x0; ix <= x1; ix++)
            {
                for (var tri = 0; tri < 2; tri++)
                {
                    d.GetTriangle(ix, iz, tri, out var a, out var b, out var c);
                    var top = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
                    var bottom = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
                    if (top < box.Min.Y || bottom > box.Max.Y)
                        continue;
                    var support = new TriangleSupport(a - local, b - local, c - local);
                    if (!NarrowPhase.MprEpa(support, shape, orientation, zero, out var pA, out var pB, out var normal, out _))
                        continue;
                    var id = firstId + (ulong)((((iz * d.CellsX) + ix) * 2) + tri);
                    world.RegisterContact(id, shape.ShapeId, Body, body, pA + local, pB + local, normal);
                }
            }
        }
    }
}
