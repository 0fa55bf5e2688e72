namespace Singletrack.Engine;

/// <summary>
/// The main display's size in physical pixels, as the game sees it. The window puts the display's native
/// size here; a headless run keeps the configured window size.
/// </summary>
/// <remarks>Lives in <see cref="Runtime.Services"/>; replaced whole when the display changes.</remarks>
public sealed record Screen
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The screen registered with the runtime, or the default 1280x720 when there is none.</summary>
    public static Screen Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.Get<Screen>() ?? new Screen();
    }
}
