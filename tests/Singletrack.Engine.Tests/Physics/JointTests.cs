/*
 * Checks that fixed, hinge and character joints hold their parts together and respect their
 * limits, both under gravity and in a hard impact. Bodies come from Part, which makes a 5 kg box;
 * the tests then add a joint to the later body and point it at the earlier one, or leave it
 * unconnected to hang from the world. Joint anchors are local to the body that carries the joint,
 * so the checks turn local end points into world space and measure the gap between them.
 */
using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

public sealed class JointTests
{
    [Fact]
    public void Fixed_joint_keeps_overlapping_parts_together_without_them_pushing_apart()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var a = Part(s, "a", new Vector3(0, 2, 0), new Vector3(1, 1, 1));
        // The unit boxes overlap by 0.5 m in x and 0.7 m in y, so contact between them would fight
        // the joint and keep both moving.
        var b = Part(s, "b", new Vector3(0.5f, 2.3f, 0), new Vector3(1, 1, 1));
        b.SceneObject.AddComponent<FixedJoint>().ConnectedBody = a;
        var offset = b.Position - a.Position;
        s.RunSeconds(3);
        // The starting offset was taken while a was unrotated. Turning the present offset back by
        // a's rotation compares them in a's own frame, so the pair may tumble as a whole.
        Assert.True(Vector3.Distance(offset, Vector3.Transform(b.Position - a.Position, Quaternion.Inverse(a.Rotation))) < 0.02f);
        Assert.True(a.Velocity.Length() < 0.05f && b.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Hinge_swings_about_its_axis_and_stops_at_its_limit()
    {
        using var s = new PhysicsScene();
        var door = Part(s, "door", new Vector3(0.5f, 5, 0), new Vector3(1, 0.1f, 0.1f));
        var hinge = door.SceneObject.AddComponent<HingeJoint>();
        // The left end of the 1 m door, at (0, 5, 0) in the world. No body is connected, so the
        // door hangs from that fixed point.
        hinge.Anchor = new Vector3(-0.5f, 0, 0);
        hinge.Axis = Vector3.UnitZ;
        hinge.MinAngle = -30f;
        hinge.MaxAngle = 30f;
        s.RunSeconds(3);

        // Gravity pulls the free end down; the limit holds it at 30 degrees below the horizontal.
        var tip = door.Transform.TransformPoint(new Vector3(0.5f, 0, 0));
        // Y is subtracted from the pivot's height, so an angle below the horizontal is positive.
        // At 30 degrees the tip is at about (0.87, 4.5), which gives atan2(0.5, 0.87) = 30.
        var angle = MathF.Atan2(5f - tip.Y, tip.X) * EngineMath.Rad2Deg;
        Assert.InRange(angle, 26f, 34f);
        Assert.Equal(0f, tip.Z, 2);
        Assert.True(Vector3.Distance(door.Transform.TransformPoint(new Vector3(-0.5f, 0, 0)), new Vector3(0, 5, 0)) < 0.02f);

        // A body joining the scene later leaves the hinge's limits where they were made.
        s.Ball(new Vector3(20, 5, 0));
        s.RunSeconds(2);
        tip = door.Transform.TransformPoint(new Vector3(0.5f, 0, 0));
        Assert.InRange(MathF.Atan2(5f - tip.Y, tip.X) * EngineMath.Rad2Deg, 26f, 34f);
    }

    [Fact]
    public void Character_joints_hold_a_limb_chain_within_its_swing_cone()
    {
        using var s = new PhysicsScene();
        var anchor = Part(s, "shoulder", new Vector3(0, 5, 0), new Vector3(0.3f, 0.3f, 0.3f));
        // Holds the shoulder in place, so the chain has something to hang from.
        anchor.IsKinematic = true;
        RigidBody parent = anchor;
        var parts = new List<RigidBody>();
        for (var i = 0; i < 3; i++)
        {
            // The shoulder's face is at x = 0.15 and a limb is 0.5 long, so the centres are at
            // 0.4, 0.9 and 1.4 and the ends meet exactly before the first step.
            var limb = Part(s, "limb" + i, new Vector3(0.25f + (0.5f * i) + 0.15f, 5, 0), new Vector3(0.5f, 0.15f, 0.15f));
            var joint = limb.SceneObject.AddComponent<CharacterJoint>();
            joint.Anchor = new Vector3(-0.25f, 0, 0);
            joint.TwistAxis = Vector3.UnitX;
            joint.SwingLimit = 45f;
            joint.ConnectedBody = parent;
            parts.Add(limb);
            parent = limb;
        }

        s.RunSeconds(4);
        var previous = anchor.Transform.TransformPoint(new Vector3(0.15f, 0, 0));
        var previousAxis = Vector3.UnitX;
        foreach (var limb in parts)
        {
            var root = limb.Transform.TransformPoint(new Vector3(-0.25f, 0, 0));
            Assert.True(Vector3.Distance(root, previous) < 0.03f, $"{limb.Name} came loose by {Vector3.Distance(root, previous)}");
            var axis = limb.Transform.TransformDirection(Vector3.UnitX);
            // Measured against the limb before it, not the world, because the cone turns with the
            // parent. The limit is 45 degrees, and 5 more allow for a soft solver.
            Assert.True(EngineMath.Angle(previousAxis, axis) < 50f, $"{limb.Name} swung {EngineMath.Angle(previousAxis, axis)} degrees");
            previous = limb.Transform.TransformPoint(new Vector3(0.25f, 0, 0));
            previousAxis = axis;
        }

        Assert.True(parts[^1].Position.Y < 4.5f, "the chain should hang down");
    }

    [Fact]
    public void Limb_chain_thrown_onto_the_terrain_stays_joined_and_on_the_surface()
    {
        using var s = new PhysicsScene();
        var data = PhysicsScene.Terrain();
        s.TerrainObject(data);
        var parts = new List<RigidBody>();
        RigidBody? parent = null;
        for (var i = 0; i < 6; i++)
        {
            // The limbs are 0.45 m long but 0.5 m apart, which leaves 0.05 m between neighbours;
            // the anchors at 0.25 m meet in the middle of that gap.
            var at = new Vector3(10 + (0.5f * i), data.GetHeight(10, 10) + 3f, 10);
            var limb = Part(s, "limb" + i, at, new Vector3(0.45f, 0.15f, 0.15f));
            limb.Velocity = new Vector3(8, -12, 3);
            if (parent != null)
            {
                var joint = limb.SceneObject.AddComponent<CharacterJoint>();
                joint.Anchor = new Vector3(-0.25f, 0, 0);
                joint.TwistAxis = Vector3.UnitX;
                joint.ConnectedBody = parent;
            }

            parts.Add(limb);
            parent = limb;
        }

        var worstGap = 0f;
        // The gaps are checked after each step and the worst is kept, since a joint stretched by
        // the impact may have closed again by the end.
        for (var step = 0; step < 200; step++)
        {
            s.RunSteps(1);
            for (var i = 1; i < parts.Count; i++)
            {
                var socket = parts[i].Transform.TransformPoint(new Vector3(-0.25f, 0, 0));
                var end = parts[i - 1].Transform.TransformPoint(new Vector3(0.25f, 0, 0));
                worstGap = MathF.Max(worstGap, Vector3.Distance(socket, end));
            }
        }

        // One solver sub-step: a 15 m/s impact stretches the sockets by centimetres, never apart.
        Assert.True(worstGap < 0.2f, $"joints stretched {worstGap} m");
        foreach (var p in parts)
            Assert.True(p.Position.Y > data.GetHeight(p.Position.X, p.Position.Z) - 0.05f, $"{p.Name} under the surface");
    }

    private static RigidBody Part(PhysicsScene s, string name, Vector3 position, Vector3 size)
    {
        var o = s.Scene.CreateObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = 5f;
        return rb;
    }
}
