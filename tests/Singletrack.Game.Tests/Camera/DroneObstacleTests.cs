/*
 * Runs a bike and its camera rig headless, with a wall standing behind the bike, and checks that
 * the drone view settles on the bike's side of that wall.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.World.Bike;
using Singletrack.World.Fixtures;
using Singletrack.World.Hud;

namespace Singletrack.Game.Tests.Camera;

public sealed class DroneObstacleTests
{
    [Fact]
    public void A_wall_behind_the_bike_pulls_the_drone_in_front_of_it()
    {
        using var runtime = new Runtime();
        var runner = new HeadlessRunner(runtime);
        CameraRig rig = null!;
        runtime.Scenes.Register("Wall", 1, scene =>
        {
            FixtureGround.Flat(scene, "ground", 0f, -50f, 50f, -50f, 50f);
            FixtureGround.Block(scene, "wall", new Vector3(0f, 5f, -6f), new Vector3(20f, 10f, 1f));
            var bike = BikePrefab.Build(scene, new Vector3(0f, 0.55f, 0f), Quaternion.Identity);
            rig = CameraRig.Build(scene, bike);
        });
        runtime.Scenes.LoadNow("Wall");
        runner.RunFrames(2);
        rig.Switch.FollowCamON();
        runner.RunSeconds(1.0);

        var camera = rig.MainCamera.Transform.Position;
        Assert.True(rig.Follow.IsObstructed);
        // The wall is centred at z -6 and is 1 thick, so its near face lies at -5.5 and any
        // greater z is in front of it.
        Assert.True(camera.Z > -5.5f, $"camera at {camera}");
    }
}
