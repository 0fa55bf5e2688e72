using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;

namespace Singletrack.World.Bike;

/// <summary>
/// Builds the bike every ride scene uses: the body with its centre-of-mass marker, two wheel colliders
/// with their meshes, handlebar, fork leg, swing arm, crank, the rider and the rider's joint body,
/// plus the control hub and the panel the bike talks to, all wired.
/// </summary>
public static partial class BikePrefab
{
    /// <summary>Physics layer of the bike and rider; wheel rays ignore it.</summary>
    public const int BikeLayer = 8;

    public static BikeRig Build(Scene scene, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var hub = scene.CreateObject("controlHub").AddComponent<controlHub>();

        var root = scene.CreateObject("Bike", position, rotation);
        root.Tag = "Player";
        root.Layer = BikeLayer;
        var body = root.AddComponent<RigidBody>();
        body.Mass = BikeTuning.Mass;

        // The camera rig and the rider follow this body: drawn between steps, they move smoothly.
        body.Interpolation = RigidBodyInterpolation.Interpolate;
        body.InertiaTensor = BikeTuning.Inertia;
        AddBodyColliders(root);

        var com = root.CreateChild("CoM").Transform;
        com.LocalPosition = new Vector3(0f, BikeTuning.NormalCoM, 0f);

        var front = AddWheel(root, "coll_front_wheel", "mesh_front_wheel", BikeTuning.HalfWheelbase, BikeTuning.FrontSideStiffness);
        var rear = AddWheel(root, "coll_rear_wheel", "mesh_rear_wheel", -BikeTuning.HalfWheelbase, 1.5f);
        var parts = AddFrameParts(root);

        var bike = root.AddComponent<bicycle_code>();
        var teleport = root.AddComponent<teleportRider>();
        var effects = root.AddComponent<bike_FX>();
        var (rider, riderJoint) = AddRider(scene, root, parts);

        // The hub's writers run in the order they are added: the bike (its air step clears the pedal in
        // a bar spin) before the panel, so the bike reads the last step's sticks and keys; an autopilot
        // attached to the built scene writes after the panel, so its values are the ones the bike reads.
        // The camera rig (added by the scene) writes the steering only on a view switch.
        var panel = AddPanel(scene, parts);

        bike.mobileControlsLINK = panel;
        bike.outsideControls = hub;
        bike.teleportRiderLINK = teleport;
        bike.biker_logicLINK = rider;
        bike.bike_FXLINK = effects;
        bike.pedals = parts.Crank;
        bike.coll_frontWheel = front;
        bike.coll_rearWheel = rear;
        bike.meshFrontWheel = front.SceneObject.Transform.GetChild(0).SceneObject;
        bike.meshRearWheel = rear.SceneObject.Transform.GetChild(0).SceneObject;
        bike.frontBrakePower = BikeTuning.FrontBrakePower;
        bike.LegsPower = BikeTuning.LegsPower;
        bike.crashAngle01 = BikeTuning.CrashRollFrom;
        bike.crashAngle02 = BikeTuning.CrashRollTo;
        bike.crashAngle03 = BikeTuning.CrashPitchFrom;
        bike.crashAngle04 = BikeTuning.CrashPitchTo;
        bike.normalCoM = BikeTuning.NormalCoM;
        bike.CoMWhenCrahsed = BikeTuning.CoMWhenCrashed;
        bike.CoM = com;
        bike.rearPendulumn = parts.SwingArm.Transform;
        bike.steeringWheel = parts.Handlebar.Transform;
        bike.suspensionFront_down = parts.ForkLeg.Transform;

        teleport.linkToBike = bike;
        teleport.outsideControls = hub;
        teleport.mobileControlsLINK = panel;
        teleport.riderBody = body;
        teleport.riderJoint = riderJoint;
        AddStatic(scene, teleport);

        rider.bicycle_codeLINK = bike;
        rider.outsideControls = hub;
        rider.mobileControlsLINK = panel;
        panel.outsideControls = hub;
        panel.linkToBike = bike;
        panel.biker_logicLINK = rider;
        panel.teleportRiderLINK = teleport;

        AddEffects(scene, root, bike, effects, hub, rider, panel);
        var rig = new BikeRig(root, body, bike, hub, teleport, rider, panel, effects, front, rear);
        Model.BikeModel.Attach(scene, rig);
        return rig;
    }

    private static void AddBodyColliders(SceneObject root)
    {
        // The frame box reaches below the wheel colliders' origins, where the wheel rays start: in a
        // landing harder than the suspension can take, the frame meets the ground while the rays still
        // start above it, so the wheels keep their grip and push the bike back up.
        var frame = root.AddComponent<BoxCollider>();
        frame.Center = new Vector3(0f, 0.05f, 0f);
        frame.Size = new Vector3(0.25f, 0.36f, 1.1f);
        var rider = root.AddComponent<CapsuleCollider>();
        rider.Center = new Vector3(0f, 1.05f, -0.15f);
        rider.Radius = 0.25f;
        rider.Height = 1.0f;
        rider.Direction = 1;
    }

    private static WheelCollider AddWheel(SceneObject root, string name, string meshName, float z, float sideStiffness)
    {
        var obj = root.CreateChild(name);
        obj.Layer = BikeLayer;
        obj.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var wheel = obj.AddComponent<WheelCollider>();
        wheel.Mass = BikeTuning.WheelMass;
        wheel.Radius = BikeTuning.WheelRadius;
        wheel.SuspensionDistance = BikeTuning.SuspensionDistance;
        wheel.SuspensionSpring = new JointSpring
        {
            Spring = BikeTuning.Spring,
            Damper = BikeTuning.Damper,
            TargetPosition = BikeTuning.TargetPosition,
        };
        wheel.ForceAppPointDistance = 0f;
        wheel.ForwardFriction = new WheelFrictionCurve
        {
            ExtremumSlip = 0.4f,
            ExtremumValue = 1f,
            AsymptoteSlip = 0.8f,
            AsymptoteValue = 0.9f,
            Stiffness = BikeTuning.ForwardStiffness,
        };
        wheel.SidewaysFriction = new WheelFrictionCurve
        {
            ExtremumSlip = 0.2f,
            ExtremumValue = 1f,
            AsymptoteSlip = 0.5f,
            AsymptoteValue = 0.75f,
            Stiffness = sideStiffness,
        };
        wheel.LayerMask = PhysicsWorld.AllLayers & ~(1 << BikeLayer);

        // Two tyre sub-steps below 5 m/s and one above hold the grip targets at a lower cost.
        wheel.ConfigureVehicleSubsteps(5f, 2, 1);

        var mesh = obj.CreateChild(meshName);
        mesh.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        var renderer = mesh.AddComponent<MeshRenderer>();
        renderer.Mesh = Shapes.Wheel;
        renderer.Material = Shapes.Tyre();
        return wheel;
    }
}
