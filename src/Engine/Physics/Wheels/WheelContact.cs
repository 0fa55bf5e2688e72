/*
 * Carries one wheel's state through a solve: the ground probe fills the geometry, suspension sets
 * the load, and friction sub-steps build up the tyre forces reported to the wheel.
 */
using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Singletrack.Engine.Physics;

/// <summary>Per-step ground contact of one wheel.</summary>
internal struct WheelContact
{
    public bool Grounded;
    public WheelHit Hit;
    public Vector3 Centre;
    public Vector3 Up;
    public Vector3 Normal;
    public Vector3 Forward;
    public Vector3 Side;
    public Vector3 Apply;
    public Vector3 GroundVelocity;
    public Vector3 GroundImpulse;
    public JBody? GroundBody;
    public float Compression;
    public float Travel;
    public float SuspensionLength;
    public float Load;
    public float ForwardSlip;
    public float SidewaysSlip;
    public float ForwardImpulse;
    public float SideImpulse;
    public float BrakeImpulse;
    /// <summary>
    /// Sums impulses over the sub-steps; dividing by dt gives the force.
    /// </summary>
    public float ForwardForce;
    public float SideForce;
}
