using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Timing;

namespace Singletrack.World.Race;

/// <summary>
/// The result panel's splits: each split's time of the run and its difference to the best run there
/// (green ahead, red behind), the finish the same way, and the best possible time under them.
/// </summary>
public sealed class ResultSplits : Behaviour
{
    private const float RowHeight = 30f;

    public timerCode? Timer;

    /// <summary>One row per split and one for the finish: the name, the run's time, the difference.</summary>
    public List<(Label Name, Label Time, Label Delta)> Rows { get; } = [];

    public Label? BestPossible;

    private SceneObject? panel;
    private Vector2 corner;

    /// <summary>Puts the splits in the run panel's right column, filled at each finish.</summary>
    public static ResultSplits Build(SceneObject panel, timerCode timer, Vector2 corner)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(timer);
        var splits = panel.CreateChild("ResultSPLITS").AddComponent<ResultSplits>();
        splits.Timer = timer;
        splits.panel = panel;
        splits.corner = corner;
        timer.RunFinished += splits.Fill;
        return splits;
    }

    // The rows follow the trail's split points, which the scene sets on the timer after the panel is built.
    private void BuildRows(int splits)
    {
        var caption = Cell(panel!, "SplitsCaption", "SPLITS", corner, 320f, TextAlign.MiddleLeft);
        caption.Color = UiTheme.TextMuted;
        for (var i = 0; i <= splits; i++)
        {
            var y = corner.Y - ((i + 1) * RowHeight);
            var name = Cell(panel!, $"SplitNAME{i + 1}", i < splits ? $"S{i + 1}" : "FINISH", new Vector2(corner.X, y), 110f, TextAlign.MiddleLeft);
            name.Color = UiTheme.TextMuted;
            var time = Cell(panel!, $"SplitTIME{i + 1}", "--", new Vector2(corner.X + 100f, y), 110f, TextAlign.MiddleRight);
            var delta = Cell(panel!, $"SplitDELTA{i + 1}", "", new Vector2(corner.X + 215f, y), 105f, TextAlign.MiddleRight);
            Rows.Add((name, time, delta));
        }

        var bestY = corner.Y - ((splits + 2) * RowHeight) - 6f;
        BestPossible = Cell(panel!, "BestPOSSIBLE", "", new Vector2(corner.X, bestY), 320f, TextAlign.MiddleLeft);
        BestPossible.Color = UiTheme.Gold;
    }

    /// <summary>The split rows as the last finish left them.</summary>
    public void Fill(timerCode timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        var run = timer.Run;
        if (Rows.Count == 0 && panel != null && timer.SplitCount > 0)
            BuildRows(timer.SplitCount);
        for (var i = 0; i < Rows.Count; i++)
        {
            var (_, time, delta) = Rows[i];
            var finish = i == Rows.Count - 1;
            float? at = finish ? run.Time : i < run.Splits.Count ? run.Splits[i] : null;
            time.Text = at is { } t ? SplitGap.Time(t) : "--";
            var gap = at is not { } a ? null : finish ? BestFinish(timer, a) : SplitGap.Delta(a, run.BestSplits, i);
            delta.Text = gap is { } g ? SplitGap.Text(g) : "";
            delta.Color = SplitStandingColor(SplitGap.Of(gap));
        }

        if (BestPossible != null)
            BestPossible.Text = run.BestPossible is { } best ? $"BEST POSSIBLE  {SplitGap.Time(best)}" : "";
    }

    // The finish compares with the personal best, which a best from before splits also has.
    private static float? BestFinish(timerCode timer, float time) =>
        timer.Run.BestTime is { } best ? time - best : null;

    private static Engine.Rendering.Color SplitStandingColor(SplitStanding standing) => standing switch
    {
        SplitStanding.Ahead => UiTheme.Positive,
        SplitStanding.Behind => UiTheme.Negative,
        _ => UiTheme.Text,
    };

    private static Label Cell(SceneObject panel, string name, string text, Vector2 corner, float width, TextAlign align)
    {
        var label = UiFactory.CreateLabel(panel, name, text, UiTheme.SmallSize, align, new Vector2(width, RowHeight));
        label.Bold = true;
        label.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, corner, new Vector2(width, RowHeight));
        return label;
    }
}
