/*
 * Checks that mesh and capsule colliders have the surface their settings describe. The mesh tests
 * drop a body, let it settle and compare its resting height with the geometry, while the capsule
 * test probes the shape with rays along the three axes. The ramp arrays are shared static data, so
 * tests must not modify them.
 */
using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

public sealed class ShapeTests
{
    // A 4 m square ramp rising 1 m along +Z, as two triangles.
    private static readonly Vector3[] RampVertices = [new(-2, 0, -2), new(2, 0, -2), new(2, 1, 2), new(-2, 1, 2)];
    /// <summary>
    /// The winding makes both triangle normals point up: (v1 - v0) x (v2 - v0) is (0, 16, -4) for
    /// each. Reordering the indices would turn a face over.
    /// </summary>
    private static readonly int[] RampIndices = [0, 2, 1, 0, 3, 2];

    [Fact]
    public void Ball_rests_on_a_static_triangle_mesh()
    {
        using var s = new PhysicsScene();
        var ramp = s.Scene.CreateObject("ramp");
        ramp.Transform.Position = new Vector3(0, 1, 0);
        var mesh = ramp.AddComponent<MeshCollider>();
        mesh.Vertices = RampVertices;
        mesh.Indices = RampIndices;
        var crate = s.Scene.CreateObject("crate");
        crate.Transform.Position = new Vector3(0, 3, 0);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var rb = crate.AddComponent<RigidBody>();
        s.RunSeconds(2);

        // Centre of the ramp is 1.5 m up; friction holds the crate on the 14 degree incline.
        Assert.InRange(rb.Position.Y, 1.6f, 2.0f);
        Assert.True(s.Physics.Raycast(new Vector3(1, 5, 1), -Vector3.UnitY, out var hit));
        // At z = 1 the ray is 3 m along the 4 m run, so the ramp has risen 0.75 m, plus 1 m from
        // the object's position.
        Assert.Equal(1.75f, hit.Point.Y, 3);
        // The surface climbs towards +Z, so its normal leans back towards -Z.
        Assert.True(hit.Normal.Y > 0.95f && hit.Normal.Z < 0f);
    }

    [Fact]
    public void Convex_mesh_body_lands_on_its_hull()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var rock = s.Scene.CreateObject("rock");
        rock.Transform.Position = new Vector3(0, 2, 0);
        var mesh = rock.AddComponent<MeshCollider>();
        mesh.Convex = true;
        // Only points are given, without indices. The base lies 0.3 m below the object's origin,
        // so the body at rest should sit with its position near y = 0.3.
        mesh.Vertices = [new(-0.5f, -0.3f, -0.5f), new(0.5f, -0.3f, -0.5f), new(0.5f, -0.3f, 0.5f), new(-0.5f, -0.3f, 0.5f), new(0, 0.6f, 0)];
        var rb = rock.AddComponent<RigidBody>();
        rb.Mass = 30f;
        s.RunSeconds(3);
        Assert.InRange(rb.Position.Y, 0.285f, 0.305f);
        Assert.True(rb.Velocity.Length() < 0.05f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Capsule_lies_along_its_axis(int direction)
    {
        using var s = new PhysicsScene();
        var o = s.Scene.CreateObject("capsule");
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        // Height is the full length including the round ends. A ray therefore meets the surface 1
        // m from the centre along the capsule's axis and at the 0.25 m radius along the other two.
        capsule.Height = 2f;
        capsule.Direction = direction;
        Assert.True(s.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(direction == 1 ? 1f : 0.25f, hit.Point.Y, 3);
        Assert.True(s.Physics.Raycast(new Vector3(5, 0, 0), -Vector3.UnitX, out hit));
        Assert.Equal(direction == 0 ? 1f : 0.25f, hit.Point.X, 3);
        Assert.True(s.Physics.Raycast(new Vector3(0, 0, 5), -Vector3.UnitZ, out hit));
        Assert.Equal(direction == 2 ? 1f : 0.25f, hit.Point.Z, 3);
    }
}
