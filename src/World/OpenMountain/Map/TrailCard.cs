/*
 * Builds the small panel that the trail map shows for one trail. Build lays out the panel, a
 * stripe in the difficulty's colour and three labels, takes the best time from the saved
 * preferences, and hands back the panel switched off. BestText and DifficultyText turn the raw
 * values into the label texts and depend on nothing but their argument.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain.Map;

/// <summary>A trail's card on the map: its name, its difficulty and the player's best time on it.</summary>
public static class TrailCard
{
    /// <summary>A stored best of this many seconds or more means the trail was never finished.</summary>
    public const float NeverFinished = 900f;

    public static SceneObject Build(Scene scene, SceneObject parent, Trail trail, Difficulty difficulty)
    {
        // Parent may be null as far as these checks go; only the scene and the trail are required.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(trail);
        var card = UiFactory.CreatePanel(parent, trail.Joined + "CARD", new Vector2(620f, 190f), UiTheme.PanelRaised);
        card.Rect().Place(Anchors.BottomCenter, Anchors.BottomCenter, new Vector2(0f, 90f), new Vector2(620f, 190f));
        card.RaycastTarget = false;
        var stripe = UiFactory.CreateImage(card.SceneObject, "Difficulty Stripe", Map.MiniatureMeshes.DifficultyColor(difficulty), new Vector2(18f, 190f));
        stripe.Rect().Place(Anchors.MiddleLeft, Anchors.MiddleLeft, Vector2.Zero, new Vector2(18f, 190f));

        var name = UiFactory.CreateLabel(card.SceneObject, "Name", trail.Name.ToUpperInvariant(), UiTheme.HeadingSize, TextAlign.MiddleLeft);
        name.Bold = true;
        name.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(44f, -18f), new Vector2(560f, 64f));
        var level = UiFactory.CreateLabel(card.SceneObject, "Difficulty", DifficultyText(difficulty), UiTheme.SmallSize, TextAlign.MiddleLeft);
        level.Color = UiTheme.TextMuted;
        level.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(44f, -86f), new Vector2(560f, 40f));
        // Read once, at build. With nothing stored the default is 900, which fails the "less than
        // 900" test in BestText, so a trail without a record gets the unfinished text, as does a
        // stored 0.
        var best = scene.Runtime.Prefs.GetFloat(TrailKeys.PB(trail.Name), NeverFinished);
        var bestLabel = UiFactory.CreateLabel(card.SceneObject, "Best", BestText(best), UiTheme.BodySize, TextAlign.MiddleLeft);
        bestLabel.Color = UiTheme.Gold;
        bestLabel.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(44f, -132f), new Vector2(560f, 44f));
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }

    /// <summary>The card's best line for a stored best: its time, or the dashes of a trail never finished.</summary>
    public static string BestText(float best) =>
        "Best  " + (best > 0f && best < NeverFinished ? TimeText.Whole(best) + TimeText.Fraction(best) : TimeText.Unfinished);

    /// <summary>
    /// FreeRide has no arm of its own: it and any value outside the three named ones read "Free
    /// ride".
    /// </summary>
    public static string DifficultyText(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => "Easy",
        Difficulty.Advanced => "Advanced",
        Difficulty.Expert => "Expert",
        _ => "Free ride",
    };
}
