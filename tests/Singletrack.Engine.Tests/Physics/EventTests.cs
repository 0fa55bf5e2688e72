/*
 * Checks which trigger and collision callbacks a contact produces, and how many. The tests build a
 * small world with PhysicsScene, put a ContactRecorder on one or both objects, run the steps and
 * compare the whole event list, so an extra, missing or misordered event fails as surely as a
 * wrong one. Names are given before the first step because the recorder copies them into its
 * entries.
 */
using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

public sealed class EventTests
{
    /// <summary>
    /// At 0.02 s a step, 30 m/s covers 0.6 m per step. A ball 0.8 m across overlaps a gate 0.1 m
    /// deep over 0.9 m of travel, so even the thinnest, fastest case has a step that ends inside
    /// the gate.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(5f, 0.2f)]
    [InlineData(30f, 0.1f)]
    public void Body_passing_a_gate_enters_and_exits_once_on_both_sides(float speed, float gateDepth)
    {
        using var s = new PhysicsScene();
        var gate = s.Scene.CreateObject("gate");
        gate.Transform.Position = new Vector3(0, 1, 20);
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 4, gateDepth);
        box.IsTrigger = true;
        var gateLog = gate.AddComponent<ContactRecorder>();

        var rider = s.Ball(new Vector3(0, 1, 0), radius: 0.4f, mass: 80f);
        rider.SceneObject.Name = "rider";
        rider.UseGravity = false;
        var riderLog = rider.SceneObject.AddComponent<ContactRecorder>();
        s.RunSteps(1);
        rider.Velocity = new Vector3(0, 0, speed);
        // Long enough for 40 m at any speed: 1.33 s at 30 m/s, 8 s at 5 m/s. The gate stands at 20
        // m, so the ball is well clear of it when the logs are read.
        s.RunSeconds(40f / speed);

        Assert.True(rider.Position.Z > 30f);
        Assert.Equal(["trigger enter rider", "trigger exit rider"], gateLog.Events);
        Assert.Equal(["trigger enter gate", "trigger exit gate"], riderLog.Events);
    }

    [Fact]
    public void Resting_in_a_trigger_does_not_repeat_or_end_the_visit()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var zone = s.Scene.CreateObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        // Centred on the origin, the zone spans y from -2 to 2, so the ball starts inside it and
        // stays inside while it rests on the ground.
        box.Size = new Vector3(10, 4, 10);
        box.IsTrigger = true;
        var log = zone.AddComponent<ContactRecorder>();
        s.Ball(new Vector3(0, 0.5f, 0)).SceneObject.Name = "ball";
        // Ten seconds gives the ball time to come to rest, so neither lying still nor falling
        // asleep may add an exit or a second enter.
        s.RunSeconds(10);
        Assert.Equal(["trigger enter ball"], log.Events);
    }

    [Fact]
    public void Collision_enter_and_exit_fire_once_per_collider_pair()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        var groundLog = ground.AddComponent<ContactRecorder>();
        var o = s.Scene.CreateObject("crate");
        o.Transform.Position = new Vector3(0, 1, 0);
        o.AddComponent<BoxCollider>();
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = 20f;
        var crateLog = o.AddComponent<ContactRecorder>();
        s.RunSeconds(2);
        // The crate slides on the ground at 1 m/s at first. Its contact points change, but the
        // pair of colliders stays the same, so no new event may appear.
        rb.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        s.RunSeconds(1);
        Assert.Equal(["collision enter ground"], crateLog.Events);
        Assert.Equal(["collision enter crate"], groundLog.Events);

        // Lifting the crate 10 m up parts the pair without a bounce. Two steps are far too few for
        // it to fall back and enter again.
        rb.Position = new Vector3(0, 10, 0);
        s.RunSteps(2);
        Assert.Equal(["collision enter ground", "collision exit ground"], crateLog.Events);
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        using var s = new PhysicsScene();
        s.Ground().Layer = 2;
        var ball = s.Ball(new Vector3(0, 1, 0));
        ball.SceneObject.Layer = 7;
        s.Physics.IgnoreLayerCollision(2, 7);
        s.RunSeconds(1);
        // One second of free fall is about 4.9 m, which takes the ball from 1 to about -3.9.
        // Ground that still held it would stop it above zero.
        Assert.True(ball.Position.Y < -2f);
    }

    [Fact]
    public void Kinematic_body_moved_through_a_trigger_enters_and_exits()
    {
        using var s = new PhysicsScene();
        var gate = s.Scene.CreateObject("gate");
        gate.Transform.Position = new Vector3(0, 0, 5);
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var log = gate.AddComponent<ContactRecorder>();
        var rider = s.Ball(Vector3.Zero);
        rider.SceneObject.Name = "rider";
        rider.IsKinematic = true;
        // Fifty steps of 0.2 m carry the ball from 0 to 10 along z. The gate's box reaches from
        // 4.5 to 5.5, so with a radius of 0.5 they overlap while the centre is between about 4 and
        // 6.
        for (var i = 1; i <= 50; i++)
        {
            rider.MovePosition(new Vector3(0, 0, i * 0.2f));
            s.RunSteps(1);
        }

        Assert.Equal(new Vector3(0, 0, 10), rider.Position);
        Assert.Equal(["trigger enter rider", "trigger exit rider"], log.Events);
    }

    [Fact]
    public void Gate_switching_itself_off_on_entry_still_tells_the_rider_and_never_exits()
    {
        using var s = new PhysicsScene();
        var gate = s.Scene.CreateObject("gate");
        gate.Transform.Position = new Vector3(0, 1, 10);
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 4, 1);
        box.IsTrigger = true;
        gate.AddComponent<SwitchOffOnEntry>();
        var rider = s.Ball(new Vector3(0, 1, 0));
        rider.SceneObject.Name = "rider";
        rider.UseGravity = false;
        var log = rider.SceneObject.AddComponent<ContactRecorder>();
        rider.Velocity = new Vector3(0, 0, 20);
        // At 20 m/s this is 30 m of travel, so the rider goes far past the gate at 10 m and a late
        // exit would have had time to show up.
        s.RunSeconds(1.5);
        Assert.False(gate.ActiveSelf);
        Assert.Equal(["trigger enter gate"], log.Events);
    }
}
