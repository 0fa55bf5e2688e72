/*
 * Checks the game's sound clips by measuring their samples: level and length for all of them, a
 * smooth seam for the loops, and the click rate of the freewheel clips. Onsets does the click
 * counting for the last of these.
 */
using Singletrack.Engine.Audio;
using Singletrack.Game.Sounds;

namespace Singletrack.Game.Tests.Sounds;

public sealed class SoundBankTests
{
    public static TheoryData<string> Loops => new(["tire gravel", "tire grass", "forest wind", "forest birds", "stream", "truck engine", "freewheelSlowest", "freewheelFastest"]);

    [Fact]
    public void Every_clip_is_real_sound_below_full_scale()
    {
        var all = SoundBank.All().ToList();
        Assert.Equal(29, all.Select(c => c.Name).Distinct().Count());
        foreach (var clip in all)
        {
            Assert.All(clip.Samples, v => Assert.True(float.IsFinite(v)));
            var peak = clip.Samples.Max(MathF.Abs);
            // The lower bound catches near-silent clips, the upper one keeps headroom below full
            // scale.
            Assert.InRange(peak, 0.5f, 0.95f);
            Assert.InRange(clip.Length, 0.3f, 20f);
        }
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Looping_clips_join_end_to_start_without_a_click(string name)
    {
        var clip = SoundBank.All().Single(c => c.Name == name);
        var s = clip.Samples;
        var seam = MathF.Abs(s[0] - s[^1]);
        // Sorts the steps between neighbouring samples and takes the one at 99.9 %. With 44100
        // samples that is index 44055 of 44099 steps, so only 43 rank above it. The clip needs
        // more than 1000 samples for the index to exist.
        var typical = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).Order().ElementAt(s.Length * 999 / 1000);
        Assert.True(seam <= typical, $"{name}: the seam jumps {seam:0.000}, more than 99.9 % of its steps ({typical:0.000})");
    }

    [Fact]
    public void The_free_hub_ticks_faster_in_each_band()
    {
        var rates = SoundBank.Freewheel().Select(c => Onsets(c) / c.Length).ToArray();
        float[] designed = [9f, 15f, 22f, 31f, 42f];
        // The 15 % bands do not overlap (31 allows up to 35.65, 42 starts at 35.7), so passing
        // also proves that the rates rise.
        for (var i = 0; i < rates.Length; i++)
            Assert.InRange(rates[i], designed[i] * 0.85f, designed[i] * 1.15f);
    }

    /// <summary>Clicks: the level rising past a third of the peak after at least 8 ms below it.</summary>
    private static int Onsets(AudioClip clip)
    {
        var s = clip.Samples;
        var threshold = s.Max(MathF.Abs) * 0.3f;
        var quiet = clip.SampleRate * 8 / 1000;
        // Starts as if silence came before, so a click on the very first sample is counted.
        var below = quiet;
        var count = 0;
        foreach (var v in s)
        {
            if (MathF.Abs(v) >= threshold)
            {
                if (below >= quiet)
                    count++;
                // Each loud sample restarts the gap, so the swings within one ringing click count
                // once.
                below = 0;
            }
            else
            {
                below++;
            }
        }

        return count;
    }
}
