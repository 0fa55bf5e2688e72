namespace Singletrack.Engine.Storage;

/// <summary>
/// The player's preference store and save game: int, float and string values by exact key. A later
/// write of any type replaces the value; a typed read of a missing key, or of a key holding another
/// type, returns the caller's fallback.
/// </summary>
/// <remarks>
/// Game thread only. A store opened on a data folder (<see cref="Open(string, DebugLog)"/>) owns that
/// folder while it is open and writes its file on <see cref="Save"/>, at each scene change, at quit,
/// and a few seconds after any change; sets alone never touch the disk. <see cref="InMemory"/> keeps
/// everything in memory for tests and tools.
/// </remarks>
public sealed partial class PrefStore : IDisposable
{
    private readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);
    private bool dirty;

    private PrefStore(StoreLocation? location, Action<string> log, bool readOnly)
    {
        this.location = location;
        this.log = log;
        this.readOnly = readOnly;
    }

    /// <summary>A store that lives only in memory and never writes a file.</summary>
    public static PrefStore InMemory() => new(null, static _ => { }, readOnly: true);

    /// <summary>Every key that holds a value, in no particular order.</summary>
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Number of keys that hold a value.</summary>
    public int Count => values.Count;

    /// <summary>True while changes have not reached the file yet.</summary>
    public bool HasUnsavedChanges => dirty;

    /// <summary>Goes up with every change to a value: a reader that keeps values compares it to know when to read again.</summary>
    public long Changes { get; private set; }

    /// <summary>Called with every key read or written, for checks that the game uses only keys it knows.</summary>
    /// <remarks>Null in play; a check sets it for the length of a ride and clears it again.</remarks>
    public Action<string>? KeyUsed { get; set; }

    /// <summary>Stores an int under the key, replacing whatever it held.</summary>
    public void SetInt(string key, int value) => Put(key, PrefValue.Of(value));

    /// <summary>Stores a float under the key, replacing whatever it held.</summary>
    public void SetFloat(string key, float value) => Put(key, PrefValue.Of(value));

    /// <summary>Stores a string under the key, replacing whatever it held.</summary>
    public void SetString(string key, string value) => Put(key, PrefValue.Of(value ?? string.Empty));

    /// <summary>The int under the key; the fallback when the key is missing or holds another type.</summary>
    public int GetInt(string key, int fallback = 0) =>
        Find(key, out var v) && v.Type == PrefType.Int ? v.Int : fallback;

    /// <summary>The float under the key; the fallback when the key is missing or holds another type.</summary>
    public float GetFloat(string key, float fallback = 0f) =>
        Find(key, out var v) && v.Type == PrefType.Float ? v.Float : fallback;

    /// <summary>The string under the key; the fallback when the key is missing or holds another type.</summary>
    public string GetString(string key, string fallback = "") =>
        Find(key, out var v) && v.Type == PrefType.String ? v.String! : fallback;

    /// <summary>True if the key holds a value of any type.</summary>
    public bool HasKey(string key) => Find(key, out _);

    /// <summary>The type the key holds, or null when it holds nothing.</summary>
    public PrefType? TypeOf(string key) => values.TryGetValue(key, out var v) ? v.Type : null;

    /// <summary>Removes the key and its value; the game itself never deletes a key.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            MarkChanged();
    }

    /// <summary>The whole store as the JSON text of its file: every key in ordinal order with its type.</summary>
    public string ToJson() => PrefFile.Write(values);

    private bool Find(string key, out PrefValue value)
    {
        KeyUsed?.Invoke(key);
        return values.TryGetValue(key, out value);
    }

    private void Put(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        KeyUsed?.Invoke(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value))
            return;
        values[key] = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        Changes++;
        if (!dirty)
            changedAt = null;
        dirty = true;
    }
}
