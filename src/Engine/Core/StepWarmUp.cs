using System.IO.Compression;
using System.Numerics;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Replay;
using Singletrack.Engine.Terrain;

namespace Singletrack.Engine;

/// <summary>
/// A second of a small made-up world in a runtime of its own: a two-wheeled body rolls over wavy
/// ground into a trigger while rays are cast down at it and a recording samples it; then the trigger
/// moves off it (the body leaves it) and one of two pieces of scenery is removed. Run before a scene's
/// first physics step, it gets the step's code compiled (contacts, islands, wheels, triggers going in
/// and out, scenery moved and removed, rays, turns by angles, the replay recorder), so the first ride
/// does not pay for that in its frames.
/// </summary>
/// <remarks>
/// Game thread; touches no other runtime or store. The recording is dropped with its scene, never
/// written: <see cref="RecordingPath"/> stays as it was.
/// </remarks>
public static class StepWarmUp
{
    private const float Step = 0.02f;
    private static bool done;

    /// <summary>Where the warm-up's recording would go; it is never written.</summary>
    internal static string RecordingPath => Path.Combine(Path.GetTempPath(), "singletrack-warm-up.replay");

    /// <summary>Runs the warm-up unless a run already succeeded in this process.</summary>
    public static void RunOnce()
    {
        if (!done)
            Run();
    }

    /// <summary>Steps the made-up world; true when both wheels ended on the ground and the trigger fired.</summary>
    public static bool Run()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("_Step Warm-up", 0, Build);
        var scene = runtime.Scenes.LoadNow("_Step Warm-up");
        var target = new ReplayFileTarget(RecordingPath, compression: CompressionLevel.Fastest);
        ReplayManager.Of(scene).BeginRecording(target, new ReplayScene(scene.FindComponent<ReplayObject>()!));
        var down = -Vector3.UnitY;
        for (var i = 0; i < 50; i++)
        {
            runtime.Frame(Step);
            scene.Physics.Raycast(new Vector3(0f, 6f, 0.5f), down, out _);
            _ = scene.Physics.RaycastAll(new Vector3(0f, 6f, -0.5f), down, 12f);
        }

        // Turns given as angles (cranks, pedals, the rider's limbs) go through the runtime's vector sine code.
        var turn = Quaternion.Identity;
        for (var i = 0; i < 40; i++)
            turn = EngineMath.FromEuler(i, 2f * i, 3f * i) * turn;
        var wheels = scene.FindComponents<WheelCollider>();
        var grounded = wheels.Count == 2 && wheels.TrueForAll(w => w.IsGrounded);
        var probe = scene.FindComponent<TriggerProbe>()!;
        probe.Transform.Position = new Vector3(0f, 0.5f, 40f);
        scene.Destroy(scene.FindObject("Rock")!);
        for (var i = 0; i < 3; i++)
            runtime.Frame(Step);
        done = grounded && probe is { Entered: > 0, Left: > 0 } && float.IsFinite(EngineMath.ToEuler(turn).X);
        return done;
    }

    private static void Build(Scene scene)
    {
        const int Samples = 33;
        var heights = new float[Samples * Samples];
        for (var i = 0; i < heights.Length; i++)
            heights[i] = 0.2f * MathF.Sin(i * 0.37f);
        scene.CreateObject("Ground").AddComponent<TerrainCollider>().Data = new TerrainData(Samples, Samples, heights, new Vector3(-16f, 0f, -16f), 32f, 32f);

        var body = scene.CreateObject("Body", new Vector3(0f, 1.2f, 0f), Quaternion.Identity);
        var frame = body.AddComponent<BoxCollider>();
        frame.Size = new Vector3(0.3f, 0.4f, 1.4f);
        frame.Center = new Vector3(0f, 0.3f, 0f);
        var rigid = body.AddComponent<RigidBody>();
        rigid.Mass = 100f;
        rigid.CenterOfMass = Vector3.Zero;
        var replay = body.AddComponent<ReplayObject>();
        foreach (var z in (ReadOnlySpan<float>)[0.6f, -0.6f])
        {
            var o = scene.CreateObject("Wheel", body.Transform);
            o.Transform.LocalPosition = new Vector3(0f, 0f, z);
            var w = o.AddComponent<WheelCollider>();
            w.Radius = 0.35f;
            w.Mass = 5f;
            w.SuspensionDistance = 0.3f;
            w.SuspensionSpring = new JointSpring { Spring = 6000f, Damper = 600f, TargetPosition = 0f };
            replay.AddPart(o.Transform);
        }

        var gate = scene.CreateObject("Gate", new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 3f, 4f);
        box.IsTrigger = true;
        gate.AddComponent<TriggerProbe>();
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("Rock", 8f), ("Stump", -8f)])
            scene.CreateObject(name, new Vector3(x, 0.5f, 0f), Quaternion.Identity).AddComponent<BoxCollider>();
    }

    private sealed class TriggerProbe : Behaviour
    {
        public int Entered { get; private set; }

        public int Left { get; private set; }

        protected internal override void OnTriggerEnter(Collider other) => Entered++;

        protected internal override void OnTriggerExit(Collider other) => Left++;
    }
}
