using System.Collections;
using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.Game.Mountain;

// The shuttle trucks' flag: nothing in the game starts this sequence or reads the key yet.
public sealed partial class trailMap
{
    /// <summary>Three seconds on, clears the stored shuttle flag.</summary>
    public IEnumerator Hide_Shuttle()
    {
        yield return Wait.Seconds(3f);
        PrefKeys.ShuttleTruckGo.Set(Scene.Runtime.Prefs, 0);
    }
}
