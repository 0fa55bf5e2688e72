/*
 * Checks that the physics world keeps up with changes the game makes to its objects: spawning,
 * destroying, switching off, moving and resizing. Most tests run some steps, make the change, then
 * look at the result through a body's position or through a ray cast at the place where the shape
 * should or should not be. One test instead runs the same ride twice and compares the results. Ray
 * lengths and heights are chosen so that only the shape in question can answer.
 */
using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

public sealed class LifecycleTests
{
    [Fact]
    public void Spawned_copies_get_bodies_of_their_own()
    {
        using var s = new PhysicsScene();
        s.Ground();
        // Made outside the scene, so the template itself does not take part; only its two copies
        // do.
        var template = new SceneObject("crate");
        template.AddComponent<BoxCollider>();
        template.AddComponent<RigidBody>().Mass = 10f;

        var a = s.Scene.Spawn(template, new Vector3(0, 3, 0), Quaternion.Identity).GetComponent<RigidBody>()!;
        var b = s.Scene.Spawn(template, new Vector3(5, 6, 0), Quaternion.Identity).GetComponent<RigidBody>()!;
        Assert.NotSame(a.Body, b.Body);
        s.RunSeconds(3);
        Assert.Equal(0.5f, a.Position.Y, 1);
        Assert.Equal(0.5f, b.Position.Y, 1);
        Assert.Equal(5f, b.Position.X, 1);

        b.SceneObject.Destroy();
        s.RunSteps(1);
        // From y = 10 a ray of 9.5 m ends at 0.5. That would reach the crate's top at 1 but not
        // the ground at 0, so a miss means the crate is gone.
        Assert.False(s.Physics.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, out var hit, 9.5f));
        Assert.True(s.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out hit));
        Assert.Equal("crate(Clone)", hit.SceneObject.Name);
    }

    [Fact]
    public void Switched_off_objects_leave_the_physics_and_come_back()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var ball = s.Ball(new Vector3(0, 5, 0));
        s.RunSteps(1);
        ball.SceneObject.SetActive(false);
        s.RunSeconds(1);
        // This ray ends at y = 1, so the ground cannot be what it hits.
        Assert.False(s.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit, 9f));
        ball.SceneObject.SetActive(true);
        // Falling 4.5 m takes just under a second, and the rest of the time lets the ball settle
        // at its radius above the ground.
        s.RunSeconds(2);
        Assert.Equal(0.5f, ball.Position.Y, 1);
        var collider = ball.GetComponent<SphereCollider>()!;
        // Only the shape is switched off. The body goes on falling, now with nothing to stop it at
        // the ground.
        collider.Enabled = false;
        s.RunSeconds(1);
        Assert.True(ball.Position.Y < -1f);
    }

    [Fact]
    public void Moving_a_body_by_its_transform_teleports_it()
    {
        using var s = new PhysicsScene();
        var ball = s.Ball(new Vector3(0, 5, 0));
        ball.UseGravity = false;
        ball.Velocity = new Vector3(1, 0, 0);
        s.RunSteps(1);
        ball.Transform.Position = new Vector3(100, 5, 0);
        s.RunSteps(1);
        // One step at 1 m/s is added to the new place, which shows that the teleport kept the
        // velocity and that the step started from the target.
        Assert.Equal(100f + PhysicsScene.Dt, ball.Position.X, 4);
        Assert.Equal(1f, ball.Velocity.X, 4);
    }

    [Fact]
    public void Same_inputs_give_the_same_ride()
    {
        // Builds a fresh world on each call, so nothing can carry over from the first ride to the
        // second.
        static string Ride()
        {
            using var s = new PhysicsScene();
            s.TerrainObject(PhysicsScene.Terrain());
            var bike = new BikeRig(s.Scene, new Vector3(0, 6, 0), Quaternion.Identity);
            for (var i = 0; i < 10; i++)
                s.Ball(new Vector3(i - 5, 8 + i, 3), radius: 0.3f, mass: 4f);
            var trace = new System.Text.StringBuilder();
            for (var step = 0; step < 400; step++)
            {
                // Drives for the first half and coasts for the second, while the steering swings
                // 10 degrees either way.
                bike.Rear.MotorTorque = step < 200 ? 400f : 0f;
                bike.Front.SteerAngle = MathF.Sin(step * 0.05f) * 10f;
                s.RunSteps(1);
                // Eight samples, from step 0 to step 350, cover the bike on the way; the final
                // positions of the scene's bodies are added after the loop.
                if (step % 50 == 0)
                    trace.Append(bike.Body.Position).Append(bike.Body.Rotation).Append(bike.Rear.Rpm).Append(';');
            }

            foreach (var b in s.Scene.FindComponents<RigidBody>())
                trace.Append(b.Position);
            return trace.ToString();
        }

        Assert.Equal(Ride(), Ride());
    }

    [Fact]
    public void Collider_on_a_child_follows_the_child_and_its_size_changes()
    {
        using var s = new PhysicsScene();
        var body = s.Scene.CreateObject("body");
        body.Transform.Position = new Vector3(0, 10, 0);
        var rb = body.AddComponent<RigidBody>();
        // Kept from falling, so the expected heights stay fixed: the unit box has its top at 10 +
        // 0.5.
        rb.IsKinematic = true;
        var arm = s.Scene.CreateObject("arm", body.Transform);
        var box = arm.AddComponent<BoxCollider>();
        s.RunSteps(1);
        Assert.True(s.Physics.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(10.5f, hit.Point.Y, 3);

        arm.Transform.LocalPosition = new Vector3(3, 0, 0);
        s.RunSteps(1);
        Assert.False(s.Physics.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, out _));
        Assert.True(s.Physics.Raycast(new Vector3(3, 20, 0), -Vector3.UnitY, out hit));
        // The hit reports the body on the parent, although the collider sits on the child.
        Assert.Same(rb, hit.RigidBody);

        box.Size = new Vector3(1, 4, 1);
        // No step runs in between, so the new size must already count for this ray. Half of 4 m
        // above the centre at 10 gives 12.
        Assert.True(s.Physics.Raycast(new Vector3(3, 20, 0), -Vector3.UnitY, out hit));
        Assert.Equal(12f, hit.Point.Y, 3);
    }

    [Fact]
    public void Body_asleep_on_a_platform_falls_when_the_platform_goes()
    {
        using var s = new PhysicsScene();
        var platform = s.Scene.CreateObject("platform");
        platform.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 4);
        var ball = s.Ball(new Vector3(0, 1f, 0));
        s.RunSeconds(4);
        // Makes sure the ball really sleeps first; otherwise the test would not show that losing
        // the support wakes it.
        Assert.True(ball.IsSleeping);

        platform.Destroy();
        s.RunSteps(1);
        s.RunSteps(10);
        Assert.False(ball.IsSleeping);
        // Eleven steps have run but only ten count: the step that takes the platform away gives
        // the ball no falling speed. Ten steps of 0.02 s make about -1.96 m/s.
        Assert.Equal(-9.81f * PhysicsScene.Dt * 10f, ball.Velocity.Y, 2);
    }

    [Fact]
    public void Static_collider_moved_by_the_game_moves_in_the_physics_and_drops_what_it_held()
    {
        using var s = new PhysicsScene();
        var holder = s.Scene.CreateObject("holder");
        var shelf = s.Scene.CreateObject("shelf", holder.Transform);
        shelf.AddComponent<BoxCollider>().Size = new Vector3(2, 0.2f, 2);
        // The shelf's top is at 0.1, so a ball of radius 0.5 starts exactly at rest on it.
        var ball = s.Ball(new Vector3(0, 0.6f, 0));
        s.RunSeconds(4);
        Assert.True(ball.IsSleeping);

        // Moving the parent moves the child's collider too.
        holder.Transform.Position = new Vector3(10, 0, 0);
        s.RunSteps(1);
        Assert.True(s.Physics.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("shelf", hit.SceneObject.Name);
        s.RunSeconds(1);
        Assert.True(ball.Position.Y < -1f, $"the ball stayed at {ball.Position}");
    }
}
