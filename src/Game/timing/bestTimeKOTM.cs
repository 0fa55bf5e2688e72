using Singletrack.Engine;

namespace Singletrack.Game.Timing;

/// <summary>
/// A trail's personal best and the last finished run (of whatever trail finished last), written when
/// the label's object first becomes active; either label may be absent.
/// </summary>
public sealed class bestTimeKOTM : Behaviour
{
    /// <summary>Null when the scene shows no personal best here.</summary>
    public string? bestTimeTEXT;

    /// <summary>Null when the scene shows no last run here.</summary>
    public string? lastTimeRESULT;

    public float bestTimeDATA;

    public float lastTimeDATA;

    public string trailName = "";

    /// <summary>Which of the two labels the scene provides.</summary>
    public bool HasBestLabel = true;

    public bool HasLastLabel = true;

    public bool Shown { get; private set; }

    public event Action<bestTimeKOTM>? Computed;

    protected override void OnEnable()
    {
        if (Shown)
            return;
        Shown = true;
        var prefs = Runtime!.Prefs;
        var setter = prefs.GetFloat(TrailKeys.BestSetter(trailName));
        if (setter == 900f)
        {
            if (HasBestLabel)
                bestTimeTEXT = "--:--.--";
            if (HasLastLabel)
                lastTimeRESULT = "--:--.--";
        }

        if (setter < 900f)
        {
            bestTimeDATA = prefs.GetFloat(TrailKeys.PB(trailName));
            lastTimeDATA = prefs.GetFloat(TrailKeys.LastTime);
            if (HasBestLabel)
                bestTimeTEXT = TimeText.KotmBest(bestTimeDATA);
            if (HasLastLabel)
                lastTimeRESULT = TimeText.LastRun(lastTimeDATA);
        }

        Computed?.Invoke(this);
    }
}
