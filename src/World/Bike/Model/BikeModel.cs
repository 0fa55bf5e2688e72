using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Ride;
using Singletrack.World.Rider;
using static Singletrack.World.Bike.Model.BikeGeometry;

namespace Singletrack.World.Bike.Model;

/// <summary>
/// Dresses a built bike as a downhill bike with its rider: meshes on the frame, fork, bar, swing arm,
/// shock, crank, pedals and wheels, the rider model with its animator, the IK targets on grips and
/// pedals, the crash ragdoll template, and the drivetrain and shock behaviours, all wired.
/// </summary>
public static partial class BikeModel
{
    public const string FrameKit = "kit_FRAME";
    public const string ForksKit = "kit_FORKS";
    public const string GripsKit = "kit_GRIPS";

    public static readonly Color FrameColor = Color.FromHex(0xD8391E);
    public static readonly Color ForksColor = Color.FromHex(0x202124);
    public static readonly Color GripsColor = Color.FromHex(0x151515);

    /// <summary>Adds the model to a bike from <see cref="BikePrefab"/>; returns the rider model.</summary>
    public static RiderModel Attach(Scene scene, BikeRig rig)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rig);
        var root = rig.Root;
        var bike = rig.Bike;

        // Parts of one ragdoll, and ragdoll and bike, pass through each other.
        scene.Physics.IgnoreLayerCollision(BikePrefab.BikeLayer, BikePrefab.BikeLayer);

        var neck = DressFrame(root, rig.Panel.BIKE_FrameBODY!);
        DressWheels(root, bike);
        var pedals = DressCrank(bike.pedals!);
        var bar = DressFront(bike.steeringWheel!.SceneObject, bike.suspensionFront_down!.SceneObject, rig.Rider);
        DressRear(root, bike);

        // The rear end and the crank hang on the frame, so a tail whip turns them with it. The frame's
        // mesh object sits level with the body, so their own angles read the same as on the body.
        var frame = rig.Panel.BIKE_FrameBODY!.Transform.GetChild(0);
        foreach (var part in (ReadOnlySpan<Transform>)[bike.rearPendulumn!, root.Find("rear_shock")!.Transform, pedals.Crank.Transform])
            part.SetParent(frame, true);

        var model = AddRider(root, rig.Rider, pedals);
        KitWiring.Wear(scene, root, rig.Rider.SceneObject, rig.Rider.ragDoll);
        WirePanel(root, rig.Panel, bar, neck, rig.Rider.SceneObject);
        var crank = pedals.Crank.AddComponent<pedalControls>();
        crank.linkToBike = bike;
        crank.linkToRider = rig.Rider;
        crank.outsideControls = rig.Hub;
        crank.pedalLeft = pedals.Left;
        crank.pedalRight = pedals.Right;
        crank.CoM = bike.CoM;
        crank.veloMan = root.Find("rider_seat")?.Transform;
        return model;
    }

    private static SceneObject DressFrame(SceneObject root, SceneObject frameBody)
    {
        // The frame's mesh object undoes the frame body's nose-up rest tilt.
        var frame = frameBody.Transform.GetChild(0).SceneObject;
        Show(frame, BikeMeshes.Frame, new Material(FrameKit, FrameColor));
        var neck = frameBody.CreateChild("BIKE_FrameNECK");
        neck.Transform.Position = root.Transform.TransformPoint(SteeringToBody(OnForkAxis((LowerCrown + UpperCrown) * 0.5f)));
        return neck;
    }

    private static void DressWheels(SceneObject root, bicycle_code bike)
    {
        foreach (var wheel in (ReadOnlySpan<SceneObject?>)[bike.meshFrontWheel, bike.meshRearWheel, root.Find("BIKE_WheelDUMMY")])
        {
            if (wheel != null)
                Show(wheel, BikeMeshes.Wheel, new Material("wheel", Color.White));
        }

        var dummy = root.Find("BIKE_WheelDUMMY");
        if (dummy != null)
            dummy.Transform.LocalPosition = new Vector3(0f, AxleY, BikeTuning.HalfWheelbase);
    }

    private static SceneObject DressFront(SceneObject steer, SceneObject lower, biker_logic rider)
    {
        steer.Transform.LocalPosition = SteeringPivot;
        Hide(steer);
        var rake = steer.CreateChild("fork_rake");
        rake.Transform.LocalRotation = ForkRake;
        var upper = rake.CreateChild("fork_upper");
        Show(upper, BikeMeshes.ForkUpper, new Material("fork_upper", Color.White));

        lower.Transform.SetParent(rake.Transform, false);
        lower.Transform.LocalPosition = new Vector3(0f, AxleY - 0.15f, 0f);
        lower.Transform.LocalRotation = Quaternion.Identity;
        Show(lower, BikeMeshes.ForkLower, new Material(ForksKit, ForksColor));

        var bar = steer.CreateChild("BIKE_Handlebars");
        bar.Transform.LocalPosition = BarCentre;
        Show(bar, BikeMeshes.Handlebar, new Material("handlebar", Color.White));
        var grips = bar.CreateChild(GripsKit);
        Show(grips, BikeMeshes.Grips, new Material(GripsKit, GripsColor));

        rider.IK_rightHandTarget = Grip(steer, bar, "IK_rightHand", 1f);
        rider.IK_leftHandTarget = Grip(steer, bar, "IK_leftHand", -1f);
        return bar;
    }

    private static Transform Grip(SceneObject steer, SceneObject bar, string name, float side)
    {
        var target = steer.Find(name) ?? steer.CreateChild(name);
        target.Transform.SetParent(bar.Transform, false);
        target.Transform.LocalPosition = new Vector3(side * GripX, 0.027f, -0.022f) + WristOnGrip;
        target.Transform.LocalRotation = HandOnGrip;
        return target.Transform;
    }

    private static void Show(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.GetComponent<MeshRenderer>() ?? obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Enabled = true;
    }

    private static void Hide(SceneObject obj)
    {
        var renderer = obj.GetComponent<MeshRenderer>();
        if (renderer != null)
            renderer.Enabled = false;
    }
}
