/*
 * Checks the two-bone solver on a hip, knee and foot hierarchy that Leg builds afresh for each
 * test. Solve moves the chain's transforms in place, so a test calls it and then reads the knee
 * and foot positions back. With the hip at the origin, a position is also the offset from the hip,
 * and the geometry below relies on that.
 */
using System.Numerics;
using Singletrack.Engine.Animation;

namespace Singletrack.Engine.Tests.Animation;

public sealed class TwoBoneIkTests
{
    // A leg hanging down from a hip at the origin: thigh 0.45 m, shin 0.45 m, knee should bend forward (+Z).
    private static IkChain Leg(out SceneObject hip)
    {
        hip = new SceneObject("hip");
        var knee = hip.CreateChild("knee");
        knee.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        var foot = knee.CreateChild("foot");
        foot.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        return new IkChain(hip.Transform, knee.Transform, foot.Transform, Vector3.UnitZ);
    }

    [Theory]
    [InlineData(0f, -0.8f, 0.1f)]
    [InlineData(0.2f, -0.6f, 0.3f)]
    [InlineData(-0.1f, -0.3f, -0.2f)]
    [InlineData(0f, -0.5f, 0.5f)]
    public void Reachable_goals_are_reached_within_a_millimetre_with_the_knee_forward(float x, float y, float z)
    {
        var chain = Leg(out _);
        var target = new Vector3(x, y, z);
        TwoBoneIk.Solve(chain, target, 1f);
        Assert.True(Vector3.Distance(chain.End.Position, target) < 0.001f, $"end at {chain.End.Position}");
        var aimLine = Vector3.Normalize(target);
        var knee = chain.Lower.Position;
        // Removing the part of the knee position that lies along the hip-to-goal line leaves only
        // the bend, whose sign along +Z tells which way the knee went.
        var offLine = knee - (Vector3.Dot(knee, aimLine) * aimLine);
        Assert.True(Vector3.Dot(offLine, Vector3.UnitZ) > 0f, "the knee bends towards the pole");
        Assert.Equal(0.45f, Vector3.Distance(chain.Upper.Position, knee), 4);
    }

    [Fact]
    public void An_unreachable_goal_stretches_the_limb_straight_towards_it()
    {
        var chain = Leg(out _);
        // The goal is about 2.12 m from the hip while the limb spans 0.9 m, so the foot can match
        // its direction but not its distance.
        var target = new Vector3(0.5f, -2f, 0.5f);
        TwoBoneIk.Solve(chain, target, 1f);
        var reach = chain.End.Position;
        Assert.Equal(0.9f, reach.Length(), 2);
        Assert.True(Vector3.Dot(Vector3.Normalize(reach), Vector3.Normalize(target)) > 0.9999f);
    }

    [Fact]
    public void Zero_weight_leaves_the_limb_alone_and_half_weight_goes_part_way()
    {
        var chain = Leg(out _);
        var before = chain.End.Position;
        TwoBoneIk.Solve(chain, new Vector3(0, -0.5f, 0.4f), 0f);
        Assert.Equal(before, chain.End.Position);
        TwoBoneIk.Solve(chain, new Vector3(0, -0.5f, 0.4f), 0.5f);
        var moved = Vector3.Distance(before, chain.End.Position);
        // The foot starts about 0.566 m from the goal, so the move must lie between 0.05 m and
        // about 0.516 m: neither stuck nor arrived.
        Assert.InRange(moved, 0.05f, Vector3.Distance(before, new Vector3(0, -0.5f, 0.4f)) - 0.05f);
    }
}
