/*
 * Builds the visible frame parts, the rider, the control panel object and the teleport overlay for
 * Build. AddFrameParts runs first, after the wheel colliders exist, and returns a FrameParts
 * bundle; AddRider hangs hand and foot targets on its handlebar and crank, and AddPanel hands its
 * wheel and frame objects to the panel. AddStatic needs only the teleport component. The links
 * between behaviours are left to Build, which sets them once all of them exist.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;

namespace Singletrack.World.Bike;

public static partial class BikePrefab
{
    /// <summary>
    /// Carries the parts from AddFrameParts to the steps that wire them. The last two are not made
    /// there: they are the front wheel's mesh and collider objects, found on the root.
    /// </summary>
    private readonly record struct FrameParts(
        SceneObject FrameBody,
        SceneObject Handlebar,
        SceneObject ForkLeg,
        SceneObject SwingArm,
        SceneObject Crank,
        SceneObject WheelDummy,
        SceneObject FrontWheelMesh,
        SceneObject FrontCollider);

    private static FrameParts AddFrameParts(SceneObject root)
    {
        // The frame's rest pose is tipped 23 degrees nose up; the crash reset puts that pose back.
        var frameBody = root.CreateChild("BIKE_FrameBODY");
        frameBody.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        frameBody.Transform.LocalRotation = EngineMath.FromEuler(-23f, 0f, 0f);
        // The mesh sits on a child turned 23 degrees the other way, so the two turns cancel (-23 +
        // 23 = 0) and the frame is drawn level while its parent keeps the tipped pose.
        var frame = Part(frameBody, "frame", Vector3.Zero, Shapes.Frame, Shapes.Paint);
        frame.Transform.LocalRotation = EngineMath.FromEuler(23f, 0f, 0f);

        var handlebar = Part(root, "handlebar", new Vector3(0f, 0.62f, 0.5f), Shapes.Handlebar, Shapes.Metal);
        var fork = Part(root, "fork_leg", new Vector3(0f, 0.15f, BikeTuning.HalfWheelbase - 0.02f), Shapes.ForkLeg, Shapes.Metal);
        var swing = Part(root, "swing_arm", new Vector3(0f, 0.05f, -0.3f), Shapes.SwingArm, Shapes.Paint);
        var crank = Part(root, "crank", new Vector3(0f, 0.05f, 0f), Shapes.Crank, Shapes.Metal);
        // AddWheel must have made this child already, with the wheel mesh as its first child;
        // otherwise this lookup or the GetChild(0) below fails.
        var frontCollider = root.Find("coll_front_wheel")!;
        // Placed exactly where the front wheel's mesh rests: the collider is at z = HalfWheelbase
        // and its mesh 0.1 below. It starts hidden, so only one wheel shows there.
        var dummy = Part(root, "BIKE_WheelDUMMY", new Vector3(0f, -0.1f, BikeTuning.HalfWheelbase), Shapes.Wheel, Shapes.Tyre);
        dummy.SetActive(false);
        return new FrameParts(frameBody, handlebar, fork, swing, crank, dummy, frontCollider.Transform.GetChild(0).SceneObject, frontCollider);
    }

    private static (biker_logic Rider, RigidBody Joint) AddRider(Scene scene, SceneObject root, FrameParts parts)
    {
        var seat = root.CreateChild("rider_seat");
        seat.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        var riderBody = seat.CreateChild("BIKE_RiderBODY");
        // With the seat at 1.35, this puts the rider's body about 0.64 above the bike's origin and
        // 0.17 behind it.
        riderBody.Transform.LocalPosition = new Vector3(0f, -0.7080007f, -0.1739943f);
        var rider = riderBody.AddComponent<biker_logic>();

        // The targets are children of the handlebar and crank, so they follow steering and
        // pedalling without being moved themselves. The feet are at opposite offsets, half a turn
        // apart on the crank.
        rider.IK_rightHandTarget = Target(parts.Handlebar, "IK_rightHand", new Vector3(0.3f, 0f, 0f));
        rider.IK_leftHandTarget = Target(parts.Handlebar, "IK_leftHand", new Vector3(-0.3f, 0f, 0f));
        rider.IK_rightLegTarget = Target(parts.Crank, "IK_rightLeg", new Vector3(0.15f, 0f, 0.1f));
        rider.IK_leftLegTarget = Target(parts.Crank, "IK_leftLeg", new Vector3(-0.15f, 0f, -0.1f));

        // The rider's joint body, which the bike wakes with itself. Nothing drives it yet, so it floats
        // weightless where the bike starts (and soon sleeps) instead of costing a joint on every step.
        var joint = scene.CreateObject("riderJoint", root.Transform.TransformPoint(new Vector3(0f, 1f, 0f)), root.Transform.Rotation);
        // The wheels' ray mask leaves this layer out, so their rays pass through the floating
        // body.
        joint.Layer = BikeLayer;
        var jointBody = joint.AddComponent<RigidBody>();
        jointBody.Mass = 1f;
        jointBody.UseGravity = false;
        return (rider, jointBody);
    }

    private static mobileControls AddPanel(Scene scene, FrameParts parts)
    {
        var panelObj = scene.CreateObject("mobileControls");
        var panel = panelObj.AddComponent<mobileControls>();
        // Both panel graphics start inactive, and the panel keeps references to them so that they
        // can still be reached while hidden.
        panel.UI_BLOCKER = panelObj.CreateChild("UI_BLOCKER");
        panel.UI_BLOCKER.SetActive(false);
        panel.UI_TricksGRAPHIC = panelObj.CreateChild("UI_TricksGRAPHIC");
        panel.UI_TricksGRAPHIC.SetActive(false);
        panel.BIKE_WheelFront = parts.FrontWheelMesh;
        panel.BIKE_WheelDUMMY = parts.WheelDummy;
        panel.BIKE_WheelCOLLIDER = parts.FrontCollider;
        panel.BIKE_FrameBODY = parts.FrameBody;
        return panel;
    }

    private static void AddStatic(Scene scene, teleportRider teleport)
    {
        var overlay = scene.CreateObject("Static");
        // The screen overlay itself belongs to the panel's canvas; until then the frames swap on a bare renderer.
        var image = overlay.AddComponent<MeshRenderer>();
        teleport.Static = overlay;
        teleport.StaticImage = image;
        // The five frames share an alpha of 0.8 and differ only in grey level, so swapping them
        // changes the brightness and not how much shows through.
        teleport.Static01 = new Material("Static01", new Color(0.5f, 0.5f, 0.5f, 0.8f)) { Transparent = true, Unlit = true };
        teleport.Static02 = new Material("Static02", new Color(0.7f, 0.7f, 0.7f, 0.8f)) { Transparent = true, Unlit = true };
        teleport.Static03 = new Material("Static03", new Color(0.3f, 0.3f, 0.3f, 0.8f)) { Transparent = true, Unlit = true };
        teleport.Static04 = new Material("Static04", new Color(0.85f, 0.85f, 0.85f, 0.8f)) { Transparent = true, Unlit = true };
        teleport.Static05 = new Material("Static05", new Color(0.15f, 0.15f, 0.15f, 0.8f)) { Transparent = true, Unlit = true };
        image.Material = teleport.Static01;
        // Hidden until something activates it; teleport holds both the object and its renderer.
        overlay.SetActive(false);
    }

    /// <summary>
    /// Takes the material as a function and calls it once for each part, so that function decides
    /// whether parts share a material. It adds a renderer but no collider.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Vector3 localPosition, Mesh mesh, Func<Material> material)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = localPosition;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material();
        return obj;
    }

    private static Transform Target(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = localPosition;
        return obj.Transform;
    }
}
