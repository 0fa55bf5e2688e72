/*
 * Checks what prefsHUB.SetPrefs writes into a PrefStore and the PrefDefaults tables it is compared
 * with. The store tests run SetPrefs on an empty store, then again after a change, because the
 * central rule is that a run fills in missing keys and leaves present ones as they are. The table
 * tests need no store: they compare key order and per-trail rows with TrailCatalogue, so a trail
 * added or moved there must be matched in the defaults. The private Write helper turns the text of
 * the inline cases into typed store writes.
 */
using Singletrack.Engine;
using Singletrack.Engine.Storage;
using Singletrack.Game.App;

namespace Singletrack.Game.Tests.App;

/// <summary>
/// Keys are compared letter by letter, so odd spellings such as "Big RidgeGOLD" beside "Big Ridge
/// GOLD" are separate keys and must not be tidied up here.
/// </summary>
public sealed class PrefDefaultsTests
{
    [Fact]
    public void A_fresh_store_after_the_first_run_reads_the_defaults()
    {
        var prefs = PrefStore.InMemory();
        prefsHUB.SetPrefs(prefs, new Screen());

        Assert.Equal(2, prefs.GetInt("[GAME] FrameRate"));
        Assert.Equal(PrefType.Float, prefs.TypeOf("[Options] Zoom"));
        Assert.Equal(28f, prefs.GetFloat("[Options] Zoom"));
        // The trail name alone is a key of its own beside the one ending in PB, hence two
        // different defaults, 1000 and 900.
        Assert.Equal(1000f, prefs.GetFloat("Little Ridge PB"));
        Assert.Equal(900f, prefs.GetFloat("Little Ridge"));
        Assert.False(prefs.HasKey("Bad Pirate PB"));
        // A missing key reads as 0, so a zero alone cannot tell absent from stored; the HasKey
        // check before it settles that.
        Assert.Equal(0f, prefs.GetFloat("Bad Pirate PB"));
        Assert.False(prefs.HasKey("Little Ridge KOTM"));
        Assert.False(prefs.HasKey("Over The Top KOTM"));
        Assert.Equal(45f, prefs.GetFloat("Flow Home KOTM"));
        Assert.Equal("Player 1", prefs.GetString("_PlayerNAME"));
        Assert.Equal(1, prefs.GetInt("Rocky Road LOCK"));
        Assert.Equal(0, prefs.GetInt("Big Ridge LOCK"));
        Assert.Equal(86.65f, prefs.GetFloat("Flow Home Time07"));
        Assert.Equal(0, prefs.GetInt("Big Ridge GOLD"));
        Assert.False(prefs.HasKey("Big RidgeGOLD"));
        foreach (var key in new[] { "[DRONE] Found", "[DRONE] Battery", "ShuttleTruck GO" })
            Assert.False(prefs.HasKey(key));
        // The equal count shows that the run stores nothing beyond the table and that no two rows
        // fall on the same key.
        Assert.Equal(PrefDefaults.All.Length, prefs.Count);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void The_screen_keys_take_the_display_size_of_the_first_run_only(int width, int height)
    {
        var prefs = PrefStore.InMemory();
        prefsHUB.SetPrefs(prefs, new Screen { Width = width, Height = height });
        // The second display differs from both inline sizes, so a run that refreshed the screen
        // keys would show up as 800 by 600.
        prefsHUB.SetPrefs(prefs, new Screen { Width = 800, Height = 600 });
        Assert.Equal(width, prefs.GetInt("[GAME] ScreenHORIZ"));
        Assert.Equal(height, prefs.GetInt("[GAME] ScreenVERT"));
    }

    // A value the player (or any owner) wrote, of any type, survives every later run of the defaults.
    [Theory]
    [InlineData("[KIT] Frame", "int:2")]
    [InlineData("[GAME] Ghost", "int:0")]
    [InlineData("Little Ridge PB", "float:31.5")]
    [InlineData("Big Ridge LOCK", "int:1")]
    [InlineData("_PlayerNAME", "string:Wren")]
    [InlineData("_PlayerNAME", "string:")]
    [InlineData("[Options] Zoom", "int:35")]
    [InlineData("Mercy Rule Name10", "string:Player 1")]
    [InlineData("Big RidgeGOLD", "int:1")]
    public void SetPrefs_never_overwrites_an_existing_value(string key, string write)
    {
        // The order matters: the first run stores the defaults, the write then replaces or adds
        // one value, and the snapshot is taken before the second run. The whole JSON text is
        // compared, so a change to any other key fails too. The case "int:35" on Zoom puts an int
        // where the default is a float, which shows that a present key counts whatever its type.
        var prefs = PrefStore.InMemory();
        prefsHUB.SetPrefs(prefs, new Screen());
        Write(prefs, key, write);
        var expected = prefs.ToJson();

        prefsHUB.SetPrefs(prefs, new Screen());

        Assert.Equal(expected, prefs.ToJson());
    }

    [Fact]
    public void A_second_run_only_tests_presence_and_changes_nothing()
    {
        // Using declarations are disposed in reverse order, so the store is closed before the
        // directory it was opened on goes away.
        using var dir = new TempDir();
        using var prefs = PrefStore.Open(dir.Path);
        prefsHUB.SetPrefs(prefs, new Screen());
        // Saving clears the unsaved flag that the first run raised; without it the last assertion
        // could not tell which run had changed something.
        prefs.Save();
        Assert.False(prefs.HasUnsavedChanges);
        prefsHUB.SetPrefs(prefs, new Screen());
        Assert.False(prefs.HasUnsavedChanges);
    }

    [Fact]
    public void The_medal_families_stay_apart()
    {
        var prefs = PrefStore.InMemory();
        prefsHUB.SetPrefs(prefs, new Screen());
        prefs.SetInt("Big Ridge GOLD", 1);
        Assert.False(prefs.HasKey("Big RidgeGOLD"));
        // Both spellings now exist with opposite values, so reading back 1 after the other was set
        // to 0 proves that neither is an alias of the other.
        prefs.SetInt("Big RidgeGOLD", 1);
        prefs.SetInt("Big Ridge GOLD", 0);
        Assert.Equal(1, prefs.GetInt("Big RidgeGOLD"));
    }

    [Fact]
    public void Defaults_come_in_table_order_with_one_block_per_race_trail_in_race_order()
    {
        var keys = PrefDefaults.All.Select(d => d.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
        string[] families = ["NewGAME", "[GAME] FrameRate", "Start Menu HIDE", "[SKILLS] ON", "[KIT] Frame", "[SCREEN] Loading", "Little Ridge LOCK"];
        // IndexOf gives -1 for a missing key. As the first position must be 0 and the rest must
        // ascend, a family missing from the table breaks the order check as well.
        var at = families.Select(k => keys.IndexOf(k)).ToArray();
        Assert.Equal(0, at[0]);
        Assert.Equal(at.Order(), at);
        Assert.Equal(["[SCREEN] Loading", "UnlockSUMMIT", "TutRewindDONE", "TutBrakesDONE", "TutPedalsDONE", "GatesON"], keys.Skip(at[5]).Take(6));

        // Each race trail's block is located by its LOCK key, which comes first in the block, so
        // the ascending positions stand for the order of the blocks.
        var blocks = TrailCatalogue.RaceTrails.Select(t => keys.IndexOf(t.Name + " LOCK")).ToArray();
        Assert.Equal(blocks.Order(), blocks);
        // Little Ridge has no KOTM default, so its block is 4 + 10 + 10 + 3 = 27 keys, with the
        // numbers padded to two digits from Name01 to Time10.
        string[] littleRidge =
        [
            "Little Ridge LOCK", "Little Ridge PB", "Little Ridge", "Little Ridge TR",
            .. Enumerable.Range(1, 10).Select(i => $"Little Ridge Name{i:00}"),
            .. Enumerable.Range(1, 10).Select(i => $"Little Ridge Time{i:00}"),
            "Little Ridge GOLD", "Little Ridge SILVER", "Little Ridge BRONZE",
        ];
        Assert.Equal(littleRidge, keys.Skip(blocks[0]).Take(littleRidge.Length));
        // Flow Home is the second race trail and does have a KOTM default. It sits four places
        // after LOCK, behind PB, the bare name and TR, and pushes the names back by one.
        Assert.Equal("Flow Home KOTM", keys[blocks[1] + 4]);

        foreach (var t in TrailCatalogue.All.Where(t => !t.IsRaceTrail))
            Assert.DoesNotContain(keys, k => k.StartsWith(t.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void The_per_trail_tables_follow_race_order_and_flow_home_keeps_its_unsorted_places()
    {
        var raceOrder = TrailCatalogue.RaceTrails.Select(t => t.Name).ToArray();
        Assert.Equal(raceOrder, PrefDefaults.RaceTrails.Select(r => r.Trail));
        Assert.Equal(Enumerable.Range(1, 18), PrefDefaults.RaceTrails.Select(r => r.No));
        Assert.Equal(raceOrder, PrefDefaults.LeaderboardTimes.Select(r => r.Trail));
        foreach (var row in PrefDefaults.LeaderboardTimes)
        {
            Assert.Equal(10, row.Values.Length);
            // Collects each index whose time is lower than the one before it; equal neighbours
            // pass. For Flow Home the result is 7, meaning the eighth time is faster than the
            // seventh, and sorting that row would fail the test.
            var unsorted = Enumerable.Range(1, 9).Where(i => row.Values[i] < row.Values[i - 1]).ToArray();
            Assert.Equal(row.Trail == "Flow Home" ? [7] : [], unsorted);
        }
    }

    private static void Write(PrefStore prefs, string key, string write)
    {
        // Splits at the first colon, so "float:31.5" gives the type "float" and the argument
        // "31.5", and later colons stay in the value. Any type other than int or float is stored
        // as a string. Numbers are parsed with the invariant culture so the cases do not depend on
        // the machine's decimal sign.
        var colon = write.IndexOf(':', StringComparison.Ordinal);
        var arg = write[(colon + 1)..];
        switch (write[..colon])
        {
            case "int":
                prefs.SetInt(key, int.Parse(arg, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case "float":
                prefs.SetFloat(key, float.Parse(arg, System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                prefs.SetString(key, arg);
                break;
        }
    }
}
