using System.Text.Json;
using Singletrack.Engine;
using Singletrack.Game.Skills;

namespace Singletrack;

/// <summary>The report's "quest" block, in a scene with the skills area.</summary>
internal static class QuestReportJson
{
    public static void Write(Utf8JsonWriter json, Scene scene)
    {
        if (scene.FindComponent<skillZone>(includeInactive: true) is not { } zone)
            return;
        var done = scene.Runtime.Prefs.GetInt("[SKILLS] DONE") == 1;
        json.WriteStartObject("quest");
        json.WriteNumber("letters_found", 0);
        json.WriteBoolean("map_quest_done", false);
        json.WriteBoolean("skills_done", done);
        json.WriteBoolean("drone_found", false);

        // A finished area counts all four, even after a reload has emptied the visit.
        json.WriteNumber("skills_courses_passed", done ? 4 : zone.CoursesPassed);
        json.WriteEndObject();
    }
}
