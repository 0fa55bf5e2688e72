using System.Collections;
using Singletrack.Engine;
using Singletrack.Game.Controls;

namespace Singletrack.Game.App;

/// <summary>
/// The start screen's own set-up, and the objects of the ride scene that the trail map and the King of
/// the Mountain splashes show and hide through it.
/// </summary>
/// <remarks>
/// The start screen would wake a vibration service here, but nothing in the game ever vibrates (the
/// settings' switch is only stored) and a desktop has no motor, so there is nothing to wake.
/// </remarks>
public sealed class welcomeScreen : Behaviour
{
    /// <summary>The touch control panel of the scene.</summary>
    public mobileControls? mobileControlsLINK { get; set; }

    /// <summary>The player's rider object.</summary>
    public SceneObject? playerONE { get; set; }

    /// <summary>Entry to the first-ride tutorial.</summary>
    public SceneObject? bikeTUTORIAL { get; set; }

    public SceneObject? LoadingSPIN { get; set; }

    /// <summary>Set by the trail map's teleport to the tutorial spot.</summary>
    public bool tutorialON { get; set; }

    /// <summary>Hides the control panel for one second of game time, then shows it again.</summary>
    public void StartUpControlsUI() => StartSequence(StartUpControlsUI_GO());

    public void OpenTrailMapSCENE() => Scene.Runtime.Scenes.LoadScene(GameScenes.TrailMap);

    private IEnumerator StartUpControlsUI_GO()
    {
        mobileControlsLINK?.HideMobileUI();
        yield return Wait.Seconds(1f);
        mobileControlsLINK?.ShowMobileUI();
    }
}
