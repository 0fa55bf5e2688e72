/*
 * Checks when waiting sequences resume and when they end. Each test starts iterator methods on a
 * probe, runs a fixed number of frames and then looks at a log or a captured variable that the
 * iterator sets after its wait. They cover ties within a frame, the three kinds of wait under a
 * stopped time scale, the exact frame of resumption and the loss of the owner.
 */
using System.Collections;
using Singletrack.Engine;

namespace Singletrack.Engine.Tests.Core;

public sealed class SequenceTests
{
    [Fact]
    public void Sequences_due_in_the_same_frame_resume_in_the_order_they_were_started()
    {
        var log = new List<string>();
        Probe probe = null!;
        using var runtime = TestScenes.WithScene(s => probe = s.CreateObject("p").AddComponent<Probe>());
        IEnumerator Step(string name, float wait)
        {
            yield return Wait.Seconds(wait);
            log.Add(name);
        }

        runtime.RunFrames(1);
        // Started in this order; the later ones wait less but all fall due on the same frame.
        probe.StartSequence(Step("teleport", 0.1f));
        // With frames of 0.02 s, four frames reach 0.08 s, short of even the 0.081 s wait, and the
        // fifth reaches 0.1 s and releases all three. Sorting by due time would reverse the
        // expected order.
        probe.StartSequence(Step("store pose", 0.09f));
        probe.StartSequence(Step("reload", 0.081f));
        runtime.RunFrames(10);
        Assert.Equal(["teleport", "store pose", "reload"], log);
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_waits_but_not_real_time_or_frame_waits()
    {
        var log = new List<string>();
        Probe probe = null!;
        using var runtime = TestScenes.WithScene(s => probe = s.CreateObject("p").AddComponent<Probe>());
        IEnumerator Game()
        {
            yield return Wait.Seconds(0.5f);
            log.Add("game");
        }

        IEnumerator Real()
        {
            yield return Wait.RealSeconds(0.5f);
            log.Add("real");
        }

        IEnumerator Frames()
        {
            yield return Wait.Frames(3);
            log.Add("frames");
        }

        runtime.RunFrames(1);
        runtime.Time.TimeScale = 0;
        probe.StartSequence(Game());
        probe.StartSequence(Real());
        probe.StartSequence(Frames());
        // The fixed step count is taken here to show that a zero scale stops fixed steps as well,
        // although frames go on.
        var steps = runtime.Time.FixedStepCount;
        runtime.RunFrames(100);
        // The order follows the due times, not the start order: three frames pass long before half
        // a second does. The game wait has made no progress.
        Assert.Equal(["frames", "real"], log);
        Assert.Equal(steps, runtime.Time.FixedStepCount);
        runtime.Time.TimeScale = 1;
        // At 0.02 s a frame, 25 frames make up the 0.5 s, with one to spare.
        runtime.RunFrames(26);
        Assert.Equal(["frames", "real", "game"], log);
    }

    [Fact]
    public void A_wait_of_n_seconds_resumes_on_the_first_frame_at_or_after_it()
    {
        // A start value of -1 makes the final comparison fail if the sequence never resumes.
        var resumedAt = -1.0;
        Probe probe = null!;
        using var runtime = TestScenes.WithScene(s => probe = s.CreateObject("p").AddComponent<Probe>());
        IEnumerator Seq()
        {
            yield return Wait.Seconds(0.1f);
            resumedAt = probe.Time.Elapsed;
        }

        runtime.RunFrames(1);
        var start = runtime.Time.Elapsed;
        probe.StartSequence(Seq());
        runtime.RunFrames(10);
        Assert.Equal(0.1, resumedAt - start, 3);
    }

    [Fact]
    public void Switching_the_owner_off_ends_its_sequences()
    {
        var ran = false;
        Probe probe = null!;
        using var runtime = TestScenes.WithScene(s => probe = s.CreateObject("p").AddComponent<Probe>());
        IEnumerator Seq()
        {
            yield return Wait.Seconds(0.1f);
            ran = true;
        }

        probe.StartSequence(Seq());
        // Switching off happens before any frame runs, so the 0.1 s wait is still pending.
        probe.SceneObject.SetActive(false);
        runtime.RunFrames(20);
        probe.SceneObject.SetActive(true);
        // The second run, with the owner back on, shows that the sequence was ended rather than
        // held: a held one would finish its wait here.
        runtime.RunFrames(20);
        Assert.False(ran);
    }
}
