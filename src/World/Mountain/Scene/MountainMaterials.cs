using Singletrack.Engine.Rendering;

namespace Singletrack.World.Mountain;

/// <summary>The materials of one scene's mountain: white tints over the meshes' own vertex colours, and the water.</summary>
public sealed class MountainMaterials
{
    public Material Plants { get; } = new("Foliage", Color.White);

    public Material Props { get; } = new("Props", Color.White);

    public Material Water { get; } = new("Water", Color.White) { Transparent = true };
}
