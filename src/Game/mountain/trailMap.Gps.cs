using System.Collections;
using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Game.Mountain;

// The GPS teleports: the fades, the destination sequences and the reload step.
public sealed partial class trailMap
{
    /// <summary>Seconds the reload step waits before it reloads.</summary>
    public const float ReloadWait = 0.3f;

    private bool teleporting;

    /// <summary>True from a GPS operation's start until the reload takes the scene away.</summary>
    public bool Teleporting => teleporting;

    /// <summary>
    /// Runs the destination operation of that name (a row of <see cref="DestinationTable"/>), as its pin or
    /// card would; false for a name that is none.
    /// </summary>
    public bool Go(string operation)
    {
        var destination = DestinationTable.Find(operation);
        if (destination == null)
            return false;
        var stats = MountainStats.Of(Scene.Runtime);
        stats.Teleports++;
        stats.LastTeleport = destination.Name;
        teleporting = true;
        if (destination.Kind == DestinationKind.Tutorial)
        {
            SplashScreenFADE_IN();
            StartSequence(DestinationGPS(destination));
            return true;
        }

        if (destination.Name == "Shuttle_Gate")
            ShuttleMid1GO?.SetActive(false);
        if (destination.Name == "Shuttle_Mid1")
        {
            ShuttleMid1GO?.SetActive(false);
            ShuttleGateGO?.SetActive(false);
        }

        // Sequences resume in start order: the rider must land before the reload stores the pose.
        SplashScreenFADE();
        StartSequence(DestinationGPS(destination));
        StartSequence(ReloadSceneGPS());
        return true;
    }

    /// <summary>Reloads the scene with the rider kept where it is.</summary>
    public void ReloadScene() => StartSequence(ReloadSceneGPS());

    /// <summary>Fade to black.</summary>
    public void SplashScreenFADE() => StartSequence(Play(ScreenFadeOutANIM, ScreenFadeOutCLIP, 0f));

    /// <summary>Fade from black.</summary>
    public void SplashScreenFADE_IN() => StartSequence(Play(ScreenFadeInANIM, ScreenFadeInCLIP, 0f));

    /// <summary>The full fade 2 s after a failure splash, which it takes away.</summary>
    public void SplashScreenFADE_FULL() => StartSequence(Play(ScreenFadeANIM, ScreenFadeCLIP, 2f, FailSPLASH));

    /// <summary>The first shuttle stop's pose alone, without fade or reload (the shuttle's boarding).</summary>
    public IEnumerator Shuttle_Lot1_GPS() => DestinationGPS(DestinationTable.Find("Shuttle_Lot1")!);

    /// <summary>The gate stop's pose alone, without fade or reload (the shuttle's boarding).</summary>
    public IEnumerator Shuttle_Gate_GPS() => DestinationGPS(DestinationTable.Find("Shuttle_Gate")!);

    /// <summary>A destination sequence: waits the fade, then puts the rider at the destination's pose.</summary>
    public IEnumerator DestinationGPS(Destination destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        yield return Wait.Seconds(destination.Kind == DestinationKind.Tutorial ? 0.01f : ScreenFadeTIME);
        switch (destination.Kind)
        {
            case DestinationKind.LeaveTruck:
                var truck = Scene.FindObjectIncludingInactive(destination.Truck!);
                if (truck == null)
                    yield break;
                var yaw = EngineMath.Wrap360(truck.Transform.EulerAngles.Y);
                SetRiderPose(truck.Transform.Position + destination.Position, EngineMath.FromEuler(0f, yaw, 0f));
                break;
            case DestinationKind.Tutorial:
                SetRiderPose(destination.Position, DestinationTable.RotationOf(destination));
                teleporting = false;
                if (welcomeScreenLINK != null)
                {
                    welcomeScreenLINK.tutorialON = true;
                    welcomeScreenLINK.bikeTUTORIAL?.SetActive(true);
                }

                break;
            default:
                SetRiderPose(destination.Position, DestinationTable.RotationOf(destination));
                break;
        }
    }

    /// <summary>The reload step: after 0.3 s, reload the active scene and store the rider's pose for its start.</summary>
    public IEnumerator ReloadSceneGPS()
    {
        yield return Wait.Seconds(ReloadWait);
        var scenes = Scene.Runtime.Scenes;
        var index = scenes.ActiveScene?.BuildIndex ?? Scene.BuildIndex;
        scenes.LoadScene(index);
        savePositionMGR.Save(index, Transform.Position, Transform.Rotation);
    }

    private IEnumerator Play(Engine.Animation.UiClipPlayer? player, string clip, float delay, SceneObject? splash = null)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        player?.Play(clip);
        splash?.SetActive(false);
    }
}
