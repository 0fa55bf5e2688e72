using System.Reflection;
using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.Game.App;

namespace Singletrack.Game.Tests.App;

public sealed class PrefKeysTests
{
    // Every named entry of the table with the first-run line it stands for.
    private static readonly (string Field, PrefDefault First)[] Entries =
    [
        .. typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.GetValue(null) is IPrefKey)
            .Select(f => (f.Name, ((IPrefKey)f.GetValue(null)!).First)),
    ];

    // An entry left out of its family's array would never be written at the first run and read the
    // store's fallback instead of its default; one in both lists would be written after all.
    [Fact]
    public void Every_entry_is_written_at_the_first_run_with_its_own_default_or_listed_as_written_later()
    {
        var firstRun = PrefDefaults.All.ToDictionary(d => d.Key, StringComparer.Ordinal);
        Assert.NotEmpty(Entries);
        foreach (var (field, first) in Entries)
        {
            var d = first;
            if (PrefKeys.WithoutDefault.Contains(d.Key))
                Assert.False(firstRun.ContainsKey(d.Key), $"{field}: listed as written later but has a first-run default");
            else
                Assert.True(firstRun.TryGetValue(d.Key, out var written) && written == d, $"{field}: first run writes {(firstRun.TryGetValue(d.Key, out var w) ? w.ToString() : "nothing")}, the entry says {d}");
        }
    }

    [Fact]
    public void No_two_entries_share_a_key()
    {
        var shared = Entries.GroupBy(e => e.First.Key, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(shared);
        Assert.Equal(PrefKeys.WithoutDefault.Length, PrefKeys.WithoutDefault.Distinct(StringComparer.Ordinal).Count());
    }

    // Reads through an entry answer as a raw read of its key; the variant with the default covers a key the
    // first run has not written yet.
    [Fact]
    public void Typed_reads_and_writes_land_on_the_stored_key()
    {
        var prefs = PrefStore.InMemory();
        Assert.Equal(0f, PrefKeys.Zoom.Get(prefs));
        Assert.Equal(28f, PrefKeys.Zoom.GetOrDefault(prefs));
        PrefKeys.Zoom.Set(prefs, 41f);
        PrefKeys.Ghost.Set(prefs, false);
        PrefKeys.PlayerName.Set(prefs, "Wren");
        Assert.Equal(41f, prefs.GetFloat("[Options] Zoom"));
        Assert.Equal(41f, PrefKeys.Zoom.GetOrDefault(prefs));
        Assert.Equal((PrefType.Int, 0), (prefs.TypeOf("[GAME] Ghost"), prefs.GetInt("[GAME] Ghost")));
        Assert.False(PrefKeys.Ghost.IsOn(prefs));
        Assert.Equal("Wren", prefs.GetString("_PlayerNAME"));

        prefsHUB.SetPrefs(prefs, new Screen { Width = 1600, Height = 900 });
        Assert.Equal((1600, 900), (PrefKeys.ScreenHoriz.Get(prefs), PrefKeys.ScreenVert.Get(prefs)));
        Assert.True(PrefKeys.DownhillTab.IsOn(prefs));
    }
}
