using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.Physics;

/// <summary>One coloured segment of the physics debug view, in world space.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);
