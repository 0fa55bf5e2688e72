using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.App;

namespace Singletrack.Game.Camera;

/// <summary>
/// The settings over a ride: opening freezes the game as the pause panel does, and the back button,
/// Escape or the pad's B close it and let the ride go on as it was.
/// </summary>
public sealed class RideSettingsScreen : Behaviour
{
    public pauseMenu? Pause;

    /// <summary>The screen's controls in order; the first usable one is selected when nothing is.</summary>
    public List<Selectable> Candidates = [];

    /// <summary>A back press for a page inside the screen (the controls page): true when that page took it.</summary>
    public Func<bool>? BackInside;

    /// <summary>The ride's HUD, whose corner buttons would show through the screen: it stops drawing while the screen is open.</summary>
    public Canvas? Hud;

    private bool pausedHere;
    private bool hidHud;
    private System.Numerics.Vector2? lastMouse;
    private long openedFrame = -1;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open()
    {
        if (IsOpen)
            return;
        pausedHere = Pause != null && !Pause.GameIsPaused && Time.TimeScale > 0f;
        if (pausedHere)
            Pause!.PauseGame();
        SceneObject.SetActive(true);
        hidHud = Hud is { Enabled: true };
        if (hidHud)
            Hud!.Enabled = false;
        openedFrame = Time.FrameCount;
        Runtime!.Ui.EventSystem?.SetSelected(null);
        SelectFirst();
    }

    public void Close()
    {
        if (!IsOpen || (BackInside?.Invoke() ?? false))
            return;
        SceneObject.SetActive(false);
        if (hidHud && Hud != null)
            Hud.Enabled = true;
        hidHud = false;
        Runtime!.Ui.EventSystem?.SetSelected(null);
        if (pausedHere)
            Pause?.ResumeGame();
        pausedHere = false;
    }

    protected override void Update()
    {
        MenuFocus.FollowMouse(Runtime!, Candidates, ref lastMouse);
        SelectFirst();
    }

    // After every frame update, so the pause menu, which also answers Escape, has seen the game still paused
    // in the frame the key closes this screen.
    protected override void LateUpdate()
    {
        if (Time.FrameCount != openedFrame && Runtime!.Input.GetButtonDown(InputNames.Cancel))
            Close();
    }

    private void SelectFirst() => MenuFocus.SelectFirstUsable(Runtime!, Candidates);
}
