/*
 * Checks what PrefStore puts on disk and when. Values set in memory reach prefs.json through Save,
 * through Tick once AutoSaveDelay has passed, or through Dispose, and the tests read them back
 * with a second store or from the raw file. Each later save keeps the previous file as
 * prefs.json.bak, which is read when the main file is missing. Stores from OpenReadOnly go through
 * the same calls but leave the file as it was.
 */
using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Tests.Storage;

public sealed class PrefStoreFileTests
{
    [Fact]
    public void Values_survive_a_restart_with_their_types_and_exact_bits()
    {
        using var dir = new TempFolder();
        var floats = new[] { 0.4f, 28f, 1000f, 34.72f, float.MaxValue, float.Epsilon, -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        var strings = new[] { "Player 1", "", "quote \" back \\ slash", "line\nbreak\ttab", "Åsa Ørnskov 滑雪 🚵", "<color=red>x</color>" };
        using (var store = PrefStore.Open(dir.Path))
        {
            for (var i = 0; i < floats.Length; i++)
                store.SetFloat("f" + i, floats[i]);
            for (var i = 0; i < strings.Length; i++)
                store.SetString("s" + i, strings[i]);
            store.SetInt("max", int.MaxValue);
            store.SetInt("min", int.MinValue);
            store.SetInt("Big Ridge GOLD", 1);
            store.SetString("key with \"quotes\" and [brackets]", "v");
        }

        using var back = PrefStore.Open(dir.Path);
        for (var i = 0; i < floats.Length; i++)
        {
            Assert.Equal(PrefType.Float, back.TypeOf("f" + i));
            // Compared as bits because 0f and -0f count as equal, so a lost minus sign would
            // otherwise pass unnoticed.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(back.GetFloat("f" + i)));
        }

        for (var i = 0; i < strings.Length; i++)
            Assert.Equal(strings[i], back.GetString("s" + i, "missing"));
        Assert.Equal(int.MaxValue, back.GetInt("max"));
        Assert.Equal(int.MinValue, back.GetInt("min"));
        Assert.False(back.HasKey("Big RidgeGOLD"));
        Assert.Equal("v", back.GetString("key with \"quotes\" and [brackets]"));
        // The 4 are the two int limits, "Big Ridge GOLD" and the key with quotes: 10 floats + 6
        // strings + 4 = 20. A key lost or merged with another changes the sum.
        Assert.Equal(floats.Length + strings.Length + 4, back.Count);
    }

    [Fact]
    public void The_file_is_readable_json_with_types_in_key_order()
    {
        using var dir = new TempFolder();
        using (var store = PrefStore.Open(dir.Path))
        {
            store.SetString("_PlayerNAME", "Player 1");
            store.SetFloat("[Options] Zoom", 28f);
            store.SetInt("[GAME] FrameRate", 2);
            store.SetInt("AcceptKOTM", 0);
        }

        // Keys are sorted by character code, not by the order they were set: 'A' (65), '[' (91),
        // '_' (95), and "[G" before "[O". The float 28 is written without a decimal point, so only
        // the "type" entry tells it from an int. The blank line before the closing quotes makes
        // the file end in a newline.
        var expected = """
            {
              "version": 1,
              "values": {
                "AcceptKOTM": { "type": "int", "value": 0 },
                "[GAME] FrameRate": { "type": "int", "value": 2 },
                "[Options] Zoom": { "type": "float", "value": 28 },
                "_PlayerNAME": { "type": "string", "value": "Player 1" }
              }
            }

            """;
        Assert.Equal(expected, File.ReadAllText(dir.PrefsFile));
        using var back = PrefStore.OpenReadOnly(dir.Path);
        Assert.Equal(expected, back.ToJson());
    }

    [Fact]
    public void Sets_alone_never_write_the_file_but_a_few_seconds_of_loop_time_do()
    {
        using var dir = new TempFolder();
        using var store = PrefStore.Open(dir.Path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        Assert.False(File.Exists(dir.PrefsFile));

        // The delay runs from the first Tick after the change, not from time zero. Starting at
        // 10.0, nothing is written at 0.1 seconds short of the delay, and the file appears when
        // the delay is reached.
        store.Tick(10.0);
        store.Tick(10.0 + PrefStore.AutoSaveDelay - 0.1);
        Assert.False(File.Exists(dir.PrefsFile));

        store.Tick(10.0 + PrefStore.AutoSaveDelay);
        Assert.True(File.Exists(dir.PrefsFile));
        Assert.False(store.HasUnsavedChanges);
        using (var peek = PrefStore.OpenReadOnly(dir.Path))
            Assert.Equal(2, peek.GetInt("b"));

        // Writing the value a key already holds is no change.
        store.SetInt("a", 1);
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void Explicit_save_writes_at_once_and_the_previous_file_becomes_the_backup()
    {
        using var dir = new TempFolder();
        using var store = PrefStore.Open(dir.Path);
        store.SetFloat("Little Ridge PB", 40f);
        store.Save();
        store.SetFloat("Little Ridge PB", 30f);
        store.Save();

        using var main = PrefStore.OpenReadOnly(dir.Path);
        Assert.Equal(30f, main.GetFloat("Little Ridge PB"));
        // With the main file gone the next open has to use the backup, which holds 40 from the
        // first save, not the 30 of the second.
        File.Delete(dir.PrefsFile);
        using var backup = PrefStore.OpenReadOnly(dir.Path);
        Assert.Equal(40f, backup.GetFloat("Little Ridge PB"));
        // The lock file is listed because the writing store is still open. No temporary file
        // remains after the saves.
        Assert.Equal(["prefs.json.bak", "singletrack.lock"], dir.Names());
    }

    [Fact]
    public void A_read_only_store_never_writes()
    {
        using var dir = new TempFolder();
        using (var store = PrefStore.Open(dir.Path))
            store.SetInt("a", 1);
        var before = File.ReadAllBytes(dir.PrefsFile);

        using (var view = PrefStore.OpenReadOnly(dir.Path))
        {
            // Setting a value on a view does not throw. The bytes are compared after the view is
            // disposed, so the check covers Set, Save, Tick and Dispose together.
            view.SetInt("a", 2);
            view.Save();
            view.Tick(100);
            Assert.True(view.IsReadOnly);
        }

        Assert.Equal(before, File.ReadAllBytes(dir.PrefsFile));
    }
}
