/*
 * Starts the game in a window as its own process and sends it key presses through xdotool, then
 * judges the result by the report or the files it leaves. Start and StartIn launch it, FocusWindow
 * finds the window and gives it the keyboard, and Xdotool runs a single command. --seconds ends
 * each game, so it has to outlast the settling time and the key presses. The window is found by
 * its title alone, so two games open at once could be mistaken for each other; the shared window
 * collection keeps its tests from running side by side.
 */
using System.Diagnostics;
using System.Text.Json;
using Singletrack.Tests.Rendering;

namespace Singletrack.Tests.EndToEnd;

/// <summary>The real executable in a real window, ridden with real key presses sent to that window.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardRideTests
{
    [XdotoolFact]
    public void Holding_w_in_the_window_pedals_the_bike_down_the_trail()
    {
        var dataDir = Directory.CreateTempSubdirectory("st-keys-").FullName;
        var report = Path.Combine(dataDir, "report.json");
        try
        {
            // Of the 16 seconds, 6 go to settling and 3 to holding the key, which leaves about 7
            // for a slow start.
            using var game = Start(GameDll(), "--scene", "01 Little Ridge", "--seconds", "16", "--data-dir", dataDir, "--report", report);
            // Give the scene time to build, then hold the pedal key for three seconds.
            var window = FocusWindow(6000);
            // The key stays down until the matching keyup, so the game sees it held over many
            // frames.
            Xdotool("keydown", "--window", window, "w");
            Thread.Sleep(3000);
            Xdotool("keyup", "--window", window, "w");
            Assert.True(game.WaitForExit(120_000), "the game did not stop after --seconds");
            Assert.Equal(0, game.ExitCode);

            using var json = JsonDocument.Parse(File.ReadAllText(report));
            var bike = json.RootElement.GetProperty("bike");
            // The report is read only after the game has exited, when it is complete.
            Assert.True(bike.GetProperty("distance_m").GetDouble() > 3, $"the bike barely moved: {bike}");
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }

    [XdotoolFact]
    public void A_tap_shorter_than_a_frame_still_presses_the_menu_button()
    {
        var dataDir = Directory.CreateTempSubdirectory("st-tap-").FullName;
        var report = Path.Combine(dataDir, "report.json");
        try
        {
            // No --scene is given, so the game opens on its own first screen, and the single press
            // of Return has to lead on to the menu scene checked below.
            using var game = Start(GameDll(), "--seconds", "9", "--data-dir", dataDir, "--report", report);
            // xdotool's key sends press and release back to back, well inside one frame.
            var window = FocusWindow(4000);
            Xdotool("key", "--window", window, "Return");
            Assert.True(game.WaitForExit(120_000), "the game did not stop after --seconds");

            using var json = JsonDocument.Parse(File.ReadAllText(report));
            Assert.Equal("00 Downhill Menu", json.RootElement.GetProperty("scene").GetString());
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }

    [XdotoolFact]
    public void The_bindings_file_moves_the_screenshot_key_and_only_the_game_writes_the_picture()
    {
        var dataDir = Directory.CreateTempSubdirectory("st-bind-").FullName;
        var elsewhere = Directory.CreateTempSubdirectory("st-cwd-").FullName;
        try
        {
            // The bindings have to be in the data folder before the game starts. This one puts the
            // Screenshot button on F9.
            File.WriteAllText(Path.Combine(dataDir, "input.json"), "{ \"buttons\": { \"Screenshot\": [ { \"key\": \"F9\" } ] } }");
            using var game = StartIn(elsewhere, GameDll(), "--seconds", "8", "--data-dir", dataDir);
            var window = FocusWindow(4000);
            // The window library's own F12 capture must not reach the working directory either.
            Xdotool("key", "--window", window, "F12");
            // Leaves the game time to act on F12 before F9 arrives, so that a picture wrongly
            // taken by the first key would show up in the checks.
            Thread.Sleep(500);
            Xdotool("key", "--window", window, "F9");
            Assert.True(game.WaitForExit(120_000), "the game did not stop after --seconds");

            // Exactly one picture, from F9: a second file would mean that F12 still takes one.
            Assert.Equal(["Singletrack-001.png"], Directory.GetFiles(Path.Combine(dataDir, "screenshots")).Select(Path.GetFileName));
            Assert.Empty(Directory.GetFiles(dataDir, "*.png", SearchOption.TopDirectoryOnly));
            // The working directory was created empty for this test, so anything found in it was
            // written during the run.
            Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        }
        finally
        {
            Directory.Delete(dataDir, true);
            Directory.Delete(elsewhere, true);
        }
    }

    /// <summary>
    /// Finds the built game by climbing from the test's output folder to the one that holds the
    /// solution file. Other test classes use it too.
    /// </summary>
    internal static string GameDll()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // The parent of the root is null, so the climb ends there if no solution file is found,
        // and the assertion below reports it.
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Singletrack.slnx")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        // Takes the game from the same configuration as the running tests; a path without
        // /Release/ counts as Debug.
        var config = AppContext.BaseDirectory.Contains("/Release/", StringComparison.Ordinal) ? "Release" : "Debug";
        // On Linux x64 the game builds for its runtime, into a folder of that name.
        var output = Path.Combine(dir.FullName, "src", "Singletrack", "bin", config, "net10.0");
        var native = Path.Combine(output, "linux-x64", "Singletrack.dll");
        // The runtime folder is preferred when it holds a build; otherwise the path without it is
        // returned, whether or not that file exists.
        return File.Exists(native) ? native : Path.Combine(output, "Singletrack.dll");
    }

    /// <summary>
    /// For tests that do not care where the game writes relative files.
    /// </summary>
    private static Process Start(string dll, params string[] args) => StartIn(Environment.CurrentDirectory, dll, args);

    // The F12 of the window library writes into the folder the game was started from: start it elsewhere.
    private static Process StartIn(string workingDirectory, string dll, params string[] args)
    {
        // Both streams are redirected, which keeps the game's output out of the test's own.
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = workingDirectory };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        // The empty handlers throw the output away, but the reading itself is needed: a full pipe
        // would block the game.
        process.ErrorDataReceived += (_, _) => { };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return process;
    }

    // Waits for the game's window, leaves the game that long to get going and gives the window the keys.
    private static string FocusWindow(int settleMilliseconds)
    {
        // --sync waits until a window matches, and the anchored pattern refuses titles that merely
        // contain the name. Should several match, the first line is taken.
        var window = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Singletrack$").Split('\n')[0].Trim();
        // Empty output still splits into one empty string, so a missing window is caught here and
        // not as an index error above.
        Assert.False(string.IsNullOrEmpty(window), "the game window never appeared");
        Thread.Sleep(settleMilliseconds);
        // Focus is given after the settling time, just before the caller sends its keys.
        Xdotool("windowfocus", "--sync", window);
        return window;
    }

    /// <summary>
    /// Runs one xdotool command to its end and returns its standard output. Arguments are passed
    /// one by one, so none needs quoting.
    /// </summary>
    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true };
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(60_000);
        return output;
    }
}
