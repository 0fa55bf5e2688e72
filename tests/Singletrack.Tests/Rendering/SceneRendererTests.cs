/*
 * Runs the scene renderer, its mesh cache and the frame presenter in small real windows, and
 * checks what they allocate and upload. BuildMixed is the scene the three renderer tests share,
 * and DrawFrame draws one frame of it. Each test opens its window before it makes anything that
 * uses the GPU. The using variables inside each try block are disposed before the finally block
 * closes the window, so they are released while the graphics context still exists; keep that
 * order.
 */
using System.Numerics;
using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;
using Singletrack.Rendering;
using Singletrack.Tests.Ui;
using EngineCamera = Singletrack.Engine.Rendering.Camera;
using EngineColor = Singletrack.Engine.Rendering.Color;
using EngineMaterial = Singletrack.Engine.Rendering.Material;

namespace Singletrack.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class SceneRendererTests
{
    /// <summary>
    /// Once every mesh is on the GPU, drawing a frame of terrain, meshes, instances and see-through
    /// surfaces, with the debug view on, allocates nothing.
    /// </summary>
    [DisplayFact]
    public void A_steady_frame_allocates_nothing_and_counts_what_it_drew()
    {
        Raylib.InitWindow(320, 180, "renderer test");
        try
        {
            using var runtime = new Runtime();
            runtime.Scenes.Register("mixed", 0, BuildMixed);
            var scene = runtime.Scenes.LoadNow("mixed");
            var settings = new RenderSettings { ShowPhysicsDebug = true };
            using var renderer = new SceneRenderer();
            // The first frames may upload meshes and fill caches, so they run before the count
            // starts.
            for (var i = 0; i < 5; i++)
                DrawFrame(renderer, scene, settings);
            // Only this thread's allocations are counted, so work on other threads cannot disturb
            // the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
                DrawFrame(renderer, scene, settings);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, allocated);
            // Guards against a pass for drawing nothing; the ground alone has 64 * 64 * 2 = 8192
            // triangles at full detail.
            Assert.True(renderer.Stats.Triangles > 1000, $"drew {renderer.Stats.Triangles} triangles");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [DisplayFact]
    public void A_mesh_goes_to_the_gpu_once_and_again_only_when_its_version_changes()
    {
        Raylib.InitWindow(64, 64, "mesh cache test");
        try
        {
            using var cache = new GpuMeshCache();
            var mesh = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh("box");
            var first = cache.Get(mesh);
            Assert.NotNull(first);
            Assert.Same(first, cache.Get(mesh));
            // The array is edited in place, so the mesh object stays the same; MarkChanged is what
            // tells the cache that its copy is stale.
            mesh.Vertices[0] += Vector3.UnitY;
            mesh.MarkChanged();
            var second = cache.Get(mesh);
            Assert.NotSame(first, second);
            Assert.Same(second, cache.Get(mesh));
            // The new upload replaces the old one under the same mesh, so the count stays at 1.
            Assert.Equal(1, cache.Count);
            // A mesh without triangles gives null, which a caller has to expect.
            Assert.Null(cache.Get(new Engine.Rendering.Mesh("empty", [], [])));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [DisplayFact]
    public void A_warmed_scene_uploads_nothing_more_when_the_camera_turns_round()
    {
        Raylib.InitWindow(320, 180, "warm test");
        try
        {
            using var runtime = new Runtime();
            runtime.Scenes.Register("mixed", 0, BuildMixed);
            var scene = runtime.Scenes.LoadNow("mixed");
            var settings = new RenderSettings();
            var camera = scene.FindObject("Camera")!.Transform;

            // Cold, the ground behind the camera goes up only when it comes into view.
            using (var cold = new SceneRenderer())
            {
                DrawFrame(cold, scene, settings);
                var ahead = cold.UploadedMeshes;
                // Half a turn about Y points the view from +Z to -Z, where the ground still
                // reaches from the camera back to z = -64.
                camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
                DrawFrame(cold, scene, settings);
                // Unless turning makes a cold renderer upload more, the check on the warmed one
                // below would prove nothing.
                Assert.True(cold.UploadedMeshes > ahead, "the fixture has nothing behind the camera");
            }

            // The camera was left turned round, so it goes back to look at the same view first.
            camera.Rotation = Quaternion.Identity;
            using var warm = new SceneRenderer();
            warm.Warm(scene, settings);
            var warmed = warm.UploadedMeshes;
            DrawFrame(warm, scene, settings);
            camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            DrawFrame(warm, scene, settings);
            // Both directions have been drawn by now, so an equal count means Warm had already
            // uploaded what either view needs.
            Assert.Equal(warmed, warm.UploadedMeshes);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [DisplayFact]
    public void The_presenter_puts_a_loaded_scenes_meshes_on_the_gpu_before_its_first_frame()
    {
        Raylib.InitWindow(320, 180, "presenter warm test");
        try
        {
            using var runtime = new Runtime();
            runtime.Scenes.Register("mixed", 0, BuildMixed);
            var scene = runtime.Scenes.LoadNow("mixed");
            using var reference = new SceneRenderer();
            // The presenter is given only the runtime, so the reference warms with that runtime's
            // settings to make the counts comparable.
            reference.Warm(scene, runtime.RenderSettings);
            using var presenter = new Singletrack.Window.FramePresenter(runtime);
            presenter.Warm(scene);
            // Without this, two renderers that uploaded nothing would count as equal.
            Assert.True(reference.UploadedMeshes > 0);
            Assert.Equal(reference.UploadedMeshes, presenter.UploadedMeshes);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Draw has to run between BeginDrawing and EndDrawing; 320 by 180 is the window size of the
    /// tests that call this.
    /// </summary>
    private static void DrawFrame(SceneRenderer renderer, Scene scene, RenderSettings settings)
    {
        Raylib.BeginDrawing();
        renderer.Draw(scene, 320, 180, settings);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Puts one of each kind of drawable in view: ground, a solid mesh, a see-through one and
    /// instances with a second level of detail. The ground is centred on x = 0, z = 0, so some of
    /// it lies behind the camera at z = -2.
    /// </summary>
    private static void BuildMixed(Scene scene)
    {
        var heights = new float[65 * 65];
        for (var i = 0; i < heights.Length; i++)
            heights[i] = MathF.Sin(i * 0.37f) * 2f;
        var terrain = scene.CreateObject("Terrain").AddComponent<TerrainRenderer>();
        terrain.Data = new TerrainData(65, 65, heights, new Vector3(-64, -3, -64), 128, 128);
        terrain.LayerColors = [new EngineColor(0.4f, 0.6f, 0.3f)];
        // The solid, the glass and the trees' far mesh share this one object, so it needs only one
        // upload.
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One).ToMesh("box");
        var solid = scene.CreateObject("Solid", new Vector3(0, 0, 6), Quaternion.Identity).AddComponent<MeshRenderer>();
        solid.Mesh = box;
        solid.Material = new EngineMaterial("solid", EngineColor.Red);
        var glass = scene.CreateObject("Glass", new Vector3(1, 0, 5), Quaternion.Identity).AddComponent<MeshRenderer>();
        glass.Mesh = box;
        glass.Material = new EngineMaterial("glass", EngineColor.White.WithAlpha(0.4f)) { Transparent = true };
        var trees = scene.CreateObject("Trees").AddComponent<InstancedMeshRenderer>();
        trees.Mesh = new MeshBuilder().Cone(Vector3.Zero, 1f, 3f).ToMesh("tree");
        trees.LodMesh = box;
        trees.LodDistance = 10f;
        // 20 trees to a row, x from -10 to 9 and z from 4 to 23. Seen from z = -2 the nearest are
        // about 6 away and the farthest over 25, so both sides of LodDistance are drawn.
        trees.Instances = [.. Enumerable.Range(0, 400).Select(i => Matrix4x4.CreateTranslation((i % 20) - 10, 0, 4 + (i / 20)))];
        scene.CreateObject("Camera", new Vector3(0, 2, -2), Quaternion.Identity).AddComponent<EngineCamera>();
        scene.CreateObject("Sun").AddComponent<SceneLighting>();
    }
}
