/*
 * Checks wheel colliders through a two-wheeled BikeRig and a four-wheeled cart: suspension rest
 * height, holding on slopes, grip, drive, braking, steering, landing and debug lines. Tests
 * usually let the vehicle settle first, then change one input such as torque, steer angle or
 * velocity, and compare the result with simple mechanics. Settling matters because wheel loads and
 * compression only match the static formulas once the bounce has died away. Several tests override
 * the body's inertia tensor so that tipping does not disturb what is measured.
 */
using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

public sealed class WheelColliderTests
{
    [Fact]
    public void Heavy_bike_settles_at_static_compression_and_stays_put_on_flat_ground()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var bike = new BikeRig(s.Scene, new Vector3(0, 0.7f, 0), Quaternion.Identity);
        s.RunSeconds(3);
        // The reference is taken after settling, so the following minute measures slow drift and
        // not the initial drop.
        var settled = bike.Body.Position;
        s.RunSeconds(60);

        // Half the weight rests on each wheel, and load divided by spring stiffness gives the
        // compression at rest.
        var expected = BikeRig.Mass / 2 * 9.81f / BikeRig.Spring;
        foreach (var wheel in new[] { bike.Front, bike.Rear })
        {
            Assert.True(wheel.IsGrounded);
            var compression = BikeRig.Travel - wheel.SuspensionLength;
            Assert.InRange(compression, expected * 0.98f, expected * 1.02f);
            Assert.Equal(BikeRig.Mass / 2, wheel.SprungMass, 1);
        }

