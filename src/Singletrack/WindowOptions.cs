namespace Singletrack;

/// <summary>What the command line asks of the window.</summary>
internal sealed record WindowOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Quit after this much loop time (frames times frame time), or run until closed.</summary>
    public double? Seconds { get; init; }

    /// <summary>Save a PNG of the last frame here before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Keep the window's place and size between runs in this folder (the data folder); null forgets them.</summary>
    public string? PlacementFolder { get; init; }

    /// <summary>Polled once a frame; true ends the loop (the timed run has finished, say).</summary>
    public Func<bool>? ShouldQuit { get; init; }
}
