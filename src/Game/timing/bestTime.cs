using Singletrack.Engine.Storage;
using Singletrack.Engine.UI;

namespace Singletrack.Game.Timing;

/// <summary>
/// A trail's personal best and its target record (the trail record, or the King of the Mountain record
/// once that challenge is accepted), written when the label's object first becomes active.
/// </summary>
public sealed class bestTime : TrailTimeLabels
{
    /// <summary>
    /// Caption of the trail record wherever it is shown: the time to beat to lead the trail on the way to
    /// the King of the Mountain challenge, not the best time on its leaderboard.
    /// </summary>
    public const string LeaderCaption = "LEADER TIME";

    public trailsKOTM? trailsKOTMLINK;

    public Label? bestTimeTEXT;

    /// <summary>Companion of the best: shows ".--" while the trail has never been finished.</summary>
    public Label? bestTimeTEXT_MILLI;

    public Label? recordTimeTEXT;

    /// <summary>Caption of the record; becomes "GOAT TIME" for the King of the Mountain record.</summary>
    public Label? recordTimeLABEL;

    public float bestTimeDATA;

    public float recordTimeDATA;

    public string trailName = "";

    /// <summary>Texts of the last computation (null where nothing was written).</summary>
    public string? BestText { get; private set; }

    public string? BestMilliText { get; private set; }

    public string? RecordText { get; private set; }

    public string? RecordCaption { get; private set; }

    protected override void Show(PrefStore prefs)
    {
        if (prefs.GetFloat(TrailKeys.BestSetter(trailName)) >= TrailKeys.NeverFinished)
        {
            BestText = "--:--";
            BestMilliText = ".--";
        }
        else
        {
            bestTimeDATA = prefs.GetFloat(TrailKeys.PB(trailName));
            BestText = TimeText.PersonalBest(bestTimeDATA);
        }

        if (trailsKOTMLINK != null && trailsKOTMLINK.unlockKOTM)
        {
            recordTimeDATA = prefs.GetFloat(TrailKeys.KOTM(trailName));
            RecordCaption = "GOAT TIME";
        }
        else
        {
            recordTimeDATA = prefs.GetFloat(TrailKeys.TR(trailName));
        }

        RecordText = TimeText.Record(recordTimeDATA);
        Put(bestTimeTEXT, BestText);
        Put(bestTimeTEXT_MILLI, BestMilliText);
        Put(recordTimeTEXT, RecordText);
        Put(recordTimeLABEL, RecordCaption);
    }
}
