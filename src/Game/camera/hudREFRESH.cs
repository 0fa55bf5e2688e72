using Singletrack.Engine;

namespace Singletrack.Game.Camera;

/// <summary>
/// Keeps the rig's displays fresh: the record time every frame, the drone panel while it is shown.
/// Both only rebuild their texts when a shown value changes.
/// </summary>
public sealed class hudREFRESH : Behaviour
{
    public camSwitch? camSwitchLINK;

    /// <summary>The drone panel; its numbers refresh while it is on screen.</summary>
    public SceneObject? droneSTATS;

    protected override void LateUpdate()
    {
        if (camSwitchLINK == null)
            return;
        camSwitchLINK.CheckDIFF();
        if (droneSTATS != null && droneSTATS.ActiveInHierarchy)
            camSwitchLINK.DroneStats();
    }
}
