namespace Singletrack.Engine.Storage;

/// <summary>The player's preference store: int, float and string values by key.</summary>
public sealed class PrefStore : IDisposable
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public static PrefStore InMemory() => new();

    public IEnumerable<string> Keys => values.Keys;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value;

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void Save()
    {
    }

    internal void Tick(double unscaledSeconds) => _ = unscaledSeconds;

    public void Dispose()
    {
    }
}
