/*
 * Pins down the Euler convention: the range of angles read back, and the order in which the three
 * axes are applied. Rotations are compared by the absolute dot product, since a quaternion and its
 * negative are the same rotation.
 */
using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Engine.Tests.Core;

public sealed class TransformTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(80, 270, 5)]
    [InlineData(300, 359, 359)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var e = t.EulerAngles;
        Assert.InRange(e.X, 0f, 360f);
        Assert.InRange(e.Y, 0f, 360f);
        Assert.InRange(e.Z, 0f, 360f);
        // Compares rotations, not angles, because different angle triples can describe one
        // rotation. A dot above 0.99999 allows about half a degree of difference.
        var back = EngineMath.FromEuler(e);
        Assert.True(MathF.Abs(Quaternion.Dot(back, t.Rotation)) > 0.99999f, $"read back {e}");
    }

    [Fact]
    public void Euler_order_is_z_then_x_then_y()
    {
        // Roll 90 about Z, then pitch 90 about X, then yaw 90 about Y, each about the world axes.
        var q = EngineMath.FromEuler(90, 90, 90);
        // A System.Numerics quaternion product applies its right operand first, so Z stands last
        // here.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Assert.True(MathF.Abs(Quaternion.Dot(q, expected)) > 0.99999f);
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitZ, EngineMath.FromEuler(0, 90, 0)).X, 5);
    }
}
