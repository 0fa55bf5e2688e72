/*
 * Starts the built game as a separate process with bad or unusable paths and judges it by its exit
 * code and its standard error. RunGame does the launching and returns both, and the tests compare
 * them with the expected code and message. The cases expect 2 for a bad option value, 1 for output
 * that fails when written, 3 for a data folder already in use, and 0 when the game can play on
 * without saving. The paths under /tmp, /sys and /dev tie the cases to Linux.
 */
using System.Diagnostics;
using Singletrack.Engine.Storage;
using Singletrack.Tests.EndToEnd;

namespace Singletrack.Tests.CommandLine;

/// <summary>Every bad path of a start gives its line on standard error and the exit code the README names; never a stack trace.</summary>
public sealed class ExitCodeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// folder, and Dispose removes it afterwards.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("st-exit-").FullName;

    /// <summary>
    /// The first string holds extra arguments parted by '|', which lets a value be empty or contain
    /// spaces: "--data-dir|" passes the option followed by an empty string. {data} is replaced by
    /// the case's own folder.
    /// </summary>
    [Theory]
    [InlineData("--data-dir|", 2, "--data-dir needs a folder")]
    [InlineData("--data-dir|   ", 2, "--data-dir needs a folder")]
    [InlineData("--report|", 2, "--report needs a file name, not an empty one")]
    [InlineData("--report|{data}/missing/run.json", 2, "missing\" does not exist")]
    [InlineData("--report|/tmp", 2, "is a folder")]
    [InlineData("--report|/sys/kernel/run.json", 2, "cannot be written (permission denied)")]
    [InlineData("--report|/tmp/aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa.json", 2, "longer than 255 bytes")]
    [InlineData("--screenshot|{data}/missing/shot.png", 2, "missing\" does not exist")]
    [InlineData("--audio-wav|/tmp", 2, "--audio-wav \"/tmp\" is a folder")]
    [InlineData("--replay|Flow Home", 2, "No replay of Flow Home yet: finish a run there first.")]
    [InlineData("--replay|Nowhere", 2, "--replay needs a race trail (known: \"Little Ridge\"")]
    [InlineData("--report|/dev/full", 1, "the report could not be written")]
    [InlineData("--audio-wav|/dev/full", 1, "the audio could not be written")]
    public void A_bad_output_path_or_data_folder_is_one_line_and_its_exit_code(string extra, int code, string message)
    {
        // A folder of this test's own stands for a missing one: no other process can make it meanwhile.
        string[] args = ["--data-dir", dataDir, .. extra.Replace("{data}", dataDir, StringComparison.Ordinal).Split('|'), "--scene", "HUD Preview", "--seconds", "0.1"];
        // --screenshot is refused together with --headless, and that message would hide the one
        // about the path, so this case alone runs without it.
        if (!extra.StartsWith("--screenshot", StringComparison.Ordinal))
            args = [.. args, "--headless"];
        var (exit, stderr) = RunGame(args);
        Assert.Equal(code, exit);
        // Exactly one line may carry the game's prefix; other output on standard error is allowed
        // as long as it does not look like a stack frame.
        var line = Assert.Single(stderr, l => l.StartsWith("Singletrack: ", StringComparison.Ordinal));
        Assert.Contains(message, line, StringComparison.Ordinal);
        Assert.DoesNotContain(stderr, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_another_game_holds_exits_3_and_one_it_may_not_write_plays_unsaved()
    {
        // The test process itself plays the other game: it keeps the store open while the child
        // tries the same folder. The using block has to end before the folder is deleted.
        using (PrefStore.Open(dataDir))
        {
            var (exit, stderr) = RunGame("--data-dir", dataDir, "--headless", "--scene", "HUD Preview", "--seconds", "0.1");
            Assert.Equal(3, exit);
            Assert.Contains("in use by another Singletrack", Assert.Single(stderr), StringComparison.Ordinal);
        }

        // A folder that cannot be written is not a held one: the game warns, runs to its end and
        // exits with 0.
        var (code, lines) = RunGame("--data-dir", "/sys/kernel", "--headless", "--scene", "HUD Preview", "--seconds", "0.1");
        Assert.Equal(0, code);
        Assert.Contains(lines, l => l.Contains("progress will not be saved", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("in use", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Returns the exit code and the non-empty lines of standard error.
    /// </summary>
    private static (int Code, List<string> Stderr) RunGame(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(KeyboardRideTests.GameDll());
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        // Standard output is drained in the background and thrown away; left unread, a full pipe
        // would block the game while this thread waits on standard error.
        game.OutputDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        var stderr = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(120_000), "the game did not stop");
        return (game.ExitCode, [.. stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)]);
    }
}
