/*
 * Checks the tyre sounds, the dirt spray and the skid marks of a ridden bike. Each test builds a
 * fresh ride on a named surface through EffectsHarness, holds a speed long enough for the effects
 * to settle, then reads the state of the effect objects. Braking is driven by writing the hub's
 * Vertical directly, where -1 is a full brake and 0 lets go.
 */
using Singletrack.Game.Sounds;

namespace Singletrack.Game.Tests.Ride;

public sealed class BikeEffectsTests
{
    [Theory]
    [InlineData(9f, "Gravel", "Untagged", 0f, 1f)] // 5.59 mph: the 6 mph gate silences it after the surface set it
    [InlineData(64f, "Gravel", "Untagged", 0.6f, 1.398f)] // 40 mph (39.8 as the bike rounds it): pitch 1.4
    [InlineData(16f, "Dirt Rough", "Untagged", 0.6f, 1f)]
    [InlineData(16f, "Grass", "Untagged", 0.2f, 0.5f)]
    [InlineData(16f, "Dirt", "Gravel Road", 0.6f, 1f)]
    [InlineData(16f, "Gravel", "Wood", 0f, 1f)]
    [InlineData(16f, "Gravel", "Rocks", 0f, 1f)]
    public void The_rolling_sound_follows_the_surface_and_the_speed(float kmh, string surface, string tag, float volume, float pitch)
    {
        using var ride = EffectsHarness.OnSurface(surface, tag);
        ride.HoldSpeed(EffectsHarness.Kmh(kmh), 1.0);
        var rolling = ride.Bike.Effects.tireGRAVEL!;
        // The loop keeps playing even in the rows that expect volume 0, so silence comes from the
        // volume and not from stopping the source.
        Assert.True(rolling.IsPlaying);
        Assert.Equal(volume, rolling.Volume, 3);
        // Silent rows skip the pitch, so the 1 they carry is only a filler.
        if (volume > 0f)
            Assert.Equal(pitch, rolling.Pitch, 2);
        Assert.Same(surface == "Grass" ? SoundBank.TireGrass : SoundBank.TireGravel, rolling.Clip);
    }

    [Theory]
    [InlineData(26f, true)] // 16 mph
    [InlineData(22f, false)] // 14 mph
    public void A_full_brake_sprays_dirt_and_skids_only_above_15_mph(float kmh, bool skids)
    {
        using var ride = EffectsHarness.OnSurface("Dirt");
        ride.HoldSpeed(EffectsHarness.Kmh(kmh), 0.5);
        ride.Bike.Hub.Vertical = -1f;
        ride.HoldSpeed(EffectsHarness.Kmh(kmh), 0.3);
        var fx = ride.Bike.Effects;
        Assert.Equal(skids, fx.isSkidingRear);
        Assert.Equal(skids, fx.tireDirt!.IsPlaying);
        Assert.Equal(skids, fx.tireSKID!.IsPlaying);
        Assert.Equal(skids, fx.tireDirt.ParticleCount > 0);

        // Letting go must stop both effects within 0.1 s at the same speed, which shows that the
        // brake and not the speed ended them.
        ride.Bike.Hub.Vertical = 0f;
        ride.HoldSpeed(EffectsHarness.Kmh(kmh), 0.1);
        Assert.False(fx.tireDirt.IsPlaying);
        Assert.False(fx.tireSKID.IsPlaying);
    }

    [Fact]
    public void A_skid_lays_marks_that_fade_and_go_after_their_time()
    {
        using var ride = EffectsHarness.OnSurface("Dirt");
        ride.HoldSpeed(EffectsHarness.Kmh(30f), 0.4);
        ride.Bike.Hub.Vertical = -1f;
        ride.HoldSpeed(EffectsHarness.Kmh(30f), 1.0);
        ride.Bike.Hub.Vertical = 0f;
        var marks = ride.Scene.FindComponents<Singletrack.Game.Ride.skidMarksDestroy>();
        // 30 km/h is 8.33 m/s, so one second of skid gives about 28 strips of 0.3 m.
        Assert.InRange(marks.Count, 10, 40); // about 8 m of skid in 30 cm strips
        Assert.All(marks, m => Assert.InRange(m.Transform.Position.Y, 0f, 0.05f));
        var mark = marks[0];

        // A kinematic body is no longer moved by forces, so the bike lays no fresh marks that
        // would spoil the empty check at 31 s.
        ride.Bike.Body.IsKinematic = true;
        ride.RunSeconds(20.0);
        Assert.InRange(mark.skidMat!.Color.A, 0.05f, 0.4f);
        ride.RunSeconds(11.0);
        Assert.Empty(ride.Scene.FindComponents<Singletrack.Game.Ride.skidMarksDestroy>());
    }
}
