/*
 * Checks what the bike's effects do in water and in a crash. The water tests ride the bike into a
 * tagged surface and compare rewinds, splashes and the hold on the body. The crash tests set the
 * three drawn numbers by hand, so the outcome does not depend on chance, and let ChooseCrashClips
 * turn them into clips. The last one triggers a real crash and follows the clips on the audio
 * source.
 */
using Singletrack.Game.Sounds;

namespace Singletrack.Game.Tests.Ride;

public sealed class WaterAndCrashSoundTests
{
    [Theory]
    [InlineData("Pond", 13f, 0, false)] // 8 mph: no splash, still rewound
    [InlineData("River", 32f, 1, false)] // 20 mph: the small splash
    [InlineData("Pond", 56f, 1, true)] // 35 mph: the big splash and its sound
    public void Ponds_and_rivers_splash_by_speed_and_always_rewind(string tag, float kmh, int splashes, bool bigSound)
    {
        using var ride = EffectsHarness.WaterAhead(tag);
        EffectsHarness.RideIntoWater(ride, EffectsHarness.Kmh(kmh));
        var fx = ride.Bike.Effects;
        // Even the slow entry that makes no splash must rewind, and a single entry must not rewind
        // twice.
        Assert.Equal(1, ride.Bike.Teleport.RewindCount);
        Assert.Equal(splashes, fx.SplashCount);
        Assert.Equal(bigSound, fx.splashBIG_SOUND!.IsPlaying);
        if (splashes > 0)
        {
            Assert.Equal(bigSound ? "splashBIG(Clone)" : "splashSMALL(Clone)", fx.waterSPLASH!.Name);
            // The splash object removes itself; after 1.1 s it must be gone.
            ride.RunSeconds(1.1);
            Assert.True(fx.waterSPLASH.IsDestroyed);
        }
    }

    [Fact]
    public void The_lake_holds_the_bike_still_until_the_rider_pedals()
    {
        using var ride = EffectsHarness.WaterAhead("Lake");
        EffectsHarness.RideIntoWater(ride, EffectsHarness.Kmh(32f));
        ride.RunSeconds(0.4);
        var body = ride.Bike.Body;
        Assert.True(body.IsKinematic);
        // Unlike ponds and rivers, the lake holds the bike where it is and does not rewind it.
        Assert.Equal(0, ride.Bike.Teleport.RewindCount);
        var held = ride.Bike.Root.Transform.Position;
        ride.RunSeconds(3.0);
        Assert.True(body.IsKinematic);
        Assert.True(System.Numerics.Vector3.Distance(held, ride.Bike.Root.Transform.Position) < 0.01f);

        ride.Bike.Hub.Vertical = 1f;
        ride.Frames(2);
        Assert.False(body.IsKinematic);
    }

    /// <summary>
    /// For 3, 3, 4 the second number moves to 4, and the third, now equal to it, moves to 5. For 1,
    /// 2, 1 the third moves off the first to 2 and is not checked again.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 5, 9, 10, 5)] // B collides with A and moves to 10: no clip, the slot keeps the last one
    [InlineData(3, 3, 4, 3, 4, 5)] // C collides with the moved B
    [InlineData(2, 6, 2, 2, 6, 3)]
    [InlineData(1, 2, 1, 1, 2, 2)] // one step only: C may land on B
    [InlineData(4, 7, 8, 4, 7, 8)]
    public void Crash_draws_resolve_collisions_by_one_step(int a, int b, int c, int wantA, int wantB, int wantC)
    {
        using var ride = EffectsHarness.OnSurface("Dirt");
        var fx = ride.Bike.Effects;
        var clips = SoundBank.Crash();
        (fx.RandomNUM_A, fx.RandomNUM_B, fx.RandomNUM_C) = (1, 2, 3);
        // A first draw without collisions fills the three slots with known clips, so a slot left
        // alone by the second draw can be recognised.
        fx.ChooseCrashClips();
        (fx.RandomNUM_A, fx.RandomNUM_B, fx.RandomNUM_C) = (a, b, c);
        fx.ChooseCrashClips();
        Assert.Equal((wantA, wantB, wantC), (fx.RandomNUM_A, fx.RandomNUM_B, fx.RandomNUM_C));
        // Numbers count from 1 and the clip array from 0. Number 10 has no clip, so the second
        // slot still holds clips[1] from the first draw.
        Assert.Same(clips[wantA - 1], fx.Crash_A);
        Assert.Same(wantB == 10 ? clips[1] : clips[wantB - 1], fx.Crash_B);
        Assert.Same(wantC == 10 ? clips[2] : clips[wantC - 1], fx.Crash_C);
    }

    [Fact]
    public void The_first_crash_drawing_9_and_9_has_no_second_clip()
    {
        using var ride = EffectsHarness.OnSurface("Dirt");
        var fx = ride.Bike.Effects;
        (fx.RandomNUM_A, fx.RandomNUM_B, fx.RandomNUM_C) = (9, 9, 1);
        fx.ChooseCrashClips();
        // No earlier draw filled the slot, so moving to 10 leaves it null.
        Assert.Null(fx.Crash_B);
        Assert.Same(SoundBank.Crash()[8], fx.Crash_A);
    }

    [Fact]
    public void A_crash_plays_its_clips_one_after_another_on_the_crash_source()
    {
        using var ride = EffectsHarness.OnSurface("Dirt");
        var fx = ride.Bike.Effects;
        ride.Bike.Bike.MakeCRASH();
        ride.Frames(1);
        Assert.True(fx.Crash_SOUND!.IsPlaying);
        Assert.Same(fx.Crash_A, fx.Crash_SOUND.Clip);
        // Waits just past the end of the first clip, when the source should have moved on to the
        // second.
        ride.RunSeconds(fx.Crash_A!.Length + 0.1);
        Assert.Same(fx.Crash_B, fx.Crash_SOUND.Clip);
        // The change of clip belongs to the same crash and is not counted again.
        Assert.Equal(1, fx.CrashSoundCount);
    }
}
