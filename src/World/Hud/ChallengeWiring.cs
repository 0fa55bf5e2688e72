using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;
using Singletrack.Game.Timing;

namespace Singletrack.World.Hud;

/// <summary>Puts the King of the Mountain challenge into a scene and links it to what it shows and hides.</summary>
public static class ChallengeWiring
{
    /// <summary>The challenge object every ride scene and the downhill menu carry.</summary>
    public static trailsKOTM Add(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.FindComponent<trailsKOTM>(includeInactive: true) ?? scene.CreateObject("trailsKOTM").AddComponent<trailsKOTM>();
    }

    /// <summary>
    /// The open mountain's challenge: the trail hub's markers, the progress box on the trail map, the
    /// splashes and the leader figure, and the pause menu, start screen and quest line it reaches.
    /// </summary>
    public static void WireMountain(Scene scene, trailsKOTM challenge, trailsHUB hub, SceneObject? rider = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(challenge);
        ArgumentNullException.ThrowIfNull(hub);
        challenge.trailsHUBLINK = hub;
        challenge.pauseMenuLINK = scene.FindComponent<pauseMenu>(includeInactive: true);
        challenge.welcomeScreenLINK = scene.FindComponent<welcomeScreen>(includeInactive: true);

        // The leader figure stands where the rider starts: the player's rider steps off while it is out.
        if (challenge.welcomeScreenLINK != null)
            challenge.welcomeScreenLINK.playerONE ??= rider;
        challenge.unlockParkingLotLINK = scene.FindComponent<unlockParkingLot>(includeInactive: true);
        challenge.LeaderDUMMY_TEMPLATE ??= LeaderFigure.Build(scene);
        ChallengeMarkers.Build(hub);
        if (scene.FindObjectIncludingInactive("TrailMap UI") is { } mapScreen)
            ChallengeProgress.Build(mapScreen, challenge, Anchors.TopCenter, new Vector2(0f, -28f));
        ChallengeSplashes.Build(scene, challenge);
        if (challenge.SummitGateOPEN == null)
            (challenge.SummitGateOPEN, challenge.SummitGateSHUT) = SummitGate.Build(scene, Mountain.MountainData.Shared.Terrain);
    }

    /// <summary>The downhill menu's header box, in the space between the title and the medal totals.</summary>
    public static void WireDownhillMenu(SceneObject root, trailsKOTM challenge)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(challenge);
        ChallengeProgress.Build(root, challenge, Anchors.Center, new Vector2(100f, 440f));
        var hub = root.Scene!.CreateObject("trailsHUB").AddComponent<trailsHUB>();
        challenge.trailsHUBLINK = hub;
        ChallengeMarkers.BuildStrip(root, hub, new Vector2(100f, 366f));
    }
}
