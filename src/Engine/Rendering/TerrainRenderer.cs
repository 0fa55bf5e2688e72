using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Rendering;

/// <summary>Draws a terrain from its height map, tinted per texel by its blend-map layer colours.</summary>
/// <remarks>
/// The terrain is drawn where its height map lies in the world (<see cref="TerrainData.Origin"/>);
/// the object's transform does not move it, just as it does not move the collision.
/// </remarks>
public sealed class TerrainRenderer : Component
{
    /// <summary>The height map; the renderer cuts it into chunks once and keeps them for later loads.</summary>
    public TerrainData? Data { get; set; }

    /// <summary>One colour per blend-map layer, in layer order.</summary>
    public IReadOnlyList<Color> LayerColors { get; set; } = [];

    /// <summary>
    /// Distance in metres within which chunks use every sample; each doubling of the distance halves
    /// the samples again.
    /// </summary>
    public float LodDistance { get; set; } = 60f;

    public bool Enabled { get; set; } = true;

    /// <summary>Bumped by <see cref="MarkColorsChanged"/> so the renderer rebakes the colour map.</summary>
    public int ColorVersion { get; private set; }

    /// <summary>Call after changing <see cref="LayerColors"/> in place.</summary>
    public void MarkColorsChanged() => ColorVersion++;
}
