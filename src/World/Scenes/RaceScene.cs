/*
 * Puts together a playable race trail: the number is looked up in the catalogue, the trail's world
 * is built, and the camera and HUD are then attached to the bike found in it. AddPresentation
 * depends on that order because it searches the scene for the bike; other ride scenes call it too,
 * after building their own worlds. A requested replay is staged last.
 */
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Replay;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Hud;
using Singletrack.World.Race;
using Singletrack.World.Replay;

namespace Singletrack.World.Scenes;

/// <summary>"NN Trail": one race trail from its start gate to its finish gate, with the ride camera and HUD.</summary>
public static class RaceScene
{
    public static void Build(Scene scene, int raceNumber)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var trail = TrailCatalogue.Race(raceNumber)
            ?? throw new ArgumentOutOfRangeException(nameof(raceNumber), raceNumber, "Race numbers run from 1 to 18.");
        SceneScaffold.AddPrefsHub(scene);
        SceneScaffold.AddSceneSwitch(scene);
        var replay = ReplayRequest.Take(scene.Runtime, trail.Name);
        RaceTrailScene.Build(scene, trail.Name);
        AddPresentation(scene);
        // A non-null result is the reason the replay was refused; it is only logged, and the race
        // scene built above stays.
        if (replay != null && ReplayStage.Build(scene, Mountain.MountainData.Shared.Trails[trail.Name], replay) is { } refusal)
            scene.Runtime.Log.Warn(refusal);
    }

    /// <summary>The camera rig following the scene's bike and the HUD over it.</summary>
    internal static void AddPresentation(Scene scene)
    {
        var bike = scene.FindComponent<bicycle_code>() ?? throw new InvalidOperationException("A ride scene needs its bike.");
        var hub = bike.outsideControls ?? throw new InvalidOperationException("The bike has no control hub.");
        var rig = CameraRig.Build(scene, bike.Transform, bike, hub, bike.mobileControlsLINK);
        if (bike.mobileControlsLINK != null)
            RideHud.Build(scene, bike.mobileControlsLINK, rig, scene.FindComponent<timerCode>(), scene.FindComponent<trailsKOTM>());
    }
}
