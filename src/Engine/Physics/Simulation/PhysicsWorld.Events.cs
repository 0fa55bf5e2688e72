/*
 * Turns overlaps and contacts into enter and exit callbacks, and remembers which bodies are
 * joined. Triggers are re-recorded as they are seen, and CloseTriggerPairs ends those that were
 * not; contacts are counted up and down from Jitter's begin and end reports. Both routes only
 * queue events, which DispatchEvents later delivers to the behaviours on either side. Within a
 * step, recording has to come before closing, and closing before dispatch, or exits come late or
 * wrongly.
 */
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Singletrack.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, TriggerPair> triggerPairs = [];
    private readonly Dictionary<long, ContactPair> contactPairs = [];
    private readonly List<PendingPhysicsEvent> pendingEvents = [];
    private readonly List<PendingPhysicsEvent> dispatching = [];
    private readonly List<long> keyScratch = [];
    private readonly HashSet<(ulong, ulong)> joinedBodies = [];

    /// <summary>
    /// The smaller id goes first, so the order of the arguments does not matter; the count check
    /// spares the hashing when nothing is joined.
    /// </summary>
    internal bool AreJoined(JBody a, JBody b) =>
        joinedBodies.Count > 0 && joinedBodies.Contains(a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId));

    internal void SetJoined(JBody a, JBody b, bool joined)
    {
        // Must order the ids exactly as AreJoined does, or the lookup misses the entry.
        var key = a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
        if (joined)
            joinedBodies.Add(key);
        else
            joinedBodies.Remove(key);
    }

    internal void RecordTrigger(Collider a, Collider b)
    {
        var key = PairKey(a, b);
        if (triggerPairs.TryGetValue(key, out var pair))
        {
            // The pair is a struct and this is a copy, so it has to be stored back for the mark to
            // stick.
            pair.Seen = true;
            triggerPairs[key] = pair;
            return;
        }

        triggerPairs[key] = new TriggerPair(a, b) { Seen = true };
        pendingEvents.Add(new PendingPhysicsEvent(PhysicsEventKind.TriggerEnter, a, b));
    }

    /// <summary>
    /// Puts the smaller id in the high half, so both argument orders give one key: ids 3 and 7 give
    /// (3 &lt;&lt; 32) | 7 = 12884901895. The uint cast keeps a negative low id from sign-extending
    /// over the high half.
    /// </summary>
    private static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private void OnBeginCollide(JBody self, Arbiter arbiter) => CountContact(self, arbiter, +1);

    private void OnEndCollide(JBody self, Arbiter arbiter) => CountContact(self, arbiter, -1);

    // Jitter reports every shape pair (and every terrain triangle) on both bodies; count them per collider pair.
    private void CountContact(JBody self, Arbiter arbiter, int delta)
    {
        // Picks one body to count for, so that a contact reported on both is counted once: Body1
        // if it carries an engine RigidBody as its tag, else Body2.
        var first = arbiter.Body1.Tag is RigidBody ? arbiter.Body1 : arbiter.Body2;
        if (self != first)
            return;
        ref var data = ref arbiter.Handle.Data;
        var a = ColliderOf(data.Key.Key1);
        var b = ColliderOf(data.Key.Key2);
        if (a == null || b == null || a == b)
            return;
        var key = PairKey(a, b);
        contactPairs.TryGetValue(key, out var pair);
        var before = pair.Count;
        // Two triangles touching give 0 to 1 (enter) and 1 to 2 (silent); parting gives 2 to 1
        // (silent) and 1 to 0 (exit). The clamp lets an end report for a pair already forgotten
        // stay at 0, which raises no event.
        pair = new ContactPair(a, b, Math.Max(0, before + delta));
        if (pair.Count == 0)
            contactPairs.Remove(key);
        else
            contactPairs[key] = pair;
        if (before == 0 && pair.Count > 0)
            pendingEvents.Add(new PendingPhysicsEvent(PhysicsEventKind.CollisionEnter, a, b));
        else if (before > 0 && pair.Count == 0)
            pendingEvents.Add(new PendingPhysicsEvent(PhysicsEventKind.CollisionExit, a, b));
    }

    /// <summary>Trigger pairs not seen this step have ended, unless both sides were asleep and untested.</summary>
    private void CloseTriggerPairs()
    {
        keyScratch.Clear();
        foreach (var (key, pair) in triggerPairs)
        {
            if (pair.Seen)
                continue;
            // One tested side is enough to end the pair. If neither was tested, the missing mark
            // proves nothing and the pair stays open without an exit.
            if (IsTested(pair.A) || IsTested(pair.B))
                keyScratch.Add(key);
        }

        foreach (var key in keyScratch)
        {
            var pair = triggerPairs[key];
            triggerPairs.Remove(key);
            pendingEvents.Add(new PendingPhysicsEvent(PhysicsEventKind.TriggerExit, pair.A, pair.B));
        }

        // The pairs still open lose their mark here, so each must be recorded again before the
        // next close.
        keyScratch.Clear();
        foreach (var key in triggerPairs.Keys)
            keyScratch.Add(key);
        foreach (var key in keyScratch)
        {
            var pair = triggerPairs[key];
            pair.Seen = false;
            triggerPairs[key] = pair;
        }
    }

    /// <summary>
    /// A collider with no owning body, or with a sleeping or static one, counts as untested.
    /// </summary>
    private static bool IsTested(Collider c) => c.Owner?.Body is { IsActive: true } body && body.MotionType != MotionType.Static;

    private void ForgetPairs(Collider c)
    {
        Forget(triggerPairs, c);
        Forget(contactPairs, c);
        // Queued events go too, so a forgotten collider gets neither a late enter nor an exit for
        // its lost pairs.
        pendingEvents.RemoveAll(e => e.A == c || e.B == c);
    }

    // Drops every pair the collider is part of: the keys are gathered in the scratch list, then removed.
    private void Forget<TPair>(Dictionary<long, TPair> pairs, Collider c)
        where TPair : struct, IColliderPair
    {
        keyScratch.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.A == c || pair.B == c)
                keyScratch.Add(key);
        }

        foreach (var key in keyScratch)
            pairs.Remove(key);
    }

    // Callbacks may switch objects off or add colliders: they work on a copy, and a pair whose collider
    // left the world before its turn is skipped.
    private void DispatchEvents()
    {
        if (pendingEvents.Count == 0)
            return;
        dispatching.AddRange(pendingEvents);
        // Emptied before any callback runs, so events queued by callbacks collect here for the
        // next dispatch instead of extending this one.
        pendingEvents.Clear();
        for (var i = 0; i < dispatching.Count; i++)
        {
            var e = dispatching[i];
            if (e.A.World != this || e.B.World != this)
                continue;
            Notify(e.Kind, e.A, e.B);
            Notify(e.Kind, e.B, e.A);
        }

        dispatching.Clear();
    }

    // Behaviours on the collider's object hear about it, and so do those on its body's object if that is another one.
    private static void Notify(PhysicsEventKind kind, Collider self, Collider other)
    {
        // Checked on each call, because the callbacks for the first side may have destroyed either
        // collider before the second side's turn.
        if (self.IsDestroyed || other.IsDestroyed)
            return;
        NotifyObject(kind, self.SceneObject, other);
        var bodyObject = self.Owner?.SceneObject;
        if (bodyObject != null && bodyObject != self.SceneObject)
            NotifyObject(kind, bodyObject, other);
    }

    private static void NotifyObject(PhysicsEventKind kind, SceneObject obj, Collider other)
    {
        var components = obj.Components;
        // Walks by index and rereads the count each round, since a callback may change the
        // object's components.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.EnabledCalled || b.IsDestroyed)
                continue;
            switch (kind)
            {
                case PhysicsEventKind.TriggerEnter:
                    b.OnTriggerEnter(other);
                    break;
                case PhysicsEventKind.TriggerExit:
                    b.OnTriggerExit(other);
                    break;
                case PhysicsEventKind.CollisionEnter:
                    b.OnCollisionEnter(new Collision(other));
                    break;
                default:
                    b.OnCollisionExit(new Collision(other));
                    break;
            }
        }
    }
}
