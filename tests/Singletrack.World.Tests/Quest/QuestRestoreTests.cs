/*
 * Checks that the trail map quest comes back from the stored preferences when the parking lot
 * scene is built again. The tests seed the preferences through the MountainFixture constructor,
 * since the scene reads them as it starts. They then reload, run until the reload is over, and
 * look at the quest component of the new scene.
 */
using Singletrack.Engine.Storage;
using Singletrack.Game.App;
using Singletrack.Game.Progression;
using Singletrack.World.Tests.OpenMountain;

namespace Singletrack.World.Tests.Quest;

/// <summary>A GPS teleport is a scene reload: the parking lot must come back as its stored keys say.</summary>
[Collection(SavedPoseCollection.Name)]
public sealed class QuestRestoreTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reload_puts_the_map_lock_where_the_stored_quest_is(bool done)
    {
        // With done false the fixture gets null, so nothing marks the quest as finished and the
        // lock state is expected.
        using var f = new MountainFixture(done ? MountainFixture.MapQuestDone : null);
        f.Map.ReloadScene();
        f.RunUntilReloaded();
        // Fetched only after the reload, so the asserts see the rebuilt scene's component.
        var quest = f.Scene.FindComponent<unlockParkingLot>()!;

        Assert.Equal(done, quest.mapQuestDONE);
        Assert.Equal(done, quest.TrailMapPINS!.ActiveSelf);
        Assert.Equal(!done, quest.MapDotsSTATUS!.ActiveSelf);
        Assert.Equal(!done, quest.TrailMapDOTS!.ActiveSelf);
        Assert.Equal(!done, quest.TrailMapQuestUI!.ActiveSelf);
        Assert.All(quest.TrailMapLETTER, letter => Assert.Equal(!done, letter!.ActiveSelf));
        if (done)
            Assert.True(f.Map.ShuttleTRUCKS!.ActiveSelf);
    }

    [Fact]
    public void A_done_quest_opens_the_pins_to_a_tap_after_a_reload()
    {
        using var f = new MountainFixture(MountainFixture.MapQuestDone);
        f.Map.ReloadScene();
        f.RunUntilReloaded();
        f.Map.TrailMapOPEN();
        f.Runner.RunFrames(2);

        Assert.True(f.Map.TapAt(f.PinHead(f.Hub["Little Ridge"].PIN!), f.Runtime.Input.ScreenSize));
        // A done quest's first map opening keeps the map's own title and its pins.
        var quest = f.Scene.FindComponent<unlockParkingLot>()!;
        Assert.True(quest.TrailMapTITLE!.ActiveSelf);
        Assert.True(quest.TrailMapPINS!.ActiveSelf);
    }

    [Fact]
    public void Sixteen_stored_letters_without_the_done_key_finish_the_quest_at_scene_start()
    {
        // The letters are stored but not the done key, so the 1 read at the end must have been
        // written by the game.
        using var f = new MountainFixture(prefs => StoreLetters(prefs, 16));
        Assert.True(f.Runner.RunUntil(() => f.Map.TrailMapACTIVE, 3.2));
        Assert.Equal(1, f.Runtime.Prefs.GetInt(PrefKeys.MapQuestDone.Key));
    }

    internal static void StoreLetters(PrefStore prefs, int count)
    {
        // Letter keys count from 1: a count of 16 writes LetterKey(1) to LetterKey(16).
        for (var n = 1; n <= count; n++)
            prefs.SetInt(unlockParkingLot.LetterKey(n), 1);
    }
}
