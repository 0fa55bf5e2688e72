using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Singletrack.Engine.Terrain;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Singletrack.Engine.Physics;

/// <summary>
/// The terrain as one entry of the physics broad phase. Shapes overlapping its box are tested against the
/// triangles of the cells under them only, so nothing per triangle is built or stored.
/// </summary>
internal sealed class TerrainCollisionProxy : IDynamicTreeProxy, IRayCastable
{
    // How far below the surface a body is still caught and pushed back up.
    private const float CatchDepth = 2f;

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
    /// <param name="world">The Jitter world to register contacts with.</param>
    /// <param name="shape">A shape of a simulated body.</param>
    /// <param name="triggerOnly">For a trigger shape: only report whether it touches the surface, make no contacts.</param>
    /// <returns>Whether the shape touches the surface.</returns>
    public bool Collide(World world, RigidBodyShape shape, bool triggerOnly)
    {
        var body = shape.RigidBody;
        var box = shape.WorldBoundingBox;
        var d = Data;
        var x0 = Math.Max(0, (int)MathF.Floor((box.Min.X - d.Origin.X) / d.CellX));
        var z0 = Math.Max(0, (int)MathF.Floor((box.Min.Z - d.Origin.Z) / d.CellZ));
        var x1 = Math.Min(d.CellsX - 1, (int)MathF.Floor((box.Max.X - d.Origin.X) / d.CellX));
        var z1 = Math.Min(d.CellsZ - 1, (int)MathF.Floor((box.Max.Z - d.Origin.Z) / d.CellZ));
        if (x0 > x1 || z0 > z1)
            return false;
        var touched = false;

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
                    var bottom = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - CatchDepth;
                    if (top < box.Min.Y || bottom > box.Max.Y)
                        continue;
                    var support = new TriangleSupport(a - local, b - local, c - local, CatchDepth);
                    if (!NarrowPhase.MprEpa(support, shape, orientation, zero, out var pA, out var pB, out var normal, out _))
                        continue;
                    touched = true;
                    if (triggerOnly)
                        return true;

                    // Seams: a contact whose normal is close to the face's becomes a face contact under the
                    // shape's lowest point, so rolling over a shared edge neither kicks nor drags sideways.
                    // Tunnelled: a shape whose centre got below the surface is lifted straight out along the
                    // face normal rather than through the prism's walls.
                    var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
                    shape.GetCenter(out var centreLocal);
                    Quaternion rotation = orientation;
                    var centre = Vector3.Transform(centreLocal, rotation);
                    if (Vector3.Dot(normal, face) > 0.9f || Vector3.Dot(centre - (a - local), face) < 0f)
                    {
                        shape.SupportMap(Vector3.Transform(-face, Quaternion.Conjugate(rotation)), out var deepestLocal);
                        var deepest = Vector3.Transform(deepestLocal, rotation);
                        var height = Vector3.Dot(deepest - (a - local), face);
                        if (height > 0f)
                            continue;
                        pB = deepest;
                        pA = deepest - (face * height);
                        normal = face;
                    }

                    var id = firstId + (ulong)((((iz * d.CellsX) + ix) * 2) + tri);
                    world.RegisterContact(id, shape.ShapeId, Body, body, pA + local, pB + local, normal);
                }
            }
        }

        return touched;
    }
}
