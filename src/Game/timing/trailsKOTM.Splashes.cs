using System.Collections;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Camera;

namespace Singletrack.Game.Timing;

// The leader splash with its figure, the King of the Mountain splash and the final splash that leads on to Mossgrove.
public sealed partial class trailsKOTM
{
    /// <summary>Where the leader figure stands, and how it is turned.</summary>
    public static readonly Vector3 LeaderSpot = new(882.115f, 40.2f, 980.57f);
    public static readonly Quaternion LeaderTurn = EngineMath.FromEuler(-1.938f, -181.616f, 0f);

    /// <summary>True while the leader splash is up.</summary>
    public bool LeaderSplashShown => splashLEADER is { ActiveSelf: true };

    /// <summary>Starts the leader splash again.</summary>
    public void GoSplashLEADER() => StartSequence(ShowSplashLEADER());

    /// <summary>The King of the Mountain splash, two seconds on.</summary>
    public void GoSplashKOTM() => StartSequence(ShowSplashKOTM());

    // Waits a moment of game time: opened under the paused trail map, the splash shows once the map closes.
    public IEnumerator ShowSplashLEADER()
    {
        player1POS = LeaderSpot;
        player1ROT = LeaderTurn;
        yield return Wait.Seconds(0.01f);

        // The ride holds still behind the splash; its close lets time run again.
        Time.TimeScale = 0f;
        GameAudio.SetPaused(Scene.Runtime, true);
        pauseMenuLINK?.mobileControlsUI?.SetActive(false);
        welcomeScreenLINK?.playerONE?.SetActive(false);
        if (LeaderDUMMY_TEMPLATE != null)
        {
            LeaderDUMMY = Scene.Spawn(LeaderDUMMY_TEMPLATE);
            LeaderDUMMY.Transform.Position = player1POS;
            LeaderDUMMY.Transform.Rotation = player1ROT;
            LeaderDUMMY.SetActive(true);
        }

        splashLEADER?.SetActive(true);
    }

    /// <summary>The leader splash's close button: the ride goes on.</summary>
    public void HideSplashLEADER()
    {
        Time.TimeScale = 1f;
        GameAudio.SetPaused(Scene.Runtime, false);
        splashLEADER?.SetActive(false);
        pauseMenuLINK?.mobileControlsUI?.SetActive(true);
        welcomeScreenLINK?.playerONE?.SetActive(true);
        if (LeaderDUMMY != null)
        {
            LeaderDUMMY.SetActive(false);
            StartSequence(DestroyLater(LeaderDUMMY, 1f));
            LeaderDUMMY = null;
        }
    }

    /// <summary>The final splash: the challenge is won.</summary>
    public void ShowSplashGOAT()
    {
        GameAudio.SetPaused(Scene.Runtime, true);
        pauseMenuLINK?.mobileControlsUI?.SetActive(false);
        welcomeScreenLINK?.playerONE?.SetActive(false);
        splashKOTM?.SetActive(true);
    }

    /// <summary>The final splash's close button: on to Mossgrove, the start screen showing its menu next time.</summary>
    public void HideSplashGOAT()
    {
        var runtime = Scene.Runtime;
        PrefKeys.StartMenuHide.Set(runtime.Prefs, 0);
        runtime.Scenes.LoadScene(GameScenes.Mossgrove);
    }

    /// <summary>
    /// The King of the Mountain splash's close button: the final splash (the challenge just won) leads on to
    /// Mossgrove; the splash shown on its own returns to the ride.
    /// </summary>
    public void CloseSplashKOTM()
    {
        if (finishKOTM)
            HideSplashGOAT();
        else
            HideSplashKOTM();
    }

    public IEnumerator ShowSplashKOTM()
    {
        yield return Wait.Seconds(2f);
        Time.TimeScale = 0f;
        GameAudio.SetPaused(Scene.Runtime, true);
        splashKOTM?.SetActive(true);
        pauseMenuLINK?.mobileControlsUI?.SetActive(false);
        finishKOTM = false;
    }

    public void HideSplashKOTM()
    {
        Time.TimeScale = 1f;
        GameAudio.SetPaused(Scene.Runtime, false);
        splashKOTM?.SetActive(false);
        pauseMenuLINK?.mobileControlsUI?.SetActive(true);
    }

    private static IEnumerator DestroyLater(SceneObject figure, float seconds)
    {
        yield return Wait.Seconds(seconds);
        figure.Destroy();
    }
}
