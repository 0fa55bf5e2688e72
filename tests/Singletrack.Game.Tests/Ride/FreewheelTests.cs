/*
 * Checks the ticking of the freewheel, a set of loops of which at most one is audible at a time.
 * Speed chooses the loop while coasting, and pedalling turns them all down. Braking, or a speed
 * between two bands, leaves the volumes as they were, so the second test first coasts to set a
 * known level.
 */
namespace Singletrack.Game.Tests.Ride;

public sealed class FreewheelTests
{
    /// <summary>
    /// A band of -1 matches no index, so every loop is then expected at volume 0, though still
    /// playing.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, 0, 0.25f)] // 2.49 mph
    [InlineData(9f, 0f, 1, 0.25f)] // 5.59 mph
    [InlineData(14f, 0f, 2, 0.2f)] // 8.70 mph
    [InlineData(19f, 0f, 3, 0.15f)] // 11.8 mph: only the fast loop
    [InlineData(30f, 0f, 4, 0.15f)] // 18.6 mph
    [InlineData(19f, 1f, -1, 0f)] // pedalling silences every band
    [InlineData(3f, 0f, -1, 0f)] // 1.86 mph: too slow to tick
    public void Coasting_plays_one_band_and_pedalling_silences_them(float kmh, float pedal, int band, float volume)
    {
        using var ride = EffectsHarness.OnSurface("Dirt");
        var sound = ride.Bike.Root.GetComponent<Singletrack.Game.Ride.bike_sound>()!;
        ride.Bike.Hub.Vertical = pedal;
        ride.HoldSpeed(EffectsHarness.Kmh(kmh), 0.3);
        var sources = sound.Freewheels;
        for (var i = 0; i < sources.Length; i++)
        {
            Assert.True(sources[i]!.IsPlaying);
            Assert.Equal(i == band ? volume : 0f, sources[i]!.Volume, 3);
        }

        Assert.Equal(1.7f, sources[4]!.Pitch, 3);
        Assert.Equal(1.65f, sources[0]!.Pitch, 3);
    }

    [Theory]
    [InlineData(7f, 0f)] // 4.35 mph lies between two bands
    [InlineData(19f, -0.5f)] // braking
    public void Between_bands_and_while_braking_the_levels_stay(float kmh, float pedal)
    {
        using var ride = EffectsHarness.OnSurface("Dirt");
        var sound = ride.Bike.Root.GetComponent<Singletrack.Game.Ride.bike_sound>()!;
        // At 4 km/h the slowest loop rises to 0.25, and that level must survive the next hold.
        // Coasting at 19 km/h would have switched to the fast loop, so an unchanged level there is
        // due to the brake.
        ride.HoldSpeed(EffectsHarness.Kmh(4f), 0.3);
        ride.Bike.Hub.Vertical = pedal;
        ride.HoldSpeed(EffectsHarness.Kmh(kmh), 0.3);
        Assert.Equal(0.25f, sound.fwSlowestSound!.Volume, 3);
        Assert.Equal(0f, sound.fwFastSound!.Volume, 3);
    }
}
