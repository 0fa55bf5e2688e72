using System.Numerics;
using Raylib_cs;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>Fills the view with the sky's gradient and the sun's disc, before any geometry.</summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader shader;
    private readonly int forward;
    private readonly int right;
    private readonly int up;
    private readonly int size;
    private readonly int sunDir;
    private readonly int sunColor;
    private readonly int zenith;
    private readonly int horizon;
    private readonly int ground;

    public SkyPass()
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The sky shader did not compile.");
        forward = Raylib.GetShaderLocation(shader, "viewForward");
        right = Raylib.GetShaderLocation(shader, "viewRight");
        up = Raylib.GetShaderLocation(shader, "viewUp");
        size = Raylib.GetShaderLocation(shader, "viewSize");
        sunDir = Raylib.GetShaderLocation(shader, "sunDir");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        zenith = Raylib.GetShaderLocation(shader, "skyZenith");
        horizon = Raylib.GetShaderLocation(shader, "skyHorizon");
        ground = Raylib.GetShaderLocation(shader, "skyGround");
    }

    /// <summary>Draws the sky seen through a camera at that rotation, field of view and view size.</summary>
    public void Draw(SceneLighting light, Quaternion rotation, float fieldOfView, int width, int height)
    {
        var tanY = MathF.Tan(fieldOfView * Engine.EngineMath.Deg2Rad * 0.5f);
        var tanX = tanY * width / Math.Max(1, height);
        Raylib.SetShaderValue(shader, forward, Vector3.Transform(Vector3.UnitZ, rotation), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, right, Vector3.Transform(Vector3.UnitX, rotation) * tanX, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, up, Vector3.Transform(Vector3.UnitY, rotation) * tanY, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, size, new Vector2(width, height), ShaderUniformDataType.Vec2);
        LitShader.SetSky(shader, light, sunDir, sunColor, zenith, horizon, ground);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
