using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

public sealed class WheelColliderTests
{
    [Fact]
    public void Heavy_bike_settles_at_static_compression_and_stays_put_on_flat_ground()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var bike = new BikeRig(s.Scene, new Vector3(0, 0.7f, 0), Quaternion.Identity);
        s.RunSeconds(3);
        var settled = bike.Body.Position;
        s.RunSeconds(60);

        var expected = BikeRig.Mass / 2 * 9.81f / BikeRig.Spring;
        foreach (var wheel in new[] { bike.Front, bike.Rear })
        {
            Assert.True(wheel.IsGrounded);
            var compression = BikeRig.Travel - wheel.SuspensionLength;
            Assert.InRange(compression, expected * 0.98f, expected * 1.02f);
            Assert.Equal(BikeRig.Mass / 2, wheel.SprungMass, 1);
        }

        Assert.True(Vector3.Distance(settled, bike.Body.Position) < 0.01f, $"drifted from {settled} to {bike.Body.Position}");
    }
}
