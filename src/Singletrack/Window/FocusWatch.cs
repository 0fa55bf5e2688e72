using Raylib_cs;

namespace Singletrack.Window;

/// <summary>
/// Tells when the window loses or regains the player: minimised, or focus gone after it had focus
/// once (a window that never had focus, as under a bare X server, is not counted as paused).
/// </summary>
internal sealed class FocusWatch
{
    private bool hadFocus;
    private bool paused;

    /// <summary>True when the paused state changed this frame; <paramref name="nowPaused"/> is the new state.</summary>
    public bool Changed(out bool nowPaused)
    {
        var focused = Raylib.IsWindowFocused();
        hadFocus |= focused;
        var away = Raylib.IsWindowMinimized() || (hadFocus && !focused);
        nowPaused = away;
        if (away == paused)
            return false;
        paused = away;
        return true;
    }
}
