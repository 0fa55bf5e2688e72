using Singletrack.Engine.Storage;
using Singletrack.Engine.UI;
using Singletrack.Game.App;

namespace Singletrack.Game.Timing;

/// <summary>
/// A trail's personal best and the last finished run (of whatever trail finished last), written when
/// the label's object first becomes active; a label the scene does not provide is skipped.
/// </summary>
public sealed class bestTimeKOTM : TrailTimeLabels
{
    public Label? bestTimeTEXT;

    public Label? lastTimeRESULT;

    public float bestTimeDATA;

    public float lastTimeDATA;

    public string trailName = "";

    protected override void Show(PrefStore prefs)
    {
        var setter = prefs.GetFloat(TrailKeys.BestSetter(trailName));
        if (setter == TrailKeys.NeverFinished)
        {
            Put(bestTimeTEXT, TimeText.Unfinished);
            Put(lastTimeRESULT, TimeText.Unfinished);
        }

        if (setter >= TrailKeys.NeverFinished)
            return;
        bestTimeDATA = prefs.GetFloat(TrailKeys.PB(trailName));
        lastTimeDATA = PrefKeys.LastTime.Get(prefs);
        Put(bestTimeTEXT, TimeText.KotmBest(bestTimeDATA));
        Put(lastTimeRESULT, TimeText.LastRun(lastTimeDATA));
    }
}
