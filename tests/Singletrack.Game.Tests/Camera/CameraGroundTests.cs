using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;

namespace Singletrack.Game.Tests.Camera;

public sealed class CameraGroundTests
{
    // A bike at the origin facing +Z, the camera 9.5 m behind and 3.2 m up, looking 5 m ahead of it.
    private static readonly Vector3 Offset = new(0f, 3.2f, -9.5f);

    private static VirtualCamera Build(Scene scene, Func<float, float, float> ground, out Transform bike)
    {
        bike = scene.CreateObject("Bike").Transform;
        var camera = scene.CreateObject("Front").AddComponent<VirtualCamera>();
        camera.Follow = bike;
        camera.LookAt = bike;
        camera.FollowOffset = Offset;
        camera.LookAtOffset = new Vector3(0f, 1.2f, 5f);
        camera.GroundHeight = ground;
        camera.MinimumClearance = 0.6f;
        scene.CreateObject("Main Camera").AddComponent<CameraBrain>();
        return camera;
    }

    public static TheoryData<string, float> Grounds => new()
    {
        // Flat ground well below: nothing to do.
        { "flat", 0f },
        // A hump behind the rider, higher than the camera's place: the camera rises over it.
        { "crest behind", 4f },
        // The rider climbs out of a dip, the camera still sits where the trail came down steeply.
        { "steep bank behind", 6f },
        // A rise a metre in front of the lens: the picture would be all dirt.
        { "rise before the lens", 5f },
    };

    private static float GroundOf(string shape, float top, float x, float z) => shape switch
    {
        "crest behind" => z < -7f && z > -12f ? top : 0f,
        "steep bank behind" => z < 0f ? -z * top / 9.5f : 0f,
        "rise before the lens" => z > -8.8f && z < -6f ? top : 0f,
        _ => top,
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void The_camera_keeps_its_clearance_over_crests_banks_and_rises(string shape, float top)
    {
        using var runtime = new Runtime();
        var runner = new HeadlessRunner(runtime);
        VirtualCamera camera = null!;
        runtime.Scenes.Register("Ground", 1, scene => camera = Build(scene, (x, z) => GroundOf(shape, top, x, z), out _));
        runtime.Scenes.LoadNow("Ground");
        runner.RunFrames(3);

        var p = camera.State.Position;
        Assert.True(p.Y >= GroundOf(shape, top, p.X, p.Z) + 0.6f - 1e-3f, $"{shape}: camera at {p}");
        var lensAhead = camera.State.Position + (Vector3.Normalize(new Vector3(0f, 0f, 1f)) * 1.5f);
        Assert.True(p.Y >= GroundOf(shape, top, lensAhead.X, lensAhead.Z) + 0.6f - 1e-3f, $"{shape}: ground in front of the lens");
        if (shape == "flat")
            Assert.Equal(Offset.Y, p.Y, 3);
    }

    [Fact]
    public void Once_past_a_hump_the_camera_settles_back_down_to_its_offset()
    {
        using var runtime = new Runtime();
        var runner = new HeadlessRunner(runtime);
        var hump = 5f;
        VirtualCamera camera = null!;
        runtime.Scenes.Register("Ground", 1, scene => camera = Build(scene, (x, z) => z < -7f ? hump : 0f, out _));
        runtime.Scenes.LoadNow("Ground");
        runner.RunFrames(2);
        Assert.True(camera.GroundLift > 2f);

        hump = 0f;
        runner.RunSeconds(2.0);
        Assert.Equal(0f, camera.GroundLift, 2);
        Assert.Equal(Offset.Y, camera.State.Position.Y, 2);
    }

    [Theory]
    [InlineData(20f, 0.05f, 0f, 15f)]
    [InlineData(9f, 0.05f, 0f, 8f)]
    [InlineData(20f, 1f, 30f, 180f)]
    public void In_a_steady_bend_the_heading_lag_follows_the_damping_scale(float damping, float scale, float least, float most)
    {
        using var runtime = new Runtime();
        var runner = new HeadlessRunner(runtime, 0.02f);
        VirtualCamera camera = null!;
        Transform bike = null!;
        runtime.Scenes.Register("Bend", 1, scene => camera = Build(scene, (_, _) => float.NaN, out bike));
        runtime.Scenes.LoadNow("Bend");
        camera.YawDamping = damping;
        camera.YawDampingScale = scale;
        runner.RunFrames(1);

        // Three seconds of a bend at 60 degrees a second, a brisk turn at riding speed.
        var yaw = 0f;
        for (var i = 0; i < 150; i++)
        {
            yaw += 60f * 0.02f;
            bike.Rotation = EngineMath.FromEuler(0f, yaw, 0f);
            runner.RunFrames(1);
        }

        var lag = MathF.Abs(EngineMath.DeltaAngle(camera.Heading, yaw));
        Assert.InRange(lag, least, most);
    }
}