        Assert.True(Vector3.Distance(settled, bike.Body.Position) < 0.01f, $"drifted from {settled} to {bike.Body.Position}");
    }

    [Fact]
    public void Braked_bike_holds_on_a_ten_percent_slope_and_rolls_down_when_released()
    {
        using var s = new PhysicsScene();
        var slope = s.Ground(grade: 0.1f);
        var rotation = slope.Transform.Rotation;
        // The start point and the bike are turned with the slope, so both wheels meet it together
        // instead of one landing first.
        var bike = new BikeRig(s.Scene, Vector3.Transform(new Vector3(0, 0.7f, 0), rotation), rotation);
        bike.Brake(3000f);
        s.RunSeconds(3);
        var held = bike.Body.Position;
        s.RunSeconds(20);
        Assert.True(Vector3.Distance(held, bike.Body.Position) < 0.01f, $"crept from {held} to {bike.Body.Position}");
        Assert.True(bike.Body.Velocity.Length() < 0.01f);

        bike.Brake(0f);
        s.RunSeconds(4);
        // Ground raises the +Z side, so -Z in the slope's frame points downhill. The bike faces
        // uphill and rolls backwards, which is why the wheel speed below must be negative.
        var travelled = Vector3.Dot(bike.Body.Position - held, Vector3.Transform(-Vector3.UnitZ, rotation));
        Assert.True(travelled > 3f, $"rolled {travelled} m downhill");
        Assert.True(bike.Rear.Rpm < -10f, $"rear wheel at {bike.Rear.Rpm} rpm");
        Assert.True(MathF.Abs(bike.Body.Position.X) < 0.01f, $"slid sideways to x = {bike.Body.Position.X}");
    }

    // Two-segment sideways curve: 0 -> (0.2, 1) -> (0.5, 0.75), flat beyond.
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.1f, 1f, 0.5f)]
    [InlineData(0.2f, 1f, 1f)]
    [InlineData(0.35f, 1f, 0.875f)]
    [InlineData(0.5f, 1f, 0.75f)]
    [InlineData(0.9f, 1f, 0.75f)]
    [InlineData(0.1f, 2f, 1f)]
    [InlineData(0.35f, 0.5f, 0.4375f)]
    public void Sideways_grip_follows_the_friction_curve_across_slip(float slip, float stiffness, float expectedShare)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var bike = new BikeRig(s.Scene, new Vector3(0, 0.6f, 0), Quaternion.Identity);

        // Rider-like inertia, so the contact point cannot dodge the push by rolling the body: the curve, not
        // the effective mass at the contact, sets the impulse.
        bike.Body.InertiaTensor = new Vector3(3000f);
        foreach (var w in new[] { bike.Front, bike.Rear })
        {
            w.SidewaysFriction = new WheelFrictionCurve { ExtremumSlip = 0.2f, ExtremumValue = 1f, AsymptoteSlip = 0.5f, AsymptoteValue = 0.75f, Stiffness = stiffness };
            // One substep on either side of the speed threshold means the friction of a step comes
            // from a single evaluation of the curve, which the expected impulse relies on.
            w.ConfigureVehicleSubsteps(5f, 1, 1);
        }

        s.RunSeconds(2);
        bike.Body.Velocity = new Vector3(0, 0, 10);
        s.RunSeconds(1);
        // The second of coasting may change the speed, so the sideways velocity is derived from
        // the speed actually reached. Their ratio is then exactly the slip under test.
        var forward = bike.Body.Velocity.Z;
        bike.Body.Velocity = new Vector3(slip * forward, 0, forward);
        bike.Front.GetGroundHit(out var before);
        // Loads are read before the sideways push takes effect and added over both wheels, since
        // both resist the slide.
        var load = before.Force;
        bike.Rear.GetGroundHit(out before);
        load += before.Force;

        s.RunSteps(1);
        // Mass times the change in sideways velocity is the impulse the tyres gave during this one
        // step.
        var lateralImpulse = BikeRig.Mass * (bike.Body.Velocity.X - (slip * forward));
        // Grip opposes the slide, hence the minus sign. The share is the curve value times
        // stiffness: slip 0.35 lies midway between 0.2 and 0.5, so the curve gives 0.875, and a
        // stiffness of 0.5 halves that to 0.4375.
        var expected = -expectedShare * load * PhysicsScene.Dt;
        // The fixed floor of 0.5 is needed for zero slip, where a tolerance of 3 percent of
        // nothing would allow no error.
        Assert.Equal(expected, lateralImpulse, MathF.Max(0.5f, MathF.Abs(expected) * 0.03f));
        bike.Rear.GetGroundHit(out var hit);
        Assert.InRange(hit.SidewaysSlip, slip - 0.05f, slip + 1e-3f);
    }

    [Fact]
    public void Motor_drives_forward_rolling_without_slip_and_brakes_stop_without_spinning_back()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var bike = new BikeRig(s.Scene, new Vector3(0, 0.6f, 0), Quaternion.Identity);
        bike.Body.InertiaTensor = new Vector3(600f, 400f, 500f);
        s.RunSeconds(1);
        bike.Rear.MotorTorque = 600f;
        s.RunSeconds(4);
        var speed = bike.Body.Velocity.Z;
        Assert.True(speed > 3f, $"only {speed} m/s");
        Assert.True(MathF.Abs(bike.Body.Velocity.X) < 0.05f);
        // Speed over radius is the wheel's rate in radians per second; 60 / (2 pi) turns it into
        // revolutions per minute.
        var rolling = speed / BikeRig.Radius * 60f / (2f * MathF.PI);
        Assert.Equal(rolling, bike.Front.Rpm, rolling * 0.02f);
        // The driven wheel gets a wider margin than the free front wheel, because it needs some
        // slip to push the bike.
        Assert.Equal(rolling, bike.Rear.Rpm, rolling * 0.05f);
        bike.Rear.GetGroundHit(out var hit);
        Assert.True(MathF.Abs(hit.ForwardSlip) < 0.05f, $"drive slip {hit.ForwardSlip}");

        bike.Rear.MotorTorque = 0f;
        bike.Brake(800f);
        // The lowest speed is tracked over all 250 steps, since a brief backward spin would be
        // gone by the time the bike stands still.
        var minRpm = float.MaxValue;
        for (var i = 0; i < 250; i++)
        {
            s.RunSteps(1);
            minRpm = MathF.Min(minRpm, MathF.Min(bike.Front.Rpm, bike.Rear.Rpm));
        }

        Assert.True(bike.Body.Velocity.Length() < 0.01f);
        Assert.True(minRpm > -0.5f, $"a wheel spun backwards at {minRpm} rpm");
    }

    [Theory]
    [InlineData(15f)]
    [InlineData(-15f)]
    public void Positive_steer_turns_right(float steer)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var bike = new BikeRig(s.Scene, new Vector3(0, 0.6f, 0), Quaternion.Identity);
        bike.Body.InertiaTensor = new Vector3(3000f);
        s.RunSeconds(1);
        bike.Body.Velocity = new Vector3(0, 0, 4);
        bike.Front.SteerAngle = steer;
        s.RunSeconds(1);
        // The bike starts out facing +Z, so right is +X and a right turn is a positive rotation
        // about Y. A steer of -15 must flip both signs.
        Assert.Equal(MathF.Sign(steer), MathF.Sign(bike.Body.Position.X));
        Assert.Equal(MathF.Sign(steer), MathF.Sign(bike.Body.AngularVelocity.Y));
        bike.Front.GetWorldPose(out var position, out var rotation);
        var axle = Vector3.Transform(Vector3.UnitX, rotation);
        // When the wheel turns right, the right-hand end of its axle swings backwards, so its
        // component along the bike's forward direction has the opposite sign to the steer.
        Assert.Equal(-MathF.Sign(steer), MathF.Sign(Vector3.Dot(axle, bike.Root.Transform.Forward)));
        Assert.True(MathF.Abs(position.Y - BikeRig.Radius) < 0.01f, $"wheel centre at {position.Y}");
    }

    [Fact]
    public void Wheels_report_nothing_in_the_air_and_spin_down_under_the_brake()
    {
        using var s = new PhysicsScene();
        // This scene has no ground at all, so the wheels cannot touch anything however far the
        // bike falls.
        var bike = new BikeRig(s.Scene, new Vector3(0, 50, 0), Quaternion.Identity);
        bike.Rear.MotorTorque = 100f;
        s.RunSeconds(0.5);
        Assert.False(bike.Rear.IsGrounded);
        Assert.False(bike.Rear.GetGroundHit(out _));
        Assert.True(bike.Rear.Rpm > 100f);
        bike.Rear.MotorTorque = 0f;
        bike.Rear.BrakeTorque = 50f;
        s.RunSeconds(1);
        // The brake must stop the wheel at zero and hold it there, not drive it into reverse.
        Assert.Equal(0f, bike.Rear.Rpm, 3);
    }

    [Fact]
    public void Debug_view_shows_wheel_rays_contacts_and_outlines_only_when_on()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var bike = new BikeRig(s.Scene, new Vector3(0, 0.6f, 0), Quaternion.Identity);
        var crate = s.Ball(new Vector3(3, 0.5f, 0));
        s.RunSeconds(3);
        Assert.Empty(s.Physics.DebugLines);

        s.Physics.DebugDraw = true;
        // Lines are checked only after a step, with the switch already on, because they are filled
        // in as the simulation runs.
        s.RunSteps(1);
        var lines = s.Physics.DebugLines;
        bike.Front.GetGroundHit(out var hit);
        // The wheel ray runs from the wheel's mount to its contact point.
        Assert.Contains(lines, l => Vector3.Distance(l.To, hit.Point) < 1e-3f && Vector3.Distance(l.From, bike.Front.Transform.Position) < 1e-3f);
        // The crate variable holds a ball of radius 0.5, so its contact lies 0.5 m below its
        // centre, and the contact mark is centred there.
        Assert.Contains(lines, l => Vector3.Distance((l.From + l.To) / 2, crate.Position - new Vector3(0, 0.5f, 0)) < 0.05f);
        Assert.True(lines.Count > 12 * 3, "outlines of ground, frame and ball");

        s.Physics.DebugDraw = false;
        // Switching off also needs a step before the old lines are expected to be gone.
        s.RunSteps(1);
        Assert.Empty(s.Physics.DebugLines);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void Landing_from_a_drop_settles_without_sinking_into_the_ground(float height)
    {
        using var s = new PhysicsScene();
        s.TerrainObject(PhysicsScene.Terrain(flat: true));
        var bike = new BikeRig(s.Scene, new Vector3(0, 0.7f + height, 0), Quaternion.Identity);
        bike.Body.InertiaTensor = new Vector3(600f, 400f, 500f);
        var lowest = float.MaxValue;
        // Three seconds are checked step by step, because the deepest point of the landing lasts
        // only a moment and the final state would not show it.
        for (var i = 0; i < 150; i++)
        {
            s.RunSteps(1);
            lowest = MathF.Min(lowest, bike.Body.Position.Y);
            bike.Front.GetWorldPose(out var wheel, out _);
            // The drawn wheel is compared with the ground only while it touches; 2 cm of sinking
            // is allowed.
            if (bike.Front.IsGrounded)
                Assert.True(wheel.Y >= BikeRig.Radius - 0.02f, $"wheel drawn {BikeRig.Radius - wheel.Y} m into the ground");
        }

        // The body's wheel mounts never go lower than a fully compressed wheel standing on the ground.
        Assert.True(lowest > BikeRig.Radius - 0.03f, $"fully compressed wheel centre sank to {lowest}");
        s.RunSeconds(3);
        Assert.True(bike.Front.IsGrounded && bike.Rear.IsGrounded);
        Assert.True(bike.Body.Velocity.Length() < 0.01f);
        // After the impact the spring must return to its ordinary static compression, with no
        // lasting offset from the hard landing.
        Assert.Equal(BikeRig.Mass / 2 * 9.81f / BikeRig.Spring, BikeRig.Travel - bike.Front.SuspensionLength, 3);
    }

    [Fact]
    public void Four_wheeled_cart_parked_across_a_slope_does_not_creep_sideways()
    {
        using var s = new PhysicsScene();

        // The slope falls to -X: the cart stands across it, so only sideways grip holds it.
        var angle = MathF.Atan(0.1f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var ground = s.Scene.CreateObject("ground");
        ground.Transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0, -1, 0), tilt), tilt);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200, 2, 200);
        var cart = s.Scene.CreateObject("cart");
        cart.Transform.SetPositionAndRotation(Vector3.Transform(new Vector3(0, 0.6f, 0), tilt), tilt);
        var body = cart.AddComponent<RigidBody>();
        body.Mass = 800f;
        body.InertiaTensor = new Vector3(400f, 500f, 300f);
        var wheels = new List<WheelCollider>();
        // The wheels sit at the corners of a rectangle 1.4 m wide and 2 m long, centred on the
        // body.
        foreach (var (x, z) in new[] { (-0.7f, 1f), (0.7f, 1f), (-0.7f, -1f), (0.7f, -1f) })
        {
            var o = s.Scene.CreateObject("wheel", cart.Transform);
            o.Transform.LocalPosition = new Vector3(x, 0, z);
            var w = o.AddComponent<WheelCollider>();
            w.Radius = 0.3f;
            w.SuspensionSpring = new JointSpring { Spring = 30000f, Damper = 3000f, TargetPosition = 0.3f };
            w.BrakeTorque = 2000f;
            wheels.Add(w);
        }

        s.RunSeconds(3);
        // As in the bike tests, the position is read only after the suspension has settled, so the
        // limit of 1 cm over 30 s applies to creep alone.
        var parked = body.Position;
        s.RunSeconds(30);
        Assert.True(Vector3.Distance(parked, body.Position) < 0.01f, $"crept {Vector3.Distance(parked, body.Position)} m");
        Assert.All(wheels, w => Assert.True(w.IsGrounded));
    }
}
