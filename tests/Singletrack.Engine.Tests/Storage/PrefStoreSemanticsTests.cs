/*
 * Checks the rules of PrefStore for keys, types and change counting, on in-memory stores so that
 * no file is involved. A key holds one value of one type, and a read of another type returns the
 * fallback instead of converting. Most cases are written as short scripts such as "int:5;delete",
 * which Apply turns into calls on the store before the test reads the result.
 */
using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Tests.Storage;

public sealed class PrefStoreSemanticsTests
{
    // Writes (separated by ';', each "int:5", "float:0.4", "string:abc" or "delete"), then the three
    // typed reads with explicit fallbacks 7, 7.5 and "fb".
    [Theory]
    [InlineData("", false, 7, 7.5f, "fb")]
    [InlineData("int:5", true, 5, 7.5f, "fb")]
    [InlineData("int:0", true, 0, 7.5f, "fb")]
    [InlineData("int:-2147483648", true, int.MinValue, 7.5f, "fb")]
    [InlineData("float:0.4", true, 7, 0.4f, "fb")]
    [InlineData("float:28", true, 7, 28f, "fb")]
    [InlineData("string:Player 1", true, 7, 7.5f, "Player 1")]
    [InlineData("string:", true, 7, 7.5f, "")]
    [InlineData("int:5;string:x", true, 7, 7.5f, "x")]
    [InlineData("string:x;float:2", true, 7, 2f, "fb")]
    [InlineData("float:2;int:3", true, 3, 7.5f, "fb")]
    [InlineData("int:1;int:2", true, 2, 7.5f, "fb")]
    [InlineData("int:1;delete", false, 7, 7.5f, "fb")]
    [InlineData("delete;float:1.5", true, 7, 1.5f, "fb")]
    public void Typed_reads_give_the_value_of_their_own_type_or_the_fallback(string writes, bool present, int i, float f, string s)
    {
        var store = PrefStore.InMemory();
        Apply(store, "k", writes);
        Assert.Equal(present, store.HasKey("k"));
        Assert.Equal(i, store.GetInt("k", 7));
        Assert.Equal(f, store.GetFloat("k", 7.5f));
        Assert.Equal(s, store.GetString("k", "fb"));
    }

    [Fact]
    public void Reads_without_a_fallback_give_zero_or_empty()
    {
        var store = PrefStore.InMemory();
        store.SetInt("i", 5);
        store.SetString("s", "x");
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal(string.Empty, store.GetString("missing"));
        // The key holds the int 5, yet the float read gives 0 and not 5, since types are not
        // converted.
        Assert.Equal(0f, store.GetFloat("i"));
        Assert.Equal(string.Empty, store.GetString("i"));
        Assert.Equal(0, store.GetInt("s"));
    }

    /// <summary>
    /// Each pair differs only in a space or in letter case, so any trimming or case folding of keys
    /// would make the second write overwrite the first.
    /// </summary>
    [Theory]
    [InlineData("Big Ridge GOLD", "Big RidgeGOLD")]
    [InlineData("Dust To Dust PB", "Dust to Dust PB")]
    [InlineData("[GAME] Ghost", "[GAME]Ghost")]
    [InlineData("Little Ridge", "Little Ridge ")]
    public void Keys_are_exact_strings(string key, string lookalike)
    {
        var store = PrefStore.InMemory();
        store.SetInt(key, 1);
        Assert.False(store.HasKey(lookalike));
        store.SetInt(lookalike, 2);
        Assert.Equal(1, store.GetInt(key));
        Assert.Equal(2, store.GetInt(lookalike));
    }

    // A reader that keeps values reads again when the count moves: a rewrite of the same value moves it not.
    [Theory]
    [InlineData("int:5", "int:5", false)]
    [InlineData("int:5", "int:6", true)]
    [InlineData("int:5", "float:5", true)]
    [InlineData("string:x", "string:x", false)]
    [InlineData("float:1", "delete", true)]
    [InlineData("", "delete", false)]
    public void The_change_count_moves_with_every_change_and_only_then(string before, string writes, bool moves)
    {
        var store = PrefStore.InMemory();
        Apply(store, "k", before);
        // Taken after the first script, so only the second one is measured. Going from "int:5" to
        // "float:5" counts as a change although the number is the same, and deleting a key that is
        // not there does not.
        var changes = store.Changes;
        Apply(store, "k", writes);
        Assert.Equal(moves, store.Changes != changes);
    }

    /// <summary>
    /// Runs a script of writes against one key, from left to right. An empty script makes no call
    /// at all, because empty entries are removed.
    /// </summary>
    internal static void Apply(PrefStore store, string key, string writes)
    {
        foreach (var w in writes.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first colon only, so text after it may contain more colons. "string:"
            // gives an empty argument and stores an empty string, while "delete" has no colon and
            // is taken whole as the kind.
            var colon = w.IndexOf(':', StringComparison.Ordinal);
            var (kind, arg) = colon < 0 ? (w, "") : (w[..colon], w[(colon + 1)..]);
            switch (kind)
            {
                case "int":
                    store.SetInt(key, int.Parse(arg, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case "float":
                    store.SetFloat(key, float.Parse(arg, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case "string":
                    store.SetString(key, arg);
                    break;
                // Any word other than the three kinds above deletes the key, so a new kind needs
                // its own case.
                default:
                    store.DeleteKey(key);
                    break;
            }
        }
    }
}
