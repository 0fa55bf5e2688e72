using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Timing;

namespace Singletrack.World.Hud;

/// <summary>
/// The King of the Mountain progress box: its caption, the percent the challenge writes and the stage the
/// player is on. The downhill menu's header and the trail map both carry one.
/// </summary>
public static class ChallengeProgress
{
    public const string BoxName = "KOTM Progress";

    public static readonly Vector2 Size = new(470f, 110f);

    /// <summary>Builds the box under a parent and links its percent to the challenge's label.</summary>
    public static Image Build(SceneObject parent, trailsKOTM challenge, Vector2 anchor, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(challenge);
        var box = UiFactory.CreatePanel(parent, BoxName, Size, UiTheme.Panel);
        box.RaycastTarget = false;
        box.Rect().Place(anchor, anchor, position, Size);
        var icon = UiFactory.CreateIcon(box.SceneObject, "Icon", UiIcon.Trophy, UiTheme.Gold, new Vector2(64f, 64f));
        icon.Rect().Place(Anchors.MiddleLeft, Anchors.MiddleLeft, new Vector2(22f, 0f), new Vector2(64f, 64f));

        var caption = UiFactory.CreateLabel(box.SceneObject, "Caption", "KING OF THE MOUNTAIN", UiTheme.SmallSize, TextAlign.MiddleLeft);
        caption.Bold = true;
        caption.Color = UiTheme.TextMuted;
        caption.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(104f, -12f), new Vector2(340f, 36f));
        var stage = UiFactory.CreateLabel(box.SceneObject, "Stage", "", UiTheme.SmallSize, TextAlign.MiddleLeft);
        stage.SceneObject.AddComponent<ChallengeStageLabel>().Label = stage;
        stage.Color = UiTheme.Text;
        stage.Rect().Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(104f, 14f), new Vector2(250f, 40f));

        var percent = UiFactory.CreateLabel(box.SceneObject, "questCOUNT", "0", UiTheme.HeadingSize, TextAlign.MiddleRight);
        percent.Bold = true;
        percent.Color = UiTheme.Gold;
        percent.Rect().Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-52f, 6f), new Vector2(130f, 64f));
        var sign = UiFactory.CreateLabel(box.SceneObject, "Percent", "%", UiTheme.BodySize, TextAlign.MiddleLeft);
        sign.Color = UiTheme.Gold;
        sign.Rect().Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-16f, 10f), new Vector2(36f, 50f));
        challenge.questCOUNT = percent;
        return box;
    }
}
