/*
 * Turns the program's arguments into one immutable record of options that the rest of the program
 * can read. Parse walks the list from left to right, and each recognised option replaces the
 * record with a changed copy, taking its value, if it needs one, from the following argument. The
 * first mistake ends parsing with a message and no record. Rules that involve two options are
 * checked after the walk, so the order of options on the line does not matter. OutputFiles then
 * lists the paths the finished record says will be written.
 */
using System.Globalization;

namespace Singletrack;

/// <summary>The command line: options for players, tests and benchmarks.</summary>
internal sealed record CommandLine
{
    /// <summary>
    /// The autopilot modes and replay views are typed out by hand here, while Parse checks against
    /// AutopilotModes and TheatreViews. A mode or view added there has to be added to this text
    /// too.
    /// </summary>
    public const string Usage =
        "usage: Singletrack [--scene NAME] [--data-dir DIR] [--headless] [--seconds S] [--until-finish] " +
        "[--autopilot [tricks|keys|restart|skills]] [--teleport NAME] [--open-map] [--replay TRAIL] [--replay-camera ride|drone|orbit|trackside] [--window WxH] [--screenshot FILE] [--report FILE|-] [--audio-wav FILE] [--prefs]";

    /// <summary>What can follow --autopilot.</summary>
    public static readonly string[] AutopilotModes = ["tricks", "keys", "restart", "skills"];

    public string? Scene { get; init; }

    public string? DataDir { get; init; }

    /// <summary>
    /// Parse accepts this only together with Seconds or UntilFinish, and never with ScreenshotPath.
    /// </summary>
    public bool Headless { get; init; }

    /// <summary>
    /// Null when the option was not given; a value set by Parse is finite and above zero.
    /// </summary>
    public double? Seconds { get; init; }

    public bool UntilFinish { get; init; }

    public bool Autopilot { get; init; }

    /// <summary>The autopilot's mode after --autopilot, or null for plain riding.</summary>
    public string? AutopilotMode { get; init; }

    /// <summary>A GPS destination of the open mountain to run once its scene has started.</summary>
    public string? Teleport { get; init; }

    /// <summary>Open the trail map once the open mountain has started.</summary>
    public bool OpenMap { get; init; }

    /// <summary>A race trail whose best run to watch in the replay theatre, by name ("Little Ridge") or scene ("01 Little Ridge").</summary>
    public string? Replay { get; init; }

    /// <summary>The theatre's first view; the ride camera unless --replay-camera says otherwise.</summary>
    public Game.Replay.TheatreView ReplayView { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>The window's size in pixels when it opens, or null for the usual 1280 x 720.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>
    /// A path, or "-" for standard output.
    /// </summary>
    public string? ReportPath { get; init; }

    public bool PrintPrefs { get; init; }

    /// <summary>Where to write the run's master mix as a 16-bit WAV; null writes none.</summary>
    public string? AudioWavPath { get; init; }

    public bool Help { get; init; }

    /// <summary>The files the run writes when it ends, by option, for checking before it starts.</summary>
    public IEnumerable<(string Option, string Path)> OutputFiles
    {
        get
        {
            // "-" names a stream, not a file, so there is no path to check.
            if (ReportPath is { } report && report != "-")
                yield return ("--report", report);
            if (ScreenshotPath is { } shot)
                yield return ("--screenshot", shot);
            if (AudioWavPath is { } wav)
                yield return ("--audio-wav", wav);
        }
    }

    /// <summary>Parses the arguments; on a mistake returns null and a one-line message.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        // Each "with" below overwrites the earlier value, so a repeated option takes its last one:
        // "--seconds 5 --seconds 9" gives 9.
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument as the current option's value and moves i onto it, so the
            // loop does not read it again as an option. An argument starting with "--" is left in
            // place and null comes back: "--scene --headless" fails for want of a scene name. A
            // single dash is allowed through, which "--report -" relies on.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return args[++i];
                if (i + 1 < args.Count && args[i + 1] == "-")
                    return args[++i];
                return null;
            }

