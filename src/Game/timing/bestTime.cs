using Singletrack.Engine;

namespace Singletrack.Game.Timing;

/// <summary>
/// A trail's personal best and its target record (the trail record, or the King of the Mountain record
/// once that challenge is accepted), written when the label's object first becomes active.
/// </summary>
public sealed class bestTime : Behaviour
{
    public trailsKOTM? trailsKOTMLINK;

    public string bestTimeTEXT = "";

    /// <summary>Companion of the best: ".--" while the trail has never been finished.</summary>
    public string bestTimeTEXT_MILLI = "";

    public string recordTimeTEXT = "";

    /// <summary>Caption of the record; "GOAT TIME" for the King of the Mountain record.</summary>
    public string recordTimeLABEL = "RECORD";

    public float bestTimeDATA;

    public float recordTimeDATA;

    public string trailName = "";

    /// <summary>The texts have been computed (once, on first activation).</summary>
    public bool Shown { get; private set; }

    /// <summary>Raised when the texts are computed, for the labels that show them.</summary>
    public event Action<bestTime>? Computed;

    protected override void OnEnable()
    {
        if (Shown)
            return;
        Shown = true;
        var prefs = Runtime!.Prefs;
        if (prefs.GetFloat(TrailKeys.BestSetter(trailName)) >= 900f)
        {
            bestTimeTEXT = "--:--";
            bestTimeTEXT_MILLI = ".--";
        }
        else
        {
            bestTimeDATA = prefs.GetFloat(TrailKeys.PB(trailName));
            bestTimeTEXT = TimeText.PersonalBest(bestTimeDATA);
        }

        if (trailsKOTMLINK != null && trailsKOTMLINK.unlockKOTM)
        {
            recordTimeDATA = prefs.GetFloat(TrailKeys.KOTM(trailName));
            recordTimeLABEL = "GOAT TIME";
        }
        else
        {
            recordTimeDATA = prefs.GetFloat(TrailKeys.TR(trailName));
        }

        recordTimeTEXT = TimeText.Record(recordTimeDATA);
        Computed?.Invoke(this);
    }
}
