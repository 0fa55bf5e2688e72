/*
 * Puts a looping audio source on its own child of the overlays and hands it to a musicMGR on the
 * overlays object itself.
 */
using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Game.Camera;

namespace Singletrack.World.Hud;

public sealed partial record RideHud
{
    /// <summary>
    /// Composing waits for the first read of Value in BuildMusic, so loading the type costs
    /// nothing; the seed is fixed at 7.
    /// </summary>
    private static readonly Lazy<AudioClip> RideMusic = new(() => new AudioClip("Ride Music", MusicComposer.Compose(seed: 7), 1, MusicComposer.SampleRate));

    // The ride music is written in code once per process and shared by later loads.
    private static musicMGR BuildMusic(SceneObject overlays)
    {
        var source = overlays.CreateChild("gameMUSIC").AddComponent<AudioSource>();
        source.Clip = RideMusic.Value;
        source.Loop = true;
        source.Volume = 0.55f;
        source.OutputGroup = AudioMixer.MusicGroup;
        var music = overlays.AddComponent<musicMGR>();
        music.gameMUSIC = source;
        music.playOnStart = true;
        return music;
    }
}
