/*
 * Checks how the command line is parsed, mostly without starting the game. Parse returns options
 * with a null error, or null options with a one-line message, and the tests hold both sides of
 * that contract. The last test goes one step further and hands parsed options to GameLauncher.Run,
 * since an unknown scene name gets through the parser and is refused only at the start.
 */
namespace Singletrack.Tests.CommandLine;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--scene", "--scene needs a scene name")]
    [InlineData("--seconds abc", "--seconds needs a positive number of seconds")]
    [InlineData("--seconds -1", "--seconds needs a positive number of seconds")]
    [InlineData("--seconds NaN", "--seconds needs a positive number of seconds")]
    [InlineData("--audio-wav", "--audio-wav needs a file name")]
    [InlineData("--headless", "--headless needs --seconds or --until-finish, or it would never stop")]
    [InlineData("--headless --seconds 1 --screenshot a.png", "--screenshot needs the window: drop --headless")]
    [InlineData("--autopilot flips", "--autopilot mode 'flips' is not one of: tricks, keys, restart, skills")]
    [InlineData("--window 1920", "--window needs a size such as 1920x1080")]
    [InlineData("--window 100x100", "--window needs a size such as 1920x1080")]
    [InlineData("--window -1920x1080", "--window needs a size such as 1920x1080")]
    [InlineData("--replay", "--replay needs a race trail such as \"Little Ridge\"")]
    [InlineData("--replay-camera sky", "--replay-camera needs one of: ride, drone, orbit, trackside")]
    public void Mistakes_get_one_clear_line(string args, string message)
    {
        // Splitting on spaces turns one string into the argument array, so a case here cannot hold
        // a value with a space in it. A lone "--scene" becomes a single argument with no value
        // after it.
        var parsed = Singletrack.CommandLine.Parse(args.Split(' '), out var error);
        Assert.Null(parsed);
        Assert.Equal(message, error);
    }

    [Fact]
    public void Every_option_is_understood()
    {
        // The numbers are read apart from their text: "2.5" becomes 2.5 and "1920x1080" the pair
        // (1920, 1080). The "-" after --report is kept as a value and not taken for an option.
        var parsed = Singletrack.CommandLine.Parse(
            ["--scene", "01 Little Ridge", "--data-dir", "/tmp/x", "--headless", "--seconds", "2.5", "--until-finish", "--autopilot", "--window", "1920x1080", "--report", "-", "--audio-wav", "mix.wav", "--prefs"],
            out var error);
        Assert.Null(error);
        Assert.NotNull(parsed);
        Assert.Equal("01 Little Ridge", parsed.Scene);
        Assert.Equal("/tmp/x", parsed.DataDir);
        Assert.True(parsed.Headless && parsed.UntilFinish && parsed.Autopilot && parsed.PrintPrefs);
        Assert.Equal(2.5, parsed.Seconds);
        Assert.Equal("-", parsed.ReportPath);
        Assert.Equal("mix.wav", parsed.AudioWavPath);
        Assert.Equal((1920, 1080), parsed.WindowSize);
    }

    /// <summary>
    /// The mode is the next argument unless that is itself an option: in the last case "--headless"
    /// follows, so the mode stays null and --headless is still parsed.
    /// </summary>
    [Theory]
    [InlineData("--autopilot", null)]
    [InlineData("--autopilot tricks", "tricks")]
    [InlineData("--autopilot skills", "skills")]
    [InlineData("--autopilot --headless --seconds 1", null)]
    public void Autopilot_takes_an_optional_mode(string args, string? mode)
    {
        var parsed = Singletrack.CommandLine.Parse(args.Split(' '), out var error);
        Assert.Null(error);
        Assert.True(parsed!.Autopilot);
        Assert.Equal(mode, parsed.AutopilotMode);
    }

    [Fact]
    public void An_unknown_scene_exits_with_code_2()
    {
        // The folder is only named here, not created, so the cleanup has to check that it exists
        // before deleting it.
        var dir = Path.Combine(Path.GetTempPath(), "st-cli-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = Singletrack.CommandLine.Parse(["--headless", "--seconds", "0.1", "--data-dir", dir, "--scene", "No Such Trail"], out _)!;
            Assert.Equal(2, GameLauncher.Run(options));
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, true);
        }
    }
}
