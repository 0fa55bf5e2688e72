namespace Singletrack.Engine;

/// <summary>
/// The main display's size in physical pixels, as the game sees it. The window puts the display's native
/// size here; a headless run keeps the configured window size.
/// </summary>
/// <remarks>Read as <see cref="Runtime.Screen"/>; replaced whole when the display changes.</remarks>
public sealed record Screen
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;
}
