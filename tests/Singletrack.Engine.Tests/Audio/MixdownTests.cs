/*
 * Checks the software mix by rendering it and measuring the samples. StartMixdown is called before
 * anything plays, each fixture frame then renders one 0.02 s block, and the tests read LastBlock,
 * mostly through Peak. The shared Square clip has a constant magnitude of 0.5, so a peak shows
 * directly what gain the mix applied or how many voices reached it. Further tests cover the WAV
 * writer, through a MemoryStream, and the play counters of the audio system.
 */
using Singletrack.Engine.Audio;

namespace Singletrack.Engine.Tests.Audio;

public sealed class MixdownTests
{
    /// <summary>A steady full-scale square wave: its level is its amplitude, easy to read off a mix.</summary>
    private static readonly AudioClip Square = new("square", [.. Enumerable.Range(0, 44100).Select(i => i / 50 % 2 == 0 ? 0.5f : -0.5f)]);

    /// <summary>
    /// Each expected level is the clip's 0.5 times the slider, for example 0.5 * 0.1 = 0.05 for
    /// nature. The master case plays through the bike group, whose own slider is left untouched.
    /// </summary>
    [Theory]
    [InlineData("BikeVolume", AudioMixer.BikeGroup, 1f, 0.5f)]
    [InlineData("GameVolume", AudioMixer.GameGroup, 0.5f, 0.25f)]
    [InlineData("NatureVolume", AudioMixer.NatureGroup, 0.1f, 0.05f)]
    [InlineData("MusicVolume", AudioMixer.MusicGroup, 0.25f, 0.125f)]
    [InlineData("MasterVolume", AudioMixer.BikeGroup, 0.5f, 0.25f)]
    public void A_groups_slider_scales_what_the_mix_hears_of_it(string parameter, string group, float slider, float level)
    {
        using var f = new AudioFixture();
        var mix = f.System.StartMixdown();
        f.Source.Clip = Square;
        f.Source.OutputGroup = group;
        f.Source.Loop = true;
        f.System.Mixer.SetFloat(parameter, AudioMixer.LinearToDb(slider));
        f.Source.Play();
        f.Runner.RunFrames(2);
        Assert.Equal(level, Peak(mix.LastBlock), 3);
    }

    /// <summary>
    /// The master is not among these cases because it scales both groups, so the second source
    /// would fall silent too.
    /// </summary>
    [Theory]
    [InlineData("BikeVolume", AudioMixer.BikeGroup)]
    [InlineData("MusicVolume", AudioMixer.MusicGroup)]
    [InlineData("NatureVolume", AudioMixer.NatureGroup)]
    [InlineData("GameVolume", AudioMixer.GameGroup)]
    public void A_slider_at_0_silences_its_group_and_leaves_the_others(string parameter, string group)
    {
        using var f = new AudioFixture();
        var mix = f.System.StartMixdown();
        f.Source.Clip = Square;
        f.Source.OutputGroup = group;
        f.Source.Loop = true;
        var other = f.Source.SceneObject.AddComponent<AudioSource>();
        other.Clip = Square;
        other.Loop = true;
        // The second source must sit in a group other than the one being silenced, so the game
        // case falls back to music.
        other.OutputGroup = group == AudioMixer.GameGroup ? AudioMixer.MusicGroup : AudioMixer.GameGroup;
        f.System.Mixer.SetFloat(parameter, AudioMixer.LinearToDb(0f));
        Assert.True(f.System.Mixer.GetFloat(parameter, out var db) && db <= AudioMixer.SilenceDb);
        f.Source.Play();
        other.Play();
        f.Runner.RunFrames(2);
        // The sources start together with the same wave, so a leak from the silenced one would
        // raise the peak above the 0.5 of the other.
        Assert.Equal(0.5f, Peak(mix.LastBlock), 3);
        other.Stop();
        f.Runner.RunFrames(2);
        // Exact zero is expected: -80 dB taken as a plain factor would be 0.0001 and leave a faint
        // signal, so the floor has to mean no sound at all.
        Assert.Equal(0f, Peak(mix.LastBlock));
    }

    [Fact]
    public void Pitch_shortens_a_one_shot_and_loops_wrap_without_ending()
    {
        using var f = new AudioFixture();
        var mix = f.System.StartMixdown();
        f.Source.Clip = Square;
        f.Source.Pitch = 2f;
        f.Source.Play();
        // 20 frames make 0.4 s, or 0.8 s of clip at double speed, so the source is still sounding.
        f.Runner.RunFrames(20);
        Assert.Equal(0.5f, Peak(mix.LastBlock), 3);
        f.Runner.RunFrames(7); // the clip is one second long: at double speed it has ended after 0.5 s
        Assert.Equal(0f, Peak(mix.LastBlock));
        // The mix lets go of a voice once its clip has ended; it does not keep it as a silent one.
        Assert.Equal(0, mix.VoiceCount);

        f.Source.Loop = true;
        f.Source.Play();
        // 110 frames make 2.2 s, or 4.4 s of clip at the pitch of 2 set above, which takes the
        // loop through four wraps.
        f.Runner.RunFrames(110);
        Assert.Equal(0.5f, Peak(mix.LastBlock), 3);
    }

