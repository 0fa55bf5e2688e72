using System.Collections.Immutable;

namespace Singletrack.Game.App;

/// <summary>
/// Every key of the store, one family to a file, each entry with its type and first-run default; the
/// per-trail keys are built by <see cref="Timing.TrailKeys"/>. Readers and writers go through these
/// entries, so a misspelt key does not compile (the store itself answers a missing key silently).
/// </summary>
/// <remarks>
/// Each family's array sits in the same file as its entries and below them: the parts of a static class
/// initialise in no fixed order, so an array only ever names entries of its own file.
/// </remarks>
public static partial class PrefKeys
{
    /// <summary>
    /// Keys with no first-run default: absent until their first write, read with the store's fallback till
    /// then. The map quest's letters (<see cref="Progression.unlockParkingLot.LetterKey"/>) are also such keys.
    /// </summary>
    public static ImmutableArray<string> WithoutDefault => [DroneFound.Key, DroneBattery.Key, ShuttleTruckGo.Key];

    /// <summary>A family's first-run lines, in the order given.</summary>
    private static ImmutableArray<PrefDefault> Family(params IPrefKey[] entries) => [.. entries.Select(e => e.First)];
}
