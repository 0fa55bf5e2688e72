namespace Singletrack.Engine.Replay;

/// <summary>The three guesses a channel's next value is coded against; encoder and decoder share them.</summary>
internal static class ReplayPredictor
{
    /// <param name="order">0: zero; 1: the last value; 2: a straight line through the last two.</param>
    /// <param name="seen">Values of the channel before this one.</param>
    public static int Guess(int order, long seen, int last, int beforeLast)
    {
        if (order == 0 || seen == 0)
            return 0;
        if (order == 1 || seen == 1)
            return last;
        return unchecked((2 * last) - beforeLast);
    }
}
