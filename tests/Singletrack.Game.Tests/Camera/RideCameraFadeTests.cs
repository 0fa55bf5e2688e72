using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Camera;
using Singletrack.World.Bike;
using Singletrack.World.Fixtures;
using Singletrack.World.Hud;

namespace Singletrack.Game.Tests.Camera;

/// <summary>The ride camera sees the rider through whatever stands in the way, and only that.</summary>
public sealed class RideCameraFadeTests
{
    private static readonly Vector3 Size = new(1.2f, 1f, 0.4f);

    // A low block or a boulder placed along the line from the ride camera to the bike (0 at the lens, 1 at
    // the bike), moved sideways by the given metres: below the camera's own obstacle ray from the rider's
    // shoulders, so the camera stays where it is and the obstacle hides the bike. A block has a renderer
    // of its own; a boulder is a bare capsule, drawn with the others of its kind from one list.
    [Theory]
    [InlineData(0.7f, 0f, false, true)]
    [InlineData(0.5f, 0f, false, true)]
    [InlineData(0.7f, 3f, false, false)]
    [InlineData(1.4f, 0f, false, false)]
    [InlineData(0.7f, 0f, true, true)]
    [InlineData(0.7f, 3f, true, false)]
    [InlineData(1.4f, 0f, true, false)]
    public void What_stands_between_the_ride_camera_and_the_bike_is_see_through_while_it_stands_there(float along, float aside, bool planted, bool hides)
    {
        using var runtime = new Runtime();
        var runner = Ride(runtime, out var rig, out var bike);
        var lens = rig.MainCamera.Transform.Position;
        var at = Vector3.Lerp(lens, bike.Root.Transform.Position, along) + new Vector3(aside, 0f, 0f);

        // Two obstacles share one material (as a trail's props do, and its boulders); the second stands
        // well off the line.
        var paint = new Material("rock", new Color(0.5f, 0.5f, 0.5f));
        var obstacle = planted ? Boulders(runtime.ActiveScene!, at, paint, out var drawn) : Blocks(runtime.ActiveScene!, at, paint, out drawn);
        runner.RunSeconds(0.2);

        Assert.InRange(Vector3.Distance(lens, rig.MainCamera.Transform.Position), 0f, 0.3f);
        Assert.False(paint.Transparent);
        Assert.DoesNotContain(bike.Root.GetComponentsInChildren<MeshRenderer>(), r => r.Material?.Transparent == true);
        var seeThrough = runtime.ActiveScene!.FindComponents<MeshRenderer>().Where(r => r.Material?.Transparent == true).ToList();
        Assert.Equal(hides ? 1 : 0, seeThrough.Count);
        Assert.Equal(hides ? 1 : 2, drawn());
        if (!hides)
            return;
        Assert.InRange(seeThrough[0].Material!.Color.A, 0.1f, 0.6f);
        Assert.InRange(Vector3.Distance(seeThrough[0].Transform.Position, obstacle.Position), 0f, 0.01f);

        // Out of the way, it is drawn as before within a moment.
        obstacle.Position += new Vector3(0f, 0f, 30f);
        runner.RunSeconds(1.0);
        Assert.DoesNotContain(runtime.ActiveScene!.FindComponents<MeshRenderer>(), r => r.Material?.Transparent == true);
        Assert.Equal(2, drawn());
        Assert.Equal(0, rig.Occluders.PlantsFadedInTheWay);
    }

    // Two obstacles both on the line fade together and, moved away in the same step, come back together:
    // the restore drops several faded entries in one pass.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Several_obstacles_that_leave_the_line_at_once_are_all_drawn_as_before(bool planted)
    {
        using var runtime = new Runtime();
        var runner = Ride(runtime, out var rig, out var bike);
        var lens = rig.MainCamera.Transform.Position;
        var near = Vector3.Lerp(lens, bike.Root.Transform.Position, 0.5f);
        var far = Vector3.Lerp(lens, bike.Root.Transform.Position, 0.75f);
        var paint = new Material("rock", new Color(0.5f, 0.5f, 0.5f));
        var scene = runtime.ActiveScene!;
        Func<int> drawnNear, drawnFar;
        var obstacles = planted
            ? new[] { Boulders(scene, near, paint, out drawnNear), Boulders(scene, far, paint, out drawnFar) }
            : [Blocks(scene, near, paint, out drawnNear), Blocks(scene, far, paint, out drawnFar)];
        runner.RunSeconds(0.2);
        Assert.Equal(2, drawnNear() + drawnFar());
        Assert.Equal(2, scene.FindComponents<MeshRenderer>().Count(r => r.Material?.Transparent == true));

        // Both were last in the way on the same step, so the step that restores one restores the other.
        int Faded() => rig.Occluders.FadedInTheWay.Count() + rig.Occluders.PlantsFadedInTheWay;
        Assert.Equal(2, Faded());
        foreach (var o in obstacles)
            o.Position += new Vector3(0f, 0f, 30f);
        for (var step = 0; step < 100 && Faded() == 2; step++)
            runner.RunSeconds(0.02);
        Assert.Equal(0, Faded());
        Assert.DoesNotContain(scene.FindComponents<MeshRenderer>(), r => r.Material?.Transparent == true);
        Assert.Equal(4, drawnNear() + drawnFar());
        Assert.Equal(0, rig.Occluders.PlantsFadedInTheWay);
        Assert.Empty(rig.Occluders.FadedInTheWay);
    }

