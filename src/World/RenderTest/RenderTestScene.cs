/*
 * Sets up a self-running scene for looking at the renderer under load. Register hands Build to the
 * runtime's scene list; Build takes the terrain and plant positions from the shared
 * RenderTestWorld, and adds landmarks, a rider and a camera. AddInstances and AddMesh pair a new
 * object with its renderer and material. Once built, RenderTestFlyby drives the rider and the
 * camera along the trail.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.RenderTest;

/// <summary>
/// "_Render Test": a developer scene for judging the renderer before the real mountain exists: a
/// 2 km terrain, tens of thousands of instanced trees, rocks and bushes, a cabin, a gate, and a bike
/// and rider riding down a trail with the camera behind them.
/// </summary>
public static class RenderTestScene
{
    public const string Name = "_Render Test";

    /// <summary>Build index of the scene, far from the game's own scenes.</summary>
    public const int BuildIndex = 900;

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(Name, BuildIndex, Build);
    }

    private static void Build(Scene scene)
    {
        var world = RenderTestWorld.Instance;
        scene.CreateObject("Sun").AddComponent<SceneLighting>();
        var terrain = scene.CreateObject("Terrain").AddComponent<TerrainRenderer>();
        terrain.Data = world.Terrain;
        terrain.LayerColors = RenderTestTerrain.LayerColors;

        // Each green colours the conifer group with the same index, so world.Conifers needs an
        // entry for each colour here.
        var greens = new[] { new Color(0.2f, 0.42f, 0.22f), new Color(0.26f, 0.47f, 0.2f), new Color(0.17f, 0.36f, 0.25f) };
        for (var i = 0; i < greens.Length; i++)
            AddInstances(scene, $"Conifers {i}", RenderTestProps.Conifer(greens[i]), RenderTestProps.ConiferFar(greens[i]), world.Conifers[i], 420f, 110f);
        var leaves = new Color(0.42f, 0.6f, 0.22f);
        AddInstances(scene, "Broadleaves", RenderTestProps.Broadleaf(leaves, 4), RenderTestProps.BroadleafFar(leaves, 4), world.Broadleaves, 380f, 110f);
        // The same rock at two levels of detail: detail 1 up close, detail 0 past 60, and nothing
        // beyond 260.
        AddInstances(scene, "Rocks", RenderTestProps.Rock(9, 1), RenderTestProps.Rock(9, 0), world.Rocks, 260f, 60f);
        // Bushes have no far mesh, so the LOD distance is 0 and they simply end at the short draw
        // distance of 160.
        AddInstances(scene, "Bushes", RenderTestProps.Bush(3), null, world.Bushes, 160f, 0f);

        var start = RenderTestTerrain.TrailPoint(0.02f);
        AddMesh(scene, "Start Gate", RenderTestProps.StartGate(), start + new Vector3(0, -0.2f, -6f), 0f, Color.White);
        var cabinAt = RenderTestTerrain.TrailPoint(0.12f) + new Vector3(18f, 0f, 0f);
        // The cabin was moved 18 sideways off the trail, so its height is read again at the new
        // spot. Sinking it by 0.3 hides gaps under the floor on sloping ground.
        cabinAt.Y = world.Terrain.GetHeight(cabinAt.X, cabinAt.Z) - 0.3f;
        AddMesh(scene, "Cabin", RenderTestProps.Cabin(), cabinAt, 200f, Color.White);

        // An empty parent carries the models, so the flyby moves one transform and the bike, body
        // and ghost keep their offsets to it.
        var rider = scene.CreateObject("Rider");
        AddMesh(scene, "Bike", RenderTestProps.Bike(new Color(0.1f, 0.55f, 0.85f)), Vector3.Zero, 0f, Color.White, rider.Transform);
        AddMesh(scene, "Body", RenderTestProps.Rider(new Color(0.9f, 0.3f, 0.2f)), Vector3.Zero, 0f, Color.White, rider.Transform);
        var ghost = AddMesh(scene, "Ghost", RenderTestProps.Bike(Color.White), new Vector3(1.2f, 0f, 2.5f), 0f, new Color(0.6f, 0.85f, 1f, 0.4f), rider.Transform);
        // The tint's alpha of 0.4 is paired with the transparent flag. AddMesh makes a new
        // material per call, so the solid bike is unaffected.
        ghost.Material!.Transparent = true;

        var cameraObject = scene.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // Well beyond the longest draw distance, 420, so instances end by their own limit and not
        // at the clip plane.
        camera.FarClip = 900f;
        var flyby = scene.CreateObject("Flyby").AddComponent<RenderTestFlyby>();
        // Neither object needs a starting pose, because the flyby sets both in its Update.
        flyby.Rider = rider.Transform;
        flyby.CameraRig = cameraObject.Transform;
    }

    /// <summary>
    /// Distances are in world units: far replaces mesh from lodDistance on, and drawDistance ends
    /// the drawing. A null far means there is no simpler version.
    /// </summary>
    private static void AddInstances(Scene scene, string name, Mesh mesh, Mesh? far, IReadOnlyList<Matrix4x4> instances, float drawDistance, float lodDistance)
    {
        var r = scene.CreateObject(name).AddComponent<InstancedMeshRenderer>();
        r.Mesh = mesh;
        r.LodMesh = far;
        r.Instances = instances;
        r.DrawDistance = drawDistance;
        r.LodDistance = lodDistance;
        r.Material = new Material(name, Color.White);
    }

    /// <summary>
    /// Position and yaw, in degrees, are local: relative to the parent if one is given, otherwise
    /// to the world. The renderer is returned so the caller can adjust its material.
    /// </summary>
    private static MeshRenderer AddMesh(Scene scene, string name, Mesh mesh, Vector3 position, float yaw, Color tint, Transform? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(name, tint);
        return r;
    }
}
