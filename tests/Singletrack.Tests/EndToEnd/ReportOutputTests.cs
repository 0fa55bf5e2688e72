/*
 * Starts the game in a window as its own process and parses the whole of its standard output as
 * JSON, to show that no log line or library message gets mixed into the report.
 */
using System.Diagnostics;
using System.Text.Json;
using Singletrack.Tests.Rendering;
using Singletrack.Tests.Ui;

namespace Singletrack.Tests.EndToEnd;

/// <summary>"--report -" from a windowed run, on a machine without a sound card.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReportOutputTests
{
    [DisplayFact]
    public void A_windowed_report_on_standard_output_is_nothing_but_the_json()
    {
        var dataDir = Directory.CreateTempSubdirectory("st-report-").FullName;
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { KeyboardRideTests.GameDll(), "--scene", "HUD Preview", "--seconds", "1", "--data-dir", dataDir, "--report", "-" })
                info.ArgumentList.Add(a);
            using var game = Process.Start(info)!;
            // Standard error is drained and ignored, so messages there neither fail the test nor
            // block the game.
            game.ErrorDataReceived += (_, _) => { };
            game.BeginErrorReadLine();
            var stdout = game.StandardOutput.ReadToEnd();
            Assert.True(game.WaitForExit(120_000), "the game did not stop after --seconds");

            // Parse accepts a single JSON value with nothing but white space around it, so any
            // stray line before or after the report throws here.
            using var json = JsonDocument.Parse(stdout);
            Assert.Equal("HUD Preview", json.RootElement.GetProperty("scene").GetString());
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }
}
