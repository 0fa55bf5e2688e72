/*
 * Checks terrain both as data and as a collider: ray hits against the height map, bodies landing,
 * resting and rolling on it, trigger events, and blend layer lookup. Most tests attach generated
 * TerrainData to a scene and compare the simulation with the heights or normals that the same data
 * returns. The slanted ray and blend tests query the data directly and need no scene. Flat terrain
 * is used where the expected result should match that of a plain slab.
 */
using System.Numerics;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Tests.Physics;

public sealed class TerrainTests
{
    [Fact]
    public void Downward_rays_land_on_the_height_map_everywhere_including_vertices_and_seams()
    {
        using var s = new PhysicsScene();
        var data = PhysicsScene.Terrain();
        s.TerrainObject(data);
        var misses = 0;
        var worst = 0f;
        for (var i = 0; i < 400; i++)
        {
            // Every fourth ray lands exactly on a grid vertex, others on edges and diagonals.
            var x = -200f + (i % 20 * 20f) + (i % 4 == 0 ? 0f : i % 4 == 1 ? 1f : 0.5f * (i % 3));
            // The integer division picks the row, giving 20 by 20 rays 20 m apart. Terrain cells
            // are 2 m wide, so an offset of 1 falls halfway along a cell.
            var z = -200f + (i / 20 * 20f) + (i % 4 == 2 ? 1f : 0f);
            if (!s.Physics.Raycast(new Vector3(x, 50, z), -Vector3.UnitY, out var hit))
            {
                misses++;
                continue;
            }

            // Only the largest error is kept and asserted after the loop, so a failure reports the
            // worst case over the whole grid.
            worst = MathF.Max(worst, MathF.Abs(hit.Point.Y - data.GetHeight(x, z)));
            Assert.IsType<TerrainCollider>(hit.Collider);
            Assert.True(Vector3.Dot(hit.Normal, data.GetNormal(x, z)) > 0.99f);
        }

        Assert.Equal(0, misses);
        Assert.True(worst < 1e-3f, $"worst height error {worst}");
    }

    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(-0.6f, 0.5f)]
    [InlineData(0.9f, -0.2f)]
    public void Slanted_rays_hit_the_first_rise_in_their_way(float dx, float dz)
    {
        var data = PhysicsScene.Terrain();
        // A zero dz becomes a tiny one, so the ray is not exactly parallel to the grid. The slight
        // downward slope makes it skim the waves and meet a rising flank.
        var dir = Vector3.Normalize(new Vector3(dx, -0.05f, dz == 0 ? 0.001f : dz));
        // The waves peak at no more than 3 + 2 = 5 m, so a start at 8 m is above the surface.
        var origin = new Vector3(10, 8, 10);
        Assert.True(data.Raycast(origin, dir, 1000f, out var distance, out _));

        // March the same ray in small steps: the first point below the surface is where it must have hit.
        var t = 0f;
        while (t < 1000f && origin.Y + (dir.Y * t) > data.GetHeight(origin.X + (dir.X * t), origin.Z + (dir.Z * t)))
            t += 0.01f;
        // The march stops up to one 0.01 step past the true crossing, so the reported distance may
        // be somewhat shorter than t but hardly longer.
        Assert.InRange(distance, t - 0.02f, t + 0.001f);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(80f)]
    public void Sphere_dropped_fast_stops_on_the_terrain(float speed)
    {
        using var s = new PhysicsScene();
        var data = PhysicsScene.Terrain();
        s.TerrainObject(data);
        var ground = data.GetHeight(3f, 7f);
        var ball = s.Ball(new Vector3(3f, ground + 5f, 7f), radius: 0.3f, mass: 5f);
        // At 80 m/s the ball covers 1.6 m in one step, far more than its 0.6 m diameter, so
        // checking overlap only at step ends could miss the surface altogether.
        ball.Velocity = new Vector3(0, -speed, 0);
        s.RunSeconds(3);
        Assert.True(ball.Position.Y > data.GetHeight(ball.Position.X, ball.Position.Z), $"fell through to {ball.Position}");
        // The upper bound rules out a ball that was thrown back into the air; resting on level
        // ground its centre would be 0.3 m up.
        Assert.True(ball.Position.Y < data.GetHeight(ball.Position.X, ball.Position.Z) + 0.6f);
    }

    [Fact]
    public void Box_comes_to_rest_on_flat_terrain()
    {
        using var s = new PhysicsScene();
        s.TerrainObject(PhysicsScene.Terrain(flat: true));
        var o = s.Scene.CreateObject("crate");
        o.Transform.Position = new Vector3(2, 2, 3);
        o.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        var rb = o.AddComponent<RigidBody>();
        rb.Mass = 50f;
        s.RunSeconds(4);
        Assert.Equal(0.5f, rb.Position.Y, 1);
        Assert.True(rb.Velocity.Length() < 0.05f);
        Assert.True(Vector3.Distance(new Vector3(2, 0.5f, 3), rb.Position) < 0.1f);
    }

    [Fact]
    public void Bike_on_terrain_settles_like_on_a_slab()
    {
        using var s = new PhysicsScene();
        s.TerrainObject(PhysicsScene.Terrain(flat: true));
        var bike = new BikeRig(s.Scene, new Vector3(0.3f, 0.7f, 0.7f), Quaternion.Identity);
        s.RunSeconds(4);
        // Each wheel carries half the weight, and a spring at rest is compressed by load divided
        // by stiffness.
        var expected = BikeRig.Mass / 2 * 9.81f / BikeRig.Spring;
        Assert.Equal(expected, BikeRig.Travel - bike.Rear.SuspensionLength, 3);
        // A missing ground hit becomes null, which fails the type check as well.
        Assert.IsType<TerrainCollider>(bike.Rear.GetGroundHit(out var hit) ? hit.Collider : null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ball_rolling_across_triangle_seams_keeps_its_line(bool terrain)
    {
        using var s = new PhysicsScene();
        if (terrain)
            s.TerrainObject(PhysicsScene.Terrain(flat: true));
        else
            s.Ground();
        // The path runs diagonally across the 2 m cells and so crosses many triangle edges. The
        // slab case has no seams and holds the ball to the same limits.
        var ball = s.Ball(new Vector3(-50, 0.3f, -40), radius: 0.3f, mass: 2f);
        ball.MaxAngularVelocity = 100f;
        // A few steps let the contact settle before the ball is launched.
        s.RunSteps(5);
        var direction = Vector3.Normalize(new Vector3(1, 0, 0.8f));
        ball.Velocity = direction * 10f;
        // This spin matches rolling without slipping: speed over radius is about 33 rad/s, about
        // the axis that leaves the contact point at rest. The raised limit of 100 keeps it from
        // being cut.
        ball.AngularVelocity = Vector3.Cross(Vector3.UnitY, direction) * (10f / 0.3f);
        s.RunSeconds(5);
        var travelled = ball.Position - new Vector3(-50, 0.3f, -40);
        // The cross product with a unit direction gives the distance from the ideal line.
        var sideways = Vector3.Cross(direction, travelled).Length();
        Assert.True(Vector3.Dot(travelled, direction) > 40f, $"rolled only {Vector3.Dot(travelled, direction)} m, now at {ball.Position} going {ball.Velocity}");
        Assert.True(sideways < 0.05f, $"drifted {sideways} m off its line");
        Assert.Equal(0.3f, ball.Position.Y, 2);
    }

    [Fact]
    public void Trigger_on_a_body_reports_touching_the_terrain()
    {
        using var s = new PhysicsScene();
        s.TerrainObject(PhysicsScene.Terrain(flat: true)).Name = "terrain";
        var ball = s.Ball(new Vector3(0, 2, 0));
        var sensor = ball.SceneObject.CreateChild("sensor");
        // The sensor reaches 0.4 + 0.3 = 0.7 m below the ball's centre, 0.2 m past the ball's own
        // surface, so it overlaps the ground while the ball rests on it.
        sensor.Transform.LocalPosition = new Vector3(0, -0.4f, 0);
        var trigger = sensor.AddComponent<SphereCollider>();
        trigger.Radius = 0.3f;
        trigger.IsTrigger = true;
        var log = sensor.AddComponent<ContactRecorder>();
        s.RunSeconds(2);
        // The log must hold exactly one entry, so a repeated enter while the ball settles would
        // fail too.
        Assert.Equal(["trigger enter terrain"], log.Events);
    }

    [Theory]
    [InlineData(-100f, -100f, 0, 0, 0)]
    [InlineData(99.9f, -100f, 3, 0, 1)]
    [InlineData(99.9f, 99.9f, 3, 3, 1)]
    [InlineData(500f, -500f, 3, 0, 1)]
    public void Blend_texel_and_dominant_layer_under_a_world_point(float x, float z, int texelX, int texelZ, int layer)
    {
        // 4 x 4 texels over 200 m; layer 1 dominates the right half.
        var weights = new float[4 * 4 * 2];
        for (var tz = 0; tz < 4; tz++)
        {
            for (var tx = 0; tx < 4; tx++)
            {
                // Weights are stored texel by texel with the layers side by side, and the two
                // shares of a texel add up to 1.
                weights[(((tz * 4) + tx) * 2) + 0] = tx < 2 ? 0.8f : 0.3f;
                weights[(((tz * 4) + tx) * 2) + 1] = tx < 2 ? 0.2f : 0.7f;
            }
        }

        var blend = new TerrainBlendMap(4, 4, ["grass", "dirt"], weights);
        var data = new TerrainData(3, 3, new float[9], new Vector3(-100, 0, -100), 200, 200, blend);
        // Texels are 50 m wide from a corner at -100, so x = 99.9 gives 199.9 / 50, texel 3. The
        // point (500, -500) lies outside and is clamped to the nearest edge texel, (3, 0).
        Assert.Equal((texelX, texelZ), data.BlendTexelAt(x, z));
        Assert.Equal(layer, data.DominantLayerAt(x, z));
    }
}
