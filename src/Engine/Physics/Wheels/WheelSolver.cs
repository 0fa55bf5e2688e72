using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Singletrack.Engine.Physics;

/// <summary>
/// Suspension, spin and tyre friction for the wheels of one body, solved before the body's step on a copy
/// of its velocities (gravity and the game's forces already in), so that held wheels cancel exactly what
/// the step would add.
/// </summary>
internal static partial class WheelSolver
{
    private const int MaxWheels = 8;
    private const int Iterations = 4;

    /// <summary>Below this speed slips are measured against it, so that a wheel at rest has a finite, large slip.</summary>
    private const float SlipReferenceSpeed = 0.05f;

    public static void Solve(PhysicsWorld world, RigidBody body, float dt)
    {
        var jb = body.Body!;
        var wheels = body.Wheels;
        var n = Math.Min(wheels.Count, MaxWheels);
        var contacts = world.WheelContacts(n);
        var kinematic = !body.IsAwake;
        Vector3 com = jb.Position;
        // Solve on the velocity the step would end with before contacts, gravity included.
        var gravityStep = body.GravityStep(world.Gravity, dt);
        Vector3 v = (Vector3)jb.Velocity + gravityStep;
        Vector3 w = jb.AngularVelocity;
        var invMass = body.InverseMass;
        var invInertia = body.InverseInertiaWorld();
        UpdateSprungMasses(body);

        for (var i = 0; i < n; i++)
        {
            contacts[i] = Probe(world, body, jb, wheels[i]);
            ref var c = ref contacts[i];
            if (!c.Grounded || kinematic)
                continue;

            // Spring explicit; damper on the velocity the step started with (not on this step's gravity, which
            // would make it carry part of the weight), limited by the effective mass along the normal; push only.
            var rel = body.StepStartVelocity + Vector3.Cross(body.StepStartAngularVelocity, c.Apply - com) - c.GroundVelocity;
            var rate = -Vector3.Dot(rel, c.Normal);
            var spring = wheels[i].SuspensionSpring;
            var target = Math.Clamp(spring.TargetPosition, 0f, 1f) * wheels[i].SuspensionDistance;
            var springImpulse = MathF.Max(0f, spring.Spring) * (c.Compression - target) * dt;
            var normalMass = EffectiveMass(invInertia, invMass, c.Apply - com, c.Normal);
            var cd = MathF.Max(0f, spring.Damper) * dt;
            var damperImpulse = normalMass * cd / (normalMass + cd) * rate;
            var impulse = MathF.Max(0f, springImpulse + damperImpulse);
            ApplyImpulse(invInertia, invMass, ref v, ref w, c.Apply - com, c.Normal * impulse);

            // Bump stop: the suspension may close this step only as far as its remaining travel; beyond it the
            // tyre meets the ground like a rigid contact, and a wheel already pushed in eases back out.
            var approach = -Vector3.Dot(v + Vector3.Cross(w, c.Apply - com) - c.GroundVelocity, c.Normal);
            var allowed = c.Travel >= 0f ? c.Travel / dt : 0.2f * c.Travel / dt;
            if (approach > allowed)
            {
                var stop = normalMass * (approach - allowed);
                ApplyImpulse(invInertia, invMass, ref v, ref w, c.Apply - com, c.Normal * stop);
                impulse += stop;
            }

            c.Load = impulse / dt;
            c.GroundImpulse -= c.Normal * impulse;
        }

        var speed = v.Length();
        var substeps = Substeps(wheels, speed);
        var h = dt / substeps;
        for (var s = 0; s < substeps; s++)
            SolveFriction(invInertia, wheels, contacts, invMass, com, ref v, ref w, h, kinematic);

        if (!kinematic)
        {
            jb.Velocity = v - gravityStep;
            jb.AngularVelocity = w;
        }

        // Report the slip the tyres are left with, not the one they were asked to absorb.
        for (var i = 0; i < n; i++)
        {
            ref var c = ref contacts[i];
            if (!c.Grounded)
                continue;
            var rel = v + Vector3.Cross(w, c.Apply - com) - c.GroundVelocity;
            var vLong = Vector3.Dot(rel, c.Forward);
            var reference = MathF.Max(MathF.Abs(vLong), SlipReferenceSpeed);
            c.ForwardSlip = ((wheels[i].SpinVelocity * wheels[i].Radius) - vLong) / reference;
            c.SidewaysSlip = Vector3.Dot(rel, c.Side) / reference;
        }

        for (var i = 0; i < n; i++)
        {
            ref var c = ref contacts[i];
            var wheel = wheels[i];
            wheel.SetContact(c.Grounded, c.Hit with { Force = c.Load }, c.SuspensionLength);
            wheel.UpdateGroundSlip(c.ForwardSlip, c.SidewaysSlip);
            wheel.SetTyreForces(c.ForwardForce / dt, c.SideForce / dt);
            wheel.Advance(dt);
            if (c.GroundBody is { } ground && c.GroundImpulse != Vector3.Zero)
                ground.ApplyImpulse(c.GroundImpulse, c.Hit.Point);
            world.RecordWheel(wheel, c);
        }
    }

    private static int Substeps(List<WheelCollider> wheels, float speed)
    {
        foreach (var wheel in wheels)
        {
            if (wheel.SubstepsConfigured)
                return speed < wheel.SubstepThreshold ? wheel.SubstepsBelow : wheel.SubstepsAbove;
        }

        var first = wheels[0];
        return speed < first.SubstepThreshold ? first.SubstepsBelow : first.SubstepsAbove;
    }

    /// <summary>1 / (1/m + (r x d) . I^-1 (r x d)): the mass a push along d feels at lever r.</summary>
    internal static float EffectiveMass(in Matrix4x4 invInertia, float invMass, Vector3 lever, Vector3 direction)
    {
        var rxd = Vector3.Cross(lever, direction);
        var k = invMass + Vector3.Dot(rxd, Vector3.TransformNormal(rxd, invInertia));
        return k > 1e-12f ? 1f / k : 0f;
    }

    internal static void ApplyImpulse(in Matrix4x4 invInertia, float invMass, ref Vector3 v, ref Vector3 w, Vector3 lever, Vector3 impulse)
    {
        v += impulse * invMass;
        w += Vector3.TransformNormal(Vector3.Cross(lever, impulse), invInertia);
    }
}
