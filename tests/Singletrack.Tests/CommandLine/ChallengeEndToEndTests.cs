using System.Text.Json;
using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Tests.CommandLine;

public sealed class ChallengeEndToEndTests
{
    // A save game where every race trail's best beats its trail record, and with kings also its King of the
    // Mountain record (the two trails without one get theirs); opening the map once decides the stages.
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 1)]
    public void Opening_the_map_once_decides_the_challenge_from_the_stored_bests(bool kings, int accepted, int finished)
    {
        var dir = Directory.CreateTempSubdirectory("st-kotm-").FullName;
        try
        {
            using (var store = PrefStore.Open(dir))
            {
                using var runtime = new Runtime();
                prefsHUB.SetPrefs(store, runtime.Screen);
                foreach (var trail in TrailCatalogue.RaceTrails)
                {
                    var best = store.GetFloat(TrailKeys.TR(trail.Name)) - 1f;
                    store.SetFloat(TrailKeys.PB(trail.Name), best);
                    if (kings)
                        store.SetFloat(TrailKeys.KOTM(trail.Name), best);
                }

                store.Save();
            }

            var report = Path.Combine(dir, "report.json");
            var options = Singletrack.CommandLine.Parse(["--headless", "--seconds", "1", "--data-dir", dir, "--scene", "01 Trail Map", "--open-map", "--report", report], out _)!;
            Assert.Equal(0, GameLauncher.Run(options));

            using (var prefs = PrefStore.OpenReadOnly(dir))
            {
                Assert.Equal(accepted, prefs.GetInt(PrefKeys.AcceptKotm.Key));
                Assert.Equal(accepted, prefs.GetInt(PrefKeys.OpenRunsStart.Key));
                Assert.Equal(finished, prefs.GetInt(PrefKeys.FinishKotm.Key));
            }

            using var json = JsonDocument.Parse(File.ReadAllText(report));
            var kotm = json.RootElement.GetProperty("kotm");
            Assert.Equal(accepted == 1, kotm.GetProperty("accepted").GetBoolean());
            Assert.Equal(finished == 1, kotm.GetProperty("finished").GetBoolean());

            // Six trailheads open at the start and the four stages; 23 trails led; the untimed five, or all 23, ruled.
            Assert.Equal(kings ? 85 : 58, kotm.GetProperty("progress_percent").GetDouble());
        }
        finally
        {
            Game.Mountain.savePositionMGR.Clear();
            Directory.Delete(dir, true);
        }
    }
}
