/*
 * Checks rigid body motion against values worked out by hand: free fall, drag, force modes,
 * torque, inertia, centre of mass, kinematic holding and sleep. Each test builds a small scene,
 * sets the body's properties, advances a known number of 0.02 s steps and compares velocity or
 * pose with the formula for that many steps. Gravity is switched off where it would blur the
 * quantity being measured.
 */
using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

public sealed class RigidBodyTests
{
    [Fact]
    public void Free_fall_matches_gravity_over_two_seconds()
    {
        using var s = new PhysicsScene();
        var ball = s.Ball(new Vector3(0, 100, 0));
        ball.AngularDrag = 0f;
        s.RunSeconds(2);

        // The ball starts at rest, so its speed after 2 s divided by 2 is the acceleration it
        // actually felt.
        var g = -ball.Velocity.Y / 2f;
        Assert.InRange(g, 9.81f * 0.995f, 9.81f * 1.005f);

        // Semi-implicit Euler falls g t (t + dt) / 2; within half a percent of g t^2 / 2 plus that step.
        var fallen = 100f - ball.Position.Y;
        var expected = 9.81f * 2f * (2f + PhysicsScene.Dt) / 2f;
        Assert.InRange(fallen, expected * 0.995f, expected * 1.005f);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(0f, 1.5f)]
    [InlineData(60f, 0f)]
    public void Drag_follows_the_damping_rule(float drag, float angularDrag)
    {
        using var s = new PhysicsScene();
        var ball = s.Ball(new Vector3(0, 10, 0));
        ball.UseGravity = false;
        ball.Drag = drag;
        ball.AngularDrag = angularDrag;
        // A limit well above the 5 rad/s start keeps clamping out of the result, leaving drag as
        // the only thing that can slow the spin.
        ball.MaxAngularVelocity = 100f;
        ball.Velocity = new Vector3(10, 0, 0);
        ball.AngularVelocity = new Vector3(0, 5, 0);
        s.RunSteps(50);

        // Each step multiplies the speed by 1 - drag * Dt, never below zero. Drag 2 gives 0.96 per
        // step, so 10 m/s falls to about 1.3 after 50 steps. Drag 60 would give -0.2, which the
        // clamp turns into a full stop instead of a reversal.
        var linear = 10f * MathF.Pow(MathF.Max(0f, 1f - (drag * PhysicsScene.Dt)), 50);
        var angular = 5f * MathF.Pow(MathF.Max(0f, 1f - (angularDrag * PhysicsScene.Dt)), 50);
        Assert.Equal(linear, ball.Velocity.X, 3);
        Assert.Equal(angular, ball.AngularVelocity.Y, 3);
    }

    [Fact]
    public void Setting_the_centre_of_mass_keeps_pose_and_velocity()
    {
        using var s = new PhysicsScene();
        var o = s.Scene.CreateObject("box");
        o.Transform.SetPositionAndRotation(new Vector3(1, 5, 2), Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f));
        o.AddComponent<BoxCollider>().Size = new Vector3(1, 0.5f, 2);
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = 100f;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(3, 0, 1);
        // One step runs before the readings, so the centre of mass is changed on a body that is
        // already being simulated.
        s.RunSteps(1);
        var pose = (rb.Position, rb.Rotation);
        var velocity = rb.Velocity;
        var inertia = rb.InertiaTensor;

        rb.CenterOfMass = new Vector3(0, -0.4f, 0.3f);
        Assert.Equal(pose, (rb.Position, rb.Rotation));
        Assert.Equal(velocity, rb.Velocity);
        Assert.Equal(inertia, rb.InertiaTensor);
        // The offset is local to the body, so it is turned by the pose before being added. Only
        // this point may move; position, rotation, velocity and inertia must stay as they were.
        Assert.Equal(pose.Position + Vector3.Transform(new Vector3(0, -0.4f, 0.3f), pose.Rotation), rb.WorldCenterOfMass);

        // It still flies straight on at the same speed after the change.
        s.RunSteps(10);
        Assert.True(Vector3.Distance(pose.Position + (velocity * 10 * PhysicsScene.Dt), rb.Position) < 1e-3f);
        // A quaternion and its negative describe the same rotation, hence the absolute value of
        // the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(pose.Rotation, rb.Rotation)) > 0.99999f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(50)]
    [InlineData(200)]
    public void Kinematic_body_ignores_forces_and_keeps_its_pose_then_resumes_from_rest(int heldSteps)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var ball = s.Ball(new Vector3(0, 3, 0));
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        ball.Rotation = rotation;
        ball.Velocity = new Vector3(5, 5, 0);
        ball.IsKinematic = true;
        // Pushing before every held step would expose forces that pile up while the body is
        // kinematic and are let loose on release.
        for (var i = 0; i < heldSteps; i++)
        {
            ball.AddForce(new Vector3(1000, 0, 0));
            ball.AddTorque(new Vector3(0, 100, 0));
            s.RunSteps(1);
        }

        Assert.Equal(new Vector3(0, 3, 0), ball.Position);
        Assert.Equal(rotation, ball.Rotation);

