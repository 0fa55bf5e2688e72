using System.Numerics;
using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Physics;

/// <summary>
/// Makes a height map solid for bodies, wheels and ray casts. The surface is tested cell by cell where
/// something touches it, so no triangles are built up front. The height map is in world coordinates;
/// the object's transform is not applied.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private TerrainData? data;

    /// <summary>The height map that is solid.</summary>
    public TerrainData? Data
    {
        get => data;
        set => Reshape(ref data, value);
    }

    internal TerrainCollisionProxy? Proxy { get; set; }

    internal override void CreateShapes(Vector3 scale, List<ShapePart> parts)
    {
    }

    internal override void GetVolume(Vector3 scale, out float volume, out Vector3 centre, out Vector3 moments, out Quaternion axes)
    {
        volume = 0f;
        centre = Vector3.Zero;
        moments = Vector3.Zero;
        axes = Quaternion.Identity;
    }
}