    // Foliage drawn from one list with no collider of its own on the line: a bush (a ball of leaves at the
    // line), or a tree whose bare trunk stands off the line while its canopy spreads over it. Each list holds
    // a second plant well off the line, which stays as it is.
    [Theory]
    [InlineData(false, 0f, true)]
    [InlineData(false, 3f, false)]
    [InlineData(true, 1.4f, true)]
    [InlineData(true, 4f, false)]
    public void A_bush_or_a_canopy_between_the_ride_camera_and_the_bike_is_see_through(bool tree, float aside, bool hides)
    {
        using var runtime = new Runtime();
        var runner = Ride(runtime, out var rig, out var bike);
        var lens = rig.MainCamera.Transform.Position;
        var line = Vector3.Lerp(lens, bike.Root.Transform.Position, 0.6f);
        var scene = runtime.ActiveScene!;

        // The leaves are a ball round the plant's origin (1.2 m for a bush, 2 m for a canopy), which stands on
        // the line, or beside it.
        var leaves = new MeshBuilder().Icosphere(Vector3.Zero, tree ? 2f : 1.2f).ToMesh("leaves");
        var at = line + new Vector3(aside, 0f, 0f);
        var foliage = scene.CreateObject("Foliage");
        foliage.Tag = fadeOBJECT.FoliageTag;
        var set = foliage.AddComponent(new InstancedMeshRenderer
        {
            Mesh = leaves,
            Material = new Material("leaves", new Color(0.2f, 0.6f, 0.2f)),
            Instances = [Matrix4x4.CreateTranslation(at), Matrix4x4.CreateTranslation(at + new Vector3(9f, 0f, 0f))],
        });
        if (tree)
        {
            // The canopy's trunk: a capsule under the ball, reaching up to its middle, off the line by aside.
            var foot = at - new Vector3(0f, at.Y, 0f);
            scene.CreateObject("Broadleaf", foot, Quaternion.Identity)
                .AddComponent(new CapsuleCollider { Radius = 0.3f, Height = at.Y, Center = new Vector3(0f, at.Y * 0.5f, 0f) });
        }

        runner.RunSeconds(1.2);
        Assert.InRange(Vector3.Distance(lens, rig.MainCamera.Transform.Position), 0f, 0.3f);
        Assert.Equal(hides ? 1 : 0, rig.Occluders.PlantsFadedInTheWay);
        Assert.Equal(hides ? 1 : 2, set.Instances.Count);
    }

    // A bike on flat ground with the ride camera behind it, a second into the ride.
    private static HeadlessRunner Ride(Runtime runtime, out CameraRig rig, out BikeRig bike)
    {
        var runner = new HeadlessRunner(runtime);
        CameraRig builtRig = null!;
        BikeRig builtBike = null!;
        runtime.Scenes.Register("In the way", 1, scene =>
        {
            FixtureGround.Flat(scene, "ground", 0f, -50f, 50f, -50f, 50f);
            builtBike = BikePrefab.Build(scene, new Vector3(0f, 0.55f, 0f), Quaternion.Identity);
            builtRig = CameraRig.Build(scene, builtBike);
        });
        runtime.Scenes.LoadNow("In the way");
        runner.RunSeconds(1.0);
        (rig, bike) = (builtRig, builtBike);
        return runner;
    }

    // Two blocks, each with its renderer; drawn counts those still drawn in the shared material.
    private static Transform Blocks(Scene scene, Vector3 at, Material paint, out Func<int> drawn)
    {
        var blocks = new[] { at, at + new Vector3(8f, 0f, 0f) }
            .Select((c, i) => FixtureGround.Block(scene, $"block {i}", c, Size).GetComponent<MeshRenderer>()!).ToArray();
        foreach (var b in blocks)
            b.Material = paint;
        drawn = () => blocks.Count(b => b.Material == paint);
        return blocks[0].Transform;
    }

    // Two boulders drawn from one list, each solid through a bare capsule at its foot; drawn counts the list.
    private static Transform Boulders(Scene scene, Vector3 at, Material paint, out Func<int> drawn)
    {
        var feet = new[] { at - new Vector3(0f, 0.5f, 0f), at + new Vector3(8f, -0.5f, 0f) };
        var set = scene.CreateObject("Boulders").AddComponent(new InstancedMeshRenderer
        {
            Mesh = new Mesh("boulder", [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [0, 1, 2]),
            Material = paint,
            Instances = [.. feet.Select(f => Matrix4x4.CreateTranslation(f))],
        });
        var trunks = feet.Select(f => scene.CreateObject("Boulder", f, Quaternion.Identity)
            .AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 1f, Center = new Vector3(0f, 0.5f, 0f) })).ToArray();
        drawn = () => set.Instances.Count;
        return trunks[0].Transform;
    }
}
