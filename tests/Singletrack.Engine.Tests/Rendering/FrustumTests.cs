/*
 * Tests culling against one shared frustum at the origin, looking along +Z with a 60 degree square
 * view from 0.1 to 100. Spheres and boxes must be kept when they reach into it and dropped when
 * wholly beyond a plane.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.Tests.Rendering;

public sealed class FrustumTests
{
    private static readonly Frustum View = Frustum.FromViewProjection(
        CameraMath.View(Vector3.Zero, Quaternion.Identity) * CameraMath.Projection(60f, 1f, 0.1f, 100f));

    /// <summary>
    /// At z 10 the view is about 5.8 wide each side, so a centre at x 30 lies about 21 from the
    /// side plane: radius 1 misses, radius 25 reaches in.
    /// </summary>
    [Theory]
    // Sphere centre and radius, and whether any of it can be seen from the origin looking along +Z.
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]
    [InlineData(0f, 0f, -0.5f, 1f, true)]
    [InlineData(0f, 0f, 150f, 1f, false)]
    [InlineData(0f, 0f, 100.5f, 1f, true)]
    [InlineData(30f, 0f, 10f, 1f, false)]
    [InlineData(-30f, 0f, 10f, 1f, false)]
    [InlineData(0f, 30f, 10f, 1f, false)]
    [InlineData(0f, -30f, 10f, 1f, false)]
    [InlineData(30f, 0f, 10f, 25f, true)]
    public void Spheres_outside_any_plane_are_culled(float x, float y, float z, float radius, bool visible)
    {
        Assert.Equal(visible, View.Intersects(new Vector3(x, y, z), radius));
        // The box's half-diagonal is about 0.87 of the radius, so it fits inside the sphere and
        // must be culled whenever the sphere is.
        var box = new Bounds(new Vector3(x, y, z) - new Vector3(radius * 0.5f), new Vector3(x, y, z) + new Vector3(radius * 0.5f));
        if (!visible)
            Assert.False(View.Intersects(box));
    }

    [Fact]
    public void A_box_straddling_the_view_is_kept()
    {
        // No corner of this box is in view, yet its middle is, so a test of corners alone would
        // wrongly drop it.
        Assert.True(View.Intersects(new Bounds(new Vector3(-500, -1, 5), new Vector3(500, 1, 6))));
        Assert.False(View.Intersects(new Bounds(new Vector3(-500, -1, -6), new Vector3(500, 1, -5))));
    }
}
