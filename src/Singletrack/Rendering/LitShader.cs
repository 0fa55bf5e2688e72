/*
 * Compiles a vertex and fragment source into one program, looks up its uniform locations once, and
 * keeps a material bound to it for raylib's draw calls. SetFrame sends the values shared by the
 * frame's draws and has to come before them; SetTint and SetUnlit then change what differs from
 * one draw to the next. The tint travels in the material's colour, while the unlit switch is a
 * uniform whose last sent value is remembered to skip repeats.
 */
using System.Numerics;
using Raylib_cs;
using Singletrack.Engine.Rendering;
using EngineColor = Singletrack.Engine.Rendering.Color;

namespace Singletrack.Rendering;

/// <summary>One compiled program of the world's look with its uniform locations and a material that uses it.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int cameraPos;
    private readonly int sunDir;
    private readonly int sunColor;
    private readonly int skyZenith;
    private readonly int skyHorizon;
    private readonly int skyGround;
    private readonly int skyAmbient;
    private readonly int groundAmbient;
    private readonly int fog;
    private readonly int unlit;
    /// <summary>
    /// The last value sent, 0 or 1; the starting -1 equals neither, so the first SetUnlit call
    /// reaches the GPU.
    /// </summary>
    private float currentUnlit = -1f;

    public LitShader(string vertex, string fragment, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("The world shader did not compile.");
        // Instanced drawing feeds the model matrix per instance through a vertex attribute, so
        // raylib's model-matrix slot must hold that attribute's location instead of a uniform's.
        // Locs is a pointer, so the write lands in the shared table although Shader is a struct
        // property.
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // A name the linked program does not use gives -1, and GL ignores values sent to that
        // location, so programs may leave some of these uniforms out.
        cameraPos = Raylib.GetShaderLocation(Shader, "cameraPos");
        sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        skyZenith = Raylib.GetShaderLocation(Shader, "skyZenith");
        skyHorizon = Raylib.GetShaderLocation(Shader, "skyHorizon");
        skyGround = Raylib.GetShaderLocation(Shader, "skyGround");
        skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        fog = Raylib.GetShaderLocation(Shader, "fog");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        // Material is a struct: the program is set on the local copy before it is stored, because
        // a property's returned copy cannot be assigned to. Its Maps pointer is shared by every
        // copy, which is how SetTint can write through the property.
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }

    /// <summary>A material bound to this program; its diffuse colour is the per-draw tint.</summary>
    public Raylib_cs.Material Material { get; }

    /// <summary>Sets what stays the same for every draw of the frame: sun, sky, fog and the eye.</summary>
    public void SetFrame(SceneLighting light, Vector3 eye, float fogScale)
    {
        Raylib.SetShaderValue(Shader, cameraPos, eye, ShaderUniformDataType.Vec3);
        SetSky(Shader, light, sunDir, sunColor, skyZenith, skyHorizon, skyGround);
        Raylib.SetShaderValue(Shader, skyAmbient, Rgb(light.SkyAmbient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, groundAmbient, Rgb(light.GroundAmbient), ShaderUniformDataType.Vec3);
        // Both ends of the range scale together: a range of (100, 400) with a scale of 0.5 is sent
        // as (50, 200).
        Raylib.SetShaderValue(Shader, fog, light.FogRange * fogScale, ShaderUniformDataType.Vec2);
        // Forgetting the remembered value makes the next call send 0 even if the previous frame
        // also ended on 0.
        currentUnlit = -1f;
        SetUnlit(false);
    }

    public void SetUnlit(bool value)
    {
        var v = value ? 1f : 0f;
        if (v == currentUnlit)
            return;
        currentUnlit = v;
        Raylib.SetShaderValue(Shader, unlit, v, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the per-draw tint (the material's colour).</summary>
    public void SetTint(EngineColor color) =>
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(
            GpuMeshCache.ToByte(color.R), GpuMeshCache.ToByte(color.G), GpuMeshCache.ToByte(color.B), GpuMeshCache.ToByte(color.A));

    /// <summary>
    /// Static, with the locations passed in, so a program other than this class's own can receive
    /// the same sun and sky values.
    /// </summary>
    public static void SetSky(Shader shader, SceneLighting light, int sunDir, int sunColor, int zenith, int horizon, int ground)
    {
        Raylib.SetShaderValue(shader, sunDir, light.SunDirection, ShaderUniformDataType.Vec3);
        // Colour and intensity are multiplied here, so the shader gets one vector whose channels
        // may exceed 1.
        Raylib.SetShaderValue(shader, sunColor, Rgb(light.SunColor) * light.SunIntensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, zenith, Rgb(light.SkyZenith), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizon, Rgb(light.SkyHorizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ground, Rgb(light.SkyGround), ShaderUniformDataType.Vec3);
    }

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        // The material's default texture belongs to the GL context; only the program is ours.
        Raylib.UnloadShader(Shader);
    }
}
