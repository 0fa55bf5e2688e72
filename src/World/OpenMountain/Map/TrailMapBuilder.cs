using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.App;
using Singletrack.Game.Mountain;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain.Map;

/// <summary>
/// The full-screen trail map "TrailMapFULL": the miniature mountain at the map's scale, a pin per
/// trailhead (open and blank), the rider's marker, the summit and the parking lot, and the camera that
/// looks at them; it starts switched off.
/// </summary>
public static class TrailMapBuilder
{
    /// <summary>Physics layer of the map's pin colliders, away from everything the bike touches.</summary>
    public const int PinLayer = 30;

    /// <summary>The camera's start: above the middle of the miniature, looking north and down.</summary>
    public const float CameraHeight = 230f;

    public const float CameraPitch = 62f;

    public static SceneObject Build(Scene scene, trailMap map, trailsHUB hub, MountainData mountain)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(hub);
        ArgumentNullException.ThrowIfNull(mountain);
        var full = scene.CreateObject("TrailMapFULL");
        // The miniature's colours carry the map's light already (see MiniatureShading).
        var unlit = new Material("TrailMap", Color.White) { Unlit = true };
        var flat = new Material("TrailMap Pins", Color.White) { Unlit = true };
        var water = new Material("TrailMap Water", Color.White) { Unlit = true };

        // The world's light goes off with the world: the map has its own, as clear as the day (the light the
        // miniature's colours were shaded in). Past the miniature's edges the camera looks down into the
        // sky's grey-blue below the horizon, nearly even there: a plain background of that colour.
        var light = new SceneLighting { FogOn = false, SkyDrawn = false, SkyHorizon = Color.FromBytes(168, 184, 192) };
        scene.CreateObject("TrailMap Lighting", full.Transform).AddComponent(light);

        var t = mountain.Terrain;
        var centre = trailMap.ToMap(new Vector3(t.Origin.X + (t.SizeX * 0.5f), 0f, t.Origin.Z + (t.SizeZ * 0.5f)));
        var mini = scene.CreateObject("mapMINI", new Vector3(centre.X, trailMap.ToMap(new Vector3(0f, t.MinHeight, 0f)).Y, centre.Z), Quaternion.Identity, full.Transform);
        foreach (var piece in MiniatureMeshes.Ground)
            Drawn(scene, mini, "Ground", piece, unlit);
        Drawn(scene, mini, "Trails", MiniatureMeshes.Trails, unlit);
        Drawn(scene, mini, "Water", MiniatureMeshes.Water, water);
        hub.mapMINI = mini;

        var camObject = scene.CreateObject("mapCAM", centre + new Vector3(0f, CameraHeight, -CameraHeight / MathF.Tan(CameraPitch * EngineMath.Deg2Rad)), EngineMath.FromEuler(CameraPitch, 0f, 0f), full.Transform);
        var cam = camObject.AddComponent(new Engine.Rendering.Camera { Depth = 100, FieldOfView = 50f, NearClip = 1f, FarClip = 3000f });
        map.mapCAM = cam;
        map.TrailMapMASK = 1 << PinLayer;

        var controls = mini.AddComponent<mapControls>();
        controls.trailsHUBLINK = hub;
        controls.Camera_ = cam;
        controls.CameraUpperHeightBound = 120f;
        controls.CameraLowerHeightBound = CameraHeight - 25f;
        var half = new Vector2(t.SizeX, t.SizeZ) / (2f * trailMap.MapScaleXZ);
        controls.PanMin = new Vector2(centre.X - half.X, centre.Z - half.Y - ((CameraHeight + controls.CameraUpperHeightBound) / MathF.Tan(CameraPitch * EngineMath.Deg2Rad)));
        controls.PanMax = new Vector2(centre.X + half.X, centre.Z + half.Y);

        hub.mapPROPS = scene.CreateObject("mapPROPS", full.Transform);
        Landmark(scene, hub.mapPROPS, "Summit", Landmarks.Summit.Position, Color.FromHex(0xFFFFFF), flat);
        Landmark(scene, hub.mapPROPS, "Parking Lot", Landmarks.ParkingLot.Position, Color.FromHex(0xFFC83D), flat);
        AddPins(scene, full, map, hub, mountain, flat);

        var icon = scene.CreateObject("miniMapICON", full.Transform);
        icon.AddComponent(new MeshRenderer { Mesh = PinMeshes.Marker, Material = flat, CastShadows = false });
        map.miniMapICON = icon;
        map.TrailMapMINI = scene.CreateObject("TrailMapMINI", full.Transform);
        map.TrailMapFULL = full;
        full.SetActive(false);
        return full;
    }

    private static void AddPins(Scene scene, SceneObject full, trailMap map, trailsHUB hub, MountainData mountain, Material material)
    {
        var pins = scene.CreateObject("Pins", full.Transform);
        foreach (var record in hub.Records)
        {
            var trail = record.Trail;
            var course = mountain.Trails[trail.Name];
            var at = trailMap.ToMap(course.Trailhead.Position);
            var open = scene.CreateObject(trail.Joined + "PIN", at, Quaternion.Identity, pins.Transform);
            open.AddComponent(new MeshRenderer { Mesh = PinMeshes.Open(MiniatureMeshes.DifficultyColor(course.Difficulty), trail.Name + " Pin"), Material = material, CastShadows = false });
            var pin = open.AddComponent<trailMapPIN>();
            pin.trailMapLINK = map;
            pin.Destination = trail.Underscore;
            pin.TrailName = trail.Name;
            var hit = scene.CreateObject("Hit", open.Transform);
            hit.Tag = trailMap.PinTag;
            hit.Layer = PinLayer;
            hit.AddComponent(new SphereCollider { Center = new Vector3(0f, PinMeshes.HeadHeight, 0f), Radius = PinMeshes.HeadRadius * 1.3f, IsTrigger = true });
            open.SetActive(false);

            var blank = scene.CreateObject(trail.Joined + "PIN_BLANK", at, Quaternion.Identity, pins.Transform);
            blank.AddComponent(new MeshRenderer { Mesh = PinMeshes.Blank, Material = material, CastShadows = false });
            blank.AddComponent<trailMapPIN>().trailMapLINK = map;
            blank.GetComponent<trailMapPIN>()!.TrailName = trail.Name;
            record.PIN = open;
            record.PIN_BLANK = blank;
        }
    }

    private static void Landmark(Scene scene, SceneObject parent, string name, Vector3 world, Color color, Material material)
    {
        var flag = scene.CreateObject(name, trailMap.ToMap(world), Quaternion.Identity, parent.Transform);
        flag.AddComponent(new MeshRenderer { Mesh = PinMeshes.Flag(color, name + " Flag"), Material = material, CastShadows = false });
    }

    private static void Drawn(Scene scene, SceneObject parent, string name, Mesh mesh, Material material)
    {
        // The meshes are built in the map's own coordinates: the part sits at the origin, not under its parent's offset.
        var part = scene.CreateObject(name, Vector3.Zero, Quaternion.Identity, parent.Transform);
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastShadows = false });
    }
}
