using System.Collections.Concurrent;
using System.Numerics;

namespace Singletrack.Game.Mountain;

/// <summary>
/// The GPS teleports' saved poses: scene build index to the rider's position and rotation.
/// </summary>
/// <remarks>
/// Created empty once per process and kept across scene loads, never stored: a new launch starts with
/// empty maps. The game touches it from its one thread; the maps are concurrent only so that test
/// runtimes on other threads cannot tear them.
/// </remarks>
public static class savePositionMGR
{
    public static readonly ConcurrentDictionary<int, Vector3> savedPositions = new();

    public static readonly ConcurrentDictionary<int, Quaternion> savedRotations = new();

    public static void Save(int buildIndex, Vector3 position, Quaternion rotation)
    {
        savedPositions[buildIndex] = position;
        savedRotations[buildIndex] = rotation;
    }

    public static bool TryGet(int buildIndex, out Vector3 position, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        return savedPositions.TryGetValue(buildIndex, out position) && savedRotations.TryGetValue(buildIndex, out rotation);
    }

    /// <summary>Forgets every pose, as a fresh launch would.</summary>
    public static void Clear()
    {
        savedPositions.Clear();
        savedRotations.Clear();
    }
}
