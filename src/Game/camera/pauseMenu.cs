using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Camera;

/// <summary>
/// Pauses and resumes the game (time scale and the global audio pause), restarts the scene, and freezes
/// a timed run behind the pause panel when the application loses focus, so a run never goes on unseen.
/// </summary>
public sealed class pauseMenu : Behaviour
{
    public timerCode? timerCodeLINK;

    /// <summary>The pause panel with resume, restart and menu.</summary>
    public SceneObject? PauseSCREEN;

    /// <summary>The whole touch-control layer.</summary>
    public SceneObject? mobileControlsUI;

    /// <summary>True while paused by this behaviour.</summary>
    public bool GameIsPaused;

    /// <summary>The panel's control that keys and pads start on when it opens.</summary>
    public Selectable? firstSELECTED;

    public void PauseGame()
    {
        Time.TimeScale = 0f;
        GameIsPaused = true;
        GameAudio.SetPaused(Scene.Runtime, true);
    }

    public void ResumeGame()
    {
        Time.TimeScale = 1f;
        GameIsPaused = false;
        GameAudio.SetPaused(Scene.Runtime, false);
    }

    public void RestartLevel()
    {
        Scene.Runtime.Scenes.ReloadActive();
        Time.TimeScale = 1f;
        GameAudio.SetPaused(Scene.Runtime, false);
    }

    /// <summary>The pause button and the pause key: the panel comes up over the frozen game.</summary>
    public void OpenPauseScreen()
    {
        PauseSCREEN?.SetActive(true);
        PauseGame();
        firstSELECTED?.Select();
    }

    /// <summary>The panel's resume button.</summary>
    public void ClosePauseScreen()
    {
        PauseSCREEN?.SetActive(false);
        ResumeGame();
    }

    /// <summary>Where the panel's menu button leads: the downhill menu from a race, the start screen from Mossgrove.</summary>
    public string LeaveSCENE { get; set; } = GameScenes.DownhillMenu;

    /// <summary>The panel's menu button: back to the menu, with time and sound running again.</summary>
    public void PauseToMenu()
    {
        Scene.Runtime.Scenes.LoadScene(LeaveSCENE);
        Time.TimeScale = 1f;
        GameAudio.SetPaused(Scene.Runtime, false);
    }

    protected override void Update()
    {
        if (!Scene.Runtime.Input.GetButtonDown(InputNames.Pause))
            return;
        if (PauseSCREEN != null && PauseSCREEN.ActiveSelf)
            ClosePauseScreen();
        else if (!GameIsPaused && Time.TimeScale > 0f)
            OpenPauseScreen();
    }

    // Focus lost or regained: during a timed run the game freezes behind the panel either way.
    protected override void OnApplicationPause(bool paused)
    {
        if (timerCodeLINK == null || !timerCodeLINK.goTime)
            return;
        PauseSCREEN?.SetActive(true);
        Time.TimeScale = 0f;
        GameIsPaused = true;
        GameAudio.SetPaused(Scene.Runtime, true);

        // The player comes back to a panel that Enter or the pad's A can resume at once.
        firstSELECTED?.Select();
    }
}
