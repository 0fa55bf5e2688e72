/*
 * Checks the Mossgrove valley in two ways: its loop as plain geometry, from the shared valley
 * data, and its scene as a ride, with an autopilot steering the bike through simulated time. The
 * second test then leaves through the pause panel, so it also covers the way back to the main
 * menu.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Mossgrove;
using Singletrack.World.Scenes;

namespace Singletrack.World.Tests.Mossgrove;

public sealed class MossgroveTests
{
    /// <summary>
    /// The caller owns the runtime and must dispose of it. Scenes have to be registered before one
    /// can be loaded by name.
    /// </summary>
    private static Runtime Valley()
    {
        var runtime = new Runtime();
        SceneRegistry.RegisterAll(runtime);
        runtime.Scenes.LoadNow(GameScenes.Mossgrove);
        return runtime;
    }

    [Fact]
    public void The_loop_is_a_closed_ride_on_the_ground_round_the_pond_with_no_tree_on_its_tread()
    {
        var valley = MossgroveValley.Shared;
        var loop = valley.Loop;
        var length = 0f;
        for (var i = 0; i < loop.Count; i++)
        {
            var a = loop[i];
            // The modulo joins the last point to the first, so the closing stretch is measured and
            // graded like the others.
            var b = loop[(i + 1) % loop.Count];
            length += Vector3.Distance(a, b);
            Assert.True(MathF.Abs(a.Y - valley.Terrain.GetHeight(a.X, a.Z)) < 0.05f, $"point {i} floats or sinks");
            // Grade is rise over horizontal run, so 1 m up over 5 m along is 0.2 and already
            // fails.
            var grade = MathF.Abs(b.Y - a.Y) / new Vector2(b.X - a.X, b.Z - a.Z).Length();
            Assert.True(grade < 0.2f, $"the loop is too steep to pedal at point {i}: {grade:P0}");
            Assert.True(new Vector2(a.X, a.Z).Length() > MossgroveValley.PondRadius + 10f, "the loop runs into the pond");
        }

        Assert.InRange(length, 250f, 700f);
        Assert.All(valley.Plants, p => Assert.True(valley.DistanceToLoop(p.Position.X, p.Position.Z) > MossgroveValley.TreadHalfWidth + 2f));
    }

    [Fact]
    public void A_rider_rides_the_valley_with_no_clock_and_the_pause_panel_leads_to_the_start_screen()
    {
        using var runtime = Valley();
        var scene = runtime.ActiveScene!;
        var bike = scene.FindComponent<bicycle_code>()!;
        Assert.Null(scene.FindComponent<timerCode>());

        var loop = MossgroveValley.Shared.Loop;
        // The path is one lap and a half, so the autopilot does not run out of points at the seam
        // where the loop closes.
        Assert.NotNull(Autopilot.Attach(scene, [.. loop, .. loop.Take(loop.Count / 2)]));
        var start = bike.Transform.Position;
        new HeadlessRunner(runtime).RunSeconds(20);
        Assert.False(bike.crashed);
        // The distance is a straight line from the start, not the length ridden, so a rider
        // circling on the spot would fail.
        Assert.True(Vector3.Distance(start, bike.Transform.Position) > 60f, "the rider got going round the loop");
        Assert.True(MossgroveValley.Shared.DistanceToLoop(bike.Transform.Position.X, bike.Transform.Position.Z) < 4f, "the rider is still on the loop");

        scene.FindComponent<pauseMenu>(includeInactive: true)!.PauseToMenu();
        // One frame is run after the call, and the main menu must be the active scene by then.
        runtime.Frame(0.02f);
        Assert.Equal(GameScenes.MainMenu, runtime.ActiveScene!.Name);
    }
}
