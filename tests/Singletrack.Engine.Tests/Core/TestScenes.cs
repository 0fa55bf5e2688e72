/*
 * Builds a loaded one-scene runtime from a lambda and steps it by hand, so tests can drive engine
 * code frame by frame. Probe is the component that tests attach in that lambda. It logs its
 * lifecycle callbacks in call order, while the two update callbacks run test code without being
 * logged.
 */
using Singletrack.Engine;

namespace Singletrack.Engine.Tests.Core;

/// <summary>Tiny runtimes with one or two scenes built from lambdas.</summary>
internal static class TestScenes
{
    public static Runtime WithScene(Action<Scene> build, string name = "Test", int index = 0)
    {
        var runtime = new Runtime();
        // The build lambda is only registered here; LoadNow then loads that scene by name, so both
        // calls must use the same name.
        runtime.Scenes.Register(name, index, s => build(s));
        runtime.Scenes.LoadNow(name);
        return runtime;
    }

    public static void RunFrames(this Runtime runtime, int frames, float dt = 0.02f)
    {
        for (var i = 0; i < frames; i++)
            runtime.Frame(dt);
    }
}

/// <summary>A behaviour that records its callbacks and runs a test's code in them.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Calls { get; } = [];

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnFixed { get; set; }

    public Action<Probe>? OnStart { get; set; }

    protected internal override void Awake() => Calls.Add("awake");

    protected internal override void OnEnable() => Calls.Add("enable");

    protected internal override void Start()
    {
        Calls.Add("start");
        OnStart?.Invoke(this);
    }

    /// <summary>
    /// Adds nothing to Calls, so the list holds lifecycle entries however many frames run.
    /// </summary>
    protected internal override void FixedUpdate() => OnFixed?.Invoke(this);

    protected internal override void Update() => OnUpdate?.Invoke(this);

    protected internal override void OnDisable() => Calls.Add("disable");

    protected internal override void OnDestroy() => Calls.Add("destroy");
}
