using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;
using Singletrack.Game.Camera;
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;
using Singletrack.World.Bike;
using RenderCamera = Singletrack.Engine.Rendering.Camera;

namespace Singletrack.World.Hud;

/// <summary>
/// The ride camera rig of a scene: "Main Camera" moved by the brain, the front camera behind the bike,
/// the drone camera, and the rig behaviour on an object that rides along with the bike.
/// </summary>
public sealed record CameraRig(
    camSwitch Switch,
    VirtualCamera Front,
    VirtualCamera Follow,
    CameraBrain Brain,
    RenderCamera MainCamera,
    fadeOBJECT Occluders)
{
    // The front lens is narrow (the stored zoom, 28 degrees at first), so the camera sits well back.
    private static readonly Vector3 FrontOffset = new(0f, 3.2f, -9.5f);
    private static readonly Vector3 DroneOffset = new(0f, 7.5f, -12f);

    /// <summary>Metres the cameras keep between the lens and the ground under it.</summary>
    public const float MinimumClearance = 0.6f;

    /// <summary>Seconds of lag per unit of the rig's yaw damping.</summary>
    public const float YawDampingScale = 0.05f;

    /// <summary>Builds the rig around a bike built by the prefab.</summary>
    public static CameraRig Build(Scene scene, BikeRig bike)
    {
        ArgumentNullException.ThrowIfNull(bike);
        return Build(scene, bike.Root.Transform, bike.Bike, bike.Hub, bike.Panel);
    }

    /// <summary>Builds the rig around a bike and wires it to the bike's behaviours and control panel.</summary>
    public static CameraRig Build(Scene scene, Transform bikeRoot, bicycle_code bike, controlHub hub, mobileControls? panel)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(bikeRoot);

        var rigObject = scene.CreateObject("Camera Rig", bikeRoot);
        var rig = rigObject.AddComponent<camSwitch>();
        rig.bicycle_codeLINK = bike;
        rig.outsideControls = hub;
        rig.mobileControlsLINK = panel;

        // No lag along the heading: the bike moves in physics steps, and a camera that trailed it
        // smoothly would show it jumping back and forth by a step at speed.
        var front = BikeView(scene, "frontCamGO", bikeRoot, FrontOffset, new Vector3(0f, 1.2f, 5f), new Vector3(0.15f, 0.3f, 0f), 28f, 1.2f);
        var frontObject = front.SceneObject;
        // The ride camera keeps out of the ground, trunks, rocks and gates as the drone does; its obstacle
        // ray starts at the rider's shoulders, not at the look point ahead, which can sit inside a rise.
        front.ObstacleOrigin = new Vector3(0f, 1.4f, 0f);
        front.CollisionDamping = 0.6f;
        front.MinimumClearance = MinimumClearance;
        front.LookFollowsGround = true;
        front.PreferredClearance = 1.8f;

        var drone = BikeView(scene, "followCamGO", bikeRoot, DroneOffset, new Vector3(0f, 0.8f, 3f), new Vector3(0.4f, 0.6f, 0.4f), 50f, 1.5f);
        var droneObject = drone.SceneObject;

        // Both cameras keep out of everything but the bike and its rider, and above the ground.
        var physics = scene.Physics;
        CameraObstacleProbe probe = (Vector3 origin, Vector3 direction, float max, int mask, out float distance) =>
        {
            var hit = physics.Raycast(origin, direction, out var found, max, mask);
            distance = hit ? found.Distance : 0f;
            return hit;
        };
        var ground = GroundOf(scene);
        foreach (var view in new[] { front, drone })
        {
            view.CollisionLayerMask = ~(1 << BikePrefab.BikeLayer);
            view.ObstacleProbe = probe;
            view.GroundHeight = ground;
            // The rig's damping values are read in twentieths of a second to close all but 1 % of the gap:
            // 9 on a straight is a lag of a tenth of a second, 20 while steering about a fifth.
            view.YawDampingScale = YawDampingScale;
        }

        droneObject.SetActive(false);

        rig.frontCamGO = frontObject;
        rig.followCamGO = droneObject;
        rig.frontCAM = front;
        rig.followCAM = drone;
        if (panel != null)
            panel.camSwitchLINK = rig;

        // Built after the rig so that it moves the camera with this frame's damping.
        var main = scene.CreateObject("Main Camera");
        main.Tag = "MainCamera";
        var camera = main.AddComponent<RenderCamera>();
        camera.NearClip = 0.2f;
        camera.FarClip = 900f;
        var brain = main.AddComponent<CameraBrain>();
        brain.BlendTime = 0.8f;

        // On the rendered camera, which stays on in both views, so a switch back cannot cut a fade short.
        var occluders = main.AddComponent<fadeOBJECT>();
        occluders.camSwitchLINK = rig;
        occluders.myRider = bikeRoot;
        occluders.fadeObjectMASK = ~(1 << BikePrefab.BikeLayer);
        rig.brainLINK = brain;
        AttachStatic(bike, main);
        return new CameraRig(rig, front, drone, brain, camera, occluders);
    }

    // A view that follows the bike and looks at it, and pulls in toward it (no nearer than the given
    // distance) rather than through whatever stands in the way.
    private static VirtualCamera BikeView(Scene scene, string name, Transform bikeRoot, Vector3 followOffset, Vector3 lookAtOffset, Vector3 damping, float fieldOfView, float nearest)
    {
        var view = scene.CreateObject(name).AddComponent<VirtualCamera>();
        view.Follow = bikeRoot;
        view.LookAt = bikeRoot;
        view.FollowOffset = followOffset;
        view.LookAtOffset = lookAtOffset;
        view.PositionDamping = damping;
        view.FieldOfView = fieldOfView;
        view.AvoidObstacles = true;
        view.MinimumDistanceFromTarget = nearest;
        view.CollisionRadius = 0.4f;
        return view;
    }

    // The rewind's static flash is a pane just beyond the near clip of the rendered camera, wide enough
    // for the widest lens, so whatever the view it covers the screen.
    private static void AttachStatic(bicycle_code bike, SceneObject main)
    {
        if (bike.teleportRiderLINK?.Static is not { } flash || flash.GetComponent<MeshRenderer>() is not { } pane)
            return;
        flash.Transform.SetParent(main.Transform, false);
        flash.Transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        flash.Transform.LocalRotation = Quaternion.Identity;
        pane.Mesh = StaticPane;
        pane.CastShadows = false;
    }

    private static readonly Mesh StaticPane = PlaceholderMeshes.Box("static_pane", new Vector3(2.4f, 1.4f, 0.01f), Vector3.Zero);

    // The height of the scene's terrain under a point: the tile that holds it, NaN off every tile.
    private static Func<float, float, float> GroundOf(Scene scene)
    {
        TerrainData[]? tiles = null;
        return (x, z) =>
        {
            // The scene's terrain is built with the scene, before the first frame asks.
            tiles ??= [.. scene.FindComponents<TerrainCollider>().Select(t => t.Data).OfType<TerrainData>()];
            foreach (var tile in tiles)
            {
                if (tile.Contains(x, z))
                    return tile.GetHeight(x, z);
            }

            return float.NaN;
        };
    }
}
