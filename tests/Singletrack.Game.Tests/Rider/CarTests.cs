/*
 * Tests the car's drive, steering and braking on flat ground through the named input axes. Build
 * assembles a body, a box and four wheels in code and hands them over with a RideHarness that has
 * no bike. Tests then set the Vertical and Horizontal axes on the runtime's input, step frames and
 * read the torques and angles from the wheel colliders.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.Ride;
using Singletrack.Game.Tests.Ride;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Rider;

public sealed class CarTests
{
    // A car on flat ground, no bike.
    private static (RideHarness Ride, Car Car) Build()
    {
        // Assigned inside the scene builder, which runs while Create loads the scene, so it is set
        // by the time Create returns.
        Car? car = null;
        var ride = RideHarness.Create(scene =>
        {
            FixtureGround.Pad(scene);
            var obj = scene.CreateObject("car", new Vector3(0f, 0.75f, 0f), Quaternion.Identity);
            var body = obj.AddComponent<RigidBody>();
            body.Mass = 1200f;
            body.InertiaTensor = new Vector3(1500f, 1800f, 600f);
            var box = obj.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.6f, 0.5f, 3.6f);
            box.Center = new Vector3(0f, 0.3f, 0f);
            car = obj.AddComponent<Car>();
            car.centreOfMass = obj.CreateChild("com").Transform;
            // Front wheels have positive Z and left wheels negative X, relative to the car's
            // origin.
            car.WheelFL = Wheel(obj, -0.8f, 1.3f);
            car.WheelFR = Wheel(obj, 0.8f, 1.3f);
            car.WheelRL = Wheel(obj, -0.8f, -1.3f);
            car.WheelRR = Wheel(obj, 0.8f, -1.3f);
        }, bikeAt: null);
        return (ride, car!);
    }

    private static WheelCollider Wheel(SceneObject car, float x, float z)
    {
        var obj = car.CreateChild("wheel");
        obj.Transform.LocalPosition = new Vector3(x, 0f, z);
        var wheel = obj.AddComponent<WheelCollider>();
        wheel.Radius = 0.35f;
        wheel.Mass = 20f;
        wheel.SuspensionDistance = 0.2f;
        wheel.SuspensionSpring = new JointSpring { Spring = 35000f, Damper = 4500f, TargetPosition = 0.5f };
        return wheel;
    }

    [Fact]
    public void Without_the_named_axes_the_car_rests_with_no_torque()
    {
        var (ride, car) = Build();
        // Build returns a tuple, so the harness needs its own using variable to be disposed at the
        // end of the test.
        using var _ = ride;
        ride.RunSeconds(2.0);
        foreach (var wheel in new[] { car.WheelFL!, car.WheelFR!, car.WheelRL!, car.WheelRR! })
        {
            Assert.Equal(0f, wheel.MotorTorque);
            Assert.Equal(0f, wheel.BrakeTorque);
        }

        Assert.Equal(0f, car.WheelFL!.SteerAngle);
        Assert.True(car.body!.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Throttle_drives_the_rear_wheels_and_the_stick_steers_the_front()
    {
        var (ride, car) = Build();
        using var _ = ride;
        ride.RunSeconds(0.5);
        ride.Runtime.Input.SetAxis("Vertical", 0.5f);
        ride.Runtime.Input.SetAxis("Horizontal", -1f);
        // Two frames are needed: the first reads the axes and the second runs physics with them.
        ride.Frames(2);
        // Half throttle gives 500 on each rear wheel, while full left stick gives -35 degrees at
        // the front.
        Assert.Equal(500f, car.WheelRL!.MotorTorque);
        Assert.Equal(500f, car.WheelRR!.MotorTorque);
        Assert.Equal(0f, car.WheelFL!.MotorTorque);
        Assert.Equal(-35f, car.WheelFR!.SteerAngle);
    }

    [Fact]
    public void Reverse_input_while_rolling_forward_brakes_all_four_wheels()
    {
        var (ride, car) = Build();
        using var _ = ride;
        ride.Runtime.Input.SetAxis("Vertical", 1f);
        ride.RunSeconds(2.0);
        // Braking depends on the wheels still rolling forward, so this confirms the starting
        // condition before the input is reversed.
        Assert.True(car.WheelRL!.Rpm > 10f && car.WheelRR!.Rpm > 10f);
        ride.Runtime.Input.SetAxis("Vertical", -1f);

        // The axes are read in the frame update, after that frame's physics step.
        ride.Frames(2);
        // One front and one rear wheel on opposite sides stand for the four, and the drive must be
        // off while they brake.
        Assert.Equal(500f, car.WheelFL!.BrakeTorque);
        Assert.Equal(500f, car.WheelRR!.BrakeTorque);
        Assert.Equal(0f, car.WheelRL.MotorTorque);
    }
}
