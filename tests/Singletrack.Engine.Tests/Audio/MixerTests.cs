/*
 * Checks the mixer's volume arithmetic in three steps: the conversion from a linear slider to
 * decibels, the set of named parameters that can be changed, and the way group, master and mute
 * combine in the gain of a playing voice. Only the last needs a running fixture, with a frame run
 * after each change before the gain is read.
 */
using Singletrack.Engine.Audio;

namespace Singletrack.Engine.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// The conversion is 20 * log10(volume) with a floor of -80 dB. Zero and negative volumes,
    /// which have no logarithm, give that floor as well.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(1e-6f, -80f)] // -120 dB clamps to silence
    public void Linear_volumes_convert_to_decibels(float volume, float db) =>
        Assert.Equal(db, AudioMixer.LinearToDb(volume), 3);

    [Fact]
    public void The_game_exposes_its_four_levels_and_the_master()
    {
        var mixer = new AudioMixer();
        Assert.Equal(
            ["BikeVolume", "GameVolume", "MasterVolume", "MusicVolume", "NatureVolume"],
            mixer.ExposedParameters.Order(StringComparer.Ordinal));
        // An unknown name is refused through the return value, without an exception.
        Assert.False(mixer.SetFloat("SFXVolume", -3f));
        Assert.True(mixer.SetFloat("MusicVolume", -6f));
        Assert.True(mixer.GetFloat("MusicVolume", out var db));
        Assert.Equal(-6f, db);
    }

    [Fact]
    public void Levels_mute_and_the_master_multiply_into_a_sources_gain()
    {
        using var f = new AudioFixture();
        var mixer = f.System.Mixer;
        f.Source.OutputGroup = AudioMixer.BikeGroup;
        f.Source.Volume = 0.8f;
        f.Source.Play();
        mixer.SetFloat("BikeVolume", AudioMixer.LinearToDb(0.5f));
        f.Runner.RunFrames(1);
        // The source's 0.8 times the group's 0.5 gives 0.4. The master's -20 dB is a factor of 0.1
        // and takes that to 0.04 below.
        Assert.Equal(0.4f, f.Source.Voice.Gain, 4);
        mixer.SetFloat("MasterVolume", -20f);
        f.Runner.RunFrames(1);
        Assert.Equal(0.04f, f.Source.Voice.Gain, 4);
        mixer.SetFloat("BikeVolume", -80f);
        f.Runner.RunFrames(1);
        Assert.Equal(0f, f.Source.Voice.Gain);
        // The group goes back to full level so that only the mute can account for the zero that
        // follows.
        mixer.SetFloat("BikeVolume", 0f);
        mixer.Master.Muted = true;
        f.Runner.RunFrames(1);
        Assert.Equal(0f, f.Source.Voice.Gain);
        // Minus infinity is stored as the -80 dB floor, so later arithmetic sees a finite level.
        mixer.SetFloat("NatureVolume", float.NegativeInfinity);
        Assert.Equal(-80f, mixer.FindGroup("Nature")!.VolumeDb);
    }
}
