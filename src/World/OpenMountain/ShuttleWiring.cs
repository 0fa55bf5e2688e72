/*
 * Turns the trucks already standing in the scene into rideable shuttles. Add finds them by name
 * and gives each live truck a route, an engine sound and a ShuttleRide; AddHud then builds the
 * button and message. Add must run before AddHud, which hands the button group to the ShuttleRide
 * components it finds at that moment. From then on, switching a live truck on starts its ride
 * through ShuttleRide.OnEnable, and the route's end hides the button and calls the map's exit
 * operation.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Engine.Audio;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// The shuttles and the session marker in the open mountain: boarding on the rider, each truck's route,
/// engine and ride, the session marker on the miniature, and on their own screen layer (the HUD hides
/// during a ride) the fast-forward button and the shuttle-locked message.
/// </summary>
public static class ShuttleWiring
{
    public const string ControlsName = "ShuttleUI";
    public const string LockedMessage = "The shuttles run once the map quest is done";

    /// <summary>
    /// The purple panel is 0.6 smaller than the white one both ways, leaving a 0.3 border. Its 0.05
    /// shift towards -Z lifts it clear of the white on that side only; from +Z the flag looks plain
    /// white.
    /// </summary>
    private static readonly Lazy<Mesh> SessionFlagMesh = new(() =>
        new MeshBuilder().WithColor(Color.White).Cylinder(Vector3.Zero, 0.35f, 11f, 6)
            .Box(new Vector3(2.6f, 9.6f, 0f), new Vector3(5.4f, 3.2f, 0.3f))
            .WithColor(Color.FromHex(0xA040F0)).Box(new Vector3(2.6f, 9.6f, -0.05f), new Vector3(4.8f, 2.6f, 0.3f)).ToMesh("Session Marker"));

    private static Mesh SessionFlag => SessionFlagMesh.Value;

    public static void Add(Scene scene, SceneObject rider, trailMap map, unlockParkingLot quest)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rider);
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(quest);
        var boarding = rider.AddComponent<riderTriggers>();
        boarding.trailMapLINK = map;
        boarding.unlockParkingLotLINK = quest;
        // QuestWiring.AddLinks sets these three links from the same map fields, but returns early
        // when the map has no quest. Here the quest is passed in, so they are set regardless.
        quest.trailMapLINK = map;
        quest.timerCodeLINK = map.timerCodeLINK;
        quest.mobileControlsLINK = map.mobileControlsLINK;
        map.theDude = scene.CreateObject("theDude", Landmarks.ShuttleLot1.Position, Quaternion.Identity);

        var body = rider.GetComponent<RigidBody>();
        foreach (var stop in ShuttleStopTable.All)
        {
            // The parked truck gets the same open-bed mesh as the live one, so nothing changes
            // shape when the live truck appears in its place.
            if (scene.FindObjectIncludingInactive($"{stop.Go} Truck")?.GetComponent<MeshRenderer>() is { } parked)
                parked.Mesh = ShuttleTruckMesh.Mesh;
            // Live trucks are switched off at this point, so the search has to include inactive
            // objects. A stop without one is skipped and gets no ride.
            if (scene.FindObjectIncludingInactive(stop.Live) is not { } live)
                continue;
            if (live.GetComponent<MeshRenderer>() is { } drawn)
                drawn.Mesh = ShuttleTruckMesh.Mesh;
            live.AddComponent<runShuttle>();
            var route = live.AddComponent<TransformPath>();
            // The keys begin at the truck's own position, so it doesn't jump on departure. Times
            // follow from distance at 10 m/s: keys 6 m apart are 0.6 s apart.
            route.SetKeys(ShuttleRoutes.KeysFor(stop.Stop, live.Transform.Position, MountainData.Shared));
            // An engine sound already on the truck is reused, and a new one is attached only if
            // there is none.
            var engine = live.GetComponent<AudioSource>() ?? Bike.TruckSound.Attach(live);
            // OnEnable does nothing while Map or Route is null, so both must be in place before
            // the truck is switched on. A null Rider only means the truck drives off without
            // carrying a bike.
            var ride = live.AddComponent<ShuttleRide>();
            ride.Route = route;
            ride.Engine = engine;
            ride.Rider = body;
            // Passed as text to the map's Go on arrival, for example "ExitShuttleLot1", so a
            // renamed stop changes the operation asked for.
            ride.ExitOperation = "ExitShuttle" + stop.Stop;
            ride.Map = map;
        }

        FireRoadMesh.Add(scene, MountainData.Shared);
        AddSessionIcon(scene, map);
    }

    /// <summary>The fast-forward button and the locked message, over the HUD.</summary>
    public static void AddHud(Scene scene, trailMap map)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(map);
        var canvas = UiFactory.CreateCanvas(scene, "ShuttleCANVAS", -5);
        var controls = UiFactory.CreateGroup(canvas.SceneObject, ControlsName).SceneObject;
        var button = UiFactory.CreateButton(controls, "ShuttleFF", ">>  Fast forward", new Vector2(420f, 110f), Color.FromHex(0x16202B).WithAlpha(0.85f));
        button.Rect().Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-60f, 60f), new Vector2(420f, 110f));
        button.Navigation = Navigation.None;
        var ff = button.SceneObject.AddComponent<shuttleFF>();
        // Fast forward lasts only while the button is held: pressing turns it on and releasing
        // turns it off.
        button.PointerDown.AddListener(ff.FastForwardON);
        button.PointerUp.AddListener(ff.FastForwardOFF);
        controls.SetActive(false);
        // All rides share this one group. Each shows it on departure, points its shuttleFF at its
        // own engine and hides it on arrival.
        foreach (var ride in scene.FindComponents<ShuttleRide>(includeInactive: true))
            ride.Controls = controls;

        var message = UiFactory.CreatePanel(canvas.SceneObject, "unlockShuttleMESSAGE", new Vector2(900f, 130f), Color.FromHex(0x16202B).WithAlpha(0.9f));
        message.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0f, 120f), new Vector2(900f, 130f));
        var text = UiFactory.CreateLabel(message.SceneObject, "Text", LockedMessage, UiTheme.BodySize);
        text.Rect().Stretch(20f, 0f, 20f, 0f);
        message.SceneObject.SetActive(false);
        // The quest's reference is how the hidden message can be shown later; without a quest on
        // the map it stays unlinked.
        if (map.unlockParkingLotLINK != null)
            map.unlockParkingLotLINK.unlockShuttleMESSAGE = message.SceneObject;
    }

    // The session marker on the miniature: a tall purple flag (no trail pin has that colour), hidden until
    // a session drops it.
    private static void AddSessionIcon(Scene scene, trailMap map)
    {
        if (map.TrailMapFULL == null)
            return;
        var icon = scene.CreateObject("SessionICON", map.TrailMapFULL.Transform);
        // Borrows the minimap icon's material so the flag is drawn like the map's other markers;
        // it is null if that icon or its renderer is missing.
        var material = map.miniMapICON?.GetComponent<MeshRenderer>()?.Material;
        icon.AddComponent(new MeshRenderer { Mesh = SessionFlag, Material = material, CastShadows = false });
        icon.SetActive(false);
        map.SessionICON = icon;
    }
}
