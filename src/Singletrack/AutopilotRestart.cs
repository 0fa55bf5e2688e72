using Singletrack.Engine;
using Singletrack.Game.Timing;

namespace Singletrack;

/// <summary>
/// "--autopilot restart": the built-in rider presses Restart once, a few seconds into its first timed
/// run (or a little longer into a ride that starts none), and then rides the rebuilt scene; the
/// report's loads show the restart's rebuild.
/// </summary>
internal sealed class AutopilotRestart : Behaviour
{
    /// <summary>Seconds of the run before the press.</summary>
    public const float After = 4f;

    /// <summary>Seconds of a ride with no timed run before the press.</summary>
    public const float AfterUntimed = 8f;

    private float ridden;

    public static void Attach(Scene scene)
    {
        var services = scene.Runtime.Services;
        if (services.Get<Pressed>() != null)
            return;
        scene.CreateObject("Autopilot Restart").AddComponent<AutopilotRestart>();
    }

    protected override void Update()
    {
        ridden += Time.DeltaTime;
        var timer = timerCode.Of(Scene);
        var timed = timer is { goTime: true } && timer.Timer >= After;
        var untimed = timer is not { Run.Started: true } && ridden >= AfterUntimed;
        if (!(timed || untimed) || Scene.FindComponent<RunRestart>() is not { } restart)
            return;
        Scene.Runtime.Services.Set(new Pressed());
        Scene.Runtime.Log.Info(timed
            ? $"--autopilot restart: Restart pressed {timer!.Timer:0.00} s into the run."
            : $"--autopilot restart: Restart pressed {ridden:0.00} s into the ride.");
        restart.Restart();
    }

    /// <summary>Marks the one press of the process.</summary>
    private sealed class Pressed;
}
