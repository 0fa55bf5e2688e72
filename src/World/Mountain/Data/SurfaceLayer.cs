namespace Singletrack.World.Mountain;

/// <summary>The terrain's painted layers, in the order the surface names are read from the blend map.</summary>
public enum SurfaceLayer
{
    Dirt = 0,
    Grass = 1,
    DirtRough = 2,
    Gravel = 3,
    DirtSmooth = 4,
    GravelRough = 5,
}
