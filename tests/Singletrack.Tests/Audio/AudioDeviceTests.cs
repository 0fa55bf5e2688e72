/*
 * Runs two looping sources through a real audio device, or through none if the machine has no
 * sound. The scene is loaded first, then the device is opened on the runtime and stepped through
 * play, one-shot, mute, pause, pitch and deactivation. Disposing the device hands the output back
 * to the silent one, which the last checks rely on.
 */
using Singletrack.Audio;
using Singletrack.Engine;
using Singletrack.Engine.Audio;

namespace Singletrack.Tests.Audio;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, so this one never overlaps with the others
/// in the window collection.
/// </summary>
[Collection(Singletrack.Tests.Rendering.WindowCollection.Name)]
public sealed class AudioDeviceTests
{
    [Fact]
    public void Sources_play_loop_pause_and_stop_through_whatever_device_the_machine_has()
    {
        using var runtime = new Runtime();
        AudioSource music = null!;
        AudioSource bike = null!;
        runtime.Scenes.Register("audio", 0, s =>
        {
            music = s.CreateObject("Music").AddComponent<AudioSource>();
            music.Clip = AudioSynth.Notes("tune", [(AudioSynth.Semitone(0), 0.2f), (0f, 0.1f), (AudioSynth.Semitone(7), 0.2f)]);
            music.Loop = true;
            music.OutputGroup = AudioMixer.MusicGroup;
            bike = s.CreateObject("Bike").AddComponent<AudioSource>();
            bike.Clip = AudioSynth.Noise("tyres", 0.5f, 7);
            bike.Loop = true;
            bike.OutputGroup = AudioMixer.BikeGroup;
        });
        runtime.Scenes.LoadNow("audio");
        using (var device = AudioDevice.Open(runtime))
        {
            var system = runtime.Audio;
            // Holds with or without sound: the device becomes the output exactly when it is
            // audible.
            Assert.Equal(device.IsAudible, system.Output == device);
            var runner = new HeadlessRunner(runtime);
            music.Play();
            bike.Play();
            bike.PlayOneShot(AudioSynth.Sweep("whoosh", 300, 900, 0.15f));
            runner.RunSeconds(0.6);
            system.Mixer.SetFloat("BikeVolume", -80f);
            system.Paused = true;
            runner.RunSeconds(0.2);
            system.Paused = false;
            music.Pitch = 1.5f;
            runner.RunSeconds(0.2);
            // Deactivating the object stops its source, though the clip loops and nothing called
            // Stop.
            bike.SceneObject.SetActive(false);
            runner.RunSeconds(0.1);
            Assert.True(music.IsPlaying);
            Assert.False(bike.IsPlaying);
        }

        // After the device has gone the engine is silent again and still keeps time.
        Assert.IsType<NullAudioOutput>(runtime.Audio.Output);
        var before = music.PlayTime;
        new HeadlessRunner(runtime).RunSeconds(0.1);
        // Asks for a change rather than growth, which also holds if the loop has taken the time
        // back to the start.
        Assert.NotEqual(before, music.PlayTime);
    }
}
