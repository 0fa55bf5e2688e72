using Singletrack.Engine;
using Singletrack.Game.Timing;

namespace Singletrack;

/// <summary>
/// "--autopilot restart": the built-in rider presses Restart once, a few seconds into its first timed
/// run, and then rides the rebuilt scene to the finish; the report's loads show the restart's rebuild.
/// </summary>
internal sealed class AutopilotRestart : Behaviour
{
    /// <summary>Seconds of the run before the press.</summary>
    public const float After = 4f;

    public static void Attach(Scene scene)
    {
        var services = scene.Runtime.Services;
        if (services.Get<Pressed>() != null || timerCode.Of(scene) == null)
            return;
        scene.CreateObject("Autopilot Restart").AddComponent<AutopilotRestart>();
    }

    protected override void Update()
    {
        var timer = timerCode.Of(Scene);
        if (timer is not { goTime: true } || timer.Timer < After || Scene.FindComponent<RunRestart>() is not { } restart)
            return;
        Scene.Runtime.Services.Set(new Pressed());
        Scene.Runtime.Log.Info($"--autopilot restart: Restart pressed {timer.Timer:0.00} s into the run.");
        restart.Restart();
    }

    /// <summary>Marks the one press of the process.</summary>
    private sealed class Pressed;
}
