/*
 * Follows the challenge splashes on the open mountain, from saved times to what the player sees
 * and clicks. Each test seeds the preferences through the callback given to MountainFixture,
 * because the results must be there when the scene starts. Opening or closing the trail map then
 * brings the splash up, a few frames let it settle, and a click at the button's screen position
 * sends the player on.
 */
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;
using Singletrack.World.Hud;

namespace Singletrack.World.Tests.OpenMountain;

/// <summary>
/// Test classes in one collection do not run side by side, so those that share saved state cannot
/// disturb each other.
/// </summary>
[Collection(SavedPoseCollection.Name)]
public sealed class ChallengeSplashTests
{
    // A rider who leads every trail has long since finished the map quest, which opens the summit gate.
    private static void LeadEverything(Engine.Storage.PrefStore prefs)
    {
        MountainFixture.MapQuestDone(prefs);
        // A personal best one second under the trail record makes the rider its leader: a record
        // of 95 gives a best of 94.
        foreach (var trail in TrailCatalogue.RaceTrails)
            prefs.SetFloat(TrailKeys.PB(trail.Name), prefs.GetFloat(TrailKeys.TR(trail.Name)) - 1f);
    }

    [Fact]
    public void The_leader_splash_shows_the_figure_on_its_podium_and_its_button_rides_on()
    {
        using var f = new MountainFixture(LeadEverything);
        var challenge = f.Scene.FindComponent<trailsKOTM>()!;
        var rider = f.Map.SceneObject;
        // Taken before the map opens, to show at the end that the splash did not move the bike.
        var before = f.BikePosition;

        f.Map.TrailMapOPEN();
        f.Runner.RunFrames(3);
        Assert.Equal(1, f.Runtime.Prefs.GetInt(PrefKeys.AcceptKotm.Key));
        // The splash waits while the map is open and comes only after it is closed.
        Assert.False(challenge.LeaderSplashShown);
        f.Map.TrailMapCLOSE_RESUME();
        f.Runner.RunFrames(3);

        // The figure's own camera draws; the ride holds still behind the splash, the rider off stage.
        Assert.True(challenge.LeaderSplashShown);
        Assert.Equal("LeaderCAMERA", Camera.FindActive(f.Scene)!.SceneObject.Name);
        // With a time scale of 0 the ride stands still, yet frames still run, so the button can be
        // clicked.
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.False(rider.ActiveSelf);
        var feet = challenge.LeaderDUMMY!.FindDeep("lFoot")!.Transform.Position.Y;
        // The left foot must be on the podium's top step or up to 0.2 m above it, measured from
        // the leader's spot.
        Assert.InRange(feet - trailsKOTM.LeaderSpot.Y, LeaderFigure.TopStep, LeaderFigure.TopStep + 0.2f);
        // The same material instance, so the figure wears the rider's own shirt and not a
        // lookalike.
        Assert.Same(Shirt(rider), Shirt(challenge.LeaderDUMMY));

        // It faces its camera: the shoe's toe reaches towards the lens from the foot.
        var shoe = challenge.LeaderDUMMY.FindDeep(World.Rider.RiderKitParts.ShoesLeft)!;
        // The middle of the shoe's mesh lies ahead of the foot joint, so the line from joint to
        // middle points where the toe does.
        var toe = shoe.Transform.TransformPoint(shoe.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Center) - shoe.Transform.Parent!.Position;
        var lens = Camera.FindActive(f.Scene)!.Transform.Position - shoe.Transform.Position;
        // Both vectors are flattened first, so the camera's height plays no part. A positive dot
        // product means they are less than 90 degrees apart.
        Assert.True(System.Numerics.Vector3.Dot(toe with { Y = 0f }, lens with { Y = 0f }) > 0f, "the figure turns its back on the camera");

        var button = challenge.splashLEADER!.FindDeep("Close")!.GetComponent<Image>()!;
        // The button is already selected, so keyboard or gamepad can close the splash without a
        // pointer.
        Assert.Same(button.SceneObject.GetComponent<Button>(), f.Runtime.Ui.EventSystem!.Selected);
        f.Click(button.ScreenRect.Center);
        f.Runner.RunFrames(3);
        Assert.False(challenge.LeaderSplashShown);
        Assert.True(rider.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.NotEqual("LeaderCAMERA", Camera.FindActive(f.Scene)!.SceneObject.Name);
        // The bike may settle a little but must be where the ride was left.
        Assert.InRange((f.BikePosition - before).Length(), 0f, 0.5f);
    }

    private static Material? Shirt(Engine.SceneObject rider) =>
        rider.FindDeep(World.Rider.RiderKitParts.ShirtChest)!.GetComponent<MeshRenderer>()!.Material;

    [Fact]
    public void The_trail_map_carries_the_progress_and_each_trails_markers()
    {
        using var f = new MountainFixture(LeadEverything);
        var challenge = f.Scene.FindComponent<trailsKOTM>()!;

        // Ten for the trailheads open at the start (counted by the pins after the challenge's own start),
        // every trail led, the five untimed ones ruled: right from the first frames.
        Assert.Equal("58", challenge.questCOUNT!.Text);
        f.Map.TrailMapOPEN();
        f.Runner.RunFrames(2);

        // Opening the map must not change the count, so nothing is counted twice.
        Assert.Equal("58", challenge.questCOUNT.Text);
        Assert.True(challenge.questCOUNT.SceneObject.ActiveInHierarchy);
        var record = f.Hub["Flow Home"];
        // A led trail shows its KOTM marker in the waiting colour in place of the LEADER one,
        // while LEADER2 takes the leader's colour.
        Assert.False(record.LEADER!.ActiveSelf);
        Assert.True(record.KOTM!.ActiveSelf);
        Assert.Equal(challenge.colorLEADER, record.LEADER2!.GetComponent<MeshRenderer>()!.Material!.Color);
        Assert.Equal(ChallengeMarkers.Waiting, record.KOTM.GetComponent<Image>()!.Color);
        Assert.NotNull(challenge.SummitGateOPEN);
        // Exactly one of the two gates is active; with the map quest done it is the open one.
        Assert.True(challenge.SummitGateOPEN!.ActiveSelf);
        Assert.False(challenge.SummitGateSHUT!.ActiveSelf);
    }

    [Fact]
    public void The_final_splash_leads_on_to_mossgrove_with_the_game_running()
    {
        // Here the KOTM time is saved as well as the personal best, and both are equal. That
        // completes the challenge, so the final splash comes up and not the leader's.
        using var f = new MountainFixture(p =>
        {
            foreach (var trail in TrailCatalogue.RaceTrails)
            {
                var best = p.GetFloat(TrailKeys.TR(trail.Name)) - 1f;
                p.SetFloat(TrailKeys.PB(trail.Name), best);
                p.SetFloat(TrailKeys.KOTM(trail.Name), best);
            }
        });
        var challenge = f.Scene.FindComponent<trailsKOTM>()!;
        f.Map.TrailMapOPEN();
        f.Runner.RunFrames(3);
        // Unlike the leader splash, this one shows while the map is still open.
        Assert.True(challenge.splashKOTM!.ActiveSelf);

        var button = challenge.splashKOTM.FindDeep("Close")!.GetComponent<Image>()!;
        f.Click(button.ScreenRect.Center);
        f.Runner.RunFrames(3);
        // The fixture's Scene now gives the newly loaded scene, so the old challenge object must
        // not be used from here on.
        Assert.Equal(GameScenes.Mossgrove, f.Scene.Name);
        Assert.Equal(0, f.Runtime.Prefs.GetInt(PrefKeys.StartMenuHide.Key));
        // The splash and the map must leave nothing halted behind them: time runs and sound is not
        // paused in the new scene.
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(Game.Camera.GameAudio.IsPaused(f.Runtime));
    }
}
