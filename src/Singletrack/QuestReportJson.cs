using System.Text.Json;
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Progression;
using Singletrack.Game.Skills;

namespace Singletrack;

/// <summary>The report's "quest" block, in a scene with the parking-lot quest or the skills area.</summary>
internal static class QuestReportJson
{
    public static void Write(Utf8JsonWriter json, Scene scene)
    {
        var zone = scene.FindComponent<skillZone>(includeInactive: true);
        var quest = scene.FindComponent<unlockParkingLot>(includeInactive: true);
        if (zone == null && quest == null)
            return;
        var prefs = scene.Runtime.Prefs;
        var done = PrefKeys.SkillsDone.IsOn(prefs);
        json.WriteStartObject("quest");

        // Letters found count the stored ones a reload brought back.
        json.WriteNumber("letters_found", quest?.LettersFound ?? 0);
        json.WriteBoolean("map_quest_done", PrefKeys.MapQuestDone.IsOn(prefs));
        json.WriteBoolean("skills_done", done);
        json.WriteBoolean("drone_found", PrefKeys.DroneFound.IsOn(prefs));

        // A finished area counts all four, even after a reload has emptied the visit.
        json.WriteNumber("skills_courses_passed", done ? 4 : zone?.CoursesPassed ?? 0);
        json.WriteEndObject();
    }
}
