using Singletrack.Engine;

namespace Singletrack.Game.Timing;

/// <summary>A split point across the tread of a timed trail: the trigger tagged "splitTimer" and its place in the run.</summary>
public sealed class SplitPoint : Behaviour
{
    public const string Tag = "splitTimer";

    /// <summary>Order of the split down the trail, from 0.</summary>
    public int Index;
}
