/*
 * Covers --teleport and --open-map from parsing to the finished ride. Parsing takes any
 * destination name; MountainStart.Check compares it with the known ones, and GameLauncher.Run
 * turns an unknown one into exit code 2. The last two tests run the game headless on the trail map
 * and read the outcome from its JSON report, once with the bike left alone and once with the
 * autopilot riding. Both clear the saved position afterwards, because the game runs in the test
 * process.
 */
using System.Text.Json;

namespace Singletrack.Tests.CommandLine;

public sealed class TeleportOptionTests
{
    [Fact]
    public void The_mountain_options_are_understood()
    {
        var parsed = Singletrack.CommandLine.Parse(["--scene", "01 Trail Map", "--teleport", "Big_Ridge", "--open-map"], out var error);
        Assert.Null(error);
        Assert.Equal("Big_Ridge", parsed!.Teleport);
        Assert.True(parsed.OpenMap);
        // The same error variable is used again, so the next assertion sees this second parse and
        // not the first.
        Assert.Null(Singletrack.CommandLine.Parse(["--teleport"], out error));
        Assert.Equal("--teleport needs a destination such as Big_Ridge", error);
    }

    /// <summary>
    /// Names must match exactly: a space in place of the underscore or a different case is as
    /// unknown as a place that does not exist.
    /// </summary>
    [Theory]
    [InlineData("Big Ridge")]
    [InlineData("big_ridge")]
    [InlineData("Atlantis")]
    public void An_unknown_destination_exits_with_code_2_naming_the_valid_ones(string name)
    {
        // Parse succeeds here although the name is wrong, which is why the check below gets
        // options to work on.
        var options = Singletrack.CommandLine.Parse(["--headless", "--seconds", "0.1", "--scene", "01 Trail Map", "--teleport", name], out _)!;
        var message = MountainStart.Check(options);
        Assert.NotNull(message);
        Assert.Contains("Big_Ridge", message);
        Assert.Contains("Shuttle_Lot1", message);
        Assert.Contains("Tutorial_Spot", message);

        var dir = Directory.CreateTempSubdirectory("st-teleport-").FullName;
        try
        {
            // The data folder is added on a copy of the options, as only the real start below is
            // given one.
            options = options with { DataDir = dir };
            Assert.Equal(2, GameLauncher.Run(options));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_headless_teleport_lands_on_the_trailhead_and_the_report_says_so()
    {
        var dir = Directory.CreateTempSubdirectory("st-teleport-").FullName;
        try
        {
            var report = Path.Combine(dir, "report.json");
            var options = Singletrack.CommandLine.Parse(["--headless", "--seconds", "3", "--data-dir", dir, "--scene", "01 Trail Map", "--teleport", "Big_Ridge", "--report", report], out _)!;
            Assert.Equal(0, GameLauncher.Run(options));

            using var json = JsonDocument.Parse(File.ReadAllText(report));
            var root = json.RootElement;
            var at = root.GetProperty("bike").GetProperty("position").EnumerateArray().Select(e => e.GetDouble()).ToArray();
            // Straight-line distance in three dimensions from the expected landing point, at most
            // 1.
            Assert.InRange(Math.Sqrt(Math.Pow(at[0] - 467.63, 2) + Math.Pow(at[1] - 285.9, 2) + Math.Pow(at[2] - 601.2, 2)), 0, 1);
            var loads = root.GetProperty("loads").EnumerateArray().Select(l => l.GetProperty("scene").GetString() ?? "").ToArray();
            // One load for the start and a second for the teleport.
            Assert.Equal(["01 Trail Map", "01 Trail Map"], loads);
            var mountain = root.GetProperty("mountain");
            Assert.Equal(1, mountain.GetProperty("teleports").GetInt32());
            Assert.Equal("Big_Ridge", mountain.GetProperty("last_teleport").GetString());
            // Six trails are open from the start; landing at a trailhead without riding opens no
            // more.
            Assert.Equal(6, mountain.GetProperty("open_trails").GetInt32());
            Assert.Equal(0, mountain.GetProperty("map_opens").GetInt32());
        }
        finally
        {
            Game.Mountain.savePositionMGR.Clear();
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_autopilot_rides_down_the_trail_it_was_teleported_to_and_finds_it_on_the_way()
    {
        var dir = Directory.CreateTempSubdirectory("st-teleport-").FullName;
        try
        {
            var report = Path.Combine(dir, "report.json");
            var options = Singletrack.CommandLine.Parse(["--headless", "--seconds", "20", "--data-dir", dir, "--scene", "01 Trail Map", "--teleport", "Big_Ridge", "--autopilot", "--report", report], out _)!;
            Assert.Equal(0, GameLauncher.Run(options));

            using var json = JsonDocument.Parse(File.ReadAllText(report));
            var root = json.RootElement;
            // The lower bound shows that the autopilot really rode; the upper one catches a
            // distance that 20 seconds could not give.
            Assert.InRange(root.GetProperty("bike").GetProperty("distance_m").GetDouble(), 60, 2000);
            var at = root.GetProperty("bike").GetProperty("position").EnumerateArray().Select(e => (float)e.GetDouble()).ToArray();
            var line = World.Mountain.MountainData.Shared.Trails["Big Ridge"].CentreLine;
            // Measures to the nearest point of the centre line, not to the segments between
            // points, so the limit of 8 has to allow for the spacing of the points too.
            var off = line.Min(p => System.Numerics.Vector3.Distance(p, new System.Numerics.Vector3(at[0], at[1], at[2])));
            Assert.InRange(off, 0f, 8f);
            // The six trails open at the start plus Big Ridge, found on the way down.
            Assert.Equal(7, root.GetProperty("mountain").GetProperty("open_trails").GetInt32());
            Assert.Equal(1, root.GetProperty("mountain").GetProperty("map_opens").GetInt32());
            using var prefs = Engine.Storage.PrefStore.OpenReadOnly(dir);
            // The find must also have reached the disk: the store is read afresh from the data
            // folder after the game has ended.
            Assert.Equal(1, prefs.GetInt("Big Ridge LOCK"));
        }
        finally
        {
            Game.Mountain.savePositionMGR.Clear();
            Directory.Delete(dir, true);
        }
    }
}
