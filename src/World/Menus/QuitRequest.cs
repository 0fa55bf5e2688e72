using Singletrack.Engine;

namespace Singletrack.World.Menus;

/// <summary>
/// The start screen's quit button asks here; the window closes when it sees the request. A service of
/// the runtime, so the game itself never ends the process.
/// </summary>
public sealed class QuitRequest
{
    public bool Requested { get; private set; }

    public static QuitRequest Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.GetOrAdd(static () => new QuitRequest());
    }

    public void Request() => Requested = true;
}
