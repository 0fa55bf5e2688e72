using Singletrack.Engine;
using Singletrack.Engine.Storage;

namespace Singletrack.Game.Timing;

/// <summary>
/// A made-up finish worked through in memory: the board read, the records and the board with the player
/// written in, the store's text, and the section bests saved and read back. Run while a scene builds, it
/// gets the finish's code compiled, so the frame the rider crosses the line does not stop to compile it.
/// </summary>
/// <remarks>Touches no file and no store but its own.</remarks>
public static class FinishWarmUp
{
    private const string Trail = "Warm-up";

    /// <summary>True when the made-up finish came out as a real one would.</summary>
    public static bool Run()
    {
        using var prefs = PrefStore.InMemory();
        for (var p = 1; p <= TrailBoard.Places; p++)
            prefs.SetFloat(TrailKeys.Time(Trail, p), 40f + p);
        var first = TrailRecords.Finish(TrailBoard.Read(prefs, Trail), 30f, "Rider");
        first.Write(prefs, Trail, board: true);
        var second = TrailRecords.Finish(TrailBoard.Read(prefs, Trail), 29f, "Rider");
        second.Write(prefs, Trail, board: true);
        var json = prefs.ToJson();

        var files = new MemoryFiles();
        var log = new DebugLog();
        var bests = SectionBests.Load(Trail, 3, files, log);
        bests.Take(SectionBests.SectionsOf([10f, 20f], 30f));
        bests.Save(Trail, files, log);
        var back = SectionBests.Load(Trail, 3, files, log);
        back.Take(SectionBests.SectionsOf([9f, 21f], 29f));
        return second is { NewBest: true, Place: 1 } && json.Contains(Trail, StringComparison.Ordinal) && back.BestPossible == 27f;
    }

    // The file operations over a dictionary.
    private sealed class MemoryFiles : IStoreFiles
    {
        private readonly Dictionary<string, byte[]> files = [];

        public bool Exists(string path) => files.ContainsKey(path);

        public byte[] ReadAllBytes(string path) => files.TryGetValue(path, out var bytes) ? bytes : throw new FileNotFoundException(path);

        public void WriteDurably(string path, byte[] bytes) => files[path] = bytes;

        public void Replace(string source, string destination, string backup)
        {
            files[backup] = files[destination];
            Rename(source, destination);
        }

        public void Move(string source, string destination)
        {
            if (files.ContainsKey(destination))
                throw new IOException($"{destination} exists");
            Rename(source, destination);
        }

        public void Rename(string source, string destination)
        {
            files[destination] = files[source];
            files.Remove(source);
        }

        public void Delete(string path) => files.Remove(path);
    }
}