            switch (arg)
            {
                case "--scene":
                    result = result with { Scene = Value() ?? Missing(arg, "a scene name", out error) };
                    break;
                case "--data-dir":
                    result = result with { DataDir = NotBlank(Value()) ?? Missing(arg, "a folder", out error) };
                    break;
                case "--headless":
                    result = result with { Headless = true };
                    break;
                case "--seconds":
                    var text = Value();
                    // The float style accepts forms such as "1e3" (1000) and can also yield NaN or
                    // infinity, which the finite check turns away. "-5" gets past Value() with its
                    // single dash and is stopped by the test against zero. The invariant culture
                    // keeps "2.5" the same on systems that write a decimal comma.
                    if (text == null || !double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s <= 0)
                    {
                        error = "--seconds needs a positive number of seconds";
                        return null;
                    }

                    result = result with { Seconds = s };
                    break;
                case "--until-finish":
                    result = result with { UntilFinish = true };
                    break;
                case "--autopilot":
                    // The mode is optional, so a following option or the end of the line means
                    // plain riding, not a mistake. Any other following word is taken as the mode
                    // and must match the list exactly, case included.
                    var mode = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
                    if (mode != null && !AutopilotModes.Contains(mode))
                    {
                        error = $"--autopilot mode '{mode}' is not one of: {string.Join(", ", AutopilotModes)}";
                        return null;
                    }

                    result = result with { Autopilot = true, AutopilotMode = mode };
                    break;
                case "--teleport":
                    result = result with { Teleport = Value() ?? Missing(arg, "a destination such as Big_Ridge", out error) };
                    break;
                case "--open-map":
                    result = result with { OpenMap = true };
                    break;
                case "--replay":
                    result = result with { Replay = NotBlank(Value()) ?? Missing(arg, "a race trail such as \"Little Ridge\"", out error) };
                    break;
                case "--replay-camera":
                    if (!Game.Replay.TheatreViews.TryParse(Value(), out var view))
                    {
                        error = $"--replay-camera needs one of: {string.Join(", ", Game.Replay.TheatreViews.Names)}";
                        return null;
                    }

                    result = result with { ReplayView = view };
                    break;
                case "--window":
                    if (!TryParseSize(Value(), out var size))
                    {
                        error = "--window needs a size such as 1920x1080";
                        return null;
                    }

                    result = result with { WindowSize = size };
                    break;
                case "--screenshot":
                    result = result with { ScreenshotPath = Value() ?? Missing(arg, "a file name", out error) };
                    break;
                case "--report":
                    result = result with { ReportPath = Value() ?? Missing(arg, "a file name or -", out error) };
                    break;
                case "--audio-wav":
                    result = result with { AudioWavPath = Value() ?? Missing(arg, "a file name", out error) };
                    break;
                case "--prefs":
                    result = result with { PrintPrefs = true };
                    break;
                case "--help" or "-h":
                    result = result with { Help = true };
                    break;
                // Stray words land here as well: in "--headless 5" nothing consumes the 5, so it
                // is reported as an unknown option.
                default:
                    error = $"unknown option '{arg}'";
                    return null;
            }

            // Missing only sets the message and lets its case finish with a null stored in the
            // record. This check discards that record before another argument is read.
            if (error != null)
                return null;
        }

        // Without a window there is nothing to close, so the run needs an end of its own. This
        // waits until every argument is read because "--seconds" may come after "--headless".
        if (result.Headless && result.Seconds == null && !result.UntilFinish)
        {
            error = "--headless needs --seconds or --until-finish, or it would never stop";
            return null;
        }

        if (result.Headless && result.ScreenshotPath != null)
        {
            error = "--screenshot needs the window: drop --headless";
            return null;
        }

        return result;
    }

    /// <summary>
    /// Makes a blank argument count as a missing one, so it reaches the same message through the ??
    /// that follows.
    /// </summary>
    private static string? NotBlank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    /// <summary>
    /// Reads "1920x1080" as (1920, 1080), with either case of x. The style allows digits only, so
    /// signs and spaces fail, as do a missing side, a third part or a number too large for an int.
    /// The limits are inclusive: 320x240 passes and 319x240 does not.
    /// </summary>
    private static bool TryParseSize(string? text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text?.Split('x', 'X');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 320 || h < 240 || w > 16384 || h > 16384)
            return false;
        size = (w, h);
        return true;
    }

    /// <summary>
    /// Its null result lets it stand to the right of ??, where it runs, and sets the error, only
    /// when the value is absent.
    /// </summary>
    private static string? Missing(string option, string what, out string error)
    {
        error = $"{option} needs {what}";
        return null;
    }
}
