using Singletrack.Engine;

namespace Singletrack.Game.Timing;

// Temporary stand-in until the run timer lands.
public sealed class timerCode : Behaviour
{
    public string trailName = string.Empty;

    public bool goTime;

    public bool goTricks;
}