        ball.IsKinematic = false;
        // The velocity of (5, 5, 0) set before the hold must not come back.
        Assert.Equal(Vector3.Zero, ball.Velocity);
        s.RunSteps(1);
        // One step of gravity from rest gives -0.1962 m/s and five give -0.981. A body that stayed
        // asleep after a long hold, or started with leftover speed, would miss these values.
        Assert.Equal(-9.81f * PhysicsScene.Dt, ball.Velocity.Y, 4);
        s.RunSteps(4);
        Assert.Equal(-9.81f * PhysicsScene.Dt * 5, ball.Velocity.Y, 4);
        // Exactly zero: none of the 1000 N sideways pushes may survive the hold.
        Assert.Equal(0f, ball.Velocity.X);
    }

    [Theory]
    [InlineData(ForceMode.Force, 2f)]
    [InlineData(ForceMode.Impulse, 100f)]
    [InlineData(ForceMode.Acceleration, 20f)]
    [InlineData(ForceMode.VelocityChange, 1000f)]
    public void Force_modes_change_velocity_within_the_same_step(ForceMode mode, float expectedSpeed)
    {
        using var s = new PhysicsScene();
        var ball = s.Ball(new Vector3(0, 10, 0), mass: 10f);
        ball.UseGravity = false;
        ball.AngularDrag = 0f;
        // With 10 kg and a 0.02 s step, 1000 gives 1000 / 10 * 0.02 = 2 as a force, 1000 / 10 =
        // 100 as an impulse, 1000 * 0.02 = 20 as an acceleration, and 1000 as a direct velocity
        // change.
        ball.AddForce(new Vector3(1000, 0, 0), mode);
        s.RunSteps(1);
        Assert.Equal(expectedSpeed, ball.Velocity.X, 3);
    }

    [Fact]
    public void Force_at_a_point_off_the_centre_turns_the_body()
    {
        using var s = new PhysicsScene();
        var o = s.Scene.CreateObject("plank");
        o.Transform.Position = new Vector3(0, 10, 0);
        o.AddComponent<BoxCollider>().Size = new Vector3(2, 0.2f, 0.2f);
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = 6f;
        rb.UseGravity = false;
        rb.AngularDrag = 0f;
        s.RunSteps(1);

        // 6 kg plank 2 m long: I about Y = m (l^2 + w^2) / 12 = 2.02 kg m^2; 10 N at 1 m for one step.
        rb.AddForceAtPosition(new Vector3(0, 0, 10), new Vector3(1, 10, 0));
        s.RunSteps(1);
        Assert.Equal(10f / 6f * PhysicsScene.Dt, rb.Velocity.Z, 4);
        // The arm (1, 0, 0) crossed with the force (0, 0, 10) gives a torque of -10 about Y, hence
        // the negative spin.
        Assert.Equal(-10f / 2.02f * PhysicsScene.Dt, rb.AngularVelocity.Y, 3);
        // The velocity of a point is the linear velocity plus the spin crossed with its offset
        // from the centre of mass, here 1 m along X.
        Assert.Equal(new Vector3(0, 0, 10f / 6f * PhysicsScene.Dt) + Vector3.Cross(rb.AngularVelocity, new Vector3(1, 0, 0)), rb.GetPointVelocity(rb.WorldCenterOfMass + Vector3.UnitX));
    }

    [Fact]
    public void Inertia_tensor_reads_back_what_is_written()
    {
        using var s = new PhysicsScene();
        var o = s.Scene.CreateObject("box");
        o.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 3);
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = 12f;
        var derived = rb.InertiaTensor;
        // For a solid box each axis gets m / 12 times the sum of the other two sides squared. With
        // 12 kg the factor is 1, so sides 1, 2, 3 give 4 + 9, 1 + 9 and 1 + 4.
        Assert.Equal(new Vector3(13f, 10f, 5f), derived, new ToleranceComparer(1e-3f));
        Assert.True(MathF.Abs(rb.InertiaTensorRotation.W) > 0.9999f);

        var written = new Vector3(3, 4, 5);
        rb.InertiaTensor = written;
        // Moving the centre of mass afterwards must not replace the written tensor with a derived
        // one.
        rb.CenterOfMass = new Vector3(0, 1, 0);
        Assert.Equal(written, rb.InertiaTensor);
    }

    [Fact]
    public void Sleeping_body_wakes_when_the_game_pushes_it()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var ball = s.Ball(new Vector3(0, 0.5f, 0));
        s.RunSeconds(5);
        Assert.True(ball.IsSleeping);
        ball.AddForce(new Vector3(0, 0, 2), ForceMode.Impulse);
        Assert.False(ball.IsSleeping);
        s.RunSteps(1);
        // 2 N s on 1 kg gives at most 2 m/s; the lower bound leaves room for what ground contact
        // takes away in the step.
        Assert.InRange(ball.Velocity.Z, 1.5f, 2f);
        Assert.True(ball.Position.Z > 0.03f);

        ball.Sleep();
        s.RunSteps(2);
        Assert.True(ball.IsSleeping);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        // The move goes through the transform, not the body, and must still wake it. A free fall
        // of 1 s covers about 4.9 m, so a body that woke is well below 4 m.
        ball.Transform.Position = new Vector3(0, 5, 0);
        s.RunSeconds(1);
        Assert.True(ball.Position.Y < 4f, "a teleported sleeper must fall");
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// The tolerance grows with the length of the first vector but never drops below the plain
        /// value for short ones: (13, 10, 5) is about 17 long, so 1e-3 allows about 0.017.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance * MathF.Max(1f, a.Length());

        /// <summary>
        /// Vectors that compare equal within a tolerance must share a hash code, and a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
