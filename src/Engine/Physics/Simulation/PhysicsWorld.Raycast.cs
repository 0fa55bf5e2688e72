/*
 * Casts rays against the scene's colliders. Terrains are tested one by one through their own data,
 * all other shapes through Jitter's tree, and the results are merged by distance. Raycast and the
 * wheels share RaycastInternal, which keeps the nearest hit; RaycastAll gathers one hit per
 * collider. The tree's filters read the current cast's settings from fields, so casts on one world
 * must not overlap.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Singletrack.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<RaycastHit> hitScratch = [];
    /// <summary>
    /// The filter callbacks receive only a proxy or a result, so the cast fields must be set before
    /// the tree is queried.
    /// </summary>
    private int castMask;
    private Vector3 castOrigin;
    private Vector3 castDirection;
    private bool castTriggers;
    private JBody? castIgnore;
    /// <summary>
    /// Both delegates are created on first use and kept, which avoids an allocation per cast.
    /// </summary>
    private DynamicTree.RayCastFilterPre? preFilter;
    private DynamicTree.RayCastFilterPost? collectFilter;

    /// <summary>
    /// Nearest collider along a ray. A ray that starts inside a body's collider does not hit that body.
    /// </summary>
    /// <param name="origin">Start, world.</param>
    /// <param name="direction">Direction (need not be unit length).</param>
    /// <param name="hit">The nearest hit, if any.</param>
    /// <param name="maxDistance">Longest distance to look.</param>
    /// <param name="layerMask">Layers to hit, one bit per layer.</param>
    /// <param name="hitTriggers">Whether trigger colliders count.</param>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false) =>
        RaycastInternal(origin, direction, out hit, maxDistance, layerMask, hitTriggers, null);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = false)
    {
        hitScratch.Clear();
        var length = direction.Length();
        // The negated comparison also turns away a NaN distance, and the length check prevents a
        // division by zero below.
        if (IsDisposed || length < 1e-12f || !(maxDistance > 0f))
            return [];
        EnsureStructure();
        // With a unit direction the tree's lambda is a distance in world units: (0, 0, 2) becomes
        // (0, 0, 1), and a lambda of 5 means 5 units.
        var dir = direction / length;
        foreach (var t in terrains)
        {
            if (TerrainHit(t, origin, dir, maxDistance, layerMask, out var th))
                hitScratch.Add(th);
        }

        castMask = layerMask;
        castTriggers = hitTriggers;
        castIgnore = null;
        preFilter ??= PreFilter;
        collectFilter ??= CollectFilter;
        castOrigin = origin;
        castDirection = dir;
        // The out values are ignored because CollectFilter has already put the hits into the
        // scratch list.
        world.DynamicTree.RayCast(origin, dir, ClampDistance(maxDistance), preFilter, collectFilter, out _, out _, out _);
        hitScratch.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // Copied into a new array, as the next call reuses the scratch list.
        return [.. hitScratch];
    }

    /// <summary>The ray cast the wheels use: skips one body (the wheel's own).</summary>
    internal bool RaycastInternal(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers, JBody? ignore)
    {
        hit = default;
        var length = direction.Length();
        if (IsDisposed || length < 1e-12f || !(maxDistance > 0f))
            return false;
        EnsureStructure();
        var dir = direction / length;
        var found = false;
        // Shrinks with each terrain hit, so later tests look only for something nearer: with a
        // limit of 100 and terrain at 12, the tree is searched to 12.
        var best = maxDistance;
        foreach (var t in terrains)
        {
            if (TerrainHit(t, origin, dir, best, layerMask, out var th))
            {
                hit = th;
                best = th.Distance;
                found = true;
            }
        }

        castMask = layerMask;
        castTriggers = hitTriggers;
        castIgnore = ignore;
        castOrigin = origin;
        castDirection = dir;
        preFilter ??= PreFilter;
        // If the tree finds nothing within best, the terrain hit already in place stands. At equal
        // distance the shape replaces the terrain.
        if (world.DynamicTree.RayCast(origin, dir, ClampDistance(best), preFilter, null, out var proxy, out var normal, out var lambda)
            && lambda <= best && proxy is RigidBodyShape shape && ColliderOf(shape.ShapeId) is { } c)
        {
            hit = new RaycastHit { Point = origin + (dir * lambda), Normal = normal, Distance = lambda, Collider = c };
            found = true;
        }

        return found;
    }

    /// <summary>
    /// Swaps an infinite distance for a large finite one before it reaches the ray tests.
    /// </summary>
    private static float ClampDistance(float d) => float.IsFinite(d) ? d : 1e7f;

    private bool TerrainHit(TerrainCollider t, Vector3 origin, Vector3 dir, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        // Layer 3 is tested as bit value 8; a terrain without data cannot be hit.
        if (t.Data is not { } data || (layerMask & (1 << t.Layer)) == 0)
            return false;
        if (!data.Raycast(origin, dir, ClampDistance(maxDistance), out var distance, out var normal))
            return false;
        hit = new RaycastHit { Point = origin + (dir * distance), Normal = normal, Distance = distance, Collider = t };
        return true;
    }

    /// <summary>
    /// Rejects shapes before the ray is tested against them, so an ignored body, a masked layer or
    /// an unwanted trigger cannot hide what lies behind it.
    /// </summary>
    private bool PreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape)
            return false;
        if (castIgnore != null && shape.RigidBody == castIgnore)
            return false;
        var c = ColliderOf(shape.ShapeId);
        if (c == null || (castMask & (1 << c.Layer)) == 0 || (c.IsTrigger && !castTriggers))
            return false;

        // A collider the ray starts inside is not hit: seen from within, it is the caster's own.
        return !Contains(shape, castOrigin);
    }

    private bool CollectFilter(DynamicTree.RayCastResult result)
    {
        if (result.Entity is RigidBodyShape shape && ColliderOf(shape.ShapeId) is { } c)
        {
            // One hit per collider (a triangle mesh is many shapes): the nearest.
            var point = castOrigin + (castDirection * result.Lambda);
            var hit = new RaycastHit { Point = point, Normal = result.Normal, Distance = result.Lambda, Collider = c };
            // If one mesh gives triangles at 4 and then 2.5, the entry at 4 is overwritten; the
            // reverse order leaves 2.5 in place.
            var i = hitScratch.FindIndex(h => h.Collider == c);
            if (i < 0)
                hitScratch.Add(hit);
            else if (hit.Distance < hitScratch[i].Distance)
                hitScratch[i] = hit;
        }

        // Refusing every result, even a stored one, keeps the tree from settling on a nearest hit
        // and cutting off the farther ones.
        return false;
    }

    private static bool Contains(RigidBodyShape shape, Vector3 point)
    {
        var body = shape.RigidBody;
        // Undoes the body's position and then its rotation, as the point test works in the body's
        // frame; the conjugate of a unit quaternion is its inverse.
        JVector local = Vector3.Transform(point - (Vector3)body.Position, Quaternion.Conjugate(body.Orientation));
        return NarrowPhase.PointTest(shape, local);
    }
}
