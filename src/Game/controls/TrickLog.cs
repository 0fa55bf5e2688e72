namespace Singletrack.Game.Controls;

/// <summary>The kinds of trick a player can do in one air time; each counts once per air time.</summary>
public enum TrickKind
{
    Whip,
    NoHander,
    BarSpin,
    TailWhip,
    SeatGrab,
    Spin,
}

/// <summary>
/// What the player sees of the tricks: the names of the tricks done in the current air time, in the order
/// they were first done, and, over the scene, the hops launched, the tricks landed and their points.
/// </summary>
/// <remarks>
/// A trick done again in the same air time keeps its place and takes its newest name (a bar spin series
/// goes from "BARSPIN" to "DOUBLE BARSPIN"). Landing with a trick still on, or tilted, is a bail: the
/// tricks of that air time do not count.
/// </remarks>
public sealed class TrickLog
{
    private readonly List<(TrickKind Kind, string Name)> current = [];
    private int counterAtLastLanding;
    private bool bailed;

    /// <summary>Names of the tricks of the current air time, first done first.</summary>
    public IReadOnlyList<(TrickKind Kind, string Name)> Current => current;

    /// <summary>Bunny hops launched (full and short).</summary>
    public int Hops { get; private set; }

    /// <summary>Tricks done in air times that ended in a clean landing.</summary>
    public int TricksLanded { get; private set; }

    /// <summary>Points of the air times that ended in a clean landing.</summary>
    public int PointsLanded { get; private set; }

    /// <summary>The tricks and points of the last landing, for the display; empty names for a bare landing.</summary>
    public LandedTricks? LastLanding { get; private set; }

    /// <summary>Counts up on every landing with tricks (clean or not), so a display sees each one once.</summary>
    public int Landings { get; private set; }

    /// <summary>A hop left the ground.</summary>
    public void CountHop() => Hops++;

    /// <summary>A new hop's scoring: its point counter starts from 0.</summary>
    public void Reset()
    {
        current.Clear();
        counterAtLastLanding = 0;
        bailed = false;
    }

    public void Done(TrickKind kind, string name)
    {
        for (var i = 0; i < current.Count; i++)
        {
            if (current[i].Kind == kind)
            {
                current[i] = (kind, name);
                return;
            }
        }

        current.Add((kind, name));
    }

    public void Bailed() => bailed = true;

    /// <summary>The bike touched down with the hop's counter at <paramref name="counter"/>.</summary>
    public void Land(int counter, bool thrown)
    {
        var clean = !bailed && !thrown;
        var points = Math.Max(0, counter - counterAtLastLanding);
        counterAtLastLanding = counter;
        if (current.Count > 0)
        {
            LastLanding = new LandedTricks([.. current.Select(t => t.Name)], clean ? points : 0, clean);
            Landings++;
            if (clean)
            {
                TricksLanded += current.Count;
                PointsLanded += points;
            }
        }

        current.Clear();
        bailed = false;
    }
}

/// <summary>One landing's tricks: their names, the points it brought and whether the rider rode away.</summary>
public sealed record LandedTricks(IReadOnlyList<string> Names, int Points, bool Clean)
{
    /// <summary>More than one trick in one air time.</summary>
    public bool Combo => Names.Count > 1;
}
