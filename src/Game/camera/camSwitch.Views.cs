using Singletrack.Game.App;

namespace Singletrack.Game.Camera;

public sealed partial class camSwitch
{
    /// <summary>The follow-camera toggles: switches to the other view.</summary>
    public void FollowCam()
    {
        if (followCamON)
            FollowCamOFF();
        else
            FollowCamON();
    }

    public void FollowCamON()
    {
        SetToggles(true);
        followCamON = true;
        followCamGO?.SetActive(true);
        frontCamGO?.SetActive(false);
        mobileControlsLINK?.UI_DroneStats?.SetActive(true);
        PrefKeys.DroneOn.Set(Scene.Runtime.Prefs, 1);
        CamSwitchControls();
        mobileControlsLINK?.ShowMobileUI();
    }

    public void FollowCamOFF()
    {
        SetToggles(false);
        followCamON = false;
        PrefKeys.DroneOn.Set(Scene.Runtime.Prefs, 0);
        frontCamGO?.SetActive(true);
        followCamGO?.SetActive(false);
        mobileControlsLINK?.UI_DroneStats?.SetActive(false);
        CamSwitchControls();
        mobileControlsLINK?.ShowMobileUI();
    }

    /// <summary>
    /// Re-applies the left stick to the hub's steering for the current view, so a switch takes effect at
    /// once; the panel keeps writing the steering every step afterwards.
    /// </summary>
    public void CamSwitchControls()
    {
        var hub = outsideControls;
        if (hub == null)
            return;
        var x = mobileControlsLINK?.joystickLeft?.Horizontal ?? 0f;
        if (followCamON)
        {
            hub.Horizontal = x;
            return;
        }

        // The front camera sits behind the bike, so the stick steers the way it points unless the bars
        // are mirrored ("[GAME] Bar Controls" 1).
        if (barsREGULAR)
            hub.Horizontal = -x;
        if (barsGOOFY)
            hub.Horizontal = x;
    }

    private void SetToggles(bool on)
    {
        if (followToggle != null)
            followToggle.SetIsOnWithoutNotify(on);
    }
}
