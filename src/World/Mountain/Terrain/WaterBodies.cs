using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>Where the water lies once the ground is dug: the lake and pond surfaces, and the stream's bed line.</summary>
public sealed record WaterBodies(Vector3 Lake, float LakeRadius, Vector3 Pond, float PondRadius, IReadOnlyList<Vector3> RiverBed)
{
    /// <summary>Height of the stream's water over its bed.</summary>
    public const float RiverWaterDepth = 0.5f;

    /// <summary>True when a point lies on open water (lake, pond or the stream's channel).</summary>
    public bool IsWater(float x, float z, float margin = 0f)
    {
        if (Vector2.Distance(new Vector2(x, z), new Vector2(Lake.X, Lake.Z)) < LakeRadius + margin)
            return true;
        if (Vector2.Distance(new Vector2(x, z), new Vector2(Pond.X, Pond.Z)) < PondRadius + margin)
            return true;
        return DistanceToRiver(x, z) < WaterTable.RiverHalfWidth + margin;
    }

    public float DistanceToRiver(float x, float z)
    {
        var min = float.MaxValue;
        for (var i = 0; i < RiverBed.Count; i += 2)
            min = MathF.Min(min, Vector2.Distance(new Vector2(x, z), new Vector2(RiverBed[i].X, RiverBed[i].Z)));
        return min;
    }
}
