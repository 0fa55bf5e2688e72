using System.Diagnostics;
using Singletrack.Audio;
using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.Engine.UI;
using Singletrack.World.Menus;
using Singletrack.World.Mountain;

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
        var dataFolder = DataFolder.Resolve(options.DataDir);
        foreach (var (option, path) in options.OutputFiles)
        {
            if (OutputPaths.Problem(option, path) is { } problem)
            {
                Console.Error.WriteLine($"Singletrack: {problem}");
                return 2;
            }
        }

        if (options.PrintPrefs)
        {
            using var readOnly = PrefStore.OpenReadOnly(dataFolder.Path, line => Console.Error.WriteLine(line));
            Console.Write(readOnly.ToJson());
            return 0;
        }

        PrefStore store;
        try
        {
            store = PrefStore.Open(dataFolder.Path, line => Console.Error.WriteLine(line));
        }
        catch (DataFolderLockedException e)
        {
            Console.Error.WriteLine($"Singletrack: {e.Message} Close it first, or pass another --data-dir.");
            return 3;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Singletrack: cannot use the data folder {dataFolder.Path} ({e.Message}); you can play, but progress will not be saved.");
            store = PrefStore.InMemory();
        }

        using var runtime = new Runtime(store);
        runtime.Log.Sink = line => Console.Error.WriteLine(line);
        GameHooks.Install(runtime, dataFolder);
        var first = options.Scene ?? GameHooks.FirstScene;
        if (!runtime.Scenes.Exists(first))
        {
            Console.Error.WriteLine($"Singletrack: unknown scene \"{first}\" (known: {string.Join(", ", runtime.Scenes.SceneNames.Select(n => $"\"{n}\""))})");
            return 2;
        }

        if (MountainStart.Check(options) is { } teleportError)
        {
            Console.Error.WriteLine($"Singletrack: {teleportError}");
            return 2;
        }

        MountainStart.Install(runtime, options);
        if (TheatreStart.Check(runtime, options) is { } replayError)
        {
            Console.Error.WriteLine($"Singletrack: {replayError}");
            return 2;
        }

        first = TheatreStart.Install(runtime, options, first);

        // The mountain takes about a second to generate and the sounds a fraction of one: both start now,
        // on worker threads, while the first scene builds.
        MountainData.Prewarm();
        Game.Sounds.SoundBank.Prewarm();
        var warmUp = options.Headless ? RideWarmUp.Start(codec: true) : null;
        if (options.Autopilot)
            runtime.Scenes.SceneLoaded += scene => GameHooks.AttachAutopilot(scene, options.AutopilotMode);
        runtime.Scenes.LoadScene(first);

        using var wav = options.AudioWavPath != null ? AudioRecording.Start(runtime, options.AudioWavPath) : null;
        var wall = Stopwatch.StartNew();
        double? rideWall = null;
        var code = options.Headless ? RunHeadless(runtime, options, warmUp, out rideWall) : RunWindowed(runtime, options);
        wall.Stop();
        if (wav != null && !wav.Finish())
            code = 1;
        if (options.ReportPath != null && !Report.Write(runtime, wall.Elapsed.TotalSeconds, options.ReportPath, rideWall))
            code = 1;
        return code;
    }

    // rideWall: wall seconds of the loop after its first frame, which builds and starts the first scene.
    // warmUp: the ride's code being compiled aside while the first frame builds the scene; waited for after it.
    private static int RunHeadless(Runtime runtime, CommandLine options, Window.Aside? warmUp, out double? rideWall)
    {
        runtime.Ui.LayoutOnDemand = true;
        var runner = new HeadlessRunner(runtime, HeadlessFrameTime);
        var rideStart = 0L;
        runner.RunUntil(
            () =>
            {
                if (rideStart == 0 && runtime.Time.FrameCount == 1)
                {
                    warmUp?.Join();
                    rideStart = Stopwatch.GetTimestamp();
                }

                return ShouldStop(runtime, options);
            },
            options.Seconds ?? UntilFinishLimitSeconds);
        rideWall = rideStart != 0 ? Stopwatch.GetElapsedTime(rideStart).TotalSeconds : null;
        return 0;
    }

    // A quit from the game's own menus, or the end of a timed run when asked to stop there.
    private static bool ShouldStop(Runtime runtime, CommandLine options) =>
        QuitRequest.Of(runtime).Requested
        || (options.UntilFinish && runtime.ActiveScene != null && GameHooks.RunFinished(runtime.ActiveScene));

    private static int RunWindowed(Runtime runtime, CommandLine options)
    {
        // The UI's glyphs are drawn on worker threads while the window opens and the scene builds.
        Ui.FontBake.Start();
        Rendering.TerrainChunksAhead.Start(static () => MountainData.Shared.Terrain);
        var window = new WindowOptions
        {
            Seconds = options.Seconds,
            Width = options.WindowSize?.Width ?? 1280,
            Height = options.WindowSize?.Height ?? 720,
            ScreenshotPath = options.ScreenshotPath,
            PlacementFolder = runtime.DataFolder?.Path,
            ShouldQuit = () => ShouldStop(runtime, options),
        };
        return Window.WindowHost.Run(runtime, window);
    }
}
