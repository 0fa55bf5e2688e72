using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Replay;
using Singletrack.Engine.Storage;
using Singletrack.Game.Camera;
using Singletrack.Game.Replay;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Mountain;

namespace Singletrack.World.Replay;

/// <summary>
/// Turns a built race scene into the replay theatre of its trail: the bike and rider rest (no physics, no
/// behaviours) and are posed from the best run's file, the orbit and trackside cameras join the ride
/// camera rig, and the theatre's screen replaces the HUD.
/// </summary>
public static class ReplayStage
{
    /// <summary>
    /// Why the trail's best run cannot be watched (no data folder, no ghost file yet, a damaged file),
    /// as a line for the player; null when it can.
    /// </summary>
    public static string? Refusal(Runtime runtime, string trail)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var folder = GhostFiles.DataFolderOf(runtime);
        if (folder == null)
            return $"No replay of {trail}: this game keeps no files.";
        var files = new GhostFiles(folder, trail);
        if (!runtime.Files.Exists(files.BestRun))
            return $"No replay of {trail} yet: finish a run there first.";
        return null;
    }

    /// <summary>Stages the theatre in the scene; the reason instead when the run cannot be played (the scene then races as usual).</summary>
    public static string? Build(Scene scene, TrailCourse trail, ReplayRequest request)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(trail);
        ArgumentNullException.ThrowIfNull(request);
        if (Refusal(scene.Runtime, trail.Name) is { } refusal)
            return refusal;
        var bike = scene.FindComponent<bicycle_code>() ?? throw new InvalidOperationException("A race scene needs its bike.");
        var car = bike.GetComponent<ReplayObject>() ?? throw new InvalidOperationException("The race loop records the bike.");
        var files = new GhostFiles(GhostFiles.DataFolderOf(scene.Runtime)!, trail.Name);
        var reel = ReplayReel.Open(files.BestRun, trail.Name, new ReplayScene(car), out var error);
        if (reel == null)
            return $"No replay of {trail.Name}: its best run cannot be read ({error}).";

        var rig = scene.FindComponent<camSwitch>(includeInactive: true);
        Rest(bike.SceneObject, rig);
        var theatre = scene.CreateObject("Replay Theatre").AddComponent<replayTheatre>();
        theatre.reel = reel;
        theatre.trail = trail.Name;
        theatre.bike = bike.Transform;
        theatre.view = request.View;
        theatre.returnScene = request.ReturnScene;
        theatre.finishTime = reel.Duration;
        theatre.timedFinish = TheatreCallout.TimedFinish(reel.Duration, scene.Runtime.Prefs.GetFloat(TrailKeys.PB(trail.Name)));
        theatre.camSwitchLINK = rig;
        theatre.brainLINK = scene.FindComponent<CameraBrain>(includeInactive: true);
        theatre.bestSections = SectionBests.Load(files.Sections, reel.Splits.Count + 1, scene.Runtime.Files, scene.Runtime.Log).Best;
        AddCameras(scene, theatre, trail, rig?.frontCAM?.GroundHeight);
        TheatreScreen.Build(scene, theatre, trail.Name);
        return null;
    }

    // Physics off and every behaviour of the bike and rider asleep, so nothing but the reel moves them;
    // the camera rig riding along stays awake.
    private static void Rest(SceneObject bike, camSwitch? rig)
    {
        foreach (var b in bike.GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            if (rig == null || !b.Transform.IsChildOf(rig.Transform))
                b.Enabled = false;
        }

        foreach (var body in bike.GetComponentsInChildren<RigidBody>(includeInactive: true))
            body.IsKinematic = true;
        foreach (var collider in bike.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.Enabled = false;
        var scene = bike.Scene!;
        foreach (var hud in scene.FindComponents<Engine.UI.Canvas>(includeInactive: true).Where(c => c.SceneObject.Name == "HUD"))
            hud.SceneObject.SetActive(false);
        // The first rides' card lists riding keys, which do nothing here; the theatre shows its own.
        foreach (var card in scene.FindComponents<Hud.ControlsCard>(includeInactive: true))
        {
            card.Enabled = false;
            card.Card?.SetActive(false);
        }

        foreach (var pause in scene.FindComponents<pauseMenu>(includeInactive: true))
            pause.Enabled = false;
        foreach (var panel in scene.FindComponents<Game.Controls.mobileControls>(includeInactive: true))
            panel.Enabled = false;
    }

    private static void AddCameras(Scene scene, replayTheatre theatre, TrailCourse trail, Func<float, float, float>? ground)
    {
        var bike = theatre.bike!;
        var orbitObject = scene.CreateObject("Replay Orbit Camera");
        var orbit = orbitObject.AddComponent<VirtualCamera>();
        orbit.FieldOfView = 50f;
        var control = orbitObject.AddComponent<birdsEye>();
        control.target = bike;
        control.targetOffset = new System.Numerics.Vector3(0f, -1f, 0f);
        control.minDistance = 2f;
        control.maxDistance = 30f;
        control.yMinLimit = -5;
        control.padTurnRate = 90f;
        orbitObject.SetActive(false);
        theatre.orbitCAM = orbit;
        theatre.orbitLINK = control;
        foreach (var (camera, along) in TracksideCameras.Add(scene, trail, bike, ground))
        {
            theatre.trackside.Add(camera);
            theatre.tracksideAlong.Add(along);
        }

        theatre.alongTrail = p => TracksideCameras.Along(trail, p);
    }
}
