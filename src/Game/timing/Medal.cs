namespace Singletrack.Game.Timing;

/// <summary>The three medal colours, best first.</summary>
public enum Medal
{
    Gold,
    Silver,
    Bronze,
}
