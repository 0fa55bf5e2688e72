/*
 * Turns the live poses of a set into integer channels for a ReplayEncoder. The constructor
 * flattens objects and parts into parallel arrays, one slot per transform, in the order
 * ReplayLayout lists its tracks. Sample then runs once per physics step and adds the channels due
 * on that step. To keep a recording, Finish must come before Dispose; Dispose alone drops it, as
 * when the scene is left.
 */
using System.Numerics;
using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Replay;

/// <summary>One running recording: samples its set on every physics step into an encoder.</summary>
internal sealed class ReplayRecorder : IDisposable
{
    private readonly Transform[] transforms;
    private readonly bool[] isRoot;
    private readonly ReplayTrack[] tracks;
    /// <summary>
    /// Index of each transform's first channel in the encoder; its remaining channels follow
    /// directly.
    /// </summary>
    private readonly int[] firstChannel;
    private readonly Quaternion[] first;
    /// <summary>
    /// The rotation a player will have reached by this sample, rounding included; the next turn is
    /// measured from it.
    /// </summary>
    private readonly Quaternion[] decoded;
    private readonly Quaternion[] lastSeen;
    private readonly ReplayEncoder encoder;
    private readonly int[] objectOf;
    private readonly int[] partBit;
    private readonly int[] shown;

    public ReplayRecorder(ReplayFileTarget target, ReplayScene set, float step)
    {
        Target = target;
        Step = step;
        Layout = ReplayLayout.Of(set);
        var list = new List<Transform>();
        var roots = new List<bool>();
        var objects = new List<int>();
        var bits = new List<int>();
        // This walk must visit root, then parts, object by object, just as ReplayLayout.Of does,
        // because slot i here is paired with Layout.Tracks[i]. Parts added to an object later are
        // not recorded.
        for (var o = 0; o < set.Objects.Count; o++)
        {
            list.Add(set.Objects[o].Transform);
            roots.Add(true);
            objects.Add(o);
            bits.Add(0);
            var parts = set.Objects[o].Parts;
            for (var p = 0; p < parts.Count; p++)
            {
                list.Add(parts[p]);
                roots.Add(false);
                objects.Add(o);
                // Part 0 has bit 1 and part 2 has bit 4, so a mask of 5 shows just those two.
                // Parts past the first 31 get 0, as roots do, and their state is not kept.
                bits.Add(p < ReplayFormat.ShownParts ? 1 << p : 0);
            }
        }

        objectOf = [.. objects];
        partBit = [.. bits];
        shown = new int[set.Objects.Count];

        transforms = [.. list];
        isRoot = [.. roots];
        tracks = [.. Layout.Tracks.Select(t => t.Track)];
        firstChannel = new int[tracks.Length];
        var every = new List<int>();
        for (var i = 0; i < tracks.Length; i++)
        {
            // A track with position and rotation takes six channels, so if the first track is such
            // a one, the second starts at 6.
            firstChannel[i] = every.Count;
            for (var c = 0; c < tracks[i].Channels; c++)
                every.Add(tracks[i].Every);
        }

        // The shown masks come after all pose channels and have a value on every step.
        for (var o = 0; o < shown.Length; o++)
            every.Add(1);
        first = new Quaternion[tracks.Length];
        decoded = new Quaternion[tracks.Length];
        lastSeen = new Quaternion[tracks.Length];
        encoder = new ReplayEncoder(every, target.ChunkSize, target.Compression);
    }

    public ReplayFileTarget Target { get; }

    public ReplayLayout Layout { get; }

    public float Step { get; }

    public int SampleCount => encoder.StepCount;

    public void Sample()
    {
        var step = encoder.StepCount;
        Array.Clear(shown);
        for (var i = 0; i < transforms.Length; i++)
        {
            // Done before the rate check below, since the mask is written on every step: a part
            // sampled every second step would otherwise count as hidden on the steps between.
            if (partBit[i] != 0 && !transforms[i].SceneObject.IsDestroyed && transforms[i].SceneObject.ActiveSelf)
                shown[objectOf[i]] |= partBit[i];
            var track = tracks[i];
            if (step % track.Every != 0)
                continue;
            var t = transforms[i];
            // A part that is gone holds its last pose.
            var alive = !t.SceneObject.IsDestroyed;
            var c = firstChannel[i];
            if (track.Position)
            {
                var p = alive ? (isRoot[i] ? t.Position : t.LocalPosition) : Vector3.Zero;
                // Positions become whole multiples of the position step: with a step of 0.01,
                // 1.234 is stored as 123.
                var scale = 1f / track.PositionStep;
                encoder.Add(c++, ReplayFormat.Quantise(p.X, scale));
                encoder.Add(c++, ReplayFormat.Quantise(p.Y, scale));
                encoder.Add(c++, ReplayFormat.Quantise(p.Z, scale));
            }

            if (track.Rotation)
            {
                var q = alive ? (isRoot[i] ? t.Rotation : t.LocalRotation) : lastSeen[i];
                // Step 0 is a multiple of any rate, so each rotation track sets its start here. A
                // zero quaternion, such as lastSeen holds before any sample, becomes the identity.
                if (step == 0)
                {
                    q = q.LengthSquared() > 0f ? Quaternion.Normalize(q) : Quaternion.Identity;
                    first[i] = q;
                    decoded[i] = q;
                }

                lastSeen[i] = q;
                // Measuring from the decoded pose, not the last live one, lets each turn make up
                // for the rounding of the one before.
                var (x, y, z) = ReplayFormat.Delta(decoded[i], q, track.RotationSteps);
                decoded[i] = ReplayFormat.Apply(decoded[i], x, y, z, track.RotationSteps);
                encoder.Add(c++, x);
                encoder.Add(c++, y);
                encoder.Add(c, z);
            }
        }

        for (var o = 0; o < shown.Length; o++)
            encoder.Add(Layout.PoseChannels + o, shown[o]);
        encoder.EndStep();
    }

    /// <summary>Ends the stream and writes the file; the size written, or -1 after a logged failure.</summary>
    public long Finish(IStoreFiles files, DebugLog log) => ReplayFile.Write(Target, Layout, first, Step, encoder, files, log);

    public void Dispose() => encoder.Dispose();
}
