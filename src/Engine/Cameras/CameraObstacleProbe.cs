using System.Numerics;

namespace Singletrack.Engine.Cameras;

/// <summary>
/// Casts a ray for a camera's obstacle test: true and the distance along the ray when something on one
/// of the mask's layers lies within <paramref name="maxDistance"/> of the origin.
/// </summary>
/// <remarks>Scene builders wire it to the scene's physics ray cast; without one a camera never avoids anything.</remarks>
public delegate bool CameraObstacleProbe(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out float distance);
