/*
 * Decides which pairs go on to contact solving. The broad-phase filter sends terrain pairs to
 * CollideTerrain, drops pairs by layer or joint, and tests trigger pairs itself, recording
 * overlaps with the owning world. The narrow-phase filter then lets no contact through that
 * involves a trigger. Both look colliders up by shape id and let a pair pass when either shape has
 * none.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Singletrack.Engine.Physics;

/// <summary>
/// The world's hooks into the contact pipeline: the layer matrix, joined bodies, terrain contacts
/// (broad phase) and trigger volumes (narrow phase).
/// </summary>
internal sealed class ContactFilters(PhysicsWorld owner) : IBroadPhaseFilter, INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is TerrainCollisionProxy terrainA)
            return CollideTerrain(terrainA, proxyB);
        if (proxyB is TerrainCollisionProxy terrainB)
            return CollideTerrain(terrainB, proxyA);
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb)
            return true;
        var ca = owner.ColliderOf(sa.ShapeId);
        var cb = owner.ColliderOf(sb.ShapeId);
        if (ca == null || cb == null)
            return true;
        // This comes before the trigger test, so joined bodies and excluded layers raise no
        // trigger reports either.
        if (!owner.LayersCollide(ca.Layer, cb.Layer) || owner.AreJoined(sa.RigidBody, sb.RigidBody))
            return false;
        if (!ca.IsTrigger && !cb.IsTrigger)
            return true;

        // Triggers are tested here for every pair the broad phase offers, kinematic and static ones included
        // (the solver would skip those), and never make contacts.
        var ba = sa.RigidBody;
        var bb = sb.RigidBody;
        if (ba.MotionType == MotionType.Static && bb.MotionType == MotionType.Static)
            return false;
        // The broad phase only offers pairs whose boxes overlap, so the real shapes are tested
        // before anything is recorded.
        if (NarrowPhase.Overlap(sa, sb, ba.Orientation, bb.Orientation, ba.Position, bb.Position))
            owner.RecordTrigger(ca, cb);
        return false;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var ca = owner.ColliderOf(shapeA.ShapeId);
        var cb = owner.ColliderOf(shapeB.ShapeId);
        if (ca == null || cb == null)
            return true;
        return !ca.IsTrigger && !cb.IsTrigger;
    }

    private bool CollideTerrain(TerrainCollisionProxy terrain, IDynamicTreeProxy other)
    {
        // Static and sleeping bodies are skipped, so a trigger on one reports no terrain touch.
        if (other is not RigidBodyShape shape || shape.RigidBody.MotionType == MotionType.Static || !shape.RigidBody.IsActive)
            return false;
        var c = owner.ColliderOf(shape.ShapeId);
        if (c == null || !owner.LayersCollide(c.Layer, terrain.Collider.Layer))
            return false;
        // A kinematic body is not pushed by the ground, but its triggers still have to report
        // touching it.
        if (shape.RigidBody.MotionType == MotionType.Kinematic && !c.IsTrigger)
            return false;
        if (terrain.Collide(owner.Jitter, shape, c.IsTrigger) && c.IsTrigger)
            owner.RecordTrigger(c, terrain.Collider);
        // False even after a hit: Collide has already registered the contacts, and the terrain is
        // no shape the normal pipeline could handle.
        return false;
    }
}
