/*
 * Lets the keyboard pilot ride whole courses and checks that it finishes without a crash. The
 * first test uses the fixture course and watches the input layer to see that keys are really
 * pressed. The second loads real trails into a full runtime and holds the pilot to a time limit.
 */
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.Storage;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Fixtures;
using Singletrack.World.Mountain;
using Singletrack.World.Scenes;

namespace Singletrack.Game.Tests.Ride;

/// <summary>The keyboard pilot: rides with four keys through the input layer, late and in taps, and still gets down.</summary>
public sealed class KeysAutopilotTests
{
    [Fact]
    public void The_keys_pilot_rides_the_fixture_course_with_the_keys_alone()
    {
        using var ride = RideHarness.Course();
        var pilot = Autopilot.Attach(ride.Scene, RideFixture.CoursePath)!;
        pilot.StartKeys();
        var input = ride.Runtime.Input;
        var steered = false;
        var pedalled = false;
        var finished = false;
        // Keys go up and down during the ride, so the flags gather what was seen on any step of
        // the 120 s.
        ride.RunSeconds(120.0, () =>
        {
            steered |= input.GetKey(Key.A) || input.GetKey(Key.D);
            pedalled |= input.GetKey(Key.W);
            finished |= pilot.Finished;
        });

        var report = RideReport.From(ride.Scene)!;
        Assert.True(finished, $"stopped at {report.Position}, segment {pilot.Segment}");
        Assert.True(steered && pedalled);
        Assert.Equal(0, report.Crashes);
        // Once finished, the pilot must have let go of the pedal key.
        Assert.False(input.GetKey(Key.W));
    }

    // Each trail's tenth-place time: a keyboard rider who cannot make the board is not in control.
    [Theory]
    [InlineData("01 Little Ridge", 51.18f)]
    [InlineData("04 Ten Turns", 60.31f)]
    [InlineData("07 Stone Cold", 55.28f)]
    public void The_keys_pilot_rides_a_race_trail_clean_inside_its_tenth_place_time(string trail, float time10)
    {
        // Preferences and data go to a temporary folder of this run. The runtime is declared
        // inside the try block, so it is disposed before the finally block deletes the folder.
        var folder = Directory.CreateTempSubdirectory("keys-pilot-").FullName;
        try
        {
            using var runtime = new Runtime(PrefStore.Open(folder));
            runtime.DataFolder = new DataFolder(folder);
            SceneRegistry.RegisterAll(runtime);
            runtime.Scenes.LoadNow(trail);
            var scene = runtime.ActiveScene!;
            Autopilot.Attach(scene, MountainData.Shared.TrailLineOf(trail)!)!.StartKeys();
            // The run may take twice the limit, 102.36 s for a limit of 51.18 s, so a slow finish
            // fails on its time below and not as a ride that stopped.
            var finished = new HeadlessRunner(runtime).RunUntil(() => RunReport.HasFinished(scene), 2f * time10);

            var bike = RideReport.From(scene)!;
            Assert.True(finished, $"stopped at {bike.Position}");
            Assert.Equal((0, 0), (bike.Crashes, bike.Rewinds));
            Assert.InRange(RunReport.From(scene).Time, 0f, time10);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
