/*
 * Follows the stopwatch and session tutorials through their stored ON and DONE keys. An ON key
 * brings its message up after the scene starts; answering the message clears ON and sets DONE.
 * Ending the stopwatch tutorial also arms the session one, which appears after the next reload, so
 * the two form a chain carried by the preferences.
 */
using Singletrack.Engine.Input;
using Singletrack.Game.Progression;
using Singletrack.World.Tests.OpenMountain;

namespace Singletrack.World.Tests.Quest;

[Collection(SavedPoseCollection.Name)]
public sealed class QuestTutorialTests
{
    [Theory]
    [InlineData("StopwatchDONE", 0, 1)]
    [InlineData("StopwatchDONE", 1, 0)]
    [InlineData("[Session] DONE", 0, 1)]
    [InlineData("[Session] DONE", 1, 0)]
    public void A_check_arms_its_tutorial_only_until_it_was_done(string doneKey, int done, int armed)
    {
        // The done value is stored before the scene exists; the check called below then decides
        // from it. A stored 0 gives an ON key of 1, a stored 1 leaves it at 0.
        using var f = new MountainFixture(prefs => prefs.SetInt(doneKey, done));
        var quest = f.Scene.FindComponent<unlockParkingLot>()!;
        var onKey = doneKey == "StopwatchDONE" ? "StopwatchON" : "[Session] ON";
        if (doneKey == "StopwatchDONE")
            quest.TutStopwatch_CHECK();
        else
            quest.TutSession_CHECK();

        Assert.Equal(armed, f.Runtime.Prefs.GetInt(onKey));
    }

    [Fact]
    public void An_armed_stopwatch_tutorial_comes_up_after_the_teleport_and_enter_ends_it_arming_the_session()
    {
        using var f = new MountainFixture(prefs => prefs.SetInt("StopwatchON", 1));
        var quest = f.Scene.FindComponent<unlockParkingLot>()!;
        Assert.True(f.Runner.RunUntil(() => quest.StopwatchMESSAGE!.ActiveSelf, 2.5), "the tutorial did not come up");
        Assert.True(quest.StopwatchTITLE!.ActiveSelf);
        Assert.False(f.Bike.mobileControlsLINK!.UI_Jump!.ActiveSelf);

        f.Tap(InputNames.Submit);

        var prefs = f.Runtime.Prefs;
        // One Enter must change three keys together: stopwatch disarmed, stopwatch done, session
        // armed.
        Assert.Equal((0, 1, 1), (prefs.GetInt("StopwatchON"), prefs.GetInt("StopwatchDONE"), prefs.GetInt("[Session] ON")));
        Assert.True(quest.TutStopwatchDONE);
        Assert.False(quest.StopwatchMESSAGE!.ActiveSelf);
        Assert.False(quest.StopwatchBUTTON!.ActiveSelf);
        Assert.True(f.Bike.mobileControlsLINK.UI_Jump.ActiveSelf);

        f.Map.ReloadScene();
        f.RunUntilReloaded();
        // The reload replaced the scene, so the quest is looked up again; the preferences object
        // stays in use across it.
        quest = f.Scene.FindComponent<unlockParkingLot>()!;
        Assert.True(f.Runner.RunUntil(() => quest.SessionMESSAGE!.ActiveSelf, 3.5), "the session tutorial did not follow");
        // Ends this tutorial by its on-screen button, where the stopwatch one was ended by the
        // Submit input.
        quest.SessionBUTTON!.GetComponentInChildren<Engine.UI.Button>()!.Press();
        Assert.Equal((0, 1), (prefs.GetInt("[Session] ON"), prefs.GetInt("[Session] DONE")));
        Assert.True(quest.TutSessionDONE);
    }
}
