using System.Collections;
using Singletrack.Engine;

namespace Singletrack.Game.Mountain;

// The shuttle trucks' flag: nothing in the game starts this sequence or reads the key yet.
public sealed partial class trailMap
{
    public const string ShuttleTruckKey = "ShuttleTruck GO";

    /// <summary>Three seconds on, clears the stored shuttle flag.</summary>
    public IEnumerator Hide_Shuttle()
    {
        yield return Wait.Seconds(3f);
        Scene.Runtime.Prefs.SetInt(ShuttleTruckKey, 0);
    }
}
