/*
 * Builds a scene with nothing but the mountain's terrain and a bike for each named pose, lets
 * physics run for one second and checks how the bike came to rest. Poses travel by name, so each
 * place is a test case of its own and is looked up again inside the test.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.World.Bike;
using Singletrack.World.Mountain;

namespace Singletrack.World.Tests.Mountain;

/// <summary>The bike put at any fixed place of the mountain lands on its wheels within a second, upright and facing the pose's way.</summary>
public sealed class BikeDropTests
{
    public static TheoryData<string> AllPoses() => [.. TrailheadTable.All.Concat(Landmarks.OpenGround).Select(p => p.Name)];

    [Theory]
    [MemberData(nameof(AllPoses))]
    public void The_bike_settles_upright_on_its_wheels(string name)
    {
        var pose = TrailheadTable.All.Concat(Landmarks.OpenGround).First(p => p.Name == name);
        using var runtime = new Runtime();
        // The scene builder fills this in when LoadNow runs it, so it is null until then.
        BikeRig? rig = null;
        runtime.Scenes.Register("drop", 0, scene =>
        {
            var terrain = scene.CreateObject("Terrain");
            terrain.Tag = "Ground";
            MountainColliders.AddTerrain(terrain, MountainData.Shared);
            rig = BikePrefab.Build(scene, pose.Position, pose.Rotation);
        });
        runtime.Scenes.LoadNow("drop");
        new HeadlessRunner(runtime).RunSeconds(1.0);

        var bike = rig!.Root.Transform;
        var up = Vector3.Transform(Vector3.UnitY, bike.Rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, bike.Rotation);
        // Heading is 0 along +Z and 90 along +X, which is why X comes first in the arctangent.
        var heading = MathF.Atan2(forward.X, forward.Z) * EngineMath.Rad2Deg;
        Assert.False(rig.Bike.crashed, $"the bike crashed at {name}");
        Assert.True(rig.FrontWheel.IsGrounded && rig.RearWheel.IsGrounded, $"a wheel is off the ground at {name}: front {rig.FrontWheel.IsGrounded}, rear {rig.RearWheel.IsGrounded}, bike at {bike.Position}, pose {pose.Position}, ground {MountainData.Shared.Terrain.GetHeight(bike.Position.X, bike.Position.Z):F2}");
        // The Y of a unit up vector is the cosine of the lean, so 15 degrees or less means at
        // least about 0.966.
        Assert.True(up.Y > MathF.Cos(15f * EngineMath.Deg2Rad), $"the bike leans {MathF.Acos(up.Y) * EngineMath.Rad2Deg:F1} degrees at {name}");
        // Wrapping keeps headings close across north: 359 against 1 gives -2, not 358.
        Assert.InRange(MathF.Abs(EngineMath.Wrap180(heading - pose.Heading)), 0f, 10f);
        Assert.InRange(Vector3.Distance(bike.Position, pose.Position), 0f, 1.5f);
    }
}
