using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision;

namespace Singletrack.Engine.Physics;

/// <summary>
/// Keeps the broad phase's table of potential pairs small. Jitter keeps those pairs in an open-addressed
/// table of at least 16384 slots and its narrow phase walks every slot on every step, which costs about
/// 30 µs a step even for a single body. A scene here has a handful of pairs (a bike touching the
/// ground, a few triggers, at most a tumbling rider), so a small table holds them all. When it is half
/// full Jitter grows it to its own size, and keeps that size; once the pairs have thinned out again
/// (a scene's freshly built scenery overlaps itself until it has gone to sleep, a rider has stopped
/// tumbling) the pairs are moved back into a small table.
/// </summary>
/// <remarks>
/// Jitter exposes no setting for this table, so it is swapped through reflection. Should a later Jitter
/// rename or reshape those fields, nothing is swapped and the world keeps Jitter's own table. A pair's
/// slot is its hash (as Jitter computes it) masked to the table size, probing linearly, exactly as
/// Jitter places it; the size changes only which slot a pair sits in, never which pairs exist.
/// </remarks>
internal static class PairTable
{
    /// <summary>Slots of a small table: a power of two, as Jitter's hashing requires.</summary>
    public const int InitialSlots = 512;

    // Pairs are moved back only when they fill at most a quarter of the small table, so that a count
    // wavering around the growth threshold does not copy tables back and forth.
    private const int CompactBelow = InitialSlots / 4;

    private static readonly FieldInfo? PairsField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    private static readonly FieldInfo? SlotsField =
        PairsField?.FieldType.GetField("Slots", BindingFlags.Instance | BindingFlags.Public);

    // A pair is one 64-bit id (the smaller proxy id in the low half), zero for an empty slot.
    private static readonly bool Usable =
        SlotsField?.FieldType.GetElementType() is { IsValueType: true } element && Marshal.SizeOf(element) == sizeof(long) && BitConverter.IsLittleEndian;

    /// <summary>Gives the tree a small pair table if its pairs fit one comfortably; true if it did.</summary>
    public static bool Compact(DynamicTree tree)
    {
        var (size, count) = tree.HashSetInfo;
        if (size <= InitialSlots || count > CompactBelow || !Usable)
            return false;
        var pairs = PairsField!.GetValue(tree);
        if (pairs == null || SlotsField!.GetValue(pairs) is not Array old || old.Length != size)
            return false;
        var small = Array.CreateInstance(SlotsField.FieldType.GetElementType()!, InitialSlots);
        var from = Ids(old);
        var to = Ids(small);
        var moved = 0;
        foreach (var id in from)
        {
            if (id == 0)
                continue;
            var slot = HashCode.Combine((int)id, (int)(id >> 32)) & (InitialSlots - 1);
            while (to[slot] != 0)
                slot = (slot + 1) & (InitialSlots - 1);
            to[slot] = id;
            moved++;
        }

        if (moved != count)
            return false;
        SlotsField.SetValue(pairs, small);
        return true;
    }

    private static Span<long> Ids(Array slots) =>
        MemoryMarshal.CreateSpan(ref Unsafe.As<byte, long>(ref MemoryMarshal.GetArrayDataReference(slots)), slots.Length);
}
