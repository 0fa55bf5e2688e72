using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Game.Sounds;

namespace Singletrack.Game.Ride;

/// <summary>
/// The forest around the rider: wind in the trees and birds everywhere, and running water heard from the
/// ponds, rivers and lakes nearest the listener, louder as the rider comes near. All on the nature group,
/// so the trail map's mute and the nature slider reach them.
/// </summary>
/// <remarks>
/// A river is many stretches: a few stream sources move to the nearest pieces of water twice a second
/// instead of one source playing at every stretch.
/// </remarks>
public sealed class natureSounds : Behaviour
{
    /// <summary>Stream sources at most, and how near water must be to be heard, metres.</summary>
    public const int StreamVoices = 3;
    public const float HearingDistance = 150f;

    private static readonly string[] WaterTags = ["Pond", "River", "Lake"];
    private readonly List<Vector3> water = [];
    private readonly (float Distance, Vector3 Position)[] nearest = new (float, Vector3)[StreamVoices];
    private float untilRefresh;

    /// <summary>The stream sources.</summary>
    public List<AudioSource> streams = [];

    public AudioSource? wind;
    public AudioSource? birds;

    protected override void Start()
    {
        // The 3D sounds are heard from the camera: give the scene's camera ears if it has none.
        if (Scene!.FindComponent<AudioListener>() == null && Scene.FindComponent<Engine.Rendering.Camera>() is { } camera)
            camera.SceneObject.AddComponent<AudioListener>();
        wind = Loop(SceneObject, SoundBank.ForestWind, 0.35f);
        birds = Loop(SceneObject, SoundBank.ForestBirds, 0.3f);
        wind.Play();
        birds.Play();
        foreach (var tag in WaterTags)
        {
            foreach (var w in Scene.FindAllWithTag(tag))
                water.Add(w.Transform.Position);
        }

        for (var i = 0; i < Math.Min(StreamVoices, water.Count); i++)
        {
            var s = Loop(SceneObject.CreateChild($"stream {i}"), SoundBank.StreamWater, 0.8f);
            s.SpatialBlend = 1f;
            s.MinDistance = 4f;
            s.MaxDistance = HearingDistance;
            streams.Add(s);
        }
    }

    protected override void Update()
    {
        untilRefresh -= Time.UnscaledDeltaTime;
        if (untilRefresh > 0f || streams.Count == 0)
            return;
        untilRefresh = 0.5f;
        var ears = Runtime!.Audio.ListenerPosition;
        var found = NearestWater(ears, streams.Count);
        for (var i = 0; i < streams.Count; i++)
        {
            var s = streams[i];
            if (i >= found)
            {
                s.Stop();
                continue;
            }

            s.Transform.Position = nearest[i].Position;
            if (!s.IsPlaying)
                s.Play();
        }
    }

    // Keeps the nearest pieces of water in hearing, nearest first, in the first slots of the kept array;
    // returns how many were found. A few slots over many pieces: an insertion, not a sort of them all.
    private int NearestWater(Vector3 ears, int slots)
    {
        var count = 0;
        foreach (var p in water)
        {
            var d = Vector3.Distance(p, ears);
            if (d >= HearingDistance || (count == slots && d >= nearest[slots - 1].Distance))
                continue;
            var j = count < slots ? count++ : slots - 1;
            for (; j > 0 && nearest[j - 1].Distance > d; j--)
                nearest[j] = nearest[j - 1];
            nearest[j] = (d, p);
        }

        return count;
    }

    private static AudioSource Loop(SceneObject owner, AudioClip clip, float volume)
    {
        var s = owner.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = true;
        s.Volume = volume;
        s.OutputGroup = AudioMixer.NatureGroup;
        return s;
    }
}
