using System.Diagnostics;

namespace Singletrack.Engine;

/// <summary>Builds a scene's objects and behaviours into an empty scene.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>One scene load: its name and how long building it took.</summary>
public readonly record struct SceneLoad(string Scene, double Milliseconds);

/// <summary>
/// Knows every scene by name and build index, and swaps the active scene. A load requested during a
/// frame takes effect at the start of the next frame, so the frame that asked finishes in the old scene.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, (int Index, SceneBuilder Build)> byName = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, string> byIndex = [];
    private readonly List<SceneLoad> loads = [];
    private readonly Runtime runtime;
    private string? pending;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    public Scene? ActiveScene { get; private set; }

    public IReadOnlyList<SceneLoad> Loads => loads;

    public IEnumerable<string> SceneNames => byIndex.Values;

    public string? PendingLoad => pending;

    /// <summary>Raised after a new scene is built and awoken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised before the active scene is torn down.</summary>
    public event Action<Scene>? SceneUnloading;

    public void Register(string name, int buildIndex, SceneBuilder builder)
    {
        if (byIndex.TryGetValue(buildIndex, out var other) && other != name)
            throw new ArgumentException($"Build index {buildIndex} already belongs to \"{other}\".", nameof(buildIndex));
        byName[name] = (buildIndex, builder);
        byIndex[buildIndex] = name;
    }

    public bool Exists(string name) => byName.ContainsKey(name);

    public int BuildIndexOf(string name) => byName.TryGetValue(name, out var e) ? e.Index : -1;

    public string? NameOf(int buildIndex) => byIndex.TryGetValue(buildIndex, out var n) ? n : null;

    /// <summary>Asks for a scene by exact name; false (and a log line) for an unknown name.</summary>
    public bool LoadScene(string name)
    {
        if (!byName.ContainsKey(name))
        {
            runtime.Log.Error($"Scene \"{name}\" is not in the build.");
            return false;
        }

        pending = name;
        return true;
    }

    public bool LoadScene(int buildIndex)
    {
        if (!byIndex.TryGetValue(buildIndex, out var name))
        {
            runtime.Log.Error($"No scene has build index {buildIndex}.");
            return false;
        }

        pending = name;
        return true;
    }

    /// <summary>Reloads the active scene by its build index.</summary>
    public bool ReloadActive() => ActiveScene != null && LoadScene(ActiveScene.BuildIndex);

    internal bool ProcessPending()
    {
        if (pending == null)
            return false;
        var name = pending;
        pending = null;
        LoadNow(name);
        return true;
    }

    /// <summary>Replaces the active scene at once; the runtime's frame loop is the usual caller.</summary>
    public Scene LoadNow(string name)
    {
        if (!byName.TryGetValue(name, out var entry))
            throw new ArgumentException($"Scene \"{name}\" is not in the build.", nameof(name));
        var old = ActiveScene;
        if (old != null)
        {
            SceneUnloading?.Invoke(old);
            runtime.Sequences.StopAllInScene(old);
            old.Unload();
        }

        var start = Stopwatch.GetTimestamp();
        var scene = new Scene(name, entry.Index, runtime);
        ActiveScene = scene;
        entry.Build(scene);
        scene.FinishBuild();
        loads.Add(new SceneLoad(name, Stopwatch.GetElapsedTime(start).TotalMilliseconds));
        SceneLoaded?.Invoke(scene);
        return scene;
    }
}
