using Singletrack.Engine;
using Singletrack.Engine.UI;

namespace Singletrack.Game.Progression;

/// <summary>
/// The map quest's dot counter: how many found dots are switched on below the quest's found-dot layer,
/// counted at scene start and each time the counter is switched on.
/// </summary>
public sealed class countDOTS : Behaviour
{
    public unlockParkingLot? unlockParkingLotLINK;

    /// <summary>The label the count is shown on.</summary>
    public Label? MapDotsCOUNT;

    /// <summary>The last count shown.</summary>
    public int Count { get; private set; }

    protected override void Start() => Refresh();

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        Count = CountOn(unlockParkingLotLINK?.TrailMapDOTS_ON?.Transform);
        if (MapDotsCOUNT != null)
            MapDotsCOUNT.Text = Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // Every switched-on object below the parent at any depth; the parent itself is not counted.
    private static int CountOn(Transform? parent)
    {
        if (parent == null)
            return 0;
        var count = 0;
        foreach (var child in parent.Children)
        {
            if (child.SceneObject.ActiveSelf)
                count++;
            count += CountOn(child);
        }

        return count;
    }
}
