/*
 * Checks that the frame statistics keep a frame with a scene load apart from ordinary frames. The
 * same counts must come out whether the load is queued between frames or done at once from inside
 * an update, so one test covers both ways.
 */
using Singletrack.Engine;

namespace Singletrack.Engine.Tests.Core;

public sealed class RuntimeStatsTests
{
    // A load's frame holds the whole build: counted among the frames of play it would stand as the slowest.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_that_loads_a_scene_is_timed_apart_from_the_frames_of_play(bool loadFromUpdate)
    {
        var runtime = new Runtime();
        var loadNow = false;
        runtime.Scenes.Register("A", 0, s => s.CreateObject("a").AddComponent<Probe>().OnUpdate = self =>
        {
            if (!loadNow)
                return;
            // The flag is cleared before the load so that the load happens only once.
            loadNow = false;
            self.Runtime!.Scenes.LoadNow("B");
        });
        runtime.Scenes.Register("B", 1, s => s.CreateObject("b").AddComponent<Probe>());
        runtime.Scenes.LoadNow("A");
        runtime.RunFrames(2);
        if (loadFromUpdate)
            loadNow = true;
        else
            runtime.Scenes.LoadScene("B");
        runtime.RunFrames(3);

        Assert.Equal("B", runtime.ActiveScene!.Name);
        Assert.Equal(5, runtime.Time.FrameCount);
        // Two frames before the load and three after it make five; the one that held the load is
        // left out, which leaves four. Loading scene A did not count, as it took place outside a
        // frame.
        Assert.Equal(4, runtime.Stats.FrameCount);
        var loadFrame = Assert.Single(runtime.Stats.LoadFrames);
        Assert.True(loadFrame >= runtime.Scenes.Loads[^1].Milliseconds);
        runtime.Stats.Clear();
        Assert.Empty(runtime.Stats.LoadFrames);
    }
}
