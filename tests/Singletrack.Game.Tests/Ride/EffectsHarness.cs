using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.Ride;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Ride;

/// <summary>Scenes for the bike's effects: flat ground with a surface name and tag, or water ahead of the bike.</summary>
internal static class EffectsHarness
{
    /// <summary>Metres per second that the bike reports as the given whole km/h.</summary>
    public static float Kmh(float kmh) => kmh / 3.6f;

    /// <summary>The bike on flat ground whose collider carries <paramref name="tag"/>, the sampler naming <paramref name="surface"/>.</summary>
    public static RideHarness OnSurface(string? surface, string tag = "Untagged")
    {
        var ride = RideHarness.Create(
            s => FixtureGround.Flat(s, "ground", 0f, -300f, 300f, -100f, 900f).Tag = tag,
            RideFixture.StartPosition);
        var sampler = ride.Bike.Root.AddComponent<getTerrainTexture>();
        sampler.bicycle_codeLINK = ride.Bike.Bike;
        sampler.textureNAME = surface;
        ride.Bike.Effects.getTerrainTextureLINK = sampler;
        return Rolling(ride);
    }

    /// <summary>Wakes the bike from the standing hold with one step of pedal and sets it rolling at walking pace.</summary>
    private static RideHarness Rolling(RideHarness ride)
    {
        ride.Bike.Hub.Vertical = 1f;
        ride.HoldSpeed(1.5f, 0.04);
        ride.Bike.Hub.Vertical = 0f;
        return ride;
    }

    /// <summary>Flat ground with a water trigger of the tag 12 m ahead of the bike.</summary>
    public static RideHarness WaterAhead(string tag) =>
        Rolling(RideHarness.Create(
            s =>
            {
                FixtureGround.Flat(s, "ground", 0f, -300f, 300f, -100f, 900f);
                FixtureGround.Trigger(s, "water", tag, new Vector3(0f, 0.5f, 16f), new Vector3(10f, 1.2f, 4f));
            },
            RideFixture.StartPosition));

    /// <summary>Rides at a steady speed (m/s) until the bike has come 14 m, into the water.</summary>
    public static void RideIntoWater(RideHarness ride, float metresPerSecond)
    {
        for (var i = 0; i < 600 && ride.Bike.Root.Transform.Position.Z < 14.5f && ride.Bike.Teleport.RewindCount == 0 && !ride.Bike.Body.IsKinematic; i++)
            ride.HoldSpeed(metresPerSecond, 0.02);
    }
}
