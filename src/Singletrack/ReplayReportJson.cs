using System.Text.Json;
using Singletrack.Engine;
using Singletrack.Game.Replay;

namespace Singletrack;

/// <summary>The report's "replay" block: the theatre's trail, its run's length, the view and the picture's time.</summary>
internal static class ReplayReportJson
{
    public static void Write(Utf8JsonWriter json, Scene scene)
    {
        if (scene.FindComponent<replayTheatre>() is not { Clock: { } clock } theatre)
            return;
        json.WriteStartObject("replay");
        json.WriteString("trail", theatre.trail);
        json.WriteNumber("duration", Math.Round(clock.Duration, 2));
        json.WriteString("camera", TheatreViews.Name(theatre.view));
        json.WriteNumber("time", Math.Round(clock.Time, 2));
        json.WriteEndObject();
    }
}
