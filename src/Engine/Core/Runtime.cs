using System.Diagnostics;
using Singletrack.Engine.Audio;
using Singletrack.Engine.Input;
using Singletrack.Engine.Particles;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Storage;
using Singletrack.Engine.UI;

namespace Singletrack.Engine;

/// <summary>
/// The running game: clock, scenes, sequences, log, randomness, store and input, and the frame loop
/// that drives them. The window and the headless runner both call <see cref="Frame"/>.
/// </summary>
/// <remarks>
/// One thread. Frame order: input; a pending scene load; physics poses back on their objects; as many
/// fixed steps as the scaled time allows (fixed updates, physics, trigger and collision callbacks); drawn
/// poses between steps, when <see cref="InterpolatePoses"/> is on; updates; due sequences in start order;
/// late updates; drawing; end-of-frame destroys.
/// </remarks>
public sealed class Runtime : IDisposable
{
    private AudioSystem? audio;
    private IStoreFiles files = DiskFiles.Instance;

    public Runtime(PrefStore? prefs = null, int seed = 12345)
    {
        Time = new Time();
        Log = new DebugLog();
        Random = new GameRandom(seed);
        Sequences = new SequenceScheduler(Time);
        Scenes = new SceneManager(this);
        Prefs = prefs ?? PrefStore.InMemory();
        Input = new InputState();
        Scenes.SceneUnloading += _ => Prefs.Save();
    }

    public Time Time { get; }

    public DebugLog Log { get; }

    public GameRandom Random { get; }

    public SequenceScheduler Sequences { get; }

    public SceneManager Scenes { get; }

    public PrefStore Prefs { get; }

    public InputState Input { get; }

    /// <summary>The main display's size; the window sets it as it opens, a headless run keeps 1280x720.</summary>
    public Screen Screen { get; set; } = new();

    /// <summary>The UI's canvases, selectables and event system, kept across scenes.</summary>
    public UiSystem Ui { get; } = new();

    /// <summary>How the window draws, set by the game's settings and read by the renderer every frame.</summary>
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>The mixer, the global pause and the output; made on first use, silent until the window opens a device.</summary>
    public AudioSystem Audio => audio ??= new AudioSystem();

    /// <summary>The particle systems switched on, for the renderer to draw without walking the scene.</summary>
    public ParticleRegistry Particles { get; } = new();

    /// <summary>File operations on the data folder: the real disk unless a test passes failing ones.</summary>
    public IStoreFiles Files
    {
        get => files;
        set => files = value ?? DiskFiles.Instance;
    }

    /// <summary>The player's data folder; null when the game keeps no files.</summary>
    public DataFolder? DataFolder { get; set; }

    /// <summary>Timings of fixed steps and frames, for the report.</summary>
    public RuntimeStats Stats { get; } = new();

    /// <summary>Polled at the start of each frame to fill <see cref="Input"/>.</summary>
    public Action<InputState>? InputSource { get; set; }

    /// <summary>Called after late update with the active scene; the window draws here.</summary>
    public Action<Scene>? Draw { get; set; }

    /// <summary>
    /// When on, bodies set to interpolate are drawn between their last two physics poses, by how far the
    /// frame's time has got into the next step, so that they move smoothly at any frame rate. Off by default:
    /// headless runs show the physics poses.
    /// </summary>
    /// <remarks>
    /// The drawn poses are there for the frame's updates, late updates and drawing; before the next steps
    /// every object is back at its physics pose, so the simulation is the same either way. Between steps a
    /// drawn object's transform reads as drawn (a body's own position and rotation read the physics pose),
    /// and a world-space write to one of its children is taken against the drawn pose.
    /// </remarks>
    public bool InterpolatePoses { get; set; }

    /// <summary>
    /// State of the game's own layers that outlives scenes, looked up by type. The engine's services are the
    /// typed properties above; only types the engine cannot name live here.
    /// </summary>
    public ServiceRegistry Services { get; } = new();

    public Scene? ActiveScene => Scenes.ActiveScene;

    /// <summary>Runs one frame of the given loop time.</summary>
    public void Frame(float unscaledDt)
    {
        var frameStart = Stopwatch.GetTimestamp();
        Time.BeginFrame(unscaledDt);
        InputSource?.Invoke(Input);
        Scenes.ProcessPending();
        var scene = Scenes.ActiveScene;
        if (scene != null)
        {
            if (scene.HasPhysics)
                scene.Physics.RestorePhysicsPoses();
            scene.RunPendingStarts();
            RunFixedSteps(scene);
            if (InterpolatePoses && scene.HasPhysics && !scene.IsUnloaded)
                scene.Physics.PoseForDrawing(Time.FixedStepFraction);
            scene.RunPendingStarts();
            scene.RunUpdate();
            Sequences.Tick();
            scene.RunLateUpdate();
            Draw?.Invoke(scene);
            scene.FlushDestroys();
        }
        else
        {
            Time.Accumulator = 0;
            Sequences.Tick();
        }

        Input.EndFrame();
        audio?.EndFrame(unscaledDt);
        Prefs.Tick(Time.UnscaledElapsed);
        Stats.AddFrame(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
    }

    private void RunFixedSteps(Scene scene)
    {
        var dt = Time.FixedDeltaTime;
        while (Time.Accumulator >= dt - 1e-7)
        {
            // A load or the scene's own teardown inside a step ends the steps for this frame.
            if (scene.IsUnloaded)
                break;
            var stepStart = Stopwatch.GetTimestamp();
            Time.Accumulator -= dt;
            Time.InFixedStep = true;
            try
            {
                scene.RunFixedUpdate();
                if (scene.HasPhysics)
                    scene.Physics.Step(dt);
            }
            finally
            {
                Time.InFixedStep = false;
            }

            Time.CompleteFixedStep();
            Stats.AddStep(Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds);
        }
    }

    /// <summary>Tells every behaviour that the application lost (true) or regained (false) focus.</summary>
    public void ApplicationPause(bool paused) => Scenes.ActiveScene?.BroadcastApplicationPause(paused);

    public void Dispose()
    {
        Prefs.Save();
        Prefs.Dispose();
    }
}
