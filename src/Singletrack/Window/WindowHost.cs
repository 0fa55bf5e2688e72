using System.Diagnostics;
using System.Runtime;
using Raylib_cs;
using Singletrack.Audio;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Storage;
using Singletrack.Input;

namespace Singletrack.Window;

/// <summary>
/// The native window and its loop: measures each frame, runs the game's frame, draws the 3D view at
/// the render scale and the UI over it, feeds the sound device, and paces to the target frame rate.
/// </summary>
/// <remarks>
/// With <see cref="WindowOptions.PlacementFolder"/> the window comes back where and as large as the
/// player left it. The caller owns the runtime and disposes it after <see cref="Run"/> (which saves the store).
/// </remarks>
internal static class WindowHost
{
    private const string Title = "Singletrack";

    // Nobody sees a minimised window: a few frames a second keep the game answering without using the machine.
    private const int MinimisedFrameRate = 10;

    // A scene was loaded since the last frame was drawn.
    private static bool justLoaded;

    /// <summary>Runs the window until it is closed, the options' time is up or their quit test fires.</summary>
    /// <returns>The process exit code: 0, or 1 when the screenshot asked for could not be written.</returns>
    public static int Run(Runtime runtime, WindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        var workersChosenHere = RasterizerThreads.Apply();
        // Raylib would otherwise stop the loop inside its event wait while the window is minimised, and the
        // minimise and restore would then reach the game together, too late to pause a timed run.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (runtime.Time.TargetFrameRate <= 0)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        // The ride step's and the finish's code is compiled on made-up data of its own while the window opens.
        var stepWarmUp = RideWarmUp.Start(codec: false);
        GameThreadCore.OpenAside(workersChosenHere, () => OpenWindow(options));
        StartupClock.WindowOpened();
        RegisterDisplay(runtime);
        stepWarmUp.Join();

        // Escape pauses the game; only the window's close button ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
        var previousInput = runtime.InputSource;
        var previousDraw = runtime.Draw;

        // A blocking full collection of the world's big arrays would show as a hitch in the ride.
        var previousLatency = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        var code = 0;
        try
        {
            using var presenter = new FramePresenter(runtime);
            using var audio = AudioDevice.Open(runtime);
            var input = new DeviceInput();
            runtime.InputSource = input.Poll;
            runtime.Scenes.SceneLoaded += MarkLoaded;

            // The fonts go up while the first scene's mountain is still being built on worker threads.
            presenter.LoadFonts();
            runtime.Draw = scene =>
            {
                HandleWindowKeys(runtime, presenter);
                if (justLoaded)
                    Settle(presenter, scene);
                presenter.Present(scene);
                StartupClock.FirstFrameShown();
            };
            runtime.InterpolatePoses = true;
            Loop(runtime, options, presenter, audio);
            if (options.ScreenshotPath is { } path && !Raylib.WindowShouldClose())
            {
                presenter.PresentWithCapture(runtime.ActiveScene, path);
                if (!presenter.LastCaptureSaved)
                {
                    Console.Error.WriteLine($"Singletrack: the screenshot could not be written to {OutputPaths.Shown(path)}.");
                    code = 1;
                }
            }
        }
        finally
        {
            runtime.Scenes.SceneLoaded -= MarkLoaded;
            runtime.InputSource = previousInput;
            runtime.Draw = previousDraw;
            GCSettings.LatencyMode = previousLatency;
            runtime.Prefs.Save();
            // Full screen and minimised are passing states: the window the player arranged is what comes back.
            if (options.PlacementFolder is { } folder && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) && !Raylib.IsWindowMinimized())
                CurrentPlacement().Save(folder);
            Raylib.CloseWindow();
        }

