/*
 * Rides the shuttle from end to end in a headless run: the data folder is prepared, the autopilot
 * starts at the shuttle's lot, and the JSON report is checked against the world's own route and
 * terrain data. The game runs in the test process, so the test can read that data directly.
 */
using System.Numerics;
using System.Text.Json;
using Singletrack.Game.App;

namespace Singletrack.Tests.CommandLine;

public sealed class ShuttleRideOptionTests
{
    [Fact]
    public void The_autopilot_boards_the_open_lot_shuttle_and_the_ride_ends_at_the_route_end_after_a_reload()
    {
        var dir = Directory.CreateTempSubdirectory("st-shuttle-").FullName;
        try
        {
            // The stored flag has to be in place before the start, and the store closed again,
            // since the game refuses a data folder that is still held open.
            using (var store = Engine.Storage.PrefStore.Open(dir))
            {
                store.SetInt(PrefKeys.MapQuestDone.Key, 1);
                store.Save();
            }

            var report = Path.Combine(dir, "report.json");
            var options = Singletrack.CommandLine.Parse(["--headless", "--seconds", "32", "--data-dir", dir, "--scene", "01 Trail Map", "--teleport", "Shuttle_Lot1", "--autopilot", "--report", report], out _)!;
            Assert.Equal(0, GameLauncher.Run(options));

            using var json = JsonDocument.Parse(File.ReadAllText(report));
            var root = json.RootElement;
            var mountain = root.GetProperty("mountain");
            Assert.Equal(1, mountain.GetProperty("shuttle_rides").GetInt32());
            Assert.Equal("ExitShuttleLot1", mountain.GetProperty("last_teleport").GetString());
            var loads = root.GetProperty("loads").EnumerateArray().Select(l => l.GetProperty("scene").GetString() ?? "").ToArray();
            // The same scene three times: the start, the teleport to the lot, and the reload that
            // ends the ride.
            Assert.Equal(["01 Trail Map", "01 Trail Map", "01 Trail Map"], loads);

            // Set down where the truck stopped, on the ground of the mountain.
            var at = root.GetProperty("bike").GetProperty("position").EnumerateArray().Select(e => (float)e.GetDouble()).ToArray();
            var end = World.OpenMountain.ShuttleRoutes.EndOf("Lot1");
            // Distance on the ground plane only: Z goes into the second component, and height is
            // checked separately below.
            Assert.InRange(Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(at[0], at[2])), 0f, 3f);
            Assert.InRange(root.GetProperty("bike").GetProperty("speed_mph").GetDouble(), 0, 1);
            var ground = World.Mountain.MountainData.Shared.Terrain.GetHeight(at[0], at[2]);
            // The bike's position may lie up to 1.5 above the terrain but not beneath it.
            Assert.InRange(at[1] - ground, 0f, 1.5f);
        }
        finally
        {
            // The game ran in this process, so the saved position is cleared here as well and
            // cannot reach a later test.
            Game.Mountain.savePositionMGR.Clear();
            Directory.Delete(dir, true);
        }
    }
}
