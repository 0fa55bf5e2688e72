using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.World.Mountain;

/// <summary>
/// One placed prop: its object name, mesh and world pose, and the solid box it rides like (centre and size in
/// the prop's own frame) with the tag the bike's effects read ("Wood", "Rocks"), if it is solid.
/// </summary>
public sealed record PropPlacement(string Name, Mesh Mesh, Vector3 Position, Quaternion Rotation, string Tag, Vector3 BoxCentre, Vector3 BoxSize)
{
    public bool IsSolid => BoxSize != Vector3.Zero;
}
