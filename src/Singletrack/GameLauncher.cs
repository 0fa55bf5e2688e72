using System.Diagnostics;
using Singletrack.Engine;
using Singletrack.Engine.Storage;

namespace Singletrack;

/// <summary>Sets up the store, the runtime and the first scene, then runs the window or the headless loop.</summary>
internal static class GameLauncher
{
    /// <summary>Frame time of the headless loop: one physics step a frame.</summary>
    public const float HeadlessFrameTime = 0.02f;

    /// <summary>Loop time after which a headless --until-finish run gives up.</summary>
    private const double UntilFinishLimitSeconds = 1200;

    public static int Run(CommandLine options)
    {
        var dataDir = options.DataDir ?? GameHooks.DefaultDataFolder();
        PrefStore store;
        try
        {
            store = GameHooks.OpenStore(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Console.Error.WriteLine($"Singletrack: {e.Message}");
            return 3;
        }

        if (options.PrintPrefs)
        {
            using (store)
                Console.WriteLine(GameHooks.StoreAsJson(store));
            return 0;
        }

        using var runtime = new Runtime(store);
        runtime.Log.Sink = line => Console.Error.WriteLine(line);
        GameHooks.Install(runtime, dataDir);
        var first = options.Scene ?? GameHooks.FirstScene;
        if (!runtime.Scenes.Exists(first))
        {
            Console.Error.WriteLine($"Singletrack: unknown scene \"{first}\" (known: {string.Join(", ", runtime.Scenes.SceneNames.Select(n => $"\"{n}\""))})");
            return 2;
        }

        if (options.Autopilot)
            runtime.Scenes.SceneLoaded += GameHooks.AttachAutopilot;
        runtime.Scenes.LoadScene(first);

        var wall = Stopwatch.StartNew();
        var code = options.Headless ? RunHeadless(runtime, options) : RunWindowed(runtime, options);
        wall.Stop();
        if (options.ReportPath != null)
            Report.Write(runtime, wall.Elapsed.TotalSeconds, options.ReportPath);
        return code;
    }

    private static int RunHeadless(Runtime runtime, CommandLine options)
    {
        var limit = options.Seconds ?? UntilFinishLimitSeconds;
        var frames = (long)Math.Round(limit / HeadlessFrameTime);
        for (long i = 0; i < frames; i++)
        {
            runtime.Frame(HeadlessFrameTime);
            if (options.UntilFinish && runtime.ActiveScene != null && GameHooks.RunFinished(runtime.ActiveScene))
                break;
        }

        return 0;
    }

    private static int RunWindowed(Runtime runtime, CommandLine options)
    {
        var window = new WindowOptions
        {
            Seconds = options.Seconds,
            ScreenshotPath = options.ScreenshotPath,
            ShouldQuit = options.UntilFinish
                ? () => runtime.ActiveScene != null && GameHooks.RunFinished(runtime.ActiveScene)
                : null,
        };
        return Window.WindowHost.Run(runtime, window);
    }
}
