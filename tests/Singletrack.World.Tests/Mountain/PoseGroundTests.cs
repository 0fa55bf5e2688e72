/*
 * Checks the fixed places of the mountain against its terrain, water, plants and trails, without
 * running a scene. Find turns a test case's name back into its pose, from the same joined list of
 * trailheads and open-ground landmarks that AllPoses draws on. Trailheads get a further test
 * against the trail of the same name.
 */
using System.Numerics;
using Singletrack.World.Mountain;

namespace Singletrack.World.Tests.Mountain;

/// <summary>Every fixed place is a real spot on the mountain: level open ground just under the pose, clear of trees and water.</summary>
public sealed class PoseGroundTests
{
    public static TheoryData<string> AllPoses() => [.. TrailheadTable.All.Concat(Landmarks.OpenGround).Select(p => p.Name)];

    private static Pose Find(string name) => TrailheadTable.All.Concat(Landmarks.OpenGround).First(p => p.Name == name);

    [Theory]
    [MemberData(nameof(AllPoses))]
    public void The_pose_stands_on_level_ground_just_under_it(string name)
    {
        var pose = Find(name);
        var terrain = MountainData.Shared.Terrain;
        var p = pose.Position;
        // This is how far the pose hangs above the ground; a negative value means it is buried.
        var below = p.Y - terrain.GetHeight(p.X, p.Z);
        Assert.InRange(below, 0.1f, 0.8f);

        // Both wheels (about 0.6 m ahead and behind) find ground on the pose's own tilt, the sides level with it.
        var h0 = terrain.GetHeight(p.X, p.Z);
        // A positive pitch points the nose down, so the ground ahead should be lower. At 10
        // degrees the fall is 0.176, which puts the ground 0.7 m ahead about 0.12 m down and the
        // ground behind as much up.
        var fall = MathF.Tan(pose.Euler.X * (MathF.PI / 180f));
        var f = pose.Forward;
        // Swapping X and Z and negating one gives the horizontal direction at right angles to
        // forward.
        var side = new Vector3(f.Z, 0f, -f.X);
        foreach (var (offset, expected) in new[] { (f * 0.7f, -0.7f * fall), (f * -0.7f, 0.7f * fall), (side * 0.7f, 0f), (side * -0.7f, 0f) })
            Assert.InRange(terrain.GetHeight(p.X + offset.X, p.Z + offset.Z) - h0 - expected, -0.2f, 0.2f);

        // The normal's Y is the cosine of the slope; the pose's own pitch is allowed for, plus 5
        // degrees.
        var tilt = MathF.Acos(terrain.GetNormal(p.X, p.Z).Y) * (180f / MathF.PI);
        Assert.InRange(tilt, 0f, MathF.Abs(pose.Euler.X) + 5f);
    }

    [Theory]
    [MemberData(nameof(AllPoses))]
    public void Nothing_grows_and_no_water_lies_where_the_rider_is_put(string name)
    {
        var p = Find(name).Position;
        var m = MountainData.Shared;
        Assert.False(m.Water.IsWater(p.X, p.Z, 3f));
        // Distance is measured flat, from the plant's position and not from the edge of its trunk
        // or crown.
        var nearest = m.Vegetation.Plants.Min(v => Vector2.Distance(new Vector2(v.Position.X, v.Position.Z), new Vector2(p.X, p.Z)));
        Assert.True(nearest > 3f, $"a plant stands {nearest:F1} m from {name}");
    }

    [Theory]
    [MemberData(nameof(Trailheads))]
    public void A_trailhead_lies_on_its_trail_facing_down_it(string name)
    {
        var pose = TrailheadTable.Get(name);
        var trail = MountainData.Shared.Trails[name];
        Assert.True(Vector2.Distance(new Vector2(trail.Start.X, trail.Start.Z), new Vector2(pose.Position.X, pose.Position.Z)) < 0.01f);
        // The first ten headings must agree, so the rider starts on a straight and not in a bend.
        for (var i = 0; i < 10; i++)
            Assert.InRange(MathF.Abs(Engine.EngineMath.Wrap180(trail.HeadingAt(i) - pose.Heading)), 0f, 3f);
    }

    public static TheoryData<string> Trailheads() => [.. TrailheadTable.All.Select(p => p.Name)];
}
