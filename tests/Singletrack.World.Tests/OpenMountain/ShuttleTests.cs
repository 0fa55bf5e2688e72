/*
 * Checks what boarding does at the shuttle stops, by calling Board with a zone name instead of
 * riding into the zone. The preferences given to the fixture decide the outcome: without the map
 * quest done, lot 1 and the gate show a message and hold the rider at the stop, while an open
 * shuttle starts its truck and carries the bike. The last test drives the fast-forward component
 * alone, with no ride.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Game.App;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;
using Singletrack.World.OpenMountain;

namespace Singletrack.World.Tests.OpenMountain;

[Collection(SavedPoseCollection.Name)]
public sealed class ShuttleTests
{
    /// <summary>
    /// Handed to the fixture as its preference setup; the open-shuttle test confirms that the quest
    /// component then reads as done.
    /// </summary>
    private static void MapQuestDone(Engine.Storage.PrefStore prefs) => prefs.SetInt(PrefKeys.MapQuestDone.Key, 1);

    private static riderTriggers Boarding(MountainFixture f) => f.Scene.FindComponent<riderTriggers>()!;

    private static unlockParkingLot Quest(MountainFixture f) => f.Map.unlockParkingLotLINK!;

    [Theory]
    [InlineData(riderTriggers.Lot1Zone, "ShuttleLot1LIVE", 951.6323f, 40.33f, 867.3846f)]
    [InlineData(riderTriggers.GateZone, "ShuttleGateLIVE", 851.2f, 52.41f, 649.5f)]
    public void A_locked_shuttle_shows_its_message_and_puts_the_rider_back_at_the_stop_in_place(string zone, string truck, float x, float y, float z)
    {
        using var f = new MountainFixture();
        var loads = f.Loads;
        // Puts the bike five units from the stop (4 and 3 along the ground), so the distance check
        // below passes only if boarding moves it back.
        f.Map.myRider!.Position = new Vector3(x, y, z) + new Vector3(4f, 0f, 3f);
        Assert.True(Boarding(f).Board(zone));

        Assert.True(f.Map.myRider.IsKinematic);
        Assert.True(Quest(f).unlockShuttleMESSAGE!.ActiveSelf);
        Assert.Equal(Vector3.Zero, f.Map.theDude!.Transform.Position);
        f.Runner.RunSeconds(0.34);
        Assert.InRange(Vector3.Distance(new Vector3(x, y, z), f.BikePosition), 0f, 0.05f);

        // Held at the stop with the sticks released; the full fade comes and the message goes after two
        // seconds; no reload.
        var fade = f.Map.ScreenFadeANIM!;
        f.Runner.RunSeconds(1.5);
        // About 1.84 seconds after boarding the fade must not be playing; 0.6 later, at 2.44, it
        // must be, and by 2.54 the message has gone.
        Assert.False(fade.IsPlaying);
        f.Runner.RunSeconds(0.6);
        Assert.Equal(f.Map.ScreenFadeCLIP, fade.Playing?.Name);
        f.Runner.RunSeconds(0.1);
        Assert.True(f.Map.myRider.IsKinematic);
        Assert.InRange(Vector3.Distance(new Vector3(x, y, z), f.BikePosition), 0f, 0.05f);
        Assert.False(Quest(f).unlockShuttleMESSAGE!.ActiveSelf);
        Assert.False(f.Scene.FindObjectIncludingInactive(truck)!.ActiveSelf);
        Assert.True(f.Map.mobileControlsUI!.ActiveSelf);
        // An unchanged load count and a ride count of zero show that a refused boarding neither
        // reloads nor counts as a ride.
        Assert.Equal(loads, f.Loads);
        Assert.Equal(0, MountainStats.Of(f.Runtime).ShuttleRides);

        // The first pedal stroke lets the bike go.
        f.Runtime.InputSource = input => input.SetKey(Key.W, true);
        // Input ends the hold, not time: with no key down the bike was still kinematic some 2.5
        // seconds after boarding.
        f.Runner.RunFrames(3);
        f.Runtime.InputSource = null;
        Assert.False(f.Map.myRider.IsKinematic);
    }

    /// <summary>
    /// A stop switches off its own zone and those after it in the order lot 1, gate, mid 1, and
    /// leaves the earlier ones on. The mid 1 row runs with the quest not done, so that shuttle
    /// needs no unlocking.
    /// </summary>
    [Theory]
    [InlineData(riderTriggers.Lot1Zone, true, "ShuttleLot1LIVE", new[] { "ShuttleLot1GO", "ShuttleGateGO", "ShuttleMid1GO" }, new string[0])]
    [InlineData(riderTriggers.GateZone, true, "ShuttleGateLIVE", new[] { "ShuttleGateGO", "ShuttleMid1GO" }, new[] { "ShuttleLot1GO" })]
    [InlineData(riderTriggers.Mid1Zone, false, "ShuttleMid1LIVE", new[] { "ShuttleMid1GO" }, new[] { "ShuttleLot1GO", "ShuttleGateGO" })]
    public void An_open_shuttle_starts_its_truck_and_hides_the_panel(string zone, bool questDone, string truck, string[] zonesOff, string[] zonesKept)
    {
        using var f = new MountainFixture(questDone ? MapQuestDone : null);
        Assert.Equal(questDone, Quest(f).mapQuestDONE);
        Assert.True(Boarding(f).Board(zone));
        f.Runner.RunFrames(2);

        var live = f.Scene.FindObjectIncludingInactive(truck)!;
        Assert.True(live.ActiveSelf);
        Assert.True(live.GetComponent<ShuttleRide>()!.Riding);
        Assert.All(zonesOff, name => Assert.False(f.Scene.FindObjectIncludingInactive(name)!.ActiveSelf));
        Assert.All(zonesKept, name => Assert.True(f.Scene.FindObjectIncludingInactive(name)!.ActiveSelf));
        Assert.False(f.Map.mobileControlsUI!.ActiveSelf);
        Assert.False(Quest(f).unlockShuttleMESSAGE!.ActiveSelf);
        Assert.Equal(1, MountainStats.Of(f.Runtime).ShuttleRides);

        // The bike rides in the truck's bed, held there as the truck moves off.
        f.Runner.RunSeconds(2);
        Assert.True(f.Map.myRider!.IsKinematic);
        Assert.InRange(Vector3.Distance(live.Transform.TransformPoint(ShuttleRide.BedSeat), f.BikePosition), 0f, 0.05f);
        Assert.True(f.Scene.FindObjectIncludingInactive(ShuttleWiring.ControlsName)!.ActiveSelf);
    }

    [Theory]
    [InlineData("Shuttle LOT 1")]
    [InlineData("shuttle lot 1 - go")]
    [InlineData("Big Ridge LOCK")]
    public void Other_zones_board_nothing(string name)
    {
        // The quest is done here, so a refusal must come from the name and not from a lock.
        using var f = new MountainFixture(MapQuestDone);
        Assert.False(Boarding(f).Board(name));
        Assert.Equal(0, MountainStats.Of(f.Runtime).ShuttleRides);
        Assert.True(f.Map.mobileControlsUI!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Fast_forward_runs_four_times_as_fast_while_held_and_normal_after_one_release(int presses)
    {
        using var f = new MountainFixture();
        var ff = f.Scene.FindComponent<shuttleFF>(includeInactive: true)!;
        // A bare audio source takes the place of the truck's engine, so its pitch can be read
        // without starting a ride.
        var engine = f.Scene.CreateObject("engine").AddComponent<Engine.Audio.AudioSource>();
        ff.truckDRIVING = engine;
        // Each press sets the speed and does not multiply it: three presses still give 4, not 64,
        // and so a single release is enough to return to 1.
        for (var i = 0; i < presses; i++)
            ff.FastForwardON();
        Assert.Equal((4f, 1.25f), (f.Runtime.Time.TimeScale, engine.Pitch));
        ff.FastForwardOFF();
        Assert.Equal((1f, 1f), (f.Runtime.Time.TimeScale, engine.Pitch));
    }
}
