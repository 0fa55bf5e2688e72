using System.Numerics;

namespace Singletrack.Engine.Replay;

/// <summary>One running recording: samples its set on every physics step into an encoder.</summary>
internal sealed class ReplayRecorder : IDisposable
{
    private readonly Transform[] transforms;
    private readonly bool[] isRoot;
    private readonly int[] values;
    private readonly Quaternion[] lastRotation;
    private readonly ReplayEncoder encoder;

    public ReplayRecorder(ReplayFileTarget target, ReplayScene set, float step)
    {
        Target = target;
        Step = step;
        Layout = ReplayLayout.Of(set);
        var list = new List<Transform>();
        var roots = new List<bool>();
        foreach (var o in set.Objects)
        {
            list.Add(o.Transform);
            roots.Add(true);
            foreach (var p in o.Parts)
            {
                list.Add(p);
                roots.Add(false);
            }
        }

        transforms = [.. list];
        isRoot = [.. roots];
        values = new int[Layout.Channels];
        lastRotation = new Quaternion[transforms.Length];
        Array.Fill(lastRotation, Quaternion.Identity);
        encoder = new ReplayEncoder(Layout.Channels, target.ChunkSize, target.Compression);
    }

    public ReplayFileTarget Target { get; }

    public ReplayLayout Layout { get; }

    public float Step { get; }

    public int SampleCount => encoder.SampleCount;

    public void Sample()
    {
        var k = 0;
        for (var i = 0; i < transforms.Length; i++)
        {
            var t = transforms[i];
            if (t.SceneObject.IsDestroyed)
            {
                // A part that is gone holds its last pose.
                k += ReplayFormat.ChannelsPerTransform;
                continue;
            }

            var p = isRoot[i] ? t.Position : t.LocalPosition;
            var q = isRoot[i] ? t.Rotation : t.LocalRotation;
            // Keep the quaternion on the side of the last one so the stream stays smooth.
            if (Quaternion.Dot(q, lastRotation[i]) < 0f)
                q = -q;
            lastRotation[i] = q;
            values[k++] = Quantise(p.X, ReplayFormat.PositionScale);
            values[k++] = Quantise(p.Y, ReplayFormat.PositionScale);
            values[k++] = Quantise(p.Z, ReplayFormat.PositionScale);
            var scale = isRoot[i] ? ReplayFormat.RotationScale : ReplayFormat.PartRotationScale;
            values[k++] = Quantise(q.X, scale);
            values[k++] = Quantise(q.Y, scale);
            values[k++] = Quantise(q.Z, scale);
            values[k++] = Quantise(q.W, scale);
        }

        encoder.Add(values);
    }

    /// <summary>Ends the stream and writes the file; the size written, or -1 after a logged failure.</summary>
    public long Finish(DebugLog log) => ReplayFile.Write(Target, Layout, Step, encoder, log);

    private static int Quantise(float value, float scale)
    {
        var v = value * scale;
        if (!float.IsFinite(v))
            return 0;
        return (int)MathF.Round(Math.Clamp(v, -1e9f, 1e9f));
    }

    public void Dispose() => encoder.Dispose();
}
