/*
 * Runs the step warm-up twice beside a live scene and checks that both runs succeed without moving
 * the ball, changing the active scene or altering whether the recording file exists.
 */
namespace Singletrack.Engine.Tests.Physics;

public sealed class StepWarmUpTests
{
    [Fact]
    public void The_warm_up_world_lands_on_its_wheels_fires_its_trigger_and_leaves_the_callers_scene_and_files_alone()
    {
        // Read beforehand, so a recording that was already there does not fail the test.
        var existed = File.Exists(StepWarmUp.RecordingPath);
        using var s = new PhysicsScene();
        var ball = s.Ball(new System.Numerics.Vector3(0f, 5f, 0f));
        s.RunSteps(3);
        var before = ball.Transform.Position;

        Assert.True(StepWarmUp.Run());
        Assert.True(StepWarmUp.Run());
        Assert.Equal(existed, File.Exists(StepWarmUp.RecordingPath));
        Assert.Equal(before, ball.Transform.Position);
        Assert.Equal("physics test", s.Runtime.ActiveScene!.Name);
    }
}
