/*
 * Creates the open mountain's behaviours and connects them in two stages around the building of
 * the HUD. AddBehaviours puts the trail map and pin unlocking on the rider, creates the hub, timer
 * and quest, and builds the map and its screen. AddHudLinks later takes the returned map and adds
 * what needs the HUD: pause, fades, the map button, the zoom slider and the run clock. The
 * trailMap component carries the links from the first stage to the second.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Mountain;
using Singletrack.World.OpenMountain.Map;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// Puts the open mountain's behaviours on the rider and wires them: the trail map with its miniature and
/// screen, trailhead discovery over the trail hub, the run timer, the quest and challenge stand-ins, and
/// the HUD's map button.
/// </summary>
public static partial class OpenMountainWiring
{
    /// <summary>Length of the GPS fades: the destination waits as long, so the screen is black when the rider moves.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>Everything that must be in place before the camera rig and HUD are built.</summary>
    public static trailMap AddBehaviours(Scene scene, SceneObject rider)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rider);
        var mountain = MountainData.Shared;
        // Checked before any object is created, so a rider without a bike leaves nothing half
        // wired in the scene.
        var bike = rider.GetComponent<bicycle_code>() ?? throw new InvalidOperationException("The rider has no bike.");
        var kotm = scene.CreateObject("trailsKOTM").AddComponent<trailsKOTM>();
        var quest = QuestWiring.AddQuest(scene, rider);
        var hub = scene.CreateObject("trailsHUB").AddComponent<trailsHUB>();
        // The timer is given the challenge object, so trailsKOTM has to exist first.
        var timer = Race.RaceLoop.Wire(scene, bike, "", kotm);

        var map = rider.AddComponent<trailMap>();
        map.bicycle_codeLINK = bike;
        map.timerCodeLINK = timer;
        map.trailsKOTMLINK = kotm;
        map.unlockParkingLotLINK = quest;
        map.mobileControlsLINK = bike.mobileControlsLINK;
        map.teleportRiderLINK = rider.GetComponent<teleportRider>();
        // The rider's own effects are preferred; the whole scene is searched only when the rider
        // has none.
        map.bike_FXLINK = rider.GetComponentInChildren<bike_FX>(includeInactive: true) ?? scene.FindComponent<bike_FX>(includeInactive: true);
        map.gameSettingsLINK = scene.FindComponent<gameSettings>(includeInactive: true);
        map.welcomeScreenLINK = scene.FindComponent<welcomeScreen>(includeInactive: true);
        map.theEARTH = scene.FindObject("theEARTH");
        map.ShuttleTRUCKS = scene.FindObject("ShuttleTRUCKS");
        // The LIVE shuttle objects are searched for among inactive ones too, the GO objects with
        // the plain search.
        map.ShuttleLot1LIVE = scene.FindObjectIncludingInactive("ShuttleLot1LIVE");
        map.ShuttleGateLIVE = scene.FindObjectIncludingInactive("ShuttleGateLIVE");
        map.ShuttleMid1LIVE = scene.FindObjectIncludingInactive("ShuttleMid1LIVE");
        map.ShuttleLot1GO = scene.FindObject("ShuttleLot1GO");
        map.ShuttleGateGO = scene.FindObject("ShuttleGateGO");
        map.ShuttleMid1GO = scene.FindObject("ShuttleMid1GO");

        var pins = rider.AddComponent<unlockPINS>();
        pins.trailsKOTMLINK = kotm;
        pins.trailsHUBLINK = hub;
        pins.trailMapLINK = map;
        WireRecords(scene, hub, mountain);

        // The order matters: this call sets hub.mapMINI and returns the root, and the screen built
        // next hangs under that root and takes its zoom controls from mapMINI.
        var full = TrailMapBuilder.Build(scene, map, hub, mountain);
        TrailMapScreen.Build(scene, full, map, hub, mountain);
        var picker = full.AddComponent<mapPinPicker>();
        picker.trailMapLINK = map;
        picker.trailsHUBLINK = hub;
        ShuttleWiring.Add(scene, rider, map, quest);
        return map;
    }

    /// <summary>Links that need the HUD: pause, fades, the map button and the run clock's switch.</summary>
    public static void AddHudLinks(Scene scene, trailMap map)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(map);
        var pause = scene.FindComponent<pauseMenu>(includeInactive: true);
        map.pauseMenuLINK = pause;
        if (map.SceneObject.GetComponent<unlockPINS>() is { } pins)
        {
            pins.pauseMenuLINK = pause;
            // The challenges need both the trailsKOTM and the hub; if either link is missing they
            // are left unwired.
            if (map.trailsKOTMLINK != null && pins.trailsHUBLINK != null)
                Hud.ChallengeWiring.WireMountain(scene, map.trailsKOTMLINK, pins.trailsHUBLINK, map.SceneObject);
        }
        // A second try for links the first stage may have found empty; a link already set is kept.
        map.gameSettingsLINK ??= scene.FindComponent<gameSettings>(includeInactive: true);
        if (map.welcomeScreenLINK != null && map.mobileControlsLINK != null)
            map.welcomeScreenLINK.mobileControlsLINK ??= map.mobileControlsLINK;
        if (scene.FindComponent<gameFX>(includeInactive: true) is { } fx)
            AddFades(map, fx);
        QuestWiring.AddLinks(scene, map);

        ShuttleWiring.AddHud(scene, map);
        var hud = scene.FindObject("HUD");
        // Pause, fades, quest and shuttle links above are done by now. Without a HUD or mobile
        // controls, only the session display, map button, zoom slider and run clock are left out.
        if (hud == null || map.mobileControlsLINK == null)
            return;
        map.mobileControlsUI = hud;
        if (map.unlockParkingLotLINK is { } quest)
            SessionHud.Add(hud, map, quest);
        // AddSkills finds this button by its name to hang the badge on it.
        var button = UiFactory.CreateIconButton(hud, "TrailMapBUTTON", UiIcon.Map, 100f, Color.White.WithAlpha(0.4f), Color.FromHex(0x16202B).WithAlpha(0.92f));
        button.Rect().Place(Anchors.TopLeft, Anchors.Center, new Vector2(326f, -80f), new Vector2(100f, 100f));
        button.Navigation = Navigation.None;
        button.Click.AddListener(map.TrailMapOPEN);
        AddZoomSlider(scene, hud, map.mobileControlsLINK);
        var clock = hud.AddComponent<runClockSwitch>();
        clock.timerCodeLINK = map.timerCodeLINK;
        clock.mobileControlsLINK = map.mobileControlsLINK;
    }

    // The GPS fades play on the HUD's fade cover, quicker than the ride's own fades.
    private static void AddFades(trailMap map, gameFX fx)
    {
        map.ScreenFadeOutANIM = fx.ScreenFadeOutANIM;
        map.ScreenFadeInANIM = fx.ScreenFadeInANIM;
        map.ScreenFadeANIM = fx.ScreenFadeANIM;
        // All three fades drive the one image on the fade-out object. Without it the map keeps its
        // links to the players, but no clips are added.
        if (fx.ScreenFadeOutANIM?.SceneObject.GetComponent<Image>() is not { } cover)
            return;
        // Changes only the alpha and keeps the cover's colour. The clamp holds it within 0 to 1 if
        // a clip is sampled past its end.
        void Alpha(float a) => cover.Color = cover.Color with { A = Math.Clamp(a, 0f, 1f) };
        // The cover darkens from 0 to 1: at 0.15 of 0.3 seconds the alpha is 0.5. The next clip
        // runs the same ramp backwards.
        fx.ScreenFadeOutANIM.AddClip(new UiClipPlayer.Clip(map.ScreenFadeOutCLIP, FadeSeconds, t => Alpha(t / FadeSeconds)));
        fx.ScreenFadeInANIM?.AddClip(new UiClipPlayer.Clip(map.ScreenFadeInCLIP, FadeSeconds, t => Alpha(1f - (t / FadeSeconds))));
        // Out and in again over 0.6 seconds: alpha is 0 at the start, 1 at 0.3, 0.5 at 0.45 and 0
        // at the end.
        fx.ScreenFadeANIM?.AddClip(new UiClipPlayer.Clip(map.ScreenFadeCLIP, FadeSeconds * 2f, t => Alpha(1f - MathF.Abs((t / FadeSeconds) - 1f))));
    }

    /// <summary>
    /// Fills each hub record with its trail's scene objects and a "closed" barrier. Objects are
    /// found by the trail's name, so the name must match the scene's and be a key of
    /// mountain.Trails.
    /// </summary>
    private static void WireRecords(Scene scene, trailsHUB hub, MountainData mountain)
    {
        // One barrier mesh serves all trails: a bar 3.5 wide at height 0.9, on two posts that
        // reach from the ground to 1.1.
        var closedMesh = new MeshBuilder().WithColor(Color.FromHex(0xD8402A)).Box(new Vector3(0f, 0.9f, 0f), new Vector3(3.5f, 0.25f, 0.12f))
            .WithColor(Color.FromHex(0xEEEEEE)).Box(new Vector3(-1.8f, 0.55f, 0f), new Vector3(0.12f, 1.1f, 0.12f))
            .Box(new Vector3(1.8f, 0.55f, 0f), new Vector3(0.12f, 1.1f, 0.12f)).ToMesh("Trail Closed");
        var material = new MountainMaterials().Props;
        var closed = scene.CreateObject("TrailsCLOSED", scene.FindObject("theEARTH")?.Transform);
        foreach (var record in hub.Records)
        {
            var name = record.Trail.Name;
            record.LOCK = scene.FindObject(name + unlockPINS.LockSuffix);
            record.PROPS = scene.FindByPath("theEARTH/Trails/" + name);
            record.root = record.PROPS;
            var course = mountain.Trails[name];
            // The barrier stands at point 10 of the centre line, a little way down from the first
            // point, so a course needs at least 11 points. It is turned about the vertical axis by
            // the trail's heading there, which sets the bar across the trail.
            var marker = scene.CreateObject(record.Trail.Joined + "CLOSED", course.CentreLine[10], EngineMath.FromEuler(0f, course.HeadingAt(10), 0f), closed.Transform);
            marker.AddComponent(new MeshRenderer { Mesh = closedMesh, Material = material });
            record.CLOSED = marker;
        }
    }
}
