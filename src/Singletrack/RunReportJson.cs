using System.Text.Json;
using Singletrack.Game.Timing;

namespace Singletrack;

/// <summary>The report's "run" block: started, finished, the time, the ghost, the splits and the best possible.</summary>
internal static class RunReportJson
{
    public static void Write(Utf8JsonWriter json, RunReport run)
    {
        json.WriteStartObject("run");
        json.WriteBoolean("started", run.Started);
        json.WriteBoolean("finished", run.Finished);
        json.WriteNumber("time", Shown(run.Time));
        json.WriteBoolean("ghost", run.Ghost);
        WriteSplits(json, run);
        json.WriteEndObject();
    }

    /// <summary>
    /// A run's time as the clock, the result panel and the boards show it, in hundredths: a report that
    /// said 62.567 for a run the panel shows as 1:02.56 would not be the run the player saw.
    /// </summary>
    public static double Shown(float t)
    {
        var (minutes, seconds, hundredths) = TimeText.Split(t);
        return Math.Round((minutes * 60) + seconds + (hundredths / 100d), 2);
    }

    // Each split: the run's time, the best run's there and the difference (null without a best).
    private static void WriteSplits(Utf8JsonWriter json, RunReport run)
    {
        json.WriteStartArray("splits");
        for (var i = 0; i < run.Splits.Count; i++)
        {
            json.WriteStartObject();
            json.WriteNumber("time", Math.Round(run.Splits[i], 3));
            if (SplitGap.Delta(run.Splits[i], run.BestSplits, i) is { } delta)
            {
                json.WriteNumber("best", Math.Round(run.BestSplits[i], 3));
                json.WriteNumber("delta", Math.Round(delta, 3));
            }
            else
            {
                json.WriteNull("best");
                json.WriteNull("delta");
            }

            json.WriteEndObject();
        }

        json.WriteEndArray();
        if (run.BestPossible is { } best)
            json.WriteNumber("best_possible", Shown(best));
        else
            json.WriteNull("best_possible");
    }
}
