using System.Numerics;

namespace Singletrack.Engine.Cameras;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    /// <summary>
    /// Where the ray meets the plane through <paramref name="point"/> with normal <paramref name="normal"/>:
    /// true with the distance along the ray when it meets it in front of the origin, false when the ray runs
    /// parallel to the plane or meets it behind.
    /// </summary>
    public bool IntersectPlane(Vector3 point, Vector3 normal, out float distance)
    {
        var along = Vector3.Dot(Direction, normal);
        distance = 0f;
        if (MathF.Abs(along) < 1e-9f)
            return false;
        distance = Vector3.Dot(point - Origin, normal) / along;
        return distance > 0f && float.IsFinite(distance);
    }
}
