using System.Numerics;
using Raylib_cs;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using EngineCamera = Singletrack.Engine.Rendering.Camera;

namespace Singletrack.Rendering;

/// <summary>
/// Draws a scene's 3D world through its active camera: sky, terrain, meshes, instanced props,
/// see-through materials and the debug lines. It only reads scene state.
/// </summary>
/// <remarks>Needs the window's GL context; one per window. Draws into whatever target is bound.</remarks>
internal sealed partial class SceneRenderer : IDisposable
{
    private static readonly Raylib_cs.Color NoCameraColor = new(24, 28, 32, 255);
    private readonly LitShader meshShader;
    private readonly LitShader instancedShader;
    private readonly LitShader terrainShader;
    private readonly GpuMeshCache meshes = new();
    private Matrix4x4 view;
    private Matrix4x4 projection;
    private Frustum frustum;
    private Vector3 eye;
    private float cullDistance;

    public SceneRenderer()
    {
        meshShader = new LitShader(ShaderSources.MeshVertex, ShaderSources.LitFragment, false);
        instancedShader = new LitShader(ShaderSources.InstancedVertex, ShaderSources.LitFragment, true);
        terrainShader = new LitShader(ShaderSources.TerrainVertex, ShaderSources.FacetFragment, false);
    }

    /// <summary>What the last frame drew.</summary>
    public RenderStats Stats { get; } = new();

    /// <summary>Extra lines drawn while the debug view is on (the physics world's shapes).</summary>
    public DebugLines DebugLines { get; } = new();

    /// <summary>Draws the scene into the bound target of that size.</summary>
    public void Draw(Scene scene, int width, int height, RenderSettings settings)
    {
        Stats.BeginFrame();
        meshes.BeginFrame();
        Collect(scene);
        var camera = activeCamera;
        if (camera == null)
        {
            Raylib.ClearBackground(NoCameraColor);
            return;
        }

        var light = lighting ?? SceneLighting.Default;
        fogOff = !light.FogOn;
        var aspect = width / (float)Math.Max(1, height);
        eye = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        view = CameraMath.View(eye, rotation);
        projection = CameraMath.Projection(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);
        frustum = Frustum.FromViewProjection(view * projection);

        // Past the end of the fog everything is the sky's colour: nothing there needs drawing.
        cullDistance = MathF.Min(camera.FarClip, light.FogRange.Y);

        Raylib.ClearBackground(ToRaylib(light.SkyHorizon));
        Begin3D();
        meshShader.SetFrame(light, eye, 1f);
        instancedShader.SetFrame(light, eye, 1f);
        terrainShader.SetFrame(light, eye, 1f);
        // Near things first: the depth test then skips the ground and sky behind them before shading.
        DrawOpaqueMeshes();
        DrawInstanced(settings);
        GlQueue.Flush();
        DrawTerrains(settings);
        if (light.SkyDrawn)
            SkyPass.Draw(light, eye, rotation, camera.FieldOfView, width, height, camera.FarClip);
        DrawTransparentMeshes();
        DrawParticles(scene, rotation);
        DrawDebugLines(scene, settings.ShowPhysicsDebug);
        End3D();
    }

    public void Dispose()
    {
        meshes.Dispose();
        plainShader.Dispose();
        meshShader.Dispose();
        instancedShader.Dispose();
        terrainShader.Dispose();
    }

    private void Begin3D()
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        // The world winds its front faces clockwise; after the mirrored view GL sees them as back faces.
        Rlgl.SetCullFace(0);
    }

    private static void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.EnableDepthMask();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void DrawGpuMesh(GpuMesh gpu, LitShader shader, Matrix4x4 world)
    {
        var transposed = Matrix4x4.Transpose(world);
        foreach (var part in gpu.Parts)
            Raylib.DrawMesh(part, shader.Material, transposed);
        Stats.AddDraw(gpu.Triangles, gpu.Parts.Length);
    }

    private static Raylib_cs.Color ToRaylib(Engine.Rendering.Color c) =>
        new(GpuMeshCache.ToByte(c.R), GpuMeshCache.ToByte(c.G), GpuMeshCache.ToByte(c.B), GpuMeshCache.ToByte(c.A));

    private static EngineCamera? BetterCamera(EngineCamera? best, EngineCamera candidate) =>
        best == null || candidate.Depth > best.Depth ? candidate : best;
}
