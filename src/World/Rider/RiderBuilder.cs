using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Rider;

/// <summary>
/// Builds the articulated rider below an object: the bone tree with hands and feet, and one renderer per
/// kit part. The same tree serves the ridden rider and the crash ragdoll.
/// </summary>
/// <remarks>
/// Bind pose: standing straight, arms and legs hanging, facing +Z; every bone's own rotation is the
/// identity there except the head, whose resting rotation is <see cref="HeadRest"/>. The neck's frame is
/// set so that the head's X turn becomes a turn about the neck's up axis, towards the steering.
/// </remarks>
public static partial class RiderBuilder
{
    /// <summary>The head's resting local rotation, Euler degrees.</summary>
    public static readonly Vector3 HeadRest = new(0f, -40f, 90f);

    /// <summary>Where the rider's "root" sits below the rider object: the hips low over the bottom bracket.</summary>
    public static readonly Vector3 RootOffset = new(0f, -0.2f, -0.03f);

    public const float ThighLength = 0.43f;
    public const float ShinLength = 0.43f;
    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.26f;

    /// <summary>The neck leans back against the chest's forward lean so the rider looks down the trail.</summary>
    private static readonly Quaternion NeckLean = EngineMath.FromEuler(-38f, 0f, 0f);

    // Turns the axis the head's X angle works about onto the neck's down axis.
    private static readonly Quaternion NeckTwist = TwoBoneIk.FromTo(
        Vector3.Transform(Vector3.UnitX, EngineMath.FromEuler(0f, HeadRest.Y, 0f)), -Vector3.UnitY);

    /// <summary>Builds the tree under <paramref name="rider"/> and returns its parts.</summary>
    public static RiderModel Build(SceneObject rider)
    {
        ArgumentNullException.ThrowIfNull(rider);
        var root = Child(rider, "root", RootOffset);
        var hips = Child(root, "Hips", Vector3.Zero);
        var spine = Child(hips, "Spine", new Vector3(0f, 0.1f, 0f));
        var chest = Child(spine, "Chest", new Vector3(0f, 0.17f, 0f));
        var neck = Child(chest, "Neck", new Vector3(0f, 0.245f, 0.01f));
        neck.Transform.LocalRotation = NeckLean * NeckTwist;
        var head = Child(neck, "Head", Vector3.Transform(new Vector3(0f, 0.075f, 0f), Quaternion.Inverse(NeckTwist)));
        var headRest = EngineMath.FromEuler(HeadRest);
        head.Transform.LocalRotation = headRest;
        var headGeo = Child(head, "head_geo", Vector3.Zero);
        headGeo.Transform.LocalRotation = Quaternion.Inverse(NeckTwist * headRest);

        Dress(hips, RiderKitParts.PantsWaist, RiderMeshes.Waist);
        Dress(hips, RiderKitParts.PantsBelt, RiderMeshes.Belt);
        Dress(spine, RiderKitParts.ShirtTorso, RiderMeshes.Torso);
        Dress(chest, RiderKitParts.ShirtChest, RiderMeshes.Chest);
        Dress(headGeo, RiderKitParts.Helmet, RiderMeshes.Helmet);
        Dress(headGeo, RiderKitParts.Goggles, RiderMeshes.Goggles);

        var leftHand = Arm(chest, 'l', -1f);
        var rightHand = Arm(chest, 'r', 1f);
        var leftFoot = Leg(hips, 'l', -1f);
        var rightFoot = Leg(hips, 'r', 1f);
        return new RiderModel(rider, root, hips, head, leftHand, rightHand, leftFoot, rightFoot);
    }

    /// <summary>The four limbs as IK chains, knees forward and a little out, elbows out and back.</summary>
    public static void SetChains(Animator animator, RiderModel model)
    {
        ArgumentNullException.ThrowIfNull(animator);
        ArgumentNullException.ThrowIfNull(model);
        var r = model.Rider.Transform;
        animator.SetChain(IkGoal.LeftHand, Chain(r, RiderBones.LeftArm, RiderBones.LeftForearm, RiderBones.LeftHand, new Vector3(-0.75f, -0.65f, -0.5f)));
        animator.SetChain(IkGoal.RightHand, Chain(r, RiderBones.RightArm, RiderBones.RightForearm, RiderBones.RightHand, new Vector3(0.75f, -0.65f, -0.5f)));
        animator.SetChain(IkGoal.LeftFoot, Chain(r, RiderBones.LeftUpperLeg, RiderBones.LeftLeg, RiderBones.LeftFoot, new Vector3(-0.35f, 0f, 1f)));
        animator.SetChain(IkGoal.RightFoot, Chain(r, RiderBones.RightUpperLeg, RiderBones.RightLeg, RiderBones.RightFoot, new Vector3(0.35f, 0f, 1f)));
    }

    private static IkChain Chain(Transform rider, string upper, string lower, string end, Vector3 pole) =>
        new(rider.Find(upper)!, rider.Find(lower)!, rider.Find(end)!, pole);

    private static SceneObject Arm(SceneObject chest, char side, float sign)
    {
        var shoulder = Child(chest, side + "Shoulder", new Vector3(0.07f * sign, 0.205f, 0f));
        var arm = Child(shoulder, side + "Arm", new Vector3(0.11f * sign, 0f, 0f));
        var forearm = Child(arm, side + "Forearm", new Vector3(0f, -UpperArmLength, 0f));
        var hand = Child(forearm, side + "Hand", new Vector3(0f, -ForearmLength, 0f));
        Dress(arm, sign < 0 ? RiderKitParts.ShirtLeftTop : RiderKitParts.ShirtRightTop, RiderMeshes.UpperSleeve);
        Dress(forearm, sign < 0 ? RiderKitParts.ShirtLeftBottom : RiderKitParts.ShirtRightBottom, RiderMeshes.LowerSleeve);
        Dress(hand, sign < 0 ? RiderKitParts.GlovesLeft : RiderKitParts.GlovesRight, RiderMeshes.Glove);
        return hand;
    }

    private static SceneObject Leg(SceneObject hips, char side, float sign)
    {
        var upper = Child(hips, side + "UpperLeg", new Vector3(0.095f * sign, -0.06f, 0f));
        var leg = Child(upper, side + "Leg", new Vector3(0f, -ThighLength, 0f));
        var foot = Child(leg, side + "Foot", new Vector3(0f, -ShinLength, 0f));
        Dress(upper, sign < 0 ? RiderKitParts.PantsLeftTop : RiderKitParts.PantsRightTop, RiderMeshes.Thigh);
        Dress(leg, sign < 0 ? RiderKitParts.PantsLeftBottom : RiderKitParts.PantsRightBottom, RiderMeshes.Shin);
        Dress(foot, sign < 0 ? RiderKitParts.ShoesLeft : RiderKitParts.ShoesRight, RiderMeshes.Shoe);
        return foot;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = parent.CreateChild(name);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    // Each kit part is its own object with its own material, so one part can be recoloured alone.
    private static void Dress(SceneObject bone, string part, Mesh mesh)
    {
        var obj = bone.CreateChild(part);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = RiderKitParts.NewMaterial(part);
    }
}
