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
        var settled = bike.Body.Position;
        s.RunSeconds(60);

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
        var bike = new BikeRig(s.Scene, Vector3.Transform(new Vector3(0, 0.7f, 0), rotation), rotation);
        bike.Brake(3000f);
        s.RunSeconds(3);
        var held = bike.Body.Position;
        s.RunSeconds(20);
        Assert.True(Vector3.Distance(held, bike.Body.Position) < 0.01f, $"crept from {held} to {bike.Body.Position}");
        Assert.True(bike.Body.Velocity.Length() < 0.01f);

        bike.Brake(0f);
        s.RunSeconds(4);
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
            w.ConfigureVehicleSubsteps(5f, 1, 1);
        }

        s.RunSeconds(2);
        bike.Body.Velocity = new Vector3(0, 0, 10);
        s.RunSeconds(1);
        var forward = bike.Body.Velocity.Z;
        bike.Body.Velocity = new Vector3(slip * forward, 0, forward);
        bike.Front.GetGroundHit(out var before);
        var load = before.Force;
        bike.Rear.GetGroundHit(out before);
        load += before.Force;

        s.RunSteps(1);
        var lateralImpulse = BikeRig.Mass * (bike.Body.Velocity.X - (slip * forward));
        var expected = -expectedShare * load * PhysicsScene.Dt;
        Assert.Equal(expected, lateralImpulse, MathF.Max(0.5f, MathF.Abs(expected) * 0.03f));
        bike.Rear.GetGroundHit(out var hit);
        Assert.Equal(slip, hit.SidewaysSlip, 2);
    }
}
