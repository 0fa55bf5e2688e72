using System.Numerics;
using Singletrack.Engine.Replay;

namespace Singletrack.Engine.Tests.Replay;

/// <summary>
/// A bike that rides a curve with a spinning wheel and a rider of two bones (hip and knee) that swing,
/// recorded the way a race keeps them: body every step, wheel every other, bones every fourth.
/// </summary>
internal sealed class RiderFixture : ReplayRig
{
    public const string Hip = "Rider/Hips";
    public const string Knee = "Rider/Hips/Leg";

    public RiderFixture(int chunkSize = 24)
        : base("replay-rider-", "rider", BuildPair)
    {
        ChunkSize = chunkSize;
    }

    public int ChunkSize { get; }

    private static (ReplayObject Bike, ReplayObject Ghost) BuildPair(Scene scene)
    {
        var bike = Build(scene, "Bike", Vector3.Zero);
        var ghost = Build(scene, "Ghost", new Vector3(-5, -5, -5));
        bike.SceneObject.AddComponent<Swinger>();
        return (bike, ghost);
    }

    private static ReplayObject Build(Scene scene, string name, Vector3 at)
    {
        var bike = scene.CreateObject(name, at, Quaternion.Identity);
        var wheel = bike.CreateChild("Wheel");
        var hips = bike.CreateChild("Rider").CreateChild("Hips");
        hips.Transform.LocalPosition = new Vector3(0, 1, 0);
        var leg = hips.CreateChild("Leg");
        leg.Transform.LocalPosition = new Vector3(0.1f, -0.4f, 0);
        var rec = bike.AddComponent<ReplayObject>();
        rec.AddPart(wheel.Transform, new ReplayTrack(true, true, 2));
        rec.AddPart(hips.Transform, ReplayTrack.Turning(4, 512f));
        rec.AddPart(leg.Transform, ReplayTrack.Turning(4, 512f));
        return rec;
    }

    /// <summary>Records for that many physics steps; returns every step's poses as the bike had them.</summary>
    public (string Path, List<Snapshot> Steps) Record(int steps, Action<int>? beforeStep = null)
    {
        var target = new ReplayFileTarget(PathOf("rider.replay"), chunkSize: ChunkSize);
        var handle = Manager.BeginRecording(target, new ReplayScene(Bike));
        var seen = new List<Snapshot>();
        for (var i = 0; i < steps; i++)
        {
            beforeStep?.Invoke(i);
            Runner.RunFrames(1);
            seen.Add(Snapshot.Of(Bike));
        }

        Manager.StopRecording(ref handle);
        return (target.Path, seen);
    }

    /// <summary>The body's world pose, the wheel's local pose and the two bones' local rotations.</summary>
    internal readonly record struct Snapshot(Vector3 Position, Quaternion Rotation, Vector3 WheelPosition, Quaternion Wheel, Quaternion Hip, Quaternion Knee)
    {
        public static Snapshot Of(ReplayObject o) => new(
            o.Transform.Position,
            o.Transform.Rotation,
            o.FindPart("Wheel")!.LocalPosition,
            o.FindPart("Wheel")!.LocalRotation,
            o.FindPart(RiderFixture.Hip)!.LocalRotation,
            o.FindPart(RiderFixture.Knee)!.LocalRotation);
    }

    /// <summary>Rides a curve, turning a full circle over the ride, with the wheel bobbing and spinning and the bones swinging.</summary>
    private sealed class Swinger : Behaviour
    {
        protected internal override void FixedUpdate()
        {
            var t = (float)(Time.FixedElapsed + Time.FixedDeltaTime);
            Transform.SetPositionAndRotation(
                new Vector3(20 * MathF.Sin(t * 0.5f), 100 - (2 * t), 20 * MathF.Cos(t * 0.5f)),
                Quaternion.CreateFromYawPitchRoll(t * 0.9f, 0.1f * MathF.Sin(t * 3), 0.2f * MathF.Sin(t * 1.7f)));
            SceneObject.Find("Wheel")!.Transform.SetLocalPositionAndRotation(
                new Vector3(0, 0.35f + (0.04f * MathF.Sin(t * 9)), 0.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, t * 30));
            SceneObject.Find(Hip)!.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f * MathF.Sin(t * 2), 0.4f + (0.3f * MathF.Sin(t * 1.3f)), 0);
            SceneObject.Find(Knee)!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.2f + MathF.Sin(t * 2.5f));
        }
    }
}
