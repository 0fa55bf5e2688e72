using System.Collections;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.App;

namespace Singletrack.Game.Progression;

// The drone quest: riding into the lost drone opens the follow camera for good.
public sealed partial class unlockParkingLot
{
    /// <summary>Name of the lost drone's trigger in the world.</summary>
    public const string DroneQuestName = "DroneCamQUEST";

    /// <summary>The drone's battery when it is found, in seconds.</summary>
    public const float DroneBatteryFull = 180f;

    /// <summary>Seconds the found splash stays up before the follow camera takes over.</summary>
    public const float DroneSplashSeconds = 3f;

    /// <summary>Scale of the HUD's top icons once the drone toggle stands beside them.</summary>
    public const float IconScaleWithDrone = 0.8f;

    /// <summary>True once the drone is found, this scene or an earlier one.</summary>
    public bool DroneIsFound => PrefKeys.DroneFound.IsOn(Scene.Runtime.Prefs);

    private bool droneFinding;

    public void DroneFOUND()
    {
        if (droneFinding || DroneIsFound)
            return;
        droneFinding = true;
        StartSequence(DroneFOUND_GO());
    }

    private IEnumerator DroneFOUND_GO()
    {
        mobileControlsLINK?.HideMobileUI();
        yield return Wait.Seconds(0.1f);
        var body = SceneObject.GetComponent<RigidBody>();
        if (body != null)
            body.Velocity = Vector3.Zero;
        var prefs = Scene.Runtime.Prefs;
        PrefKeys.DroneFound.Set(prefs, 1);
        ScaleTopIcons();
        PrefKeys.DroneBattery.Set(prefs, DroneBatteryFull);
        camSwitchLINK?.followCamGO?.SetActive(true);
        DroneFoundSPLASH?.SetActive(true);
        DroneCamICON?.SetActive(true);
        DroneCamICON_HIDDEN?.SetActive(false);
        DroneCamQUEST?.SetActive(false);
        if (mobileControlsLINK != null)
            mobileControlsLINK.HiddenUI = true;
        Freeze();
        yield return Wait.Seconds(DroneSplashSeconds);
        DroneFoundSPLASH?.SetActive(false);
        camSwitchLINK?.FollowCamON();
        droneFinding = false;
    }

    private void ScaleTopIcons()
    {
        if (camSwitchLINK == null)
            return;
        var scale = new Vector3(IconScaleWithDrone);
        foreach (var icon in new[] { camSwitchLINK.trailMap_ICON, camSwitchLINK.stopwatchON_ICON, camSwitchLINK.stopwatchOFF_ICON, camSwitchLINK.rewind_ICON })
        {
            if (icon != null)
                icon.Transform.LocalScale = scale;
        }
    }

    // A found drone keeps its toggle on the HUD and stays out of the world; a lost one waits to be found.
    private void RestoreDrone()
    {
        var found = DroneIsFound;
        DroneCamICON?.SetActive(found);
        DroneCamICON_HIDDEN?.SetActive(!found);
        DroneCamQUEST?.SetActive(!found);
        if (found)
            ScaleTopIcons();
    }
}
