using System.Numerics;
using System.Text.Json;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.Storage;
using Singletrack.Game.App;
using Singletrack.Game.Progression;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Hud;
using Singletrack.World.Mountain;
using Singletrack.World.Scenes;

namespace Singletrack;

/// <summary>Where the executable meets the game: scenes, store, autopilot and the report's game figures.</summary>
internal static class GameHooks
{
    public const string FirstScene = SceneRegistry.FirstScene;

    /// <summary>Registers every scene and the services the game needs.</summary>
    public static void Install(Runtime runtime, DataFolder dataFolder)
    {
        runtime.DataFolder = dataFolder;
        runtime.Input.Bindings = InputBindings.LoadOrDefault(dataFolder.Path, runtime.Log);
        SceneRegistry.RegisterAll(runtime);

        // Developer scenes for looking at the ride presentation and measuring the renderer.
        HudPreviewScene.Register(runtime);
        World.RenderTest.RenderTestScene.Register(runtime);
        Window.EffectsDemo.Register(runtime);
    }

    /// <summary>Puts the built-in rider on the scene's bike, on the line of the scene's trail.</summary>
    public static void AttachAutopilot(Scene scene, string? mode = null)
    {
        if (mode == SkillsPilot.Mode)
        {
            if (SkillsPilot.Attach(scene) == null)
                scene.Runtime.Log.Warn($"--autopilot skills: scene \"{scene.Name}\" has no skills area.");
            return;
        }

        var path = TrailLineOf(scene) ?? MountainStart.TrailAt(scene);
        var pilot = path == null ? null : Autopilot.Attach(scene, path);
        if (pilot == null)
            scene.Runtime.Log.Warn($"--autopilot: scene \"{scene.Name}\" has no bike or no trail to ride.");
        else if (mode == "tricks")
            pilot.StartTricks();
        else if (mode == "keys")
            pilot.StartKeys();

        // The press comes on a ride the built-in rider cannot ride too (the open mountain away from a trail).
        if (mode == "restart")
            AutopilotRestart.Attach(scene);
    }

    /// <summary>The centre line of the trail a scene is about, start to finish.</summary>
    private static IReadOnlyList<Vector3>? TrailLineOf(Scene scene) =>
        scene.Name == GameScenes.Mossgrove ? MossgroveLaps(3) : MountainData.Shared.TrailLineOf(scene.Name);

    // Mossgrove's loop has no finish: the built-in rider goes round a few times and stops halfway round the next.
    private static List<Vector3> MossgroveLaps(int laps)
    {
        var loop = World.Mossgrove.MossgroveValley.Shared.Loop;
        return [.. Enumerable.Range(0, laps).SelectMany(_ => loop), .. loop.Take(loop.Count / 2)];
    }

    /// <summary>True once a timed run in the scene has crossed its finish.</summary>
    public static bool RunFinished(Scene scene) =>
        RunReport.HasFinished(scene) || Theatre(scene)?.Clock?.AtEnd == true;

    // The replay theatre is staged on an object of its own at the scene's root while the scene builds: the
    // roots are looked through once per scene, and after that only the object found is asked again.
    private static Game.Replay.replayTheatre? Theatre(Scene scene)
    {
        var services = scene.Runtime.Services;
        if (services.Get<TheatreStage>() is not { } stage || stage.Scene != scene)
            services.Set(stage = new TheatreStage(scene, TheatreRoot(scene)));
        return stage.Root is { IsDestroyed: false, ActiveSelf: true } root ? root.GetComponent<Game.Replay.replayTheatre>() : null;
    }

    private static SceneObject? TheatreRoot(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (!roots[i].IsDestroyed && roots[i].GetComponent<Game.Replay.replayTheatre>() != null)
                return roots[i];
        }

        return null;
    }

    /// <summary>The root object holding the replay theatre of the scene last asked about.</summary>
    private sealed record TheatreStage(Scene Scene, SceneObject? Root);

    /// <summary>Adds the game's own figures (bike, run, rider) to the report.</summary>
    public static void WriteGameFigures(Utf8JsonWriter json, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(json);
        if (RideReport.From(scene) is { } ride)
        {
            json.WriteStartObject("bike");
            json.WriteStartArray("position");
            json.WriteNumberValue(Math.Round(ride.Position.X, 2));
            json.WriteNumberValue(Math.Round(ride.Position.Y, 2));
            json.WriteNumberValue(Math.Round(ride.Position.Z, 2));
            json.WriteEndArray();
            json.WriteNumber("speed_mph", Math.Round(ride.SpeedMph, 2));
            json.WriteNumber("crashes", ride.Crashes);
            json.WriteNumber("rewinds", ride.Rewinds);
            json.WriteNumber("distance_m", Math.Round(ride.DistanceM, 1));
            json.WriteEndObject();
        }

        RunReportJson.Write(json, RunReport.From(scene));

        json.WriteStartObject("rider");
        json.WriteNumber("ragdolls", RiderReport.Ragdolls(scene));
        json.WriteStartObject("kit");
        foreach (var (part, material) in Game.Kit.KitReport.Parts(scene))
            json.WriteString(part, material);
        json.WriteEndObject();
        json.WriteEndObject();
        TricksReportJson.Write(json, scene);
        ReplayReportJson.Write(json, scene);
        QuestReportJson.Write(json, scene);
        CameraFigures.Write(json, scene);
        WriteChallenge(json, scene);
    }

    /// <summary>The King of the Mountain stages from the store, and the progress the scene last showed.</summary>
    private static void WriteChallenge(Utf8JsonWriter json, Scene scene)
    {
        var prefs = scene.Runtime.Prefs;
        json.WriteStartObject("kotm");
        json.WriteBoolean("accepted", PrefKeys.AcceptKotm.IsOn(prefs));
        json.WriteBoolean("finished", PrefKeys.FinishKotm.IsOn(prefs));
        json.WriteNumber("progress_percent", scene.FindComponent<trailsKOTM>(includeInactive: true)?.questDONE ?? 0f);
        json.WriteEndObject();
    }
}
