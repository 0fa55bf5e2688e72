/*
 * Holds one lazily made mesh for each water surface, so MountainData.Shared is read only when a
 * mesh is first asked for.
 */
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Mountain;

/// <summary>The water surfaces of the shared mountain, built once.</summary>
public static class WaterMeshes
{
    private static readonly Lazy<Mesh> LakeMesh = new(() => PropMeshes.WaterDisc(MountainData.Shared.Water.LakeRadius, "Lake Water"));
    private static readonly Lazy<Mesh> PondMesh = new(() => PropMeshes.WaterDisc(MountainData.Shared.Water.PondRadius, "Pond Water"));
    /// <summary>
    /// RiverBed carries bed heights, not the water level, so the depth goes along separately.
    /// </summary>
    private static readonly Lazy<Mesh> RiverMesh = new(() =>
        PropMeshes.RiverRibbon(MountainData.Shared.Water.RiverBed, WaterTable.RiverHalfWidth + 0.8f, WaterBodies.RiverWaterDepth));

    public static Mesh Lake => LakeMesh.Value;

    public static Mesh Pond => PondMesh.Value;

    public static Mesh River => RiverMesh.Value;
}
