using Singletrack.Engine.Storage;
using Singletrack.Game.Tests.Timing;
using Singletrack.Game.Timing;

namespace Singletrack.Tests.Shared;

/// <summary>
/// Sessions of one finish each on a data folder, every one a new best on Little Ridge with a run a few
/// steps longer than the last, so the best time and the ghost's length both tell which finish they are.
/// </summary>
internal static class FinishSequence
{
    /// <summary>The time of finish k (from 0).</summary>
    public static float TimeOf(int k) => 40f - (0.25f * k);

    /// <summary>Physics steps recorded by finish k.</summary>
    public static int StepsOf(int k) => 60 + (5 * k);

    /// <summary>Which finish a best time belongs to; -1 for the time the store starts with.</summary>
    public static int FinishOf(float best) => best >= 1000f ? -1 : (int)MathF.Round((40f - best) / 0.25f);

    /// <summary>Rides finishes on from the store's best: each session opens the folder, finishes and quits.</summary>
    public static void Ride(string folder, IStoreFiles? files, int finishes)
    {
        for (var i = 0; i < finishes; i++)
        {
            using var f = new RaceFixture(folder, PrefStore.Open(folder, null, files ?? DiskFiles.Instance), files);
            var k = FinishOf(f.Prefs.GetFloat(TrailKeys.PB(RaceFixture.Trail))) + 1;
            f.Finish(TimeOf(k), StepsOf(k));
        }
    }
}
