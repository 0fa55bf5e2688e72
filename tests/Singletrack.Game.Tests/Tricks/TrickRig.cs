using System.Numerics;
using Singletrack.Game.Controls;
using Singletrack.Game.Tests.Ride;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Tricks;

/// <summary>Small rides for the hop and trick tests: the whole bike, tricks switched on, sticks set by hand.</summary>
internal static class TrickRig
{
    /// <summary>The bike falling from high up with tricks on: in the air for as long as a test needs.</summary>
    public static RideHarness Falling(bool tricksOn = true)
    {
        var ride = RideHarness.InAir();
        ride.Runtime.Prefs.SetInt("[GAME] Tricks", tricksOn ? 1 : 0);
        ride.Frames(2);
        return ride;
    }

    /// <summary>The bike dropped from a few metres onto flat ground: about 0.8 s of air, then a landing.</summary>
    public static RideHarness Dropped(float height = 3f)
    {
        var ride = RideHarness.Create(
            s => FixtureGround.Pad(s),
            RideFixture.StartPosition + new Vector3(0f, height, 0f));
        ride.Runtime.Prefs.SetInt("[GAME] Tricks", 1);
        ride.Frames(2);
        return ride;
    }

    /// <summary>Flat ground with a kicker rising 1.5 m over 3 m, its lip at z = 23.</summary>
    public static RideHarness Kicker()
    {
        var ride = RideHarness.Create(
            s =>
            {
                FixtureGround.Flat(s, "ground", 0f, -50f, 50f, -50f, 300f);
                FixtureGround.Ramp(s, "kicker", 0f, 3f, 20f, 0f, 23f, 1.5f);
            },
            RideFixture.StartPosition);
        ride.Runtime.Prefs.SetInt("[GAME] Tricks", 1);
        return ride;
    }

    public static void Stick(this RideHarness ride, float x, float y)
    {
        ride.Bike.Hub.TricksHORIZONTAL = x;
        ride.Bike.Hub.TricksVERTICAL = y;
    }

    public static mobileControls Panel(this RideHarness ride) => ride.Bike.Panel;

    /// <summary>Runs steps until the bike lands (both wheels down after being in the air), at most a few seconds.</summary>
    public static void RunUntilLanded(this RideHarness ride, Action? each = null)
    {
        var wasInAir = false;
        for (var i = 0; i < 400; i++)
        {
            each?.Invoke();
            ride.Frames(1);
            var inAir = ride.Bike.Bike.inAIR;
            if (wasInAir && !inAir)
                return;
            wasInAir |= inAir;
        }
    }
}
