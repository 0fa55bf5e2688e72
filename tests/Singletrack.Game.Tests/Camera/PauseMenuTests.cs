/*
 * Checks that the pause menu stops and restores game time and sound together, whether it is driven
 * by direct calls, by the application's pause notice or by the Pause key. RigFixture builds the
 * scene and hands out its pause menu and run timer; the tests read the result from the panel, the
 * time scale, the fixed step count and the audio state.
 */
using Singletrack.Engine.Audio;
using Singletrack.Game.Camera;

namespace Singletrack.Game.Tests.Camera;

public sealed class PauseMenuTests
{
    [Fact]
    public void Pause_freezes_time_and_sound_and_resume_brings_both_back()
    {
        using var f = new RigFixture();
        var music = f.Pause.SceneObject.AddComponent<AudioSource>();
        music.Clip = new AudioClip("Loop", new float[44100], 1, 44100);
        music.Loop = true;
        music.Play();
        f.Runner.RunFrames(5);

        f.Pause.PauseGame();
        var steps = f.Runtime.Time.FixedStepCount;
        var heard = music.PlayTime;
        f.Runner.RunFrames(10);
        Assert.Equal(steps, f.Runtime.Time.FixedStepCount);
        Assert.Equal(heard, music.PlayTime);
        Assert.True(f.Pause.GameIsPaused);
        Assert.True(GameAudio.IsPaused(f.Runtime));

        f.Pause.ResumeGame();
        f.Runner.RunFrames(10);
        // One fixed step per frame, carried on from the count at the pause, so no steps were saved
        // up while time stood still.
        Assert.Equal(steps + 10, f.Runtime.Time.FixedStepCount);
        Assert.True(music.PlayTime > heard);
        Assert.False(f.Pause.GameIsPaused);
        Assert.False(GameAudio.IsPaused(f.Runtime));
    }

    /// <summary>
    /// Both notices, true and false, must freeze a run, so the false one does not resume it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_focus_during_a_run_freezes_it_behind_the_panel(bool lostFocus)
    {
        using var f = new RigFixture();
        f.Timer.goTime = true;
        f.Runtime.ApplicationPause(lostFocus);

        Assert.True(f.Pause.PauseSCREEN!.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(f.Pause.GameIsPaused);
        Assert.True(GameAudio.IsPaused(f.Runtime));
        f.Runner.RunFrames(5);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Losing_focus_outside_a_run_changes_nothing()
    {
        using var f = new RigFixture();
        f.Runtime.ApplicationPause(true);
        f.Runtime.ApplicationPause(false);

        Assert.False(f.Pause.PauseSCREEN!.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(GameAudio.IsPaused(f.Runtime));
    }

    [Fact]
    public void Restart_from_a_frozen_finish_reloads_with_time_and_sound_running()
    {
        using var f = new RigFixture();
        // The finish freezes the game itself, not through the pause menu.
        f.Runtime.Time.TimeScale = 0f;
        GameAudio.SetPaused(f.Runtime, true);
        f.Pause.RestartLevel();
        f.Runner.RunFrames(1);

        // The constructor built the scene once and the reload builds it again; Build also replaces
        // f.Pause, so the last check reads the new menu.
        Assert.Equal(2, f.Builds);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(GameAudio.IsPaused(f.Runtime));
        Assert.False(f.Pause.GameIsPaused);
    }

    [Fact]
    public void Pause_key_opens_the_panel_and_closes_it_again()
    {
        using var f = new RigFixture();
        var down = false;
        // The callback reads down at each poll, so changing the variable is what presses or
        // releases the key.
        f.Runtime.InputSource = input => input.SetButton("Pause", down);
        down = true;
        f.Runner.RunFrames(1);
        Assert.True(f.Pause.PauseSCREEN!.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        // A frame with the key up makes the next press a new one, which is what closes the panel.
        down = false;
        f.Runner.RunFrames(1);
        down = true;
        f.Runner.RunFrames(1);
        Assert.False(f.Pause.PauseSCREEN.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }
}