    [Fact]
    public void A_loop_plays_on_seamlessly_across_its_wraps()
    {
        using var f = new AudioFixture();
        var mix = f.System.StartMixdown();
        // A ramp that rises across the clip: any skip or repeat at a wrap shows as a step of the wrong size.
        var ramp = new AudioClip("ramp", [.. Enumerable.Range(0, 4410).Select(i => i / 4410f)]);
        f.Source.Clip = ramp;
        f.Source.Loop = true;
        f.Source.Play();
        var rendered = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            f.Runner.RunFrames(1);
            var block = mix.LastBlock;
            // The block interleaves left and right, so a stride of two keeps the left channel
            // only.
            for (var i = 0; i < block.Length; i += 2)
                rendered.Add(block[i]);
        }

        // Pairing the samples with themselves shifted by one gives the change from each sample to
        // the next. Skipping 2000 samples leaves out the start of playback.
        var steps = rendered.Skip(2000).Zip(rendered.Skip(2001), (a, b) => b - a).ToList();
        // A wrap falls from nearly 1 back to 0, a change close to -1, while the ramp itself only
        // rises, so -0.5 parts the two cleanly.
        var wraps = steps.Count(d => d < -0.5f);
        Assert.InRange(wraps, 6, 8); // 0.8 s of a 0.1 s loop, after the first 45 ms
        // The ramp climbs 1 / 4410, about 0.00023, per sample. The limit of 0.0005 allows for
        // rounding but not for a skip of several samples, and the lower limit of 0 rules out a
        // step back.
        Assert.All(steps.Where(d => d >= -0.5f), d => Assert.InRange(d, 0f, 0.0005f));
    }

    [Fact]
    public void Loud_voices_together_bend_under_full_scale_instead_of_clipping()
    {
        using var f = new AudioFixture();
        var mix = f.System.StartMixdown();
        // Six sources in step at 0.5 each would add up to 3.0, three times full scale. The
        // fixture's own source is never played here.
        for (var i = 0; i < 6; i++)
        {
            var s = f.Source.SceneObject.AddComponent<AudioSource>();
            s.Clip = Square;
            s.Loop = true;
            s.Play();
        }

        f.Runner.RunFrames(2);
        var peak = Peak(mix.LastBlock);
        // Hard clipping would give a peak of exactly 1, so the upper limit of 0.99 tells the soft
        // bend from a cut.
        Assert.InRange(peak, 0.9f, 0.99f);
    }

    [Fact]
    public void The_wav_file_holds_the_mix_as_16_bit_stereo_at_the_engines_rate()
    {
        using var stream = new MemoryStream();
        // The writer is disposed before the bytes are read, so anything it writes on closing is
        // included. NonClosing keeps that disposal from reaching the memory stream.
        using (var w = new WavWriter(new NonClosing(stream), AudioMixdown.SampleRate, 2))
            w.Write([0.5f, -0.5f, 1.5f, -1f]);
        var b = stream.ToArray();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: a 44-byte header plus 8 bytes of data,
        // four samples of two bytes each, less 8.
        Assert.Equal(44 + 8 - 8, BitConverter.ToInt32(b, 4));
        Assert.Equal(2, BitConverter.ToInt16(b, 22));
        Assert.Equal(44100, BitConverter.ToInt32(b, 24));
        Assert.Equal(16, BitConverter.ToInt16(b, 34));
        Assert.Equal(8, BitConverter.ToInt32(b, 40));
        // Samples scale by 32767 and round, so 0.5 gives 16383.5 and then 16384. 1.5 is held at
        // full scale instead of overflowing, and -1 gives -32767, which keeps both signs
        // symmetrical.
        Assert.Equal([16384, -16384, 32767, -32767], Enumerable.Range(0, 4).Select(i => (int)BitConverter.ToInt16(b, 44 + (2 * i))));
    }

    [Fact]
    public void The_runtime_counts_the_sources_heard_and_the_clips_played()
    {
        using var f = new AudioFixture();
        f.Source.Play();
        var second = f.Source.SceneObject.AddComponent<AudioSource>();
        second.Clip = Square;
        second.Play();
        f.Runner.RunFrames(2);
        second.Stop();
        f.Runner.RunFrames(2);
        // The maximum holds at 2 although only one source is still playing by now.
        Assert.Equal(2, f.System.SourcesPlayingMax);
        Assert.Equal(2, f.System.ClipsPlayed);
    }

    /// <summary>
    /// The largest magnitude over both channels; an empty span gives 0.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        var p = 0f;
        foreach (var v in samples)
            p = MathF.Max(p, MathF.Abs(v));
        return p;
    }

    /// <summary>
    /// Passes writes and seeks on to the inner stream but does not override Dispose, so closing
    /// this wrapper leaves the inner stream open.
    /// </summary>
    private sealed class NonClosing(Stream inner) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => true;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => inner.Position = value; }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

        public override void SetLength(long value) => inner.SetLength(value);

        public override void Write(byte[] buffer, int offset, int count) => inner.Write(buffer, offset, count);
    }
}
