/*
 * Adds a scene's trick figures as a named object, so the writer must already be inside an open
 * JSON object.
 */
using System.Text.Json;
using Singletrack.Engine;
using Singletrack.Game.Controls;

namespace Singletrack;

/// <summary>The report's "tricks" block.</summary>
internal static class TricksReportJson
{
    public static void Write(Utf8JsonWriter json, Scene scene)
    {
        // Without figures for the scene the block is absent, not filled with zeros.
        if (TricksReport.From(scene) is not { } tricks)
            return;
        json.WriteStartObject("tricks");
        json.WriteNumber("hops", tricks.Hops);
        json.WriteNumber("tricks_landed", tricks.TricksLanded);
        json.WriteNumber("points_total", tricks.PointsTotal);
        json.WriteEndObject();
    }
}
