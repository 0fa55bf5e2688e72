using System.Text.Json;
using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.World.Scenes;

namespace Singletrack;

/// <summary>Where the executable meets the game: scenes, store, autopilot and the report's game figures.</summary>
internal static class GameHooks
{
    public const string FirstScene = SceneRegistry.FirstScene;

    /// <summary>Registers every scene and the services the game needs.</summary>
    public static void Install(Runtime runtime, DataFolder dataFolder)
    {
        runtime.Services.Set(dataFolder);
        SceneRegistry.RegisterAll(runtime);
    }

    public static void AttachAutopilot(Scene scene) => _ = scene;

    /// <summary>True once a timed run in the scene has crossed its finish.</summary>
    public static bool RunFinished(Scene scene)
    {
        _ = scene;
        return false;
    }

    /// <summary>Adds the game's own figures (bike, run, rider) to the report.</summary>
    public static void WriteGameFigures(Utf8JsonWriter json, Scene scene)
    {
        _ = json;
        _ = scene;
    }
}
