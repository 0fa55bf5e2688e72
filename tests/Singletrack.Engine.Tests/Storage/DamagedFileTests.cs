/*
 * Puts broken, missing or misplaced preference files in a temporary folder, opens the store on it
 * and checks what is loaded, logged and left on disk. Opening for writing moves a damaged file to
 * the next free numbered name and falls back to the backup, or to an empty store if there is none
 * that reads. Disposing the store writes the main file, so the tests close it before they open the
 * folder again. Read-only opening falls back in the same way but leaves the folder as it was.
 */
using System.Text;
using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Tests.Storage;

public sealed class DamagedFileTests
{
    /// <summary>
    /// The value 7 appears in none of the damaged contents, so reading it back shows that the
    /// backup was used.
    /// </summary>
    private const string Good = """{ "version": 1, "values": { "a": { "type": "int", "value": 7 } } }""";

    /// <summary>
    /// Some entries are not whole JSON; others are valid JSON that breaks a rule of the format: the
    /// root must be an object, the version present and known, and each value of a known type that
    /// fits it. For example, 99999999999 is a whole number but exceeds the int maximum of
    /// 2147483647. One bad entry condemns the whole file.
    /// </summary>
    public static TheoryData<string> DamagedContents => new()
    {
        "",
        "\0\0\0\0\0\0",
        "{ \"version\": 1, \"values\": { \"a\": { \"type\": \"int\", \"va",
        "[1, 2, 3]",
        "{ \"values\": {} }",
        "{ \"version\": 99, \"values\": {} }",
        "{ \"version\": 1, \"values\": { \"a\": { \"type\": \"int\", \"value\": 1.5 } } }",
        "{ \"version\": 1, \"values\": { \"a\": { \"type\": \"int\", \"value\": 99999999999 } } }",
        "{ \"version\": 1, \"values\": { \"a\": { \"type\": \"bool\", \"value\": true } } }",
        "{ \"version\": 1, \"values\": { \"a\": { \"type\": \"string\", \"value\": 3 } } }",
        "{ \"version\": 1, \"values\": { \"a\": 3 } }",
        // A lone surrogate escape decodes to no string at all, in a value or in a key.
        "{ \"version\": 1, \"values\": { \"a\": { \"type\": \"string\", \"value\": \"\\udc00\" } } }",
        "{ \"version\": 1, \"values\": { \"\\ud800x\": { \"type\": \"int\", \"value\": 1 } } }",
    };

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_file_is_set_aside_and_the_backup_loaded(string damaged)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.PrefsFile, damaged);
        File.WriteAllText(dir.BackupFile, Good);
        var lines = new List<string>();

        using (var store = PrefStore.Open(dir.Path, lines.Add))
        {
            Assert.Equal(7, store.GetInt("a"));
            Assert.Single(lines);
            Assert.Contains("damaged", lines[0], StringComparison.Ordinal);
            Assert.Contains("backup", lines[0], StringComparison.Ordinal);
            // The damaged text must survive unchanged under its new name, so nothing the player
            // had is lost by the recovery.
            Assert.Equal(damaged, File.ReadAllText(dir.File("prefs.json.damaged-1")));
        }

        // Quitting writes the main file again from what was loaded.
        using var restarted = PrefStore.Open(dir.Path, lines.Add);
        Assert.Equal(7, restarted.GetInt("a"));
        // The list is shared by both openings, so a count that is still one means the second found
        // a sound main file and had nothing to report.
        Assert.Single(lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_good_backup_the_game_starts_empty_and_keeps_both_damaged_files(bool damagedBackup)
    {
        // With false there is no backup file at all; with true there is one that does not parse.
        // Both must end in the same empty store and a single log line.
        using var dir = new TempFolder();
        File.WriteAllText(dir.PrefsFile, "{ not json");
        if (damagedBackup)
            File.WriteAllText(dir.BackupFile, "also not json");
        var lines = new List<string>();

        using (var store = PrefStore.Open(dir.Path, lines.Add))
        {
            Assert.Equal(0, store.Count);
            Assert.Single(lines);
            Assert.Contains("first-run defaults", lines[0], StringComparison.Ordinal);
            // A new value is stored so that the reopening below can prove that saving works after
            // a start from nothing.
            store.SetInt("fresh", 1);
        }

        Assert.Equal("{ not json", File.ReadAllText(dir.File("prefs.json.damaged-1")));
        // The backup is set aside under its own name with its own number, so both files can end in
        // damaged-1 without clashing.
        if (damagedBackup)
            Assert.Equal("also not json", File.ReadAllText(dir.File("prefs.json.bak.damaged-1")));
        using var restarted = PrefStore.OpenReadOnly(dir.Path);
        Assert.Equal(1, restarted.GetInt("fresh"));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_set_aside_and_saving_works_again()
    {
        using var dir = new TempFolder();
        // A folder can't be read or replaced as a file, so it has to be moved away before a save
        // can succeed. It is kept as a folder, which the check on damaged-1 confirms.
        Directory.CreateDirectory(dir.PrefsFile);
        File.WriteAllText(dir.BackupFile, Good);
        var lines = new List<string>();
        using (var store = PrefStore.Open(dir.Path, lines.Add))
        {
            Assert.Equal(7, store.GetInt("a"));
            Assert.Contains("a folder is in its place", Assert.Single(lines), StringComparison.Ordinal);
            store.SetInt("a", 8);
        }

        Assert.True(Directory.Exists(dir.File("prefs.json.damaged-1")));
        using var restarted = PrefStore.OpenReadOnly(dir.Path);
        Assert.Equal(8, restarted.GetInt("a"));
    }

    [Fact]
    public void Earlier_damaged_files_are_never_overwritten()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json.damaged-1"), "first");
        File.WriteAllText(dir.PrefsFile, "second");
        // Opening alone sets the file aside, so the body stays empty. As damaged-1 is taken, the
        // file must go to damaged-2.
        using (PrefStore.Open(dir.Path))
        {
        }

        Assert.Equal("first", File.ReadAllText(dir.File("prefs.json.damaged-1")));
        Assert.Equal("second", File.ReadAllText(dir.File("prefs.json.damaged-2")));
    }

    [Fact]
    public void A_missing_main_file_is_restored_from_the_backup()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.BackupFile, Good);
        var lines = new List<string>();
        using (var store = PrefStore.Open(dir.Path, lines.Add))
            Assert.Equal(7, store.GetInt("a"));
        Assert.Single(lines);
        // This is checked after the store has closed, so it holds whether the opening or the
        // closing save put the file back.
        Assert.True(File.Exists(dir.PrefsFile));
    }

    [Fact]
    public void Read_only_opening_reports_damage_but_moves_nothing()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.PrefsFile, Encoding.UTF8.GetBytes("garbage"));
        File.WriteAllText(dir.BackupFile, Good);
        var lines = new List<string>();
        using var view = PrefStore.OpenReadOnly(dir.Path, lines.Add);
        Assert.Equal(7, view.GetInt("a"));
        Assert.Single(lines);
        // The exact list of names shows that no damaged-1 file was made and that both files are
        // still in place while the view is open.
        Assert.Equal(["prefs.json", "prefs.json.bak"], dir.Names());
    }
}
