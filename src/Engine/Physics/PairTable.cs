using System.Reflection;
using Jitter2.Collision;

namespace Singletrack.Engine.Physics;

/// <summary>
/// Starts the broad phase's table of potential pairs small. Jitter keeps those pairs in an open-addressed
/// table of at least 16384 slots and its narrow phase walks every slot on every step, which costs about
/// 30 µs a step even for a single body. A scene here has a handful of pairs (a bike touching the
/// ground, a few triggers, at most a tumbling rider), so a small table holds them all; when it is
/// half full Jitter grows it, to its own minimum size, as it would have been from the start.
/// </summary>
/// <remarks>
/// Jitter exposes no setting for this table, so the table is swapped through reflection, once, while
/// it is still empty. Should a later Jitter rename or reshape those fields, nothing is swapped and the
/// world simply keeps Jitter's own table. The table's size changes only which slot a pair sits in:
/// which pairs exist, and so every contact, stays the same.
/// </remarks>
internal static class PairTable
{
    /// <summary>Slots the table starts with: a power of two, as Jitter's hashing requires.</summary>
    public const int InitialSlots = 512;

    private static readonly FieldInfo? PairsField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    private static readonly FieldInfo? SlotsField =
        PairsField?.FieldType.GetField("Slots", BindingFlags.Instance | BindingFlags.Public);

    /// <summary>Gives an empty tree a small pair table; true if it did.</summary>
    public static bool StartSmall(DynamicTree tree)
    {
        if (PairsField == null || SlotsField == null || tree.HashSetInfo.Count != 0)
            return false;
        var pairs = PairsField.GetValue(tree);
        if (pairs == null || SlotsField.GetValue(pairs) is not Array slots || slots.Length <= InitialSlots)
            return false;
        var elementType = SlotsField.FieldType.GetElementType();
        if (elementType == null)
            return false;
        SlotsField.SetValue(pairs, Array.CreateInstance(elementType, InitialSlots));
        return true;
    }
}
