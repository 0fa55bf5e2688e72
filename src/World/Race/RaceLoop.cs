using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Replay;
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;

namespace Singletrack.World.Race;

/// <summary>
/// Puts the race loop into a race scene: the run timer on the bike, the recording of the bike's body,
/// its moving parts and the rider's pose, a see-through ghost bike and rider built from their own look,
/// and the result panel.
/// </summary>
public static partial class RaceLoop
{
    /// <summary>Light, see-through tint of the ghost bike.</summary>
    public static readonly Color GhostTint = new(0.78f, 0.92f, 1f, 0.38f);

    /// <summary>Wires the race loop onto a built bike, recording its moving parts and its rider's pose.</summary>
    public static timerCode Wire(Scene scene, bicycle_code bike, string trailName, trailsKOTM? challenge = null)
    {
        ArgumentNullException.ThrowIfNull(bike);
        return Wire(scene, bike.SceneObject, trailName, RecordedParts(bike), bike.mobileControlsLINK, challenge);
    }

    /// <param name="bike">The bike's root object: the one the gates' trigger callbacks reach.</param>
    /// <param name="parts">Moving parts below the bike recorded with it, each in full on every step.</param>
    public static timerCode Wire(Scene scene, SceneObject bike, string trailName, IEnumerable<Transform> parts, mobileControls? panel = null, trailsKOTM? challenge = null)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return Wire(scene, bike, trailName, parts.Select(p => (p, ReplayTrack.Part)), panel, challenge);
    }

    /// <param name="bike">The bike's root object: the one the gates' trigger callbacks reach.</param>
    /// <param name="parts">Moving parts below the bike recorded with it, and how each is kept.</param>
    public static timerCode Wire(Scene scene, SceneObject bike, string trailName, IEnumerable<(Transform Part, ReplayTrack Track)> parts, mobileControls? panel = null, trailsKOTM? challenge = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(bike);
        ArgumentNullException.ThrowIfNull(parts);
        var playerCar = bike.GetComponent<ReplayObject>() ?? bike.AddComponent<ReplayObject>();
        playerCar.ReplayIdentity = "playerCar";
        foreach (var (part, track) in parts)
            playerCar.AddPart(part, track);

        var ghost = BuildGhost(scene, bike);
        var ghostCar = ghost.AddComponent<ReplayObject>();
        ghost.SetActive(false);

        var timer = bike.AddComponent<timerCode>();
        timer.trailName = trailName;
        timer.playerCar = playerCar;
        timer.ghostCar = ghostCar;
        timer.mobileControlsLINK = panel;
        Bike.TimerSounds.Wire(timer);
        ResultPanel.Build(scene, timer, challenge);

        // The settings apply the stored levels and the ghost switch in every ride.
        var settings = scene.FindComponent<Game.App.gameSettings>(includeInactive: true)
            ?? scene.CreateObject("gameSettings").AddComponent<Game.App.gameSettings>();
        settings.Ghost ??= ghost;
        settings.timerCodeLINK ??= timer;
        settings.mobileControlsLINK ??= panel;
        return timer;
    }

    /// <summary>
    /// A copy of the bike's drawn parts and its rider (same names and poses, so a recording of the bike
    /// poses the copy), tinted see-through: no physics and no behaviours.
    /// </summary>
    public static SceneObject BuildGhost(Scene scene, SceneObject bike)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(bike);
        var material = new Material("Ghost", GhostTint) { Transparent = true, Unlit = true };
        var ghost = scene.CreateObject("Ghost Bike", bike.Transform.Position, bike.Transform.Rotation);
        CopyLook(bike, ghost, material);
        return ghost;
    }

    private static void CopyLook(SceneObject from, SceneObject to, Material material)
    {
        foreach (var r in from.GetComponents<MeshRenderer>())
        {
            var copy = to.AddComponent<MeshRenderer>();
            copy.Mesh = r.Mesh;
            copy.Material = material;
            copy.CastShadows = false;
            copy.Enabled = r.Enabled;
        }

        foreach (var child in from.Transform.Children)
        {
            var c = child.SceneObject;
            if (c.GetComponentInChildren<MeshRenderer>(includeInactive: true) == null)
                continue;
            var twin = to.CreateChild(c.Name);
            twin.Transform.SetLocalPositionAndRotation(child.LocalPosition, child.LocalRotation);
            twin.Transform.LocalScale = child.LocalScale;
            twin.SetActive(c.ActiveSelf);
            CopyLook(c, twin, material);
        }
    }
}
