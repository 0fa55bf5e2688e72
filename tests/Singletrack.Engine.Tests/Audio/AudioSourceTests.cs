/*
 * Drives one source through the fixture's 0.02 s frames and checks its play position, its pause
 * states and the gain and pan of its voice. Timing tests read PlayTime after a known span of
 * simulated time. Tests of the device side pass in a RecordingOutput and compare the calls it
 * wrote down.
 */
using Singletrack.Engine.Audio;

namespace Singletrack.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void The_silent_output_still_advances_play_positions_and_ends_clips()
    {
        using var f = new AudioFixture();
        Assert.IsType<NullAudioOutput>(f.System.Output);
        Assert.Equal(1f, f.Source.ClipLength, 3);
        f.Source.Play();
        f.Runner.RunSeconds(0.5);
        Assert.True(f.Source.IsPlaying);
        Assert.Equal(0.5f, f.Source.PlayTime, 2);
        // The total of 1.1 s runs past the one-second clip, which ends the source and puts its
        // position back to 0.
        f.Runner.RunSeconds(0.6);
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0f, f.Source.PlayTime);
    }

    [Fact]
    public void Looping_wraps_and_pitch_scales_the_speed()
    {
        var output = new RecordingOutput();
        using var f = new AudioFixture(output);
        f.Source.Loop = true;
        f.Source.Pitch = 2f;
        f.Source.Play();
        f.Runner.RunSeconds(0.8); // 1.6 s of clip at double speed
        Assert.True(f.Source.IsPlaying);
        // One full pass of the one-second clip taken from 1.6 s leaves 0.6 s.
        Assert.Equal(0.6f, f.Source.PlayTime, 2);
        Assert.Equal(["start 0.00", "start 0.00"], output.Calls); // the wrap restarts the device voice
    }

    [Fact]
    public void The_global_pause_holds_every_source_but_a_time_scale_of_zero_does_not()
    {
        var output = new RecordingOutput();
        using var f = new AudioFixture(output);
        f.Source.Play();
        // Scale 0 holds game time, yet the play position still gains the full 0.2 s, and the call
        // list below shows no pause for it.
        f.Runtime.Time.TimeScale = 0f;
        f.Runner.RunSeconds(0.2);
        Assert.Equal(0.2f, f.Source.PlayTime, 2);

        f.System.Paused = true;
        f.Runner.RunSeconds(0.5);
        Assert.Equal(0.2f, f.Source.PlayTime, 2);
        // A source held by the global pause still reports that it is playing, whereas one held by
        // its own Pause does not.
        Assert.True(f.Source.IsPlaying);
        f.System.Paused = false;
        f.Runner.RunSeconds(0.1);
        // The position is 0.2 s from before the pause plus 0.1 s after it; the 0.5 s in between
        // adds nothing.
        Assert.Equal(0.3f, f.Source.PlayTime, 2);
        Assert.Equal(["start 0.00", "pause", "resume"], output.Calls);
    }

    [Fact]
    public void A_source_that_ignores_the_pause_plays_on_and_own_pause_is_separate()
    {
        using var f = new AudioFixture();
        f.Source.IgnoreGlobalPause = true;
        f.Source.Play();
        f.System.Paused = true;
        f.Runner.RunSeconds(0.2);
        Assert.Equal(0.2f, f.Source.PlayTime, 2);
        f.Source.Pause();
        f.Runner.RunSeconds(0.2);
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0.2f, f.Source.PlayTime, 2);
        // Play goes on from the held 0.2 s rather than from the start, and the global pause, still
        // on, does not matter to this source.
        f.Source.UnPause();
        f.Runner.RunSeconds(0.2);
        Assert.Equal(0.4f, f.Source.PlayTime, 2);
    }

    [Fact]
    public void Switching_the_object_off_stops_it_and_one_shots_play_alongside()
    {
        var output = new RecordingOutput();
        using var f = new AudioFixture(output);
        f.Source.Play();
        f.Source.PlayOneShot(AudioSynth.Sweep("whoosh", 200, 800, 0.1f), 0.5f);
        f.Runner.RunSeconds(0.2);
        // A finished one-shot keeps its entry and its clip, so both can be read after its 0.1 s is
        // over.
        Assert.Equal(0.1f, f.Source.OneShots[0].Clip!.Length, 3);
        Assert.False(f.Source.OneShots[0].IsPlaying);
        Assert.True(f.Source.IsPlaying);
        f.Source.SceneObject.SetActive(false);
        Assert.False(f.Source.IsPlaying);
        Assert.Empty(f.System.PlayingSources);
        Assert.Equal("stop", output.Calls[^1]);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)] // flat: no distance or side
    [InlineData(1f, 0.1f, 1f)] // placed: ten metres away, to the listener's right
    [InlineData(0.5f, 0.55f, 0.5f)]
    public void A_placed_source_fades_with_distance_and_pans_to_its_side(float blend, float gain, float pan)
    {
        using var f = new AudioFixture();
        f.Source.SpatialBlend = blend;
        f.Source.MinDistance = 1f;
        f.Source.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        f.System.ListenerPosition = System.Numerics.Vector3.Zero;
        f.Source.Play();
        f.Runner.RunFrames(1);
        // The placed gain is MinDistance over distance, 1 / 10 = 0.1, and the blend mixes it with
        // the flat gain of 1: at 0.5 that is 0.5 * 1 + 0.5 * 0.1 = 0.55. The pan at full right is
        // 1 and scales with the blend in the same way.
        Assert.Equal(gain, f.Source.Voice.Gain, 3);
        Assert.Equal(pan, f.Source.Voice.Pan, 3);
    }
}
