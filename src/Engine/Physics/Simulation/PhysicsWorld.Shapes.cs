/*
 * Turns colliders into Jitter2 shapes, takes them down again and keeps them in place when the game
 * moves their objects. A collider with an owner adds its shapes to that body; one without gets a
 * static body of its own and an entry in staticEntries. BuildShapes expects a collider that
 * DestroyShapes has emptied. In Step, SyncStaticColliders and FollowChildColliders move what they
 * can in place and flag the rest, which the EnsureStructure call after them picks up.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<ulong, Collider> colliderById = [];
    private readonly List<ShapePart> partScratch = [];
    private readonly List<StaticEntry> staticEntries = [];
    private readonly List<Jitter2.Collision.IDynamicTreeProxy> proxyScratch = [];

    private void BuildShapes(Collider c, RigidBody? owner)
    {
        c.ShapeDirty = false;
        c.Owner = owner;
        c.BuiltVersion = c.Transform.Version;
        c.LastScale = c.Transform.LossyScale;
        if (c is TerrainCollider terrain)
        {
            // Terrain leaves early: it gets no shapes, static entry or watcher here, so
            // SyncStaticColliders does not move it.
            BuildTerrain(terrain);
            return;
        }

        partScratch.Clear();
        c.CreateShapes(c.Transform.LossyScale, partScratch);
        Vector3 basePosition;
        Quaternion baseRotation;
        Jitter2.Dynamics.RigidBody target;
        if (owner != null)
        {
            // For a unit quaternion the conjugate is the inverse, so this takes the collider's
            // pose into the owner's frame. An unrotated owner at (10, 0, 0) and a collider at (10,
            // 1, 0) give (0, 1, 0).
            var inv = Quaternion.Conjugate(owner.Transform.Rotation);
            basePosition = Vector3.Transform(c.Transform.Position - owner.Transform.Position, inv);
            baseRotation = Quaternion.Normalize(inv * c.Transform.Rotation);
            target = owner.Body!;
            owner.Colliders.Add(c);
            owner.MassDirty = true;
        }
        else
        {
            basePosition = Vector3.Zero;
            baseRotation = Quaternion.Identity;
            target = world.CreateRigidBody();
            target.MotionType = MotionType.Static;
            target.Position = c.Transform.Position;
            target.Orientation = c.Transform.Rotation;
            target.Tag = c;
            target.Friction = c.Friction;
            target.Restitution = c.Restitution;
            c.StaticBody = target;
            c.StaticIndex = staticEntries.Count;
            staticEntries.Add(new StaticEntry(c.Transform, c.Transform.Version, c));
            c.Transform.Watcher = this;
        }

        c.BuiltOffset = basePosition;
        c.BuiltRotation = baseRotation;
        var com = owner?.CenterOfMass ?? Vector3.Zero;
        foreach (var part in partScratch)
        {
            var offset = basePosition + Vector3.Transform(part.Offset, baseRotation);
            var orientation = JMatrix.CreateFromQuaternion(baseRotation * part.Rotation);
            var shape = new TransformedShape(part.Shape, offset - com, orientation);
            // Preserve leaves the body's mass and inertia alone; for an owned body UpdateMass sets
            // them later, prompted by MassDirty.
            target.AddShape(shape, MassInertiaUpdateMode.Preserve);
            // Shapes, ShapeOffsets and Parts run in step: index i means the same part in all
            // three, and FollowChildColliders relies on it.
            c.Shapes.Add(shape);
            c.ShapeOffsets.Add(offset);
            c.Parts.Add((part.Offset, part.Rotation));
            colliderById[shape.ShapeId] = c;
        }
    }

    private void DestroyShapes(Collider c)
    {
        if (c is TerrainCollider terrain)
            DestroyTerrain(terrain);
        foreach (var s in c.Shapes)
        {
            colliderById.Remove(s.ShapeId);
            if (c.StaticBody == null && c.Owner?.Body is { } jb)
                jb.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }

        if (c.StaticBody != null)
        {
            // Whatever rested on it must fall now.
            if (c is not TerrainCollider)
                WakeBodiesNear(c);
            world.Remove(c.StaticBody);
            c.StaticBody = null;
            RemoveStaticEntry(c);
        }

        if (c.Owner != null)
        {
            c.Owner.Colliders.Remove(c);
            c.Owner.MassDirty = true;
            c.Owner = null;
        }

        c.Shapes.Clear();
        c.ShapeOffsets.Clear();
        c.Parts.Clear();
        c.ShapeDirty = true;
        structureDirty = true;
    }

    /// <summary>Moves static colliders whose objects were moved by the game.</summary>
    /// <remarks>
    /// Scenery runs to hundreds of colliders and hardly ever moves: their transforms report changes, and only
    /// after one are they polled, from a packed list of their transforms and the versions last seen.
    /// </remarks>
    private void SyncStaticColliders()
    {
        if (!staticsMoved)
            return;
        staticsMoved = false;
        // The span looks straight into the list's storage, so nothing may be added or removed
        // during the loop. A changed scale, which needs new shapes, therefore only marks the
        // collider dirty here instead of rebuilding it.
        var entries = CollectionsMarshal.AsSpan(staticEntries);
        for (var i = 0; i < entries.Length; i++)
        {
            ref var e = ref entries[i];
            if (e.Transform.Version == e.Version)
                continue;
            e.Version = e.Transform.Version;
            var c = e.Collider;
            if (c.StaticBody is not { } jb || c.BuiltVersion == e.Version)
                continue;
            var scale = c.Transform.LossyScale;
            c.BuiltVersion = c.Transform.Version;
            if (c.LastScale != scale)
            {
                MarkColliderDirty(c);
                continue;
            }

            // Wakes the bodies at the old place, which may lose their support, and after the move
            // those at the new place.
            WakeBodiesNear(c);
            jb.Position = c.Transform.Position;
            jb.Orientation = c.Transform.Rotation;
            WakeBodiesNear(c);
        }
    }

    private void RemoveStaticEntry(Collider c)
    {
        var i = c.StaticIndex;
        // A terrain also has a static body but no entry, so the index counts only if the entry
        // there is this collider's own.
        if (i < 0 || i >= staticEntries.Count || staticEntries[i].Collider != c)
            return;
        var last = staticEntries.Count - 1;
        // The last entry fills the gap: removing B from A, B, C, D leaves A, D, C, with D's index
        // now 1. If c is itself last, it gets its own index back for a moment, so -1 must be
        // written at the end.
        staticEntries[i] = staticEntries[last];
        staticEntries[i].Collider.StaticIndex = i;
        staticEntries.RemoveAt(last);
        c.StaticIndex = -1;
    }

    /// <summary>Wakes the sleeping bodies whose shapes overlap a collider's current bounds.</summary>
    private void WakeBodiesNear(Collider c)
    {
        foreach (var s in c.Shapes)
        {
            proxyScratch.Clear();
            var box = s.WorldBoundingBox;
            // Widened by 0.05 on every side to catch bodies that rest a hair's breadth away.
            box.Min -= new JVector(0.05f);
            box.Max += new JVector(0.05f);
            world.DynamicTree.Query(proxyScratch, box);
            foreach (var p in proxyScratch)
            {
                if (p is RigidBodyShape { RigidBody.Tag: RigidBody body })
                    body.WakeUp();
            }
        }
    }

    /// <summary>Re-places the shapes of colliders on child objects that the game moved relative to their body.</summary>
    private void FollowChildColliders()
    {
        foreach (var b in bodies)
        {
            var bodyTransform = b.Transform;
            foreach (var c in b.Colliders)
            {
                if (c.SceneObject == b.SceneObject || c.BuiltVersion == c.Transform.Version)
                    continue;
                c.BuiltVersion = c.Transform.Version;
                var inv = Quaternion.Conjugate(bodyTransform.Rotation);
                var position = Vector3.Transform(c.Transform.Position - bodyTransform.Position, inv);
                var rotation = Quaternion.Normalize(inv * c.Transform.Rotation);
                // A parent's move changes the version too, so the relative pose decides. Abs is
                // there because q and -q are the same rotation. BuiltOffset and BuiltRotation stay
                // untouched on this path, so tiny moves add up until they pass the limit.
                if (Vector3.DistanceSquared(position, c.BuiltOffset) < 1e-12f && MathF.Abs(Quaternion.Dot(rotation, c.BuiltRotation)) > 1f - 1e-7f)
                    continue;
                c.BuiltOffset = position;
                c.BuiltRotation = rotation;
                for (var i = 0; i < c.Shapes.Count; i++)
                {
                    var offset = position + Vector3.Transform(c.Parts[i].Offset, rotation);
                    c.ShapeOffsets[i] = offset;
                    c.Shapes[i].Translation = offset - b.CenterOfMass;
                    c.Shapes[i].Transformation = JMatrix.CreateFromQuaternion(rotation * c.Parts[i].Rotation);
                }

                // A derived centre of mass or inertia depends on where the shapes sit; with both
                // set explicitly, the move changes neither.
                if (!b.CenterOfMassIsSet || !b.InertiaIsSet)
                {
                    b.MassDirty = true;
                    structureDirty = true;
                }
            }
        }
    }

    internal Bounds GetBounds(Collider c)
    {
        EnsureStructure();
        // Terrain has no shapes to measure, so its box comes from its data: origin X 100 with
        // SizeX 50 spans 100 to 150.
        if (c is TerrainCollider { Data: { } d })
            return new Bounds(new Vector3(d.Origin.X, d.MinHeight, d.Origin.Z), new Vector3(d.Origin.X + d.SizeX, d.MaxHeight, d.Origin.Z + d.SizeZ));
        if (c.Shapes.Count == 0)
            return default;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var s in c.Shapes)
        {
            var box = s.WorldBoundingBox;
            min = Vector3.Min(min, box.Min);
            max = Vector3.Max(max, box.Max);
        }

        return new Bounds(min, max);
    }
}
