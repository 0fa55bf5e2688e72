/*
 * Feeds altered store files to the loader at two levels. The first test calls PrefFile.TryParse
 * directly and checks its result against its reason and a second round of encoding. The second
 * puts the same kind of bytes on disk and opens a PrefStore on them. In both, CsCheck picks a seed
 * text and a number that steers FuzzBudget.Mutate.
 */
using System.Text;
using CsCheck;
using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Tests.Storage;

/// <summary>Random and hurt store files: each one loads, or is set aside as damaged with one line.</summary>
public sealed class StoreLoaderFuzzTests
{
    private static readonly string[] Seeds =
    [
        """{ "version": 1, "values": { "a": { "type": "int", "value": 7 }, "f": { "type": "float", "value": "NaN" }, "s": { "type": "string", "value": "Pl\u00e4yer" } } }""",
        """{ "version": 1, "values": { "s": { "type": "string", "value": "\udc00" } } }""",
    ];

    [Fact]
    public void Hurt_store_files_parse_or_are_refused_with_a_reason()
    {
        Gen.Select(Gen.Int[0, Seeds.Length - 1], Gen.ULong).Sample(
            (seed, how) =>
            {
                var bytes = FuzzBudget.Mutate(Encoding.UTF8.GetBytes(Seeds[seed]), how);
                var parsed = PrefFile.TryParse(bytes, out var values, out var problem);
                Assert.Equal(parsed, problem.Length == 0);
                if (parsed)
                    Assert.Equal(values.Count, PrefFile.TryParse(PrefFile.Encode(values), out var again, out _) ? again.Count : -1);
            },
            iter: FuzzBudget.Inputs(5000));
    }

    [Fact]
    public void A_game_opened_on_a_hurt_store_starts_and_says_so_in_one_line()
    {
        Gen.Select(Gen.Int[0, Seeds.Length - 1], Gen.ULong).Sample(
            (seed, how) =>
            {
                var bytes = FuzzBudget.Mutate(Encoding.UTF8.GetBytes(Seeds[seed]), how);
                using var dir = new TempFolder();
                File.WriteAllBytes(dir.PrefsFile, bytes);
                // Main file and backup get the same bytes, so the backup cannot rescue a damaged
                // main file and hide the message.
                File.WriteAllBytes(dir.BackupFile, bytes);
                var lines = new List<string>();
                using (var store = PrefStore.Open(dir.Path, lines.Add))
                {
                    if (PrefFile.TryParse(bytes, out _, out _))
                    {
                        Assert.Empty(lines);
                        // Leaves only this sample: the bytes still parse, so there is no damage to
                        // report.
                        return;
                    }

                    Assert.Contains("damaged", Assert.Single(lines), StringComparison.Ordinal);
                    Assert.False(store.IsReadOnly);
                    store.SetInt("after", 1);
                }

                // The value was never saved explicitly, so finding it shows that disposing the
                // store replaced the damaged file with a readable one.
                using var restarted = PrefStore.OpenReadOnly(dir.Path);
                Assert.Equal(1, restarted.GetInt("after"));
            },
            iter: FuzzBudget.Inputs(200),
            threads: 1);
    }
}
