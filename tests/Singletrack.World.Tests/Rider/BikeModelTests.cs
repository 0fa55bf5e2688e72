/*
 * Checks the built bike and rider as a whole: limbs on their targets, named parts in place and a
 * bounded triangle count. Each test calls Ride, which puts a bike on flat ground in a scene of its
 * own and returns the runtime with the rig. The riding tests then steer through rig.Hub and let a
 * HeadlessRunner advance the frames.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.World.Bike;
using Singletrack.World.Fixtures;

namespace Singletrack.World.Tests.Rider;

public sealed class BikeModelTests
{
    /// <summary>
    /// The caller owns the returned runtime and must dispose of it, which the tests do with a
    /// discarded using variable.
    /// </summary>
    private static (Runtime Runtime, BikeRig Rig) Ride()
    {
        var runtime = new Runtime();
        BikeRig? rig = null;
        // The builder runs only when the scene is loaded. LoadNow calls it before returning, so
        // rig is set by the time it is returned.
        runtime.Scenes.Register("Bike Test", 921, scene =>
        {
            FixtureGround.Flat(scene, "ground", 0f, -100f, 100f, -50f, 500f);
            rig = BikePrefab.Build(scene, RideFixture.StartPosition, Quaternion.Identity);
        });
        runtime.Scenes.LoadNow("Bike Test");
        return (runtime, rig!);
    }

    [Fact]
    public void Hands_stay_on_the_grips_and_feet_on_the_pedals_while_riding_and_steering()
    {
        var (runtime, rig) = Ride();
        using var _ = runtime;
        var runner = new HeadlessRunner(runtime);
        // Gets up speed in a straight line first and steers only for the last 0.3 s, so the hands
        // are checked with the bars turned and the pedals moving.
        rig.Hub.Vertical = 0.8f;
        runner.RunSeconds(2.0);
        rig.Hub.Horizontal = 0.4f;
        runner.RunSeconds(0.3);
        var rider = rig.Rider;
        foreach (var (bone, target) in new[]
        {
            ("lHand", rider.IK_leftHandTarget!), ("rHand", rider.IK_rightHandTarget!),
            ("lFoot", rider.IK_leftLegTarget!), ("rFoot", rider.IK_rightLegTarget!),
        })
        {
            // Measures from the end bone to its target in world space. One millimetre is allowed,
            // so a limb that falls short of its target fails.
            var end = rider.SceneObject.FindDeep(bone)!.Transform;
            Assert.True(Vector3.Distance(end.Position, target.Position) < 0.001f, $"{bone} is {Vector3.Distance(end.Position, target.Position)} m off");
        }

        // The pedals went round with the crank.
        Assert.NotEqual(Quaternion.Identity, rider.riderPedals!.Transform.LocalRotation);
    }

    [Fact]
    public void At_rest_the_left_foot_comes_down_to_the_ground()
    {
        var (runtime, rig) = Ride();
        using var _ = runtime;
        new HeadlessRunner(runtime).RunSeconds(1.0);
        Assert.True(rig.Rider.isLegDown);
        var foot = rig.Rider.SceneObject.FindDeep("lFoot")!.Transform.Position;
        // The foot bone must be low but not sunk: between 2 and 15 cm in height.
        Assert.InRange(foot.Y, 0.02f, 0.15f);
    }

    [Fact]
    public void The_bike_has_its_trick_parts_and_kit_parts()
    {
        var (runtime, rig) = Ride();
        using var _ = runtime;
        foreach (var name in new[] { "BIKE_FrameBODY", "BIKE_FrameNECK", "BIKE_Handlebars", "BIKE_WheelDUMMY", "BIKE_RiderBODY", "kit_GRIPS" })
            Assert.NotNull(rig.Root.FindDeep(name));
        // The dummy wheel has to exist from the start but stay inactive until it is wanted.
        Assert.False(rig.Root.FindDeep("BIKE_WheelDUMMY")!.ActiveSelf);
        var panel = rig.Panel;
        Assert.All(
            new[] { panel.BIKE_Handlebars, panel.BIKE_WheelFront, panel.BIKE_WheelDUMMY, panel.BIKE_WheelCOLLIDER, panel.BIKE_FrameBODY, panel.BIKE_FrameNECK, panel.BIKE_RiderBODY, panel.BIKE_Player, panel.BIKE_Bicycle },
            Assert.NotNull);
        // The trick targets are found by name in the hierarchy, so renaming a part of the model
        // breaks this lookup.
        Assert.All(Bike.Model.BikeModel.TrickTargets, name => Assert.NotNull(rig.Root.FindDeep(name)));
        // Kit parts are told apart by material name, so the fork and frame renderers must carry
        // exactly these names.
        Assert.Equal("kit_FORKS", rig.Bike.suspensionFront_down!.SceneObject.GetComponent<MeshRenderer>()!.Material!.Name);
        var frame = rig.Panel.BIKE_FrameBODY!.GetComponentInChildren<MeshRenderer>()!;
        Assert.Equal("kit_FRAME", frame.Material!.Name);
    }

    [Fact]
    public void Bike_and_rider_stay_low_poly()
    {
        var (runtime, rig) = Ride();
        using var _ = runtime;
        // The search takes in inactive objects, and the filter then drops disabled renderers,
        // those without a mesh and those whose own object is switched off, such as the dummy
        // wheel.
        var triangles = rig.Root.GetComponentsInChildren<MeshRenderer>(true)
            .Where(r => r.Enabled && r.Mesh != null && r.SceneObject.ActiveSelf)
            .Sum(r => r.Mesh!.TriangleCount);
        // The lower bound matters too: a model that lost its meshes would otherwise pass as low
        // poly.
        Assert.InRange(triangles, 1000, 5000);
    }
}
