/*
 * Measures the managed memory used by posing bodies between physics steps and putting them back,
 * and demands exactly zero bytes. Six nested, interpolated balls are stepped 300 times; the first
 * 100 rounds only warm the code up, and the other 200 are counted.
 */
using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

[Collection(AllocationChecks.Name)]
public sealed class InterpolationAllocationTests
{
    [Fact]
    public void Drawing_bodies_between_steps_and_putting_them_back_allocates_nothing()
    {
        using var f = new PhysicsScene();
        var chain = f.Scene.CreateObject("chain").Transform;
        for (var i = 0; i < 6; i++)
        {
            var ball = f.Ball(new Vector3(i * 3f, 10f, 0f));
            ball.UseGravity = false;
            ball.Velocity = new Vector3(1f, 0.5f, i);
            ball.AngularVelocity = new Vector3(0f, 1f, 0.5f);
            ball.Interpolation = RigidBodyInterpolation.Interpolate;

            // Nested, as the ragdoll's bones are.
            ball.Transform.SetParent(chain);
            // The next ball hangs under this one, so posing a parent also shifts the transforms of
            // its children.
            chain = ball.Transform;
        }

        long allocated = 0;
        for (var i = 0; i < 300; i++)
        {
            if (i == 100)
            {
                // One-time costs of the warm-up rounds are dropped here; the sum starts again from
                // zero.
                AllocationChecks.Settle();
                allocated = 0;
            }

            f.Physics.Step(PhysicsScene.Dt);
            // Read after the step, so whatever the step itself allocates stays out of the sum. The
            // counter covers the current thread only.
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Stepping by 0.37 and keeping the fraction gives 0, 0.37, 0.74, 0.11 and so on, so
            // the blend point changes from round to round.
            f.Physics.PoseForDrawing((i * 0.37f) % 1f);
            f.Physics.RestorePhysicsPoses();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }
}
