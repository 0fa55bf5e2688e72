using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Singletrack.Engine.Physics;

internal static partial class WheelSolver
{
    private static WheelContact Probe(PhysicsWorld world, RigidBody body, JBody jb, WheelCollider wheel)
    {
        var c = default(WheelContact);
        var t = wheel.Transform;
        var rotation = t.Rotation;
        c.Up = Vector3.Transform(Vector3.UnitY, rotation);
        c.Centre = t.TransformPoint(wheel.Center);
        c.SuspensionLength = MathF.Max(0f, wheel.SuspensionDistance);

        // The ray starts a wheel radius above the centre, so a wheel pushed into the ground by a hard landing
        // still finds the surface (and its bump stop) instead of looking from below it.
        var lift = wheel.Radius;
        var length = c.SuspensionLength + wheel.Radius + lift;
        if (!world.RaycastInternal(c.Centre + (c.Up * lift), -c.Up, out var hit, length, wheel.LayerMask, false, jb))
            return c;

        c.Grounded = true;
        c.Normal = hit.Normal.LengthSquared() > 0.5f ? hit.Normal : c.Up;
        var travel = hit.Distance - lift - wheel.Radius;
        c.Travel = travel;
        c.SuspensionLength = Math.Clamp(travel, 0f, c.SuspensionLength);
        c.Compression = MathF.Max(0f, wheel.SuspensionDistance) - c.SuspensionLength;
        var steer = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, wheel.SteerAngle * EngineMath.Deg2Rad);
        var forward = Vector3.Transform(Vector3.UnitZ, steer);
        forward -= c.Normal * Vector3.Dot(forward, c.Normal);
        if (forward.LengthSquared() < 1e-8f)
            forward = Vector3.Cross(Vector3.Transform(Vector3.UnitX, steer), c.Normal);
        c.Forward = Vector3.Normalize(forward);
        c.Side = Vector3.Normalize(Vector3.Cross(c.Normal, c.Forward));
        c.Apply = hit.Point + (c.Up * wheel.ForceAppPointDistance);
        if (hit.Collider.Owner is { } groundBody && groundBody != body && groundBody.Body != null)
        {
            c.GroundVelocity = groundBody.GetPointVelocity(hit.Point);
            if (!groundBody.IsKinematic)
                c.GroundBody = groundBody.Body;
        }

        c.Hit = new WheelHit
        {
            Point = hit.Point,
            Normal = c.Normal,
            ForwardDir = c.Forward,
            SidewaysDir = c.Side,
            Collider = hit.Collider,
        };
        return c;
    }

    /// <summary>
    /// Splits the body's mass over its wheels so that the shares balance about the centre of mass in the
    /// body's ground plane: the lever rule for two wheels, the least-squares split for more.
    /// </summary>
    private static void UpdateSprungMasses(RigidBody body)
    {
        var wheels = body.Wheels;
        var m = body.Mass;
        var n = wheels.Count;
        if (n == 1)
        {
            wheels[0].SetSprungMass(m);
            return;
        }

        var inv = Quaternion.Conjugate(body.Transform.Rotation);
        var origin = body.Transform.Position;
        Vector2 Local(WheelCollider w)
        {
            var p = Vector3.Transform(w.Transform.TransformPoint(w.Center) - origin, inv);
            return new Vector2(p.X, p.Z);
        }

        var com = new Vector2(body.CenterOfMass.X, body.CenterOfMass.Z);
        if (n == 2)
        {
            var a = Local(wheels[0]);
            var b = Local(wheels[1]);
            var ab = b - a;
            var len2 = ab.LengthSquared();
            var share = len2 > 1e-8f ? Math.Clamp(Vector2.Dot(com - a, ab) / len2, 0f, 1f) : 0.5f;
            wheels[0].SetSprungMass(m * (1f - share));
            wheels[1].SetSprungMass(m * share);
            return;
        }

        // Minimum-norm shares m_i = l0 + l1 x_i + l2 z_i meeting sum m_i = M and sum m_i p_i = M c.
        float sx = 0, sz = 0, sxx = 0, sxz = 0, szz = 0;
        foreach (var w in wheels)
        {
            var p = Local(w);
            sx += p.X;
            sz += p.Y;
            sxx += p.X * p.X;
            sxz += p.X * p.Y;
            szz += p.Y * p.Y;
        }

        var mat = new Matrix4x4(n, sx, sz, 0, sx, sxx, sxz, 0, sz, sxz, szz, 0, 0, 0, 0, 1);
        if (!Matrix4x4.Invert(mat, out var invMat) || !float.IsFinite(invMat.M11))
        {
            foreach (var w in wheels)
                w.SetSprungMass(m / n);
            return;
        }

        var rhs = new Vector3(m, m * com.X, m * com.Y);
        var l = Vector3.Transform(rhs, invMat);
        foreach (var w in wheels)
        {
            var p = Local(w);
            w.SetSprungMass(MathF.Max(0f, l.X + (l.Y * p.X) + (l.Z * p.Y)));
        }
    }
}
