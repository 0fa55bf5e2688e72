/*
 * Boards the lot 1 truck through the scene's trigger component, with the map quest already stored
 * as done, and follows the ride until it reloads the scene. On the way it holds and releases the
 * fast-forward key, then compares the pose saved for the next load with the last key of the
 * truck's path. The closing checks read the reloaded scene.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Game.App;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;

namespace Singletrack.World.Tests.OpenMountain;

[Collection(SavedPoseCollection.Name)]
public sealed class ShuttleRideTests
{
    [Fact]
    public void The_lot_truck_drives_its_route_and_sets_the_rider_down_at_its_end_after_a_reload()
    {
        using var f = new MountainFixture(p => p.SetInt(PrefKeys.MapQuestDone.Key, 1));
        var live = f.Scene.FindObjectIncludingInactive("ShuttleLot1LIVE")!;
        var route = live.GetComponent<Engine.Animation.TransformPath>()!;
        var end = route.Keys[^1];
        // Taken before boarding, so that a higher count later can only come from a reload during
        // the ride.
        var loads = f.Loads;
        f.Scene.FindComponent<riderTriggers>()!.Board(riderTriggers.Lot1Zone);

        // The fast-forward key runs the ride at four times the speed until it is let go.
        f.Runner.RunSeconds(1);
        f.Runtime.InputSource = input => input.SetKey(Key.F, true);
        f.Runner.RunFrames(2);
        var engine = Assert.Single(live.GetComponents<Engine.Audio.AudioSource>());
        Assert.True(engine.IsPlaying);
        Assert.Equal((4f, 1.25f), (f.Runtime.Time.TimeScale, engine.Pitch));
        f.Runtime.InputSource = input => input.SetKey(Key.F, false);
        f.Runner.RunFrames(2);
        f.Runtime.InputSource = null;
        Assert.Equal((1f, 1f), (f.Runtime.Time.TimeScale, engine.Pitch));

        // The path's length is used as seconds, with five to spare on top.
        Assert.True(f.Runner.RunUntil(() => f.Loads > loads, route.Length + 5f), "the ride never ended in a reload");
        Assert.True(savePositionMGR.TryGet(f.Scene.BuildIndex, out var at, out var rotation));
        // The rider is set down 1.8 above the path's last key, so the saved position is compared
        // with that raised point.
        var setDown = end.Position + new Vector3(0f, 1.8f, 0f);
        Assert.InRange(Vector3.Distance(setDown, at), 0f, 0.05f);
        var euler = EngineMath.ToEuler(rotation);
        MountainFixture.AssertHeading(EngineMath.Wrap360(EngineMath.ToEuler(end.Rotation).Y), euler.Y);
        // DeltaAngle measures the short way round, so a pitch of 359.99 counts as 0.01 and not as
        // nearly a full turn.
        Assert.InRange(MathF.Abs(EngineMath.DeltaAngle(0f, euler.X)) + MathF.Abs(EngineMath.DeltaAngle(0f, euler.Z)), 0f, 0.05f);
        Assert.Equal("ExitShuttleLot1", MountainStats.Of(f.Runtime).LastTeleport);

        // Everything waits at its stop again, and the rider stands on the mountain, not in the sky.
        f.Runner.RunFrames(3);
        // Looked up by name again, because the earlier reference was taken before the reload.
        Assert.False(f.Scene.FindObjectIncludingInactive("ShuttleLot1LIVE")!.ActiveSelf);
        Assert.True(f.Scene.FindObject("ShuttleLot1GO")!.ActiveSelf);
        Assert.InRange(Vector3.Distance(setDown, f.BikePosition), 0f, 2f);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }
}
