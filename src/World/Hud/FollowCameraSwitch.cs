using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Progression;

namespace Singletrack.World.Hud;

/// <summary>
/// The ride settings' follow-camera switch: usable once the drone has been found, it switches the rig's
/// view and always shows the view the rig is in.
/// </summary>
internal sealed class FollowCameraSwitch : Behaviour
{
    public Toggle? Switch;
    public camSwitch? Rig;

    protected override void Awake() => Switch?.ValueChanged.AddListener(on =>
    {
        if (Rig != null && on != Rig.followCamON)
            Rig.FollowCam();
    });

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Switch == null || Rig == null)
            return;
        Switch.Interactable = PrefKeys.DroneFound.IsOn(Scene.Runtime.Prefs);
        if (Switch.IsOn != Rig.followCamON)
            Switch.SetIsOnWithoutNotify(Rig.followCamON);
    }
}
