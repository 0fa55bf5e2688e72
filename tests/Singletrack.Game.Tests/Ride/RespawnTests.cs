/*
 * Checks where and how the bike comes back after a crash. Both tests wait for TeleportCount to
 * rise, which marks the reset, and then look at the bike's place or its roll.
 */
using Singletrack.Engine;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Ride;

/// <summary>Respawns that help: back on the trail about two seconds before the crash, and never stuck.</summary>
public sealed class RespawnTests
{
    [Theory]
    [InlineData(7f)]
    [InlineData(11f)]
    public void A_crash_respawns_about_two_seconds_of_riding_before_it(float metresPerSecond)
    {
        using var ride = RideHarness.OnFlat();
        var bike = ride.Bike.Bike;
        ride.StartRiding(0.5f);
        ride.HoldSpeed(metresPerSecond, 8.0);
        ride.Bike.Hub.Vertical = 0f;
        // The place is noted before the crash, since the bike slides on afterwards.
        var crashZ = ride.Bike.Root.Transform.Position.Z;
        bike.MakeCRASH();

        // The crashed bike slides on at speed before the reset puts it back.
        var count = ride.Bike.Teleport.TeleportCount;
        Assert.True(ride.Runner.RunUntil(() => ride.Bike.Teleport.TeleportCount > count, 3.0));
        // The ride runs along Z, so distance over speed gives seconds: at 7 m/s the allowed 1.5 to
        // 2.5 s are 10.5 to 17.5 m.
        var seconds = (crashZ - ride.Bike.Root.Transform.Position.Z) / metresPerSecond;
        Assert.InRange(seconds, 1.5f, 2.5f);
    }

    [Theory]
    [InlineData(85f)]
    [InlineData(-100f)]
    public void A_bike_at_rest_on_its_side_respawns_upright_within_4_s(float roll)
    {
        using var ride = RideHarness.Create(
            s => FixtureGround.Pad(s),
            RideFixture.StartPosition + new System.Numerics.Vector3(0f, 0.3f, 0f),
            EngineMath.FromEuler(0f, 0f, roll));
        var teleport = ride.Bike.Teleport;
        Assert.True(ride.Runner.RunUntil(() => teleport.TeleportCount > 0, 4.0), $"still lying there, roll {ride.Roll}");
        // The crash flag outlasts the teleport by about half a second, hence this second wait.
        Assert.True(ride.Runner.RunUntil(() => !ride.Bike.Bike.crashed, 1.0));
        ride.RunSeconds(0.5);
        Assert.InRange(ride.Roll, -20f, 20f);
    }
}
