/*
 * Holds the lists of bodies, colliders, wheels and joints and puts off the costly work on them.
 * Adding, removing or changing something mostly just raises flags; EnsureStructure then brings
 * everything up to date in a fixed order: shapes and owners, masses, wheels, joints. Bodies are
 * the exception, as their Jitter2 body is made in AddBody and removed in RemoveBody at once. Step
 * runs EnsureStructure before the solver, and GetBounds runs it before reading shapes.
 */
using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Singletrack.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<WheelCollider> wheels = [];
    private readonly List<Joint> joints = [];
    /// <summary>
    /// Can hold a collider twice, or one removed since. EnsureStructure skips the removed ones by
    /// their World, and Refresh skips a repeat because the first build cleared ShapeDirty.
    /// </summary>
    private readonly List<Collider> dirtyColliders = [];
    private bool structureDirty;

    // Bodies came or went: every collider may belong to another body now.
    private bool ownersDirty;
    private int nextColliderId;

    internal IReadOnlyList<RigidBody> Bodies => bodies;

    internal IReadOnlyList<Collider> Colliders => colliders;

    internal void AddBody(RigidBody body)
    {
        if (IsDisposed || body.World != null)
            return;
        RestorePhysicsPoses();
        var jb = world.CreateRigidBody();
        body.Attach(this, jb);
        HookCollisionEvents(jb);
        bodies.Add(body);
        structureDirty = true;
        ownersDirty = true;
    }

    internal void RemoveBody(RigidBody body)
    {
        if (body.World != this)
            return;
        RestorePhysicsPoses();
        // DestroyShapes takes each collider out of body.Colliders, so the loop runs over a copy.
        // The colliders stay registered, and ownersDirty has the next EnsureStructure find them
        // another owner or make them static.
        foreach (var c in body.Colliders.ToArray())
            DestroyShapes(c);
        body.Colliders.Clear();
        foreach (var j in joints)
            j.OnBodyRemoved(body);
        var jb = body.Body!;
        body.Detach();
        world.Remove(jb);
        bodies.Remove(body);
        structureDirty = true;
        ownersDirty = true;
    }

    internal void AddCollider(Collider collider)
    {
        if (IsDisposed || collider.World != null)
            return;
        collider.World = this;
        collider.Id = ++nextColliderId;
        colliders.Add(collider);
        MarkColliderDirty(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.World != this)
            return;
        DestroyShapes(collider);
        ForgetPairs(collider);
        colliders.Remove(collider);
        collider.World = null;
        structureDirty = true;
    }

    internal void AddWheel(WheelCollider wheel)
    {
        if (!wheels.Contains(wheel))
            wheels.Add(wheel);
        structureDirty = true;
    }

    internal void RemoveWheel(WheelCollider wheel)
    {
        wheels.Remove(wheel);
        wheel.Owner?.Wheels.Remove(wheel);
        wheel.Owner = null;
        structureDirty = true;
    }

    internal void AddJoint(Joint joint)
    {
        if (!joints.Contains(joint))
            joints.Add(joint);
        joint.MarkDirty();
        structureDirty = true;
    }

    internal void RemoveJoint(Joint joint)
    {
        joint.DestroyConstraints();
        joints.Remove(joint);
    }

    internal void MarkColliderDirty(Collider collider)
    {
        collider.ShapeDirty = true;
        dirtyColliders.Add(collider);
        structureDirty = true;
    }

    internal void MarkStructureDirty() => structureDirty = true;

    /// <summary>Brings shapes, owners, masses, wheels and joints up to date with the scene.</summary>
    internal void EnsureStructure()
    {
        if (!structureDirty || IsDisposed)
            return;

        // Rebuilt masses and joints read the poses the simulation holds.
        RestorePhysicsPoses();
        // Cleared before the work because DestroyShapes, reached through Refresh, raises it again.
        // A pass that rebuilt a collider is thus followed by another at the next call.
        structureDirty = false;
        if (ownersDirty)
        {
            ownersDirty = false;
            dirtyColliders.Clear();
            foreach (var c in colliders)
                Refresh(c);
        }
        else
        {
            for (var i = 0; i < dirtyColliders.Count; i++)
            {
                if (dirtyColliders[i].World == this)
                    Refresh(dirtyColliders[i]);
            }

            dirtyColliders.Clear();
        }

        // Comes after the shapes, since building and destroying them sets MassDirty on the owning
        // body.
        foreach (var b in bodies)
        {
            if (b.MassDirty)
                UpdateMass(b);
        }

        foreach (var w in wheels)
        {
            var owner = FindOwner(w.SceneObject);
            if (owner == w.Owner)
                continue;
            w.Owner?.Wheels.Remove(w);
            w.Owner = owner;
            owner?.Wheels.Add(w);
        }

        foreach (var j in joints)
            j.Rebuild(this);
    }

    private void Refresh(Collider c)
    {
        var owner = FindOwner(c.SceneObject);
        if (owner == c.Owner && !c.ShapeDirty)
            return;
        // Destroying comes first because it needs the old owner, which BuildShapes overwrites.
        DestroyShapes(c);
        BuildShapes(c, owner);
    }

    /// <summary>Re-places a body's shapes around its (new) centre of mass.</summary>
    internal void ShiftShapes(RigidBody body)
    {
        // ShapeOffsets are measured from the body's origin, shape translations from its centre of
        // mass: offset (0, 1, 0) with centre (0, 0.4, 0) gives (0, 0.6, 0).
        var com = body.CenterOfMass;
        foreach (var c in body.Colliders)
        {
            for (var i = 0; i < c.Shapes.Count; i++)
                c.Shapes[i].Translation = c.ShapeOffsets[i] - com;
        }
    }

    /// <summary>
    /// Walks up from the object itself and stops at the nearest rigid body. If that one is not in
    /// this world the result is null, even when a body higher up is.
    /// </summary>
    internal RigidBody? FindOwner(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<RigidBody>();
            if (rb != null)
                return rb.World == this ? rb : null;
        }

        return null;
    }

    internal Collider? ColliderOf(ulong shapeId) => colliderById.GetValueOrDefault(shapeId) ?? TerrainColliderOf(shapeId);

    private void HookCollisionEvents(JBody jb)
    {
        jb.BeginCollide += arbiter => OnBeginCollide(jb, arbiter);
        jb.EndCollide += arbiter => OnEndCollide(jb, arbiter);
    }

    private void UpdateMass(RigidBody body)
    {
        body.MassDirty = false;
        MassProperties.Derive(body, out var centroid, out var moments, out var axes);
        var oldCom = body.CenterOfMass;
        body.SetDerivedMassProperties(centroid, moments, axes);
        if (body.CenterOfMass != oldCom)
            ShiftShapes(body);
        body.TeleportToTransform();
        var jb = body.Body!;
        var tensor = InertiaMath.FromPrincipal(body.EffectiveInertia, body.EffectiveInertiaRotation);
        // The tensor is symmetric, so six of its nine elements describe it.
        var inertia = new Jitter2.LinearMath.JSymmetricMatrix(tensor.M11, tensor.M12, tensor.M13, tensor.M22, tensor.M23, tensor.M33);
        jb.SetMassInertia(inertia, body.Mass);
        // Jitter2 keeps friction and restitution per body, so the first collider in the list
        // speaks for all of them; with none, the old values stay.
        if (body.Colliders.Count > 0)
        {
            jb.Friction = body.Colliders[0].Friction;
            jb.Restitution = body.Colliders[0].Restitution;
        }
    }
}
