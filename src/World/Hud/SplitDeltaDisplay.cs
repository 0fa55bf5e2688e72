using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Timing;

namespace Singletrack.World.Hud;

/// <summary>
/// The difference to the best run at the split just passed, in a pill beside the ride clock for two
/// seconds (green ahead, red behind), and the clock tinted the same way until the next split.
/// </summary>
public sealed class SplitDeltaDisplay : Behaviour
{
    public timerCode? Timer;

    public SceneObject? Pill;

    public Label? Delta;

    public Label? Clock;

    public Label? ClockMilli;

    /// <summary>The clock's own colours, for a run with nothing to compare.</summary>
    public Color ClockColor = UiTheme.Text;

    public Color MilliColor = UiTheme.Accent;

    private float? shownDelta;

    /// <summary>Builds the pill right of the clock under the info group and the behaviour that drives it.</summary>
    public static SplitDeltaDisplay Build(SceneObject info, timerCode timer, Label clock, Label milli)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(milli);
        var pill = UiFactory.CreatePanel(info, "SplitDELTA", new Vector2(190f, 70f), Color.FromHex(0x0E151C).WithAlpha(0.8f));
        pill.CornerRadius = 35f;
        pill.OutlineWidth = 3f;
        pill.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(290f, -18f), new Vector2(190f, 70f));
        var text = UiFactory.CreateLabel(pill.SceneObject, "SplitDELTA_TEXT", "+0.00", 44f);
        text.Bold = true;
        text.Rect().Stretch();
        pill.SceneObject.SetActive(false);
        var show = info.AddComponent<SplitDeltaDisplay>();
        show.Timer = timer;
        show.Pill = pill.SceneObject;
        show.Delta = text;
        show.Clock = clock;
        show.ClockMilli = milli;
        show.ClockColor = clock.Color;
        show.MilliColor = milli.Color;
        return show;
    }

    /// <summary>The colour of a standing: green ahead, red behind, none for level or nothing to compare.</summary>
    public static Color? Tint(SplitStanding standing) => standing switch
    {
        SplitStanding.Ahead => UiTheme.Positive,
        SplitStanding.Behind => UiTheme.Negative,
        _ => null,
    };

    protected override void LateUpdate()
    {
        if (Timer == null)
            return;
        var tint = Tint(Timer.ClockStanding);
        if (Clock != null)
            Clock.Color = tint ?? ClockColor;
        if (ClockMilli != null)
            ClockMilli.Color = tint ?? MilliColor;

        var shown = Timer.ShownSplitDelta;
        if (Pill == null)
            return;
        if (Pill.ActiveSelf != shown.HasValue)
            Pill.SetActive(shown.HasValue);
        if (shown is not { } delta || Delta == null || delta == shownDelta)
            return;

        // The pill holds one delta for its two seconds: it is written out when it changes, not every frame.
        shownDelta = delta;
        Delta.Text = SplitGap.Text(delta);
        Delta.Color = Tint(SplitGap.Of(delta)) ?? UiTheme.Text;
        if (Pill.GetComponent<Image>() is { } image)
            image.OutlineColor = Delta.Color.WithAlpha(0.7f);
    }
}
