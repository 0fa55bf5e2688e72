using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>
/// Unlit meshes while the fog is off take the plain program: without fog or sun they come out as their
/// colours, and the software renderer spares the lit program's work on every vertex and pixel of them.
/// </summary>
internal sealed partial class SceneRenderer
{
    private readonly LitShader plainShader = new(ShaderSources.PlainVertex, ShaderSources.PlainFragment, false);
    private bool fogOff;

    private LitShader PlainFor(Material? material) => fogOff && material is { Unlit: true } ? plainShader : meshShader;
}
