using System.Numerics;

namespace Singletrack.Engine.Physics;

internal static partial class WheelSolver
{
    /// <summary>One sub-step of spin, brake and tyre friction for all wheels of a body (projected Gauss-Seidel).</summary>
    private static void SolveFriction(
        in Matrix4x4 invInertia, List<WheelCollider> wheels, Span<WheelContact> contacts, float invMass, Vector3 com, ref Vector3 v, ref Vector3 w, float h, bool kinematic)
    {
        var n = contacts.Length;
        Span<float> spin = stackalloc float[n];
        Span<float> forwardCap = stackalloc float[n];
        Span<float> sideCap = stackalloc float[n];
        Span<float> forwardMass = stackalloc float[n];
        Span<float> sideMass = stackalloc float[n];
        for (var i = 0; i < n; i++)
        {
            var wheel = wheels[i];
            ref var c = ref contacts[i];
            var inertia = wheel.Inertia;
            var omega = wheel.SpinVelocity + (wheel.MotorTorque * h / inertia);
            omega /= 1f + (MathF.Max(0f, wheel.WheelDampingRate) * h / inertia);
            c.ForwardImpulse = 0f;
            c.SideImpulse = 0f;
            c.BrakeImpulse = 0f;
            if (c.Grounded)
            {
                var lever = c.Apply - com;
                var rel = v + Vector3.Cross(w, lever) - c.GroundVelocity;
                var vLong = Vector3.Dot(rel, c.Forward);
                var vLat = Vector3.Dot(rel, c.Side);
                if (kinematic)
                {
                    // A held body's wheels roll with the ground.
                    omega = vLong / wheel.Radius;
                }

                var reference = MathF.Max(MathF.Abs(vLong), SlipReferenceSpeed);
                c.ForwardSlip = ((omega * wheel.Radius) - vLong) / reference;
                c.SidewaysSlip = vLat / reference;
                forwardCap[i] = MathF.Max(0f, wheel.ForwardFriction.Evaluate(c.ForwardSlip)) * c.Load * h;
                sideCap[i] = MathF.Max(0f, wheel.SidewaysFriction.Evaluate(c.SidewaysSlip)) * c.Load * h;
                forwardMass[i] = EffectiveMass(invInertia, invMass, lever, c.Forward);
                sideMass[i] = EffectiveMass(invInertia, invMass, lever, c.Side);
            }

            spin[i] = omega;
        }

        for (var it = 0; it < Iterations; it++)
        {
            for (var i = 0; i < n; i++)
            {
                var wheel = wheels[i];
                ref var c = ref contacts[i];
                var inertia = wheel.Inertia;
                var r = wheel.Radius;
                var brakeMax = MathF.Max(0f, wheel.BrakeTorque) * h;
                if (!c.Grounded || kinematic || forwardMass[i] <= 0f)
                {
                    var free = spin[i] - (c.BrakeImpulse / inertia);
                    c.BrakeImpulse = Math.Clamp(-free * inertia, -brakeMax, brakeMax);
                    spin[i] = free + (c.BrakeImpulse / inertia);
                    continue;
                }

                var lever = c.Apply - com;
                var rel = v + Vector3.Cross(w, lever) - c.GroundVelocity;

                // Rolling direction: undo this wheel's own impulses, solve its tyre and brake together, apply the difference.
                var vFree = Vector3.Dot(rel, c.Forward) - (c.ForwardImpulse / forwardMass[i]);
                var omegaFree = spin[i] - (((-r * c.ForwardImpulse) + c.BrakeImpulse) / inertia);
                SolveRolling(vFree, omegaFree, r, inertia, forwardMass[i], forwardCap[i], brakeMax, out var p, out var b);
                var dp = p - c.ForwardImpulse;
                c.ForwardImpulse = p;
                c.BrakeImpulse = b;
                spin[i] = omegaFree + (((-r * p) + b) / inertia);
                ApplyImpulse(invInertia, invMass, ref v, ref w, lever, c.Forward * dp);
                c.GroundImpulse -= c.Forward * dp;

                // Sideways: stop the slide at the contact point, within the grip the curve allows.
                rel = v + Vector3.Cross(w, lever) - c.GroundVelocity;
                var vLat = Vector3.Dot(rel, c.Side);
                var q = Math.Clamp(c.SideImpulse - (vLat * sideMass[i]), -sideCap[i], sideCap[i]);
                var dq = q - c.SideImpulse;
                c.SideImpulse = q;
                ApplyImpulse(invInertia, invMass, ref v, ref w, lever, c.Side * dq);
                c.GroundImpulse -= c.Side * dq;
            }
        }

        for (var i = 0; i < n; i++)
        {
            wheels[i].SpinVelocity = spin[i];
            contacts[i].ForwardForce += contacts[i].ForwardImpulse;
            contacts[i].SideForce += contacts[i].SideImpulse;
        }
    }

    /// <summary>
    /// Tyre impulse p (on the body, along the rolling direction) and brake impulse b (on the wheel) that make
    /// the tyre roll without slip and stop the wheel, as far as grip and brake allow.
    /// </summary>
    internal static void SolveRolling(float vLong, float omega, float r, float inertia, float mass, float gripMax, float brakeMax, out float p, out float b)
    {
        var k = (1f / mass) + (r * r / inertia);
        var slip = vLong - (omega * r);

        // Tyre sticking: wheel and body roll together, and the brake acts on both (inertia I + m r^2).
        var rolling = omega - (r * (-slip / k) / inertia);
        b = Math.Clamp(-rolling * (inertia + (mass * r * r)), -brakeMax, brakeMax);
        p = (-slip + (r * b / inertia)) / k;
        if (MathF.Abs(p) <= gripMax)
            return;

        // Tyre sliding: grip is used up, the brake acts on the wheel alone.
        p = Math.Clamp(p, -gripMax, gripMax);
        var spinning = omega - (r * p / inertia);
        b = Math.Clamp(-spinning * inertia, -brakeMax, brakeMax);
    }
}
