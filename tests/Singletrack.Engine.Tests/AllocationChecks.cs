namespace Singletrack.Engine.Tests;

/// <summary>
/// Tests that count the bytes a hot path allocates run alone: a collection caused by a test running
/// beside them trims the shared buffer pools, and the next rent would count against the measured code.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationChecks
{
    public const string Name = "allocation checks";

    /// <summary>Collects now, so pool trimming happens before the warm-up rather than while measuring.</summary>
    public static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
