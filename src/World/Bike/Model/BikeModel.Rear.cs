/*
 * Builds the rear half of the bike and seats the rider on it, filling in the links that the
 * suspension, the rider and the pedals work through. Attach calls DressCrank first, because the
 * Pedals it returns feed AddRider and the pedal controls. DressRear leaves its shock directly
 * under the root, where Attach finds it by name before moving it onto the frame. AddRider runs
 * after that move and hangs the foot targets on the pedals.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Ride;
using Singletrack.World.Rider;
using static Singletrack.World.Bike.Model.BikeGeometry;

namespace Singletrack.World.Bike.Model;

public static partial class BikeModel
{
    private readonly record struct Pedals(SceneObject Crank, SceneObject Left, SceneObject Right);

    private static void DressRear(SceneObject root, bicycle_code bike)
    {
        var arm = bike.rearPendulumn!.SceneObject;
        arm.Transform.LocalPosition = SwingArmPivot;
        arm.Transform.LocalRotation = EngineMath.FromEuler(-SwingArmRestAngle, 0f, 0f);
        Show(arm, BikeMeshes.SwingArm, new Material("swing_arm", FrameColor));
        // An empty marker under the arm, so it swings with the arm and gives the shock a moving
        // point to aim at.
        var eye = arm.CreateChild("shock_eye");
        eye.Transform.LocalPosition = ShockEyeOnArm;

        // Attach looks this object up by the same name and does not check for null, so rename both
        // together.
        var shock = root.CreateChild("rear_shock");
        shock.Transform.LocalPosition = ShockMount;
        Show(shock, BikeMeshes.ShockBody, new Material("shock", Color.White));
        var spring = shock.CreateChild("shock_spring");
        spring.Transform.LocalPosition = new Vector3(0f, 0f, 0.03f);
        spring.Transform.LocalRotation = EngineMath.FromEuler(90f, 0f, 0f);
        Show(spring, BikeMeshes.Spring, new Material("spring", Color.White));
        var ammo = shock.AddComponent<rear_suspensionAmmo>();
        ammo.target = eye.Transform;
        ammo.ammoSpring = spring.Transform;
        ammo.pendulumAngle = arm.Transform;
        // Aiming comes last because it reads the eye's world position, which depends on the arm's
        // pivot and rest angle set above.
        shock.Transform.LookAt(eye.Transform.Position);
    }

    private static Pedals DressCrank(SceneObject crank)
    {
        crank.Transform.LocalPosition = BottomBracket;
        Show(crank, BikeMeshes.Crank, new Material("crank", Color.White));
        var right = crank.CreateChild("pedal_right");
        // The pedals sit half a turn apart: right at +CrankLength along Z, left at -CrankLength,
        // with X mirrored too.
        right.Transform.LocalPosition = new Vector3(PedalX, 0f, CrankLength);
        right.Transform.LocalRotation = EngineMath.FromEuler(pedalControls.RightPedalRest);
        Show(right, BikeMeshes.Pedal, new Material("pedal", Color.White));
        var left = crank.CreateChild("pedal_left");
        left.Transform.LocalPosition = new Vector3(-PedalX, 0f, -CrankLength);
        Show(left, BikeMeshes.Pedal, new Material("pedal", Color.White));
        return new Pedals(crank, left, right);
    }

    private static RiderModel AddRider(SceneObject root, biker_logic rider, Pedals pedals)
    {
        var model = RiderBuilder.Build(rider.SceneObject);
        var animator = rider.SceneObject.AddComponent<Engine.Animation.Animator>();
        RiderAnimation.Setup(animator, model);
        rider.riderHead = model.Head;
        rider.riderChest = model.Hips.Find("Spine/Chest");
        rider.riderPedals = pedals.Crank;
        rider.riderPedalLeft = pedals.Left;
        rider.riderPedalRight = pedals.Right;
        rider.bikeRideOn = root;
        // The template goes on the bike's layer, which Attach has set to ignore itself, so ragdoll
        // and bike don't collide.
        rider.ragDoll = RiderRagdoll.BuildTemplate(BikePrefab.BikeLayer);

        var seat = root.Find("rider_seat") ?? root;
        var proxy = seat.Find("fakeCharPhysJoint") ?? seat.CreateChild("fakeCharPhysJoint");
        rider.fakeCharPhysJoint = proxy.Transform;

        rider.IK_rightLegTarget = Foot(pedals.Crank, pedals.Right, "IK_rightLeg", 1f);
        rider.IK_leftLegTarget = Foot(pedals.Crank, pedals.Left, "IK_leftLeg", -1f);
        return model;
    }

    // The foot target rides on its pedal, level with the crank's frame whatever the pedal's own turn.
    private static Transform Foot(SceneObject crank, SceneObject pedal, string name, float side)
    {
        var target = crank.Find(name) ?? crank.CreateChild(name);
        target.Transform.SetParent(pedal.Transform, false);
        // The pedal's rotation is applied on top of the target's local pose, so its inverse
        // cancels it in both offset and rotation. With no pedal turn, undo is the identity and the
        // offset is plain AnkleOverPedal, X negated for the left foot.
        var undo = Quaternion.Inverse(pedal.Transform.LocalRotation);
        target.Transform.LocalPosition = Vector3.Transform(AnkleOverPedal with { X = side * AnkleOverPedal.X }, undo);
        target.Transform.LocalRotation = undo;
        return target.Transform;
    }
}
