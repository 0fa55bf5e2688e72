using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Game.Ride;
using Singletrack.World.Bike;
using Singletrack.World.Fixtures;

namespace Singletrack.Bench;

/// <summary>
/// The rider's costs: one animation update with its IK pass (pose blend, four two-bone solves) on the
/// real bike, its allocations, and the physics step with a crash ragdoll tumbling on the ground. One
/// JSON line.
/// </summary>
internal static class RiderSuite
{
    public static int Run(bool quick)
    {
        var evaluations = quick ? 20_000 : 200_000;
        var (animationUs, bytes) = Animation(evaluations);
        var (ragdollMs, ragdollP99Ms) = Ragdoll(quick ? 150 : 500);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"suite\":\"rider\",\"animation_ik_ms\":{animationUs / 1000.0:0.0000},\"animation_bytes_per_update\":{bytes:0.0},\"ragdoll_step_ms_p50\":{ragdollMs:0.0000},\"ragdoll_step_ms_p99\":{ragdollP99Ms:0.0000},\"budget_animation_ms\":0.05,\"budget_ragdoll_ms\":0.5}}"));
        return 0;
    }

    private static (double MeanUs, double BytesPerUpdate) Animation(int evaluations)
    {
        using var runtime = new Runtime();
        BikeRig? rig = null;
        runtime.Scenes.Register("Rider Bench", 930, scene =>
        {
            FixtureGround.Flat(scene, "ground", 0f, -100f, 100f, -50f, 900f);
            rig = BikePrefab.Build(scene, RideFixture.StartPosition, Quaternion.Identity);
        });
        runtime.Scenes.LoadNow("Rider Bench");
        var runner = new HeadlessRunner(runtime);
        rig!.Hub.Vertical = 0.7f;
        rig.Hub.Horizontal = 0.3f;
        runner.RunSeconds(2.0);
        var animator = rig.Rider.GetComponent<Animator>()!;

        // Lean and move along sweep so the blend weights change on every update.
        for (var i = 0; i < 2000; i++)
            Update(animator, i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < evaluations; i++)
            Update(animator, i);
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (elapsed / evaluations, (double)bytes / evaluations);
    }

    private static void Update(Animator animator, int i)
    {
        animator.SetFloat("lean", MathF.Sin(i * 0.01f));
        animator.SetFloat("moveAlong", MathF.Cos(i * 0.013f));
        animator.Evaluate(0.02f);
    }

    // Physics steps of a scene holding only the ground and a ragdoll thrown at riding speed, less the
    // same scene's steps without it.
    private static (double P50, double P99) Ragdoll(int steps)
    {
        // One throw first, so the contact code is compiled before the measured one lands.
        _ = Steps(steps, true);
        var with = Steps(steps, true);
        var without = Steps(steps, false);
        with.Sort();
        without.Sort();
        return (with[with.Count / 2] - without[without.Count / 2], with[(int)(with.Count * 0.99)] - without[without.Count / 2]);
    }

    private static List<double> Steps(int steps, bool ragdoll)
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Ragdoll Bench", 931, scene =>
        {
            RideFixture.BuildCourse(scene);
            scene.Physics.IgnoreLayerCollision(BikePrefab.BikeLayer, BikePrefab.BikeLayer);
        });
        runtime.Scenes.LoadNow("Ragdoll Bench");
        var scene = runtime.ActiveScene!;
        if (ragdoll)
        {
            var template = World.Rider.RiderRagdoll.BuildTemplate(BikePrefab.BikeLayer);
            var copy = scene.Spawn(template);
            _ = copy.GetComponentInChildren<Engine.Physics.RigidBody>(true)?.InertiaTensor;
            copy.Transform.SetPositionAndRotation(new Vector3(0f, -7.6f, 180f), Quaternion.Identity);
            foreach (var body in copy.GetComponentsInChildren<Engine.Physics.RigidBody>(true))
                body.Velocity = new Vector3(0f, -2f, 12f);
        }

        // The first steps build the shapes and joints; a crash pays that once, not every step.
        for (var i = 0; i < 3; i++)
            scene.Physics.Step(0.02f);
        var times = new List<double>(steps);
        for (var i = 0; i < steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            scene.Physics.Step(0.02f);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return times;
    }
}
