namespace Singletrack.Game.Replay;

/// <summary>Which trackside camera films the bike: the first one it has not yet passed.</summary>
public static class TracksidePick
{
    /// <summary>
    /// The index of the camera to film from: the first whose place along the trail is ahead of the bike,
    /// or behind it by no more than <paramref name="passing"/> metres (so the camera keeps the bike as it
    /// rides by); the last camera once the bike is past them all.
    /// </summary>
    /// <param name="along">Each camera's metres along the trail, in order down it.</param>
    public static int Pick(IReadOnlyList<float> along, float bikeAlong, float passing)
    {
        ArgumentNullException.ThrowIfNull(along);
        for (var i = 0; i < along.Count; i++)
        {
            if (along[i] + passing >= bikeAlong)
                return i;
        }

        return along.Count - 1;
    }
}
