using System.Numerics;
using Singletrack.Engine.Replay;

namespace Singletrack.Engine.Tests.Replay;

/// <summary>A scene with a "bike" that rides a curve on each physics step and spins its "wheel".</summary>
internal sealed class ReplayFixture : ReplayRig
{
    public ReplayFixture()
        : base("replay-tests-", "fixture", Build)
    {
    }

    private static (ReplayObject Bike, ReplayObject Ghost) Build(Scene scene)
    {
        var bike = scene.CreateObject("Bike");
        var wheel = bike.CreateChild("Wheel");
        wheel.Transform.LocalPosition = new Vector3(0, 0.35f, 0.6f);
        bike.AddComponent<CurveRider>().Wheel = wheel.Transform;
        var recorded = bike.AddComponent<ReplayObject>();
        recorded.AddPart(wheel.Transform);

        var ghost = scene.CreateObject("Ghost");
        ghost.Transform.Position = new Vector3(-5, -5, -5);
        ghost.CreateChild("Wheel");
        return (recorded, ghost.AddComponent<ReplayObject>());
    }

    /// <summary>Records the bike for that many physics steps into a file and returns its path.</summary>
    public string Record(int steps, string name = "run.replay", string label = "", float[]? splits = null)
    {
        var target = new ReplayFileTarget(PathOf(name), label: label) { Splits = splits ?? [] };
        var handle = Manager.BeginRecording(target, new ReplayScene(Bike));
        Runner.RunFrames(steps);
        Manager.StopRecording(ref handle);
        return target.Path;
    }

    /// <summary>Rides a wavy line at about 10 m/s and spins the wheel as it goes.</summary>
    internal sealed class CurveRider : Behaviour
    {
        public Transform? Wheel;

        public static Vector3 PositionAt(double t) =>
            new((float)(3 * Math.Sin(t)), (float)(100 - (2 * t)), (float)(10 * t));

        protected internal override void FixedUpdate()
        {
            var t = Time.FixedElapsed + Time.FixedDeltaTime;
            Transform.SetPositionAndRotation(PositionAt(t), Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)(0.3 * Math.Sin(t))));
            Wheel!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (float)(t * 28));
        }
    }
}
