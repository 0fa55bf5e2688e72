namespace Singletrack.Engine.UI;

/// <summary>The game's built-in vector icons; the painter draws them from primitives.</summary>
public enum UiIcon
{
    None,
    Play,
    Pause,
    Restart,
    Rewind,
    Settings,
    Map,
    Jump,
    Close,
    Check,
    ArrowUp,
    ArrowDown,
    ArrowLeft,
    ArrowRight,
    Stopwatch,
    Menu,
    Home,
    Trophy,
    Lock,
    Star,
    Battery,
    Camera,
    Pin,
    Flag,
    Spinner,
}
