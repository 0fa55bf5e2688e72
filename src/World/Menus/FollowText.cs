using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;

namespace Singletrack.World.Menus;

/// <summary>
/// Keeps a label's left edge just after the text of the label before it on the same line, so a trail
/// card never shown finished reads "--:--.--" and not dashes with a gap before the hundredths.
/// </summary>
internal sealed class FollowText : Behaviour
{
    public Label? Lead;

    public Label? Follower;

    /// <summary>Space between the two texts, in the lead's canvas units.</summary>
    public float Gap = 2f;

    protected override void LateUpdate()
    {
        if (Lead == null || Follower == null || !Follower.SceneObject.ActiveInHierarchy || Follower.Text.Length == 0)
            return;
        var lead = Lead.Rect();
        Lead.EnsureLayout(Runtime!.Ui.TextMeasurer, lead.SizeDelta);
        var x = lead.AnchoredPosition.X + ((Lead.PreferredSize.X + Gap) * Lead.Transform.LocalScale.X);
        var follower = Follower.Rect();
        if (follower.AnchoredPosition.X != x)
            follower.AnchoredPosition = new Vector2(x, follower.AnchoredPosition.Y);
    }
}
