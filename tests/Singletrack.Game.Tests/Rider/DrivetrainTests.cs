/*
 * Tests the moving parts of the drivetrain apart from the riding physics: crank and pedals, the
 * rear shock and a spinning tyre. The crank tests share a small rig in which the bike is a
 * disabled component, so a test writes its speed directly and sets the pedal axis on the hub. The
 * shock and tyre tests build a scene of their own. Poses are read after a known number of frames,
 * and rotations are mostly compared as angles or quaternion dot products, since a quaternion and
 * its negative are the same rotation.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.Ride;

namespace Singletrack.Game.Tests.Rider;

public sealed class DrivetrainTests
{
    /// <summary>
    /// The size of a rotation from 0 to 180 degrees, without its axis or sign. W is the cosine of
    /// half the angle, so 0.9962 gives 10 degrees. Abs treats q and -q alike, and the clamp keeps
    /// rounding just above 1 from making Acos return NaN.
    /// </summary>
    private static float Degrees(Quaternion q) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * EngineMath.Rad2Deg;

    /// <summary>
    /// The smallest set of linked objects the pedal controls need. The scene builder fills the
    /// properties during LoadNow, so they are set once the constructor returns.
    /// </summary>
    private sealed class Crank : IDisposable
    {
        public Crank()
        {
            Runtime.Scenes.Register("Crank Test", 911, scene =>
            {
                Hub = scene.CreateObject("controlHub").AddComponent<controlHub>();
                var bikeObj = scene.CreateObject("Bike");
                Bike = bikeObj.AddComponent<bicycle_code>();
                // Switched off so that the bike's own updates do not overwrite the speed a test
                // writes.
                Bike.Enabled = false;
                CoM = bikeObj.CreateChild("CoM").Transform;
                Rocker = bikeObj.CreateChild("rider_seat").Transform;
                var rider = bikeObj.CreateChild("rider").AddComponent<biker_logic>();
                rider.Enabled = false;
                var crank = bikeObj.CreateChild("crank");
                Pedals = crank.AddComponent<pedalControls>();
                Pedals.linkToBike = Bike;
                Pedals.linkToRider = rider;
                Pedals.outsideControls = Hub;
                Pedals.pedalLeft = crank.CreateChild("pedal_left");
                Pedals.pedalRight = crank.CreateChild("pedal_right");
                // The right pedal rests turned by 180 degrees on two axes, which is why later
                // checks expect its up direction to point down.
                Pedals.pedalRight.Transform.LocalEulerAngles = pedalControls.RightPedalRest;
                Pedals.CoM = CoM;
                Pedals.veloMan = Rocker;
                rider.riderPedals = crank;
                rider.riderPedalLeft = Pedals.pedalLeft;
            });
            Runtime.Scenes.LoadNow("Crank Test");
            // Runs one frame without input, so first-frame work is over before a test sets the
            // speed and the axis.
            Runner.RunFrames(1);
        }

        public Runtime Runtime { get; } = new();

        /// <summary>
        /// Each access makes a new runner, but the scene lives in the runtime, so successive runs
        /// continue from the same state.
        /// </summary>
        public HeadlessRunner Runner => new(Runtime);

        public controlHub Hub { get; private set; } = null!;

        public bicycle_code Bike { get; private set; } = null!;

        public pedalControls Pedals { get; private set; } = null!;

        public Transform CoM { get; private set; } = null!;

        public Transform Rocker { get; private set; } = null!;

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>
    /// A fifth of the speed: 25 mph turns the crank 5 degrees in a step. At zero speed it stays
    /// still even with the pedal axis held.
    /// </summary>
    [Theory]
    [InlineData(10f, 2f)]
    [InlineData(25f, 5f)]
    [InlineData(0f, 0f)]
    public void Pedalling_turns_the_crank_a_fifth_of_the_speed_per_step_with_the_pedals_level(float mph, float degrees)
    {
        using var crank = new Crank();
        crank.Bike.bikeSpeed = mph;
        crank.Hub.Vertical = 0.5f;
        crank.Runner.RunFrames(1);
        var t = crank.Pedals.Transform;
        Assert.Equal(degrees, Degrees(t.LocalRotation), 3);
        Assert.Equal(degrees, EngineMath.Wrap180(t.LocalEulerAngles.X), 3);

        // Both pedals turn back against the crank, so their soles stay level.
        Assert.True(MathF.Abs(Quaternion.Dot(crank.Pedals.pedalLeft!.Transform.Rotation, Quaternion.Identity)) > 0.99999f);
        var rightUp = crank.Pedals.pedalRight!.Transform.Up;
        Assert.True(rightUp.Y < -0.9999f);
    }

    [Fact]
    public void Pedalling_sways_the_centre_of_mass_with_the_crank_and_rocks_the_rider()
    {
        using var crank = new Crank();
        crank.Bike.bikeSpeed = 10f;
        crank.Hub.Vertical = 1f;
        // At 10 mph a step is 2 degrees, so 45 frames make a quarter turn. The marker follows half
        // the crank angle, which gives 0.7071 / 25 - 0.02, or about 0.008.
        crank.Runner.RunFrames(45);

        // 90 degrees of crank: the marker sits at |sin 45| / 25 - 0.02.
        Assert.Equal((MathF.Sin(MathF.PI / 4f) / 25f) - 0.02f, crank.CoM.LocalPosition.X, 4);
        // The direction of the rocking is left open; it must be there and stay within 4 degrees,
        // plus a little for rounding.
        Assert.NotEqual(0f, EngineMath.Wrap180(crank.Rocker.LocalEulerAngles.Z));
        Assert.True(MathF.Abs(EngineMath.Wrap180(crank.Rocker.LocalEulerAngles.Z)) <= 4f + 1e-3f);
    }

    [Fact]
    public void Coasting_puts_the_crank_and_pedals_back_to_rest()
    {
        using var crank = new Crank();
        crank.Bike.bikeSpeed = 10f;
        crank.Hub.Vertical = 1f;
        // Turns the crank about 20 degrees first, so there is something to reset.
        crank.Runner.RunFrames(10);
        // The speed stays at 10 mph, so letting go of the pedal axis is what brings the rest pose
        // back, in a single frame.
        crank.Hub.Vertical = 0f;
        crank.Runner.RunFrames(1);
        Assert.Equal(Quaternion.Identity, crank.Pedals.Transform.LocalRotation);
        Assert.Equal(Quaternion.Identity, crank.Pedals.pedalLeft!.Transform.LocalRotation);
        Assert.True(MathF.Abs(Quaternion.Dot(EngineMath.FromEuler(180f, 180f, 0f), crank.Pedals.pedalRight!.Transform.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void A_crank_marked_rear_wheel_in_the_air_does_not_turn()
    {
        using var crank = new Crank();
        // Speed and pedal axis are set as for normal pedalling, so the flag alone keeps the crank
        // still.
        crank.Pedals.isRearWheelInAir = true;
        crank.Bike.bikeSpeed = 10f;
        crank.Hub.Vertical = 1f;
        crank.Runner.RunFrames(3);
        Assert.Equal(Quaternion.Identity, crank.Pedals.Transform.LocalRotation);
    }

    /// <summary>
    /// The rows fit 0.5 + 5 * sin(half the arm's angle): for 20 degrees that is 0.5 + 5 * 0.1736 =
    /// 1.368.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(-20f, 1.368f)]
    [InlineData(-10f, 0.936f)]
    public void The_shock_spring_scales_with_the_swing_arm(float armPitch, float scaleY)
    {
        using var runtime = new Runtime();
        rear_suspensionAmmo? shock = null;
        runtime.Scenes.Register("Shock Test", 912, scene =>
        {
            var arm = scene.CreateObject("swing_arm");
            arm.Transform.LocalEulerAngles = new Vector3(armPitch, 0f, 0f);
            var eye = arm.CreateChild("eye");
            // The eye sits 1 m out from the arm's pivot, so pitching the arm moves the point the
            // shock has to aim at.
            eye.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
            var obj = scene.CreateObject("shock", new Vector3(0f, 1f, 0f), Quaternion.Identity);
            shock = obj.AddComponent<rear_suspensionAmmo>();
            shock.target = eye.Transform;
            shock.pendulumAngle = arm.Transform;
            shock.ammoSpring = obj.CreateChild("spring").Transform;
        });
        runtime.Scenes.LoadNow("Shock Test");
        new HeadlessRunner(runtime).RunFrames(1);
        Assert.Equal(new Vector3(1f, scaleY, 1f), shock!.ammoSpring!.LocalScale, new Vector3EqualityWithin(0.001f));
        var toEye = Vector3.Normalize(shock.target!.Position - shock.Transform.Position);
        // A dot product of 0.9999 allows the shock to be less than one degree off the line to the
        // eye.
        Assert.True(Vector3.Dot(shock.Transform.Forward, toEye) > 0.9999f);
    }

    [Fact]
    public void A_spinning_tyre_turns_its_rate_times_the_step()
    {
        using var runtime = new Runtime();
        rotateTire? tyre = null;
        runtime.Scenes.Register("Tyre Test", 913, scene => tyre = scene.CreateObject("tyre").AddComponent<rotateTire>());
        runtime.Scenes.LoadNow("Tyre Test");
        new HeadlessRunner(runtime).RunFrames(1);
        // The tyre starts unrotated and one frame is run, so the whole angle is the turn of one
        // step.
        Assert.Equal(12f, Degrees(tyre!.Transform.LocalRotation), 3);
    }

    private sealed class Vector3EqualityWithin(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal but could hash differently, so a constant
        /// keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
