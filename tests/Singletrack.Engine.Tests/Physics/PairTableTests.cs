/*
 * Checks the size of the table in which the Jitter world keeps its pairs of nearby shapes: small
 * in a new world, larger under a pile, small again once the pile is gone. The tests read its slot
 * and pair counts from HashSetInfo and compare them with PairTable.InitialSlots. Where balls are
 * involved, their positions are checked too, because a pair lost while the table is resized would
 * let a ball sink or overlap another.
 */
using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

public sealed class PairTableTests
{
    [Fact]
    public void A_new_world_starts_with_a_small_pair_table()
    {
        using var s = new PhysicsScene();
        s.Ground();
        s.RunSteps(2);
        Assert.Equal(PairTable.InitialSlots, s.Physics.Jitter.DynamicTree.HashSetInfo.TotalSize);
    }

    // Far more touching pairs than the small table holds: it must grow and every contact still hold.
    [Fact]
    public void A_pile_with_more_pairs_than_the_small_table_still_collides_everywhere()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var balls = new List<RigidBody>();
        for (var layer = 0; layer < 3; layer++)
        {
            for (var x = 0; x < 8; x++)
            {
                for (var z = 0; z < 8; z++)
                {
                    var o = s.Scene.CreateObject($"ball {layer} {x} {z}");
                    // Centres are 1.02 m apart and the balls 1 m across, so the pile starts with
                    // gaps of 0.02 m and no overlap, then settles into contact.
                    o.Transform.Position = new Vector3(x * 1.02f, 0.52f + (layer * 1.02f), z * 1.02f);
                    o.AddComponent<SphereCollider>().Radius = 0.5f;
                    balls.Add(o.AddComponent<RigidBody>());
                }
            }
        }

        s.RunSeconds(2);

        var (slots, pairs) = s.Physics.Jitter.DynamicTree.HashSetInfo;
        // Proves that the pile is big enough for the test: with this many pairs the small table
        // would be more than half full.
        Assert.True(pairs > PairTable.InitialSlots / 2, $"only {pairs} pairs");
        // The table must stay at most half full, so it has to have grown along with the pairs.
        Assert.True(slots >= 2 * pairs);
        var closest = float.MaxValue;
        for (var i = 0; i < balls.Count; i++)
        {
            Assert.True(balls[i].Position.Y > 0.45f, $"{balls[i].SceneObject.Name} sank to {balls[i].Position.Y}");
            // Compares each pair of the 192 balls once, 18,336 distances. Touching centres are 1 m
            // apart, so the limit below allows 5 cm of overlap.
            for (var j = i + 1; j < balls.Count; j++)
                closest = MathF.Min(closest, Vector3.Distance(balls[i].Position, balls[j].Position));
        }

        Assert.True(closest > 0.95f, $"two balls overlap: centres {closest} m apart");
    }

    [Fact]
    public void The_pair_table_shrinks_back_once_the_pile_is_gone()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var balls = new List<SceneObject>();
        for (var x = 0; x < 16; x++)
        {
            for (var z = 0; z < 16; z++)
            {
                var o = s.Scene.CreateObject($"ball {x} {z}");
                o.Transform.Position = new Vector3(x * 1.02f, 0.52f, z * 1.02f);
                o.AddComponent<SphereCollider>().Radius = 0.5f;
                o.AddComponent<RigidBody>();
                balls.Add(o);
            }
        }

        s.RunSteps(5);
        // Without this the last check would prove nothing, as a table that never grew is also
        // small at the end.
        Assert.True(s.Physics.Jitter.DynamicTree.HashSetInfo.TotalSize > PairTable.InitialSlots);
        // Keeps the first four balls made, which lie side by side at x = 0, so some pairs remain
        // to be carried into the smaller table.
        foreach (var o in balls.Skip(4))
            s.Scene.Destroy(o);
        // Leaves the world time to shrink the table, and the remaining balls time to fall if their
        // contacts were lost on the way.
        s.RunSeconds(4);

        // Four balls are left: their pairs sit in a small table again, and they still rest on the ground.
        Assert.Equal(PairTable.InitialSlots, s.Physics.Jitter.DynamicTree.HashSetInfo.TotalSize);
        Assert.All(balls.Take(4), o => Assert.InRange(o.GetComponent<RigidBody>()!.Position.Y, 0.45f, 0.55f));
    }
}
