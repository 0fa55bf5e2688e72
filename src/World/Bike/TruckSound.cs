/*
 * Adds a looping, positional engine sound to a truck object and returns the source, so the caller
 * can adjust it.
 */
using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Game.Sounds;

namespace Singletrack.World.Bike;

/// <summary>A shuttle truck's diesel idling, heard from where the truck stands.</summary>
public static class TruckSound
{
    public static AudioSource Attach(SceneObject truck)
    {
        ArgumentNullException.ThrowIfNull(truck);
        var s = truck.AddComponent<AudioSource>();
        s.Clip = SoundBank.TruckEngine;
        s.Loop = true;
        s.PlayOnAwake = true;
        s.Volume = 0.7f;
        // Fully spatial, so loudness depends on the listener's distance, through the two limits
        // below.
        s.SpatialBlend = 1f;
        s.MinDistance = 3f;
        s.MaxDistance = 400f;
        s.OutputGroup = AudioMixer.GameGroup;
        return s;
    }
}
