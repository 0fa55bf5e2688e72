/*
 * Follows the drone quest from the find to the follow camera: the battery and the found flag go
 * into the preferences, a splash shows, and then the camera switches over by itself. A reload
 * afterwards checks that the result lasts. The second test only sets the found flag and looks at
 * whether the settings screen's toggle can switch the same camera.
 */
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Progression;
using Singletrack.World.Tests.OpenMountain;

namespace Singletrack.World.Tests.Quest;

[Collection(SavedPoseCollection.Name)]
public sealed class DroneQuestTests
{
    [Fact]
    public void Finding_the_drone_fills_its_battery_and_hands_over_the_follow_camera_for_good()
    {
        using var f = new MountainFixture();
        var quest = f.Scene.FindComponent<unlockParkingLot>()!;
        var toggle = f.Scene.FindObjectIncludingInactive("followToggle")!;
        Assert.False(toggle.ActiveSelf);
        Assert.True(quest.DroneCamQUEST!.ActiveSelf);

        quest.DroneFOUND();
        // Repeated on purpose: a second find must leave the battery at 180 and not add to it.
        quest.DroneFOUND();
        Assert.True(f.Runner.RunUntil(() => quest.DroneFoundSPLASH!.ActiveSelf, 0.5));
        var rig = f.Scene.FindComponent<camSwitch>()!;
        // The splash comes first, with the follow camera still off; the camera takes over during
        // the wait that follows.
        Assert.False(rig.followCamON);
        Assert.True(f.Runner.RunUntil(() => rig.followCamON, 3.5), "the follow camera did not take over");

        var prefs = f.Runtime.Prefs;
        // The default of -1 makes a missing key fail clearly and not pass for a stored charge.
        Assert.Equal(180f, prefs.GetFloat(PrefKeys.DroneBattery.Key, -1f));
        Assert.Equal(1, prefs.GetInt(PrefKeys.DroneFound.Key));
        Assert.False(quest.DroneFoundSPLASH!.ActiveSelf);
        Assert.True(toggle.ActiveSelf);
        Assert.False(quest.DroneCamQUEST.ActiveSelf);

        f.Map.ReloadScene();
        f.RunUntilReloaded();
        Assert.True(f.Scene.FindObjectIncludingInactive("followToggle")!.ActiveSelf);
        Assert.False(f.Scene.FindObjectIncludingInactive(unlockParkingLot.DroneQuestName)!.ActiveSelf);
        Assert.Equal(180f, prefs.GetFloat(PrefKeys.DroneBattery.Key, -1f));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_settings_follow_switch_works_only_once_the_drone_is_found(int found, bool switches)
    {
        using var f = new MountainFixture(prefs => prefs.SetInt(PrefKeys.DroneFound.Key, found));
        var gear = f.Scene.FindComponent<Game.App.gameSettings>(includeInactive: true)!;
        f.Scene.FindObjectIncludingInactive("SettingsSCREEN")!.SetActive(true);
        f.Runner.RunFrames(2);
        var follow = gear.CAMCONTROLS_TOGGLE!;
        Assert.Equal(switches, follow.IsInteractable);
        // Setting IsOn from code is not a click, so the toggle is only flipped when it is
        // interactable. In the other case the camera must simply still be off.
        if (switches)
            follow.IsOn = true;
        f.Runner.RunFrames(2);

        Assert.Equal(switches, f.Scene.FindComponent<camSwitch>()!.followCamON);
    }
}
