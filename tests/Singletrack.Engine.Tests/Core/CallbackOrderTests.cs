/*
 * Checks which behaviours the runtime calls in a frame and in what order. Small behaviours write
 * to one shared log, so a single list shows both the order of the phases and the order within each
 * phase. The private classes differ in where their overrides are declared: on the type itself, on
 * an abstract base, on both or nowhere.
 */
using Singletrack.Engine;

namespace Singletrack.Engine.Tests.Core;

public sealed class CallbackOrderTests
{
    [Fact]
    public void Every_callback_runs_in_the_order_added_whether_declared_on_the_type_or_a_base()
    {
        var log = new List<string>();
        using var runtime = TestScenes.WithScene(s =>
        {
            // The log is handed over after AddComponent returns, which is early enough because the
            // update callbacks run only once a frame is stepped.
            s.CreateObject("direct").AddComponent<UpdatesOnly>().Calls = log;
            s.CreateObject("quiet").AddComponent<Quiet>();
            s.CreateObject("inherited").AddComponent<InheritsAll>().Calls = log;
            s.CreateObject("chained").AddComponent<ChainsAll>().Calls = log;
        });

        runtime.RunFrames(1);

        // A phase finishes for all behaviours before the next begins, and within a phase they run
        // in the order added. Quiet leaves no entry, and UpdatesOnly appears in the update phase
        // alone.
        Assert.Equal(
            [
                "fixed inherited", "fixed chained", "fixed chained, then its own",
                "update direct", "update inherited", "update chained", "update chained, then its own",
                "late inherited", "late chained", "late chained, then its own",
            ],
            log);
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
                // The new behaviour misses the step that creates it, so no "late 0" is logged; its
                // first entry comes in step 1.
                if (self.Time.FixedStepCount == 0)
                    self.Scene.CreateObject("late").AddComponent<Probe>().OnFixed = late => log.Add($"late {late.Time.FixedStepCount}");
                // Destruction does not cut the step short: "late 1" is still logged after it, and
                // "first" is missing only from step 2.
                if (self.Time.FixedStepCount == 1)
                    self.SceneObject.Destroy();
            };
        });

        runtime.RunFrames(3);

        Assert.Equal(["first 0", "first 1", "late 1", "late 2"], log);
    }

    private sealed class Quiet : Behaviour
    {
    }

    private sealed class UpdatesOnly : Behaviour
    {
        public List<string> Calls { get; set; } = [];

        protected internal override void Update() => Calls.Add("update " + SceneObject.Name);
    }

    /// <summary>
    /// Declares the callbacks on a base class, so a runtime that looked only at the concrete type's
    /// own methods would miss them in InheritsAll.
    /// </summary>
    private abstract class AllInBase : Behaviour
    {
        public List<string> Calls { get; set; } = [];

        protected internal override void FixedUpdate() => Calls.Add("fixed " + SceneObject.Name);

        protected internal override void Update() => Calls.Add("update " + SceneObject.Name);

        protected internal override void LateUpdate() => Calls.Add("late " + SceneObject.Name);
    }

    private sealed class InheritsAll : AllInBase
    {
    }

    /// <summary>
    /// Each override calls its base first, so one callback writes two entries in a row. A doubled
    /// or skipped call would show in the log.
    /// </summary>
    private sealed class ChainsAll : AllInBase
    {
        protected internal override void FixedUpdate()
        {
            base.FixedUpdate();
            Calls.Add("fixed chained, then its own");
        }

        protected internal override void Update()
        {
            base.Update();
            Calls.Add("update chained, then its own");
        }

        protected internal override void LateUpdate()
        {
            base.LateUpdate();
            Calls.Add("late chained, then its own");
        }
    }
}
