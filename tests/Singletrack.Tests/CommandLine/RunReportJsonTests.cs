using System.Text;
using System.Text.Json;
using Singletrack.Game.Timing;

namespace Singletrack.Tests.CommandLine;

/// <summary>The report's run block gives the run's time as the game shows it, not the timer's raw float.</summary>
public sealed class RunReportJsonTests
{
    // A raw time with a thousandth (62.561 was seen), one a rounding to hundredths would carry up past what
    // the clock shows, one a hair under a minute, and a float a hair under its hundredth.
    [Theory]
    [InlineData(62.561f, 62.56, "1:02.56")]
    [InlineData(62.567f, 62.56, "1:02.56")]
    [InlineData(59.999f, 59.99, "59.99")]
    [InlineData(38.92f, 38.92, "38.92")]
    public void The_run_time_and_best_possible_are_the_hundredths_the_result_panel_shows(float raw, double reported, string shown)
    {
        var run = new RunReport(true, true, raw, false) { BestPossible = raw };
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            RunReportJson.Write(json, run);
            json.WriteEndObject();
        }

        using var doc = JsonDocument.Parse(Encoding.UTF8.GetString(stream.ToArray()));
        var block = doc.RootElement.GetProperty("run");
        Assert.Equal(shown, TimeText.Whole(raw).TrimStart('0') + TimeText.Fraction(raw));
        Assert.Equal(reported, block.GetProperty("time").GetDouble());
        Assert.Equal(reported, block.GetProperty("best_possible").GetDouble());
    }
}
