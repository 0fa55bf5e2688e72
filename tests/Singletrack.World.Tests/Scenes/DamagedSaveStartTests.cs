/*
 * Checks recovery from a damaged preferences file through a whole start. A temporary folder gets a
 * broken prefs.json, the first scene runs on a store opened there, and the results are then read
 * back from disk.
 */
using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.Game.App;
using Singletrack.World.Scenes;

namespace Singletrack.World.Tests.Scenes;

public sealed class DamagedSaveStartTests
{
    [Fact]
    public void A_damaged_save_with_no_backup_still_starts_the_game_on_first_run_defaults()
    {
        var dir = Path.Combine(Path.GetTempPath(), "singletrack-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // The JSON stops inside a string, so it cannot parse as a whole document.
            File.WriteAllText(Path.Combine(dir, "prefs.json"), "{ \"version\": 1, \"values\": { \"NewGAME\": { \"ty");
            var lines = new List<string>();
            // Disposing the runtime before the checks below ends the first session, so the
            // reopened store shows what reached the disk.
            using (var runtime = new Runtime(PrefStore.Open(dir, lines.Add)))
            {
                SceneRegistry.RegisterAll(runtime);
                runtime.Scenes.LoadNow(SceneRegistry.FirstScene);
                new HeadlessRunner(runtime).RunSeconds(0.5);
                Assert.Equal(PrefDefaults.All.Length, runtime.Prefs.Count);
            }

            Assert.Single(lines);
            Assert.True(File.Exists(Path.Combine(dir, "prefs.json.damaged-1")));
            using var restarted = PrefStore.OpenReadOnly(dir);
            Assert.Equal(2, restarted.GetInt("[GAME] FrameRate"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
