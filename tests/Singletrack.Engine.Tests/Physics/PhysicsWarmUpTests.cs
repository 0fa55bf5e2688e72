/*
 * Runs the physics warm-up twice beside a live scene, checking that it succeeds both times and
 * that neither the falling ball nor the active scene changes.
 */
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

public sealed class PhysicsWarmUpTests
{
    [Fact]
    public void The_warm_up_world_lands_on_its_wheels_fires_its_trigger_and_leaves_the_callers_scene_alone()
    {
        using var s = new PhysicsScene();
        var ball = s.Ball(new System.Numerics.Vector3(0f, 5f, 0f));
        s.RunSteps(3);
        // Taken in mid-fall, so even one stray step of this scene would show.
        var before = ball.Transform.Position;

        Assert.True(PhysicsWarmUp.Run());
        Assert.True(PhysicsWarmUp.Run());
        Assert.Equal(before, ball.Transform.Position);
        Assert.Equal("physics test", s.Runtime.ActiveScene!.Name);
    }
}
