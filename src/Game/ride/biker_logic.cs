using Singletrack.Engine;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Ride;

/// <summary>
/// The rider on the bike. So far: the IK target links the crash reset swaps back, the foot-down flag the
/// bike's parking brake reads, and the reset that brings the rider back after a crash.
/// </summary>
public sealed class biker_logic : Behaviour
{
    public bicycle_code? bicycle_codeLINK;

    public controlHub? outsideControls;

    public mobileControls? mobileControlsLINK;

    public Transform? IK_rightHandTarget;

    public Transform? IK_leftHandTarget;

    public Transform? IK_rightLegTarget;

    public Transform? IK_leftLegTarget;

    public SceneObject? riderHead;

    /// <summary>A ragdoll is out.</summary>
    public bool ragdollLaunched;

    /// <summary>The rider has a foot on the ground.</summary>
    public bool isLegDown;

    /// <summary>Removes the ragdoll, shows the rider again and clears the bike's crashed state.</summary>
    public void resetRider()
    {
        var dummy = Scene.FindObject("DummyCRASH(Clone)");
        if (dummy != null)
            Scene.Destroy(dummy);
        ragdollLaunched = false;
        SceneObject.Find("root/Hips")?.SetActive(true);
        if (bicycle_codeLINK != null)
            bicycle_codeLINK.crashed = false;
    }
}
