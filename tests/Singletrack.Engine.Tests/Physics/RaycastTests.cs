/*
 * Checks ray queries against boxes and a ball: layer masks, hit order, distance limits, triggers,
 * rays starting inside a body, and bodies that have moved. Most tests place colliders along +Z
 * through the local Box helper and cast from the origin. They cast without running a step first,
 * so they also rely on new colliders being visible to queries at once.
 */
using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

public sealed class RaycastTests
{
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, "near")]
    [InlineData(1 << 3, "far")]
    [InlineData(1 << 5, null)]
    [InlineData(1 << 0, "near")]
    public void Ray_hits_the_nearest_collider_on_the_masked_layers(int mask, string? expected)
    {
        // A mask holds one bit per layer: 1 << 3 admits only layer 3, so the ray passes through
        // the nearer box on layer 0 and reports the far one. 1 << 5 matches neither box.
        using var s = new PhysicsScene();
        Box(s, "near", new Vector3(0, 0, 5), layer: 0);
        Box(s, "far", new Vector3(0, 0, 10), layer: 3);

        var found = s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask);
        Assert.Equal(expected != null, found);
        if (expected == null)
            return;
        Assert.Equal(expected, hit.SceneObject.Name);
        // The boxes are 1 m wide, so the face towards the ray lies 0.5 m before the centre: 5
        // gives 4.5 and 10 gives 9.5.
        var face = expected == "near" ? 4.5f : 9.5f;
        Assert.Equal(face, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, face), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void Ray_all_returns_every_hit_nearest_first_and_respects_distance_and_triggers()
    {
        using var s = new PhysicsScene();
        Box(s, "a", new Vector3(0, 0, 5));
        Box(s, "b", new Vector3(0, 0, 10));
        Box(s, "gate", new Vector3(0, 0, 7)).GetComponent<BoxCollider>()!.IsTrigger = true;

        var hits = s.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f);
        Assert.Equal(["a", "b"], hits.Select(h => h.SceneObject.Name));
        // Triggers are left out unless asked for; once included, the gate takes its place by
        // distance between the two solid boxes.
        Assert.Equal(["a", "gate", "b"], s.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, hitTriggers: true).Select(h => h.SceneObject.Name));
        // 6 m reaches the face of a at 4.5 but not that of b at 9.5; the 4 m ray below falls short
        // of both.
        Assert.Single(s.Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, 6f));
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4f));
    }

    [Fact]
    public void Ray_from_inside_a_body_does_not_hit_that_body()
    {
        using var s = new PhysicsScene();
        var caster = Box(s, "caster", new Vector3(0, 0, 0));
        caster.AddComponent<RigidBody>().UseGravity = false;
        Box(s, "wall", new Vector3(0, 0, 5));

        Assert.True(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("wall", hit.SceneObject.Name);
        Assert.Null(hit.RigidBody);
        // From outside, the same body is hit, which shows that the first ray skipped it because of
        // where it started.
        Assert.True(s.Physics.Raycast(new Vector3(0, 0, -3), Vector3.UnitZ, out hit));
        Assert.Equal("caster", hit.SceneObject.Name);
        Assert.NotNull(hit.RigidBody);
    }

    [Fact]
    public void Ray_follows_a_body_that_moved()
    {
        using var s = new PhysicsScene();
        var ball = s.Ball(new Vector3(0, 10, 0));
        s.RunSeconds(1);
        Assert.True(s.Physics.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(ball.Position.Y + 0.5f, hit.Point.Y, 3);
        // No step runs after this assignment, so the query must pick up the new position by itself
        // and the old place must already be empty.
        ball.Position = new Vector3(50, 0, 0);
        Assert.False(s.Physics.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, out _));
        Assert.True(s.Physics.Raycast(new Vector3(50, 20, 0), -Vector3.UnitY, out _));
    }

    private static SceneObject Box(PhysicsScene s, string name, Vector3 position, int layer = 0)
    {
        var o = s.Scene.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>();
        return o;
    }
}
