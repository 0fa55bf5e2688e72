using Singletrack.Engine;
using Singletrack.Tests.Ui;
using Singletrack.Window;

namespace Singletrack.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class WindowLoadTests
{
    /// <summary>
    /// A scene that takes 0.4 s to build: the frame after its load must move on by one frame of the cap,
    /// not by the build's time, which would run a burst of fixed steps and stall the new scene's start.
    /// The load's frame is reported on its own, apart from the frames of play.
    /// </summary>
    [DisplayFact]
    public void The_frame_after_a_slow_load_plays_one_frame_not_the_load()
    {
        using var runtime = new Runtime();
        runtime.Time.TargetFrameRate = 62;
        DeltaLog? log = null;
        runtime.Scenes.Register("slow", 0, s =>
        {
            Thread.Sleep(400);
            log = s.CreateObject("log").AddComponent<DeltaLog>();
        });
        runtime.Scenes.LoadScene("slow");
        var code = WindowHost.Run(runtime, new WindowOptions { Width = 320, Height = 240, Seconds = 0.2 });

        Assert.Equal(0, code);
        Assert.NotNull(log);
        Assert.True(log.Deltas.Count >= 2);
        Assert.Equal(1f / 62f, log.Deltas[1]);
        Assert.InRange(log.StepsBeforeSecondUpdate, 0, 1);
        Assert.Single(runtime.Stats.LoadFrames);
        Assert.True(runtime.Stats.LoadFrames[0] >= 400);
    }

    private sealed class DeltaLog : Behaviour
    {
        private long stepsAtFirst;

        public List<float> Deltas { get; } = [];

        public long StepsBeforeSecondUpdate { get; private set; } = -1;

        protected override void Update()
        {
            Deltas.Add(Time.UnscaledDeltaTime);
            if (Deltas.Count == 2)
                StepsBeforeSecondUpdate = Time.FixedStepCount - stepsAtFirst;
            else if (Deltas.Count == 1)
                stepsAtFirst = Time.FixedStepCount;
        }
    }
}
