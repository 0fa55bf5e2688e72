using System.Collections.Concurrent;
using Singletrack.Engine.Rendering;
using Singletrack.World.Mountain;

namespace Singletrack.World.Race;

/// <summary>Gate meshes by width and banner colour, built once each.</summary>
internal static class GateMeshes
{
    private static readonly ConcurrentDictionary<(int Width, Color Banner), Mesh> Cache = new();

    public static Mesh For(float width, Color banner) =>
        Cache.GetOrAdd(((int)MathF.Round(width * 10f), banner), key => PropMeshes.Gate(key.Width / 10f, key.Banner, "Gate"));
}
