namespace Singletrack.Game.Replay;

/// <summary>Where the replay theatre films from, in the order the camera button cycles.</summary>
public enum TheatreView
{
    /// <summary>The ride camera behind the bike.</summary>
    Ride,

    /// <summary>The drone camera, high behind.</summary>
    Drone,

    /// <summary>A free orbit round the bike: drag to turn, wheel to zoom.</summary>
    Orbit,

    /// <summary>Fixed cameras beside the tread, cutting to the next one ahead as the bike passes.</summary>
    Trackside,
}
