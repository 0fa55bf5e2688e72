/*
 * Brings a race into a used state, restarts it in one of several ways and checks that a new scene
 * with a clean timer, bike and ghost has taken its place. Restart turns a Way into key, pad or
 * pause panel input and runs the frames the load needs. Since a restart replaces the scene, the
 * timer and the bike must be looked up again after it. A second test makes sure that Backspace
 * stays with a focused name field.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Game.Camera;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;

namespace Singletrack.World.Tests.Menus;

/// <summary>
/// The instant restart of a race: Backspace, the pad's held Y or the pause panel's restart put the rider
/// back before the start gate with the clock, the ghost and the bike's state cleared.
/// </summary>
public sealed class RunRestartTests
{
    public enum Way
    {
        Key,
        HeldPadY,
        PausePanel,
        /// <summary>
        /// Sends the same key as Key; the difference is that the run has passed the stop gate
        /// before.
        /// </summary>
        KeyBehindTheResult,
    }

    [Theory]
    [InlineData(Way.Key)]
    [InlineData(Way.HeldPadY)]
    [InlineData(Way.PausePanel)]
    [InlineData(Way.KeyBehindTheResult)]
    public void A_restart_clears_the_timer_the_ghost_and_the_riders_state(Way way)
    {
        using var f = new MenuFixture("01 Little Ridge");
        // Taken before anything moves the bike, as the place a restart must bring it back to.
        var home = Bike(f).Transform.Position;

        // A first run to leave a ghost, then a second that is under way with the ghost beside it.
        var timer = timerCode.Of(f.Scene)!;
        timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(20);
        timer.GateEntered(timerCode.StopTag);
        Restart(f, Way.KeyBehindTheResult);
        timer = timerCode.Of(f.Scene)!;
        timer.GateEntered(timerCode.StartTag);
        // Gives the run a split, so that the empty list after the restart means something.
        timer.SplitEntered(0);
        Bike(f).crashed = true;
        // The crash flag and the shift of about 25 units are left for the restart to undo.
        Bike(f).Transform.Position = home + new Vector3(3f, -2f, 25f);
        f.Runner.RunFrames(10);
        // Without a ghost under way here, the checks that it is gone would prove nothing.
        Assert.True(timer.GhostRiding);
        if (way == Way.KeyBehindTheResult)
            timer.GateEntered(timerCode.StopTag);

        var old = f.Scene;
        var loads = f.Runtime.Scenes.Loads.Count;
        Restart(f, way);

        Assert.NotSame(old, f.Scene);
        // Exactly one more load: a key that fired on two frames would show up as a second one.
        Assert.Equal(loads + 1, f.Runtime.Scenes.Loads.Count);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        var fresh = timerCode.Of(f.Scene)!;
        Assert.False(fresh.goTime);
        Assert.Equal(0f, fresh.Timer);
        Assert.Empty(fresh.SplitTimes);
        Assert.False(fresh.GhostRiding);
        Assert.False(fresh.ghostCar!.SceneObject.ActiveSelf);
        Assert.False(Bike(f).crashed);
        // One unit of play is allowed, as the new scene has already run a few frames.
        Assert.InRange(Vector3.Distance(home, Bike(f).Transform.Position), 0f, 1f);
    }

    [Fact]
    public void Backspace_typed_into_the_name_field_is_the_fields_not_a_restart()
    {
        using var f = new MenuFixture("01 Little Ridge");
        var field = f.Scene.FindComponent<Engine.UI.InputField>(includeInactive: true);
        Assert.NotNull(field);
        field.SceneObject.SetActive(true);
        // An object counts as inactive while any parent is, so the whole chain above the field is
        // switched on before it is selected.
        for (var p = field.Transform.Parent; p != null; p = p.Parent)
            p.SceneObject.SetActive(true);
        field.Select();
        var scene = f.Scene;

        Restart(f, Way.Key);

        // The very same scene object means that nothing was loaded.
        Assert.Same(scene, f.Scene);
    }

    private static bicycle_code Bike(MenuFixture f) => f.Scene.FindComponent<bicycle_code>()!;

    private static void Restart(MenuFixture f, Way way)
    {
        switch (way)
        {
            case Way.Key or Way.KeyBehindTheResult:
                f.Runtime.InputSource = input => input.SetKey(Key.Backspace, true);
                f.Runner.RunFrames(1);
                f.Runtime.InputSource = input => input.SetKey(Key.Backspace, false);
                f.Runner.RunFrames(2);
                break;
            case Way.HeldPadY:
                f.Runtime.InputSource = input =>
                {
                    input.GetGamepad(0).Connected = true;
                    input.GetGamepad(0).SetButton(GamepadButton.Y, true);
                };
                // A tenth of a second past the required hold, so that frame steps can't leave it
                // just short.
                f.Runner.RunSeconds(RunRestart.PadHoldSeconds + 0.1);
                f.Runtime.InputSource = input => input.GetGamepad(0).SetButton(GamepadButton.Y, false);
                f.Runner.RunFrames(2);
                break;
            case Way.PausePanel:
                f.Scene.FindComponent<pauseMenu>()!.OpenPauseScreen();
                f.Runner.RunFrames(1);
                // Called straight on the menu, without a press of the panel's button.
                f.Scene.FindComponent<pauseMenu>()!.RestartLevel();
                f.Runner.RunFrames(2);
                break;
        }

        // Later frames must not go on receiving this input.
        f.Runtime.InputSource = null;
    }
}
