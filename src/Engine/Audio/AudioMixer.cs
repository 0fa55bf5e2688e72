namespace Singletrack.Engine.Audio;

/// <summary>
/// The game's mixer: the "Master" group with "Music", "Nature", "Game" and "Bike" below it. Their levels
/// are exposed in decibels as "MasterVolume", "MusicVolume", "NatureVolume", "GameVolume" and "BikeVolume".
/// </summary>
/// <remarks>Lives on the runtime's <see cref="AudioSystem"/>, so levels survive scene loads.</remarks>
public sealed class AudioMixer
{
    /// <summary>The level at and below which a group is silent.</summary>
    public const float SilenceDb = -80f;

    /// <summary>The loudest level a group may be set to.</summary>
    public const float MaxDb = 20f;

    public const string MasterGroup = "Master";
    public const string MusicGroup = "Music";
    public const string NatureGroup = "Nature";
    public const string GameGroup = "Game";
    public const string BikeGroup = "Bike";

    private readonly Dictionary<string, AudioMixerGroup> groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioMixerGroup> exposed = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        Master = new AudioMixerGroup(MasterGroup, null);
        Add(Master);
        foreach (var name in (string[])[MusicGroup, NatureGroup, GameGroup, BikeGroup])
            Add(new AudioMixerGroup(name, Master));
    }

    public AudioMixerGroup Master { get; }

    public IEnumerable<string> ExposedParameters => exposed.Keys;

    /// <summary>A group by name; unknown names give null.</summary>
    public AudioMixerGroup? FindGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>Sets an exposed level in dB ("MusicVolume"); false for an unknown name.</summary>
    public bool SetFloat(string name, float db)
    {
        if (!exposed.TryGetValue(name, out var g))
            return false;
        g.VolumeDb = db;
        return true;
    }

    /// <summary>Reads an exposed level in dB; false for an unknown name.</summary>
    public bool GetFloat(string name, out float db)
    {
        db = 0f;
        if (!exposed.TryGetValue(name, out var g))
            return false;
        db = g.VolumeDb;
        return true;
    }

    /// <summary>20 log10 of a linear volume; 0 (or less) gives silence.</summary>
    public static float LinearToDb(float volume) =>
        volume > 0f && float.IsFinite(volume) ? ClampDb(20f * MathF.Log10(volume)) : SilenceDb;

    /// <summary>Linear gain of a level; exactly 0 at or below <see cref="SilenceDb"/>.</summary>
    public static float DbToGain(float db) => db <= SilenceDb ? 0f : MathF.Pow(10f, db / 20f);

    internal static float ClampDb(float db) => float.IsNaN(db) ? SilenceDb : Math.Clamp(db, SilenceDb, MaxDb);

    private void Add(AudioMixerGroup g)
    {
        groups[g.Name] = g;
        exposed[g.Name + "Volume"] = g;
    }
}
