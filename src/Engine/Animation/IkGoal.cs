namespace Singletrack.Engine.Animation;

/// <summary>The four limbs an animator can pin by inverse kinematics.</summary>
public enum IkGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
