using Singletrack.Engine;

namespace Singletrack.Game.Timing;

/// <summary>The run timer on the rider's bike; for now it only knows which trail it times.</summary>
public sealed partial class timerCode : Behaviour
{
    /// <summary>Catalogue name of the timed trail; every key and both ghost files are built from it.</summary>
    public string trailName = "";
}
