using Singletrack.Engine.Storage;

namespace Singletrack.Game.App;

/// <summary>An entry of <see cref="PrefKeys"/>: the exact key and the line the first run writes for it.</summary>
public interface IPrefKey
{
    string Key { get; }

    PrefDefault First { get; }
}

/// <summary>An int key of the store with its first-run default; most are switches holding 0 or 1.</summary>
/// <remarks>
/// <see cref="Get"/> answers what the store answers for a missing key (0), as a raw read does: in play the
/// first-run block has written <see cref="Default"/> long before; <see cref="GetOrDefault"/> reads with it.
/// </remarks>
public sealed record IntPref(string Key, int Default, PrefDefaultKind Kind = PrefDefaultKind.Int) : IPrefKey
{
    public int Get(PrefStore prefs) => Store(prefs).GetInt(Key);

    public int GetOrDefault(PrefStore prefs) => Store(prefs).GetInt(Key, Default);

    /// <summary>True when the key holds 1.</summary>
    public bool IsOn(PrefStore prefs) => Get(prefs) == 1;

    public void Set(PrefStore prefs, int value) => Store(prefs).SetInt(Key, value);

    /// <summary>Stores 1 for on and 0 for off.</summary>
    public void Set(PrefStore prefs, bool on) => Set(prefs, on ? 1 : 0);

    /// <summary>The first-run entry of this key.</summary>
    public PrefDefault First => Kind == PrefDefaultKind.Int ? PrefDefault.Int(Key, Default) : new(Key, Kind);

    internal static PrefStore Store(PrefStore prefs) => prefs ?? throw new ArgumentNullException(nameof(prefs));
}

/// <summary>A float key of the store with its first-run default.</summary>
public sealed record FloatPref(string Key, float Default) : IPrefKey
{
    public float Get(PrefStore prefs) => IntPref.Store(prefs).GetFloat(Key);

    public float GetOrDefault(PrefStore prefs) => IntPref.Store(prefs).GetFloat(Key, Default);

    public void Set(PrefStore prefs, float value) => IntPref.Store(prefs).SetFloat(Key, value);

    public PrefDefault First => PrefDefault.Float(Key, Default);
}

/// <summary>A string key of the store with its first-run default.</summary>
public sealed record StringPref(string Key, string Default) : IPrefKey
{
    public string Get(PrefStore prefs) => IntPref.Store(prefs).GetString(Key);

    public void Set(PrefStore prefs, string value) => IntPref.Store(prefs).SetString(Key, value);

    public PrefDefault First => PrefDefault.String(Key, Default);
}