        return code;
    }

    private static void MarkLoaded(Scene scene) => justLoaded = true;

    // The screen still shows the last frame before the load (its loading panel) while the new scene is got
    // ready to draw and the load's garbage is collected, instead of in the new scene's first frames. The
    // window's first scene is got ready the same way: its meshes go up together, faster than one by one.
    private static void Settle(FramePresenter presenter, Scene scene)
    {
        justLoaded = false;
        presenter.Warm(scene);
        Engine.Replay.ReplayManager.WarmCodec();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private static void Loop(Runtime runtime, WindowOptions options, FramePresenter presenter, AudioDevice audio)
    {
        var focus = new FocusWatch();
        var vsync = runtime.Time.TargetFrameRate <= 0;
        var loopTime = 0.0;
        var dt = 1f / 60f;
        var last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose())
        {
            var frameStart = Stopwatch.GetTimestamp();
            if (focus.Changed(out var paused))
                runtime.ApplicationPause(paused);
            vsync = ApplyVsync(runtime.Time.TargetFrameRate, vsync);

            presenter.BeginFrame();
            var loads = runtime.Scenes.Loads.Count;
            runtime.Frame(dt);
            if (!presenter.Presented)
                presenter.Present(null);
            audio.Update();

            loopTime += dt;
            if ((options.Seconds is { } seconds && loopTime >= seconds) || (options.ShouldQuit?.Invoke() ?? false))
                break;

            Pace(Raylib.IsWindowMinimized() ? MinimisedFrameRate : runtime.Time.TargetFrameRate, frameStart);
            var now = Stopwatch.GetTimestamp();
            dt = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;

            // The time a load took was spent behind the loading panel, not in the new scene: its first frame
            // goes on by one frame's time, and does not run the load's seconds of fixed steps in one go.
            if (runtime.Scenes.Loads.Count != loads)
                dt = NominalFrameTime(runtime.Time.TargetFrameRate);
        }
    }

    // Read from the frame's input just before it is drawn, so the bindings file can move full screen and
    // screenshot like any other button, and the screenshot is of the frame in which the key went down.
    private static void HandleWindowKeys(Runtime runtime, FramePresenter presenter)
    {
        var input = runtime.Input;
        if (input.GetButtonDown(InputNames.FullScreen))
            Raylib.ToggleBorderlessWindowed();
        if (input.GetButtonDown(InputNames.Screenshot))
            presenter.RequestScreenshot(ScreenshotFiles.NextFree(ScreenshotFiles.FolderOf(runtime.DataFolder?.EnsureExists().Path ?? Environment.CurrentDirectory)), announce: true);
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            var settings = runtime.RenderSettings;
            settings.ShowPhysicsDebug = !settings.ShowPhysicsDebug;
        }
    }

    private static void OpenWindow(WindowOptions options)
    {
        var saved = options.PlacementFolder is { } folder ? WindowPlacement.Load(folder) : null;
        var width = Math.Max(320, saved?.Width ?? options.Width);
        var height = Math.Max(240, saved?.Height ?? options.Height);
        LibraryCapture.InitWindowAway(width, height, Title);
        if (saved == null)
            return;
        var monitor = Raylib.GetCurrentMonitor();
        var fit = saved.FitTo(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(fit.Width, fit.Height);
        Raylib.SetWindowPosition(fit.X, fit.Y);
    }

    // The display's own size in pixels, not the window's: the first-run defaults store it.
    private static void RegisterDisplay(Runtime runtime)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var width = Raylib.GetMonitorWidth(monitor);
        var height = Raylib.GetMonitorHeight(monitor);
        if (width > 0 && height > 0)
            runtime.Screen = new Screen { Width = width, Height = height };
    }

    private static WindowPlacement CurrentPlacement()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Vsync only when no target is set; with a target the loop paces itself.</summary>
    private static bool ApplyVsync(int target, bool current)
    {
        var wanted = target <= 0;
        if (wanted == current)
            return current;
        if (wanted)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        return wanted;
    }

    private static float NominalFrameTime(int target) => target > 0 ? 1f / target : 1f / 60f;

    private static void Pace(int target, long frameStart)
    {
        if (target <= 0)
            return;
        var left = (1.0 / target) - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0)
            Raylib.WaitTime(left);
    }
}
