/*
 * Gives a body its centre of mass and principal inertia by summing its non-trigger colliders
 * twice. The first pass finds the volume-weighted centroid, which the second needs to offset each
 * shape's tensor. Volume stands in for mass until the sum is scaled by body mass over total volume
 * and diagonalized.
 */
using System.Numerics;

namespace Singletrack.Engine.Physics;

/// <summary>Centre of mass and inertia of a body from its colliders, mass spread evenly over their volume.</summary>
internal static class MassProperties
{
    public static void Derive(RigidBody body, out Vector3 centroid, out Vector3 moments, out Quaternion axes)
    {
        var totalVolume = 0f;
        var weighted = Vector3.Zero;
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger)
                continue;
            c.GetVolume(c.LastScale, out var v, out var centre, out _, out _);
            totalVolume += v;
            weighted += v * Place(c, centre);
        }

        if (totalVolume <= 1e-9f)
        {
            // No solid collider: a 0.5 m sphere's distribution keeps the body well-behaved.
            centroid = Vector3.Zero;
            // For a solid sphere, 2/5 m r² with r = 0.5 is 0.1 m: a mass of 80 gets 8 on each
            // axis.
            moments = new Vector3(0.1f * body.Mass);
            axes = Quaternion.Identity;
            return;
        }

        centroid = weighted / totalVolume;
        var tensor = default(System.Numerics.Matrix4x4);
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger)
                continue;
            c.GetVolume(c.LastScale, out var v, out var centre, out var m, out var a);
            tensor += InertiaMath.FromPrincipal(m, c.BuiltRotation * a);
            // Parallel-axis term: a shape counts for more the farther it sits from the centroid.
            tensor += InertiaMath.Scale(InertiaMath.Offset(Place(c, centre) - centroid), v);
        }

        tensor = InertiaMath.Scale(tensor, body.Mass / totalVolume);
        InertiaMath.Diagonalize(tensor, out moments, out axes);
    }

    private static Vector3 Place(Collider c, Vector3 localCentre) => c.BuiltOffset + Vector3.Transform(localCentre, c.BuiltRotation);
}
