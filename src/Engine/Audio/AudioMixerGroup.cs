namespace Singletrack.Engine.Audio;

/// <summary>A bus of the mixer: a level in decibels over its parent's, and a mute switch.</summary>
public sealed class AudioMixerGroup
{
    private float volumeDb;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>Level in dB, -80..20; -80 and below is silence.</summary>
    public float VolumeDb
    {
        get => volumeDb;
        set => volumeDb = AudioMixer.ClampDb(value);
    }

    public bool Muted { get; set; }

    /// <summary>Linear gain of this group and every group above it.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = 1f;
            for (var g = this; g != null; g = g.Parent)
            {
                if (g.Muted)
                    return 0f;
                gain *= AudioMixer.DbToGain(g.volumeDb);
            }

            return gain;
        }
    }

    public override string ToString() => $"{Name} {volumeDb:0.#} dB";
}
