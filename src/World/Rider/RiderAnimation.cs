using System.Numerics;
using Singletrack.Engine.Animation;

namespace Singletrack.World.Rider;

/// <summary>
/// The rider's animation controller: the riding blend over "lean" and "moveAlong", and the three hop
/// states the jump button cross-fades to. "Jump" runs on into "Jump End", which hands back to riding.
/// </summary>
public static class RiderAnimation
{
    public const string Riding = "Riding";
    public const string JumpStart = "Jump Start";
    public const string Jump = "Jump";
    public const string JumpEnd = "Jump End";
    public const string Lean = "lean";
    public const string MoveAlong = "moveAlong";

    /// <summary>Binds the animator to the rider's bones, adds the states and the four IK chains.</summary>
    public static void Setup(Animator animator, RiderModel model)
    {
        ArgumentNullException.ThrowIfNull(animator);
        ArgumentNullException.ThrowIfNull(model);
        animator.Bind(RiderBones.Animated, model.Rider.Transform);
        animator.AddState(RidingBlend());
        animator.AddState(new PoseState(JumpStart, 0.2f, false, (0f, RiderPoses.JumpStart())));
        // The push lasts through the climb; the rider then soaks up the landing and rides on.
        animator.AddState(new PoseState(Jump, 0.45f, false, (0f, RiderPoses.Jump()))
        {
            Next = JumpEnd,
            NextFade = 0.2f,
        });
        animator.AddState(new PoseState(JumpEnd, 0.35f, false, (0f, RiderPoses.JumpEnd()), (0.35f, RiderPoses.Riding(0f, 0f)))
        {
            Next = Riding,
            NextFade = 0.15f,
        });
        RiderBuilder.SetChains(animator, model);
    }

    /// <summary>Nine poses on the lean by move-along square.</summary>
    public static BlendState RidingBlend()
    {
        var points = new List<(Vector2 At, Pose Pose)>(9);
        for (var m = -1; m <= 1; m++)
        {
            for (var l = -1; l <= 1; l++)
                points.Add((new Vector2(l, m), RiderPoses.Riding(l, m)));
        }

        return new BlendState(Riding, Lean, MoveAlong, [.. points]);
    }
}
