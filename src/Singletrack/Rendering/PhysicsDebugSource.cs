using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>
/// Where the debug view gets the physics world's lines: collider outlines, contacts and wheel rays.
/// </summary>
internal static class PhysicsDebugSource
{
    /// <summary>Adds the scene's physics debug lines, if its physics world draws any.</summary>
    /// <remarks>
    /// The physics world has no debug drawing yet; once it has, this is the one place to call it
    /// (for example <c>scene.Physics.DrawDebug(lines)</c>). Other systems can also add lines to the
    /// renderer's <see cref="DebugLines"/> before the frame draws.
    /// </remarks>
    public static void Collect(Scene scene, DebugLines lines)
    {
        _ = scene;
        _ = lines;
    }
}
