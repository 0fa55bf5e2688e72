/*
 * Checks the fixed step alone: who is called, in what order, and how changes made during a step
 * take effect. Probes run a delegate on each fixed step, while the private classes below place the
 * override on a base, on both levels or nowhere. All of them write to one log, which is compared
 * as a whole.
 */
using Singletrack.Engine;

namespace Singletrack.Engine.Tests.Core;

public sealed class FixedUpdateTests
{
    [Fact]
    public void Every_fixed_update_runs_in_the_order_added_whether_declared_on_the_type_or_a_base()
    {
        var log = new List<string>();
        using var runtime = TestScenes.WithScene(s =>
        {
            s.CreateObject("direct").AddComponent<Probe>().OnFixed = _ => log.Add("direct");
            s.CreateObject("quiet").AddComponent<Quiet>();
            s.CreateObject("inherited").AddComponent<InheritsStep>().Calls = log;
            s.CreateObject("chained").AddComponent<ChainsStep>().Calls = log;
        });

        runtime.RunFrames(1);

        // One frame runs one fixed step here. ChainsStep accounts for the last two entries, its
        // base call and then its own.
        Assert.Equal(["direct", "base inherited", "base chained", "chained"], log);
    }

    [Fact]
    public void Behaviours_added_in_a_step_join_the_next_ones_and_destroyed_ones_leave()
    {
        var log = new List<string>();
        Probe first = null!;
        using var runtime = TestScenes.WithScene(s =>
        {
            first = s.CreateObject("first").AddComponent<Probe>();
            first.OnFixed = self =>
            {
                log.Add($"first {self.Time.FixedStepCount}");
                // Spawning from inside the step must not disturb the pass under way; the newcomer
                // is first called in step 1.
                if (self.Time.FixedStepCount == 0)
                    self.Scene.CreateObject("late").AddComponent<Probe>().OnFixed = late => log.Add($"late {late.Time.FixedStepCount}");
                if (self.Time.FixedStepCount == 1)
                    self.SceneObject.Destroy();
            };
        });

        runtime.RunFrames(3);

        // Three frames give steps 0, 1 and 2. The first probe destroys itself in step 1 and is
        // gone from step 2, where only the late one runs.
        Assert.Equal(["first 0", "first 1", "late 1", "late 2"], log);
    }

    private sealed class Quiet : Behaviour
    {
    }

    private abstract class StepsInBase : Behaviour
    {
        public List<string> Calls { get; set; } = [];

        protected internal override void FixedUpdate() => Calls.Add("base " + SceneObject.Name);
    }

    private sealed class InheritsStep : StepsInBase
    {
    }

    /// <summary>
    /// Overrides a method that its base also overrides, to show that the runtime calls it once and
    /// leaves the chaining to the class.
    /// </summary>
    private sealed class ChainsStep : StepsInBase
    {
        protected internal override void FixedUpdate()
        {
            base.FixedUpdate();
            Calls.Add("chained");
        }
    }
}
