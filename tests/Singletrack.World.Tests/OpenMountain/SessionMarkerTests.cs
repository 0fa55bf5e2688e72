/*
 * Checks the session marker, a spot the rider sets with SessionON and returns to with
 * SessionMarkerGO. SessionON keeps the pose in the map's SessionPOS and SessionROT, shows an icon
 * on the miniature and swaps the panel's rewind control for the session one; SessionOFF swaps them
 * back. The jump happens within the running scene, while a teleport reloads it and clears the
 * marker. A zero SessionPOS stands for no marker.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;
using Singletrack.World.Mountain;

namespace Singletrack.World.Tests.OpenMountain;

[Collection(SavedPoseCollection.Name)]
public sealed class SessionMarkerTests
{
    private static readonly Vector3 Slope = new(642.99f, 162.02f, 644f);

    private static unlockParkingLot Quest(MountainFixture f) => f.Map.unlockParkingLotLINK!;

    private static void StandOnSlope(MountainFixture f, float heading)
    {
        f.Map.myRider!.Position = Slope;
        // The pitch of 12 and roll of -7 are there to be lost: without them a jump that restored
        // the whole rotation would look the same as one that kept only the heading.
        f.Map.myRider.Rotation = EngineMath.FromEuler(12f, heading, -7f);
    }

    [Fact]
    public void A_session_cannot_start_during_a_timed_run()
    {
        using var f = new MountainFixture();
        var panel = f.Map.mobileControlsLINK!;
        StandOnSlope(f, 40f);
        // Must be set before SessionON, which is expected to change nothing while it is true.
        f.Timer.goTime = true;
        Quest(f).SessionON();

        Assert.False(f.Map.SessionICON!.ActiveSelf);
        Assert.Equal(Vector3.Zero, f.Map.SessionPOS);
        Assert.False(panel.UI_Session!.ActiveSelf);
        Assert.True(panel.UI_Rewind!.ActiveSelf);
        Assert.False(panel.SessionON);
        Assert.Equal(0, f.Runtime.Prefs.GetInt(PrefKeys.SessionDone.Key));
    }

    [Fact]
    public void Jumping_back_restores_the_position_and_only_the_heading_upright()
    {
        using var f = new MountainFixture();
        var panel = f.Map.mobileControlsLINK!;
        StandOnSlope(f, -30f);
        Quest(f).SessionON();

        Assert.True(panel.SessionON);
        Assert.True(panel.UI_Session!.ActiveSelf);
        Assert.False(panel.UI_Rewind!.ActiveSelf);
        Assert.Equal(1, f.Runtime.Prefs.GetInt(PrefKeys.SessionDone.Key));
        Assert.True(f.Map.SessionICON!.ActiveSelf);
        // The icon lives on the miniature, so the world position goes through ToMap before the two
        // are compared.
        Assert.InRange(Vector3.Distance(trailMap.ToMap(Slope), f.Map.SessionICON.Transform.Position), 0f, 0.01f);
        // The heading of -30 is stored wrapped, as 330.
        Assert.InRange(f.Map.SessionROT.Y, 329.9f, 330.1f);
        Assert.All(new[] { f.Map.SessionROT.X, f.Map.SessionROT.Y, f.Map.SessionROT.Z }, a => Assert.InRange(a, 0f, 360f));

        // Both place and speed are changed so that the jump has to undo both; the velocity is zero
        // at once, while the bike's position is read after a frame.
        f.Map.myRider!.Position = new Vector3(700f, 200f, 700f);
        f.Map.myRider.Velocity = new Vector3(5f, 0f, 5f);
        var loads = f.Loads;
        f.Map.SessionMarkerGO();
        Assert.Equal(Vector3.Zero, f.Map.myRider.Velocity);
        f.Runner.RunFrames(1);

        Assert.InRange(Vector3.Distance(Slope, f.BikePosition), 0f, 0.05f);
        var euler = f.Bike.Transform.EulerAngles;
        MountainFixture.AssertHeading(330f, euler.Y);
        // DeltaAngle makes 359.5 count as half a degree. The tilt set at the start would add up to
        // 19 and fail the limit of 1.
        Assert.InRange(MathF.Abs(EngineMath.DeltaAngle(0f, euler.X)) + MathF.Abs(EngineMath.DeltaAngle(0f, euler.Z)), 0f, 1f);
        Assert.False(f.Map.myRider.IsKinematic);
        Assert.False(panel.UI_Rewind.ActiveSelf);
        Assert.Equal(loads, f.Loads);
        Assert.Equal(1, MountainStats.Of(f.Runtime).SessionJumps);
    }

    // Riding on at speed and jumping back stops the bike dead at the marker: that is no head-on hit, and a
    // crash later on respawns at or after the marker, not back where the bike was before the jump.
    [Fact]
    public void Jumping_back_at_speed_does_not_throw_the_rider()
    {
        using var f = new MountainFixture();
        StandOnSlope(f, -30f);
        Quest(f).SessionON();
        var body = f.Map.myRider!;
        body.Position = Slope + new Vector3(40f, 0f, 40f);
        // Adding the ground height less the present height plus 0.6 leaves the body 0.6 above the
        // terrain at its new place.
        body.Position += new Vector3(0f, MountainData.Shared.Terrain.GetHeight(body.Position.X, body.Position.Z) - body.Position.Y + 0.6f, 0f);
        // The velocity is set again before each frame so that the bike is still moving at that
        // speed when the jump comes.
        for (var step = 0; step < 20; step++)
        {
            body.Velocity = new Vector3(6f, 0f, 6f);
            f.Runner.RunFrames(1);
        }

        f.Map.SessionMarkerGO();
        f.Runner.RunSeconds(1.5);

        Assert.Equal(0, f.Bike.CrashCount);
        Assert.InRange(Vector3.Distance(Slope, f.BikePosition), 0f, 3f);
        // The bike was at least 56 units away before the jump, so a single position left over from
        // there would break the limit of 3.
        var trail = f.Bike.teleportRiderLINK!.riderPOS;
        Assert.All(trail, p => Assert.InRange(Vector3.Distance(Slope, p), 0f, 3f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ending_a_session_brings_the_stopwatch_back_only_after_the_map_quest(bool questDone)
    {
        using var f = new MountainFixture();
        var panel = f.Map.mobileControlsLINK!;
        // Makes a stopwatch when the panel has none, so that there is an object whose state can be
        // checked.
        panel.UI_Stopwatch ??= f.Scene.CreateObject("UI_Stopwatch");
        Quest(f).mapQuestDONE = questDone;
        Quest(f).SessionON();
        // Starting a session hides the stopwatch in both cases; the quest flag matters only when
        // the session ends.
        Assert.False(panel.UI_Stopwatch.ActiveSelf);
        Quest(f).SessionOFF();

        Assert.Equal(questDone, panel.UI_Stopwatch.ActiveSelf);
        Assert.False(panel.UI_Session!.ActiveSelf);
        Assert.True(panel.UI_Rewind!.ActiveSelf);
        Assert.False(panel.SessionON);
    }

    [Fact]
    public void A_teleport_forgets_the_marker()
    {
        using var f = new MountainFixture();
        StandOnSlope(f, 90f);
        Quest(f).SessionON();
        f.Map.Go("Summit");
        f.RunUntilReloaded();

        // Map is looked up again in the reloaded scene, so these values show that the marker was
        // not carried over with the rider.
        Assert.Equal(Vector3.Zero, f.Map.SessionPOS);
        Assert.Equal(Vector3.Zero, f.Map.SessionROT);
        Assert.False(f.Map.SessionICON!.ActiveSelf);
        Assert.False(f.Map.mobileControlsLINK!.SessionON);
        Assert.False(f.Map.mobileControlsLINK.UI_Session!.ActiveSelf);
    }
}
