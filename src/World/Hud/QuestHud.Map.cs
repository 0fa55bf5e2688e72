/*
 * Puts the map quest on the trail map's screen and stores each piece in the quest's own fields,
 * through which the quest reaches it later. Build calls BuildMapScreen once it has found that
 * screen, and BuildMapScreen has BuildTiles fill the letter strip it has just made. The quest
 * title and the strip share one group, while the open-runs message hangs on the screen itself, so
 * it can show while that group is off.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.Progression;

namespace Singletrack.World.Hud;

public static partial class QuestHud
{
    private const float TileSize = 58f;
    private const float TileGap = 6f;
    private const float WordGap = 26f;

    // On the map's screen: the quest's title in place of the map's, the strip of 16 letter tiles, and the
    // open-runs message that follows the quest.
    private static void BuildMapScreen(SceneObject screen, unlockParkingLot quest)
    {
        // A title the quest already holds is kept. The search runs before the open-runs box below
        // adds a child that is also called "Title".
        quest.TrailMapTITLE ??= screen.Find("Title");
        var ui = UiFactory.CreateGroup(screen, "TrailMapQuestUI").SceneObject;
        quest.TrailMapQuestUI = ui;

        var title = UiFactory.CreateLabel(ui, "TrailMapQUEST", MapQuestTitle, UiTheme.HeadingSize, TextAlign.MiddleLeft);
        title.Bold = true;
        title.Color = UiTheme.Gold;
        title.ShadowColor = UiTheme.Shadow;
        title.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(48f, -28f), new Vector2(600f, 80f));
        quest.TrailMapQUEST = title.SceneObject;

        var letters = UiFactory.CreatePanel(ui, "TrailMapQUEST_LETTERS", new Vector2(1160f, 170f), QuestBoxes.Glass.WithAlpha(0.85f));
        letters.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, -150f), new Vector2(1160f, 170f));
        letters.RaycastTarget = false;
        var caption = UiFactory.CreateLabel(letters.SceneObject, "Caption", "Ride through the 16 letters on the lower trails: each one lights its dot on the map", UiTheme.SmallSize);
        caption.Color = UiTheme.TextMuted;
        caption.Rect().Place(Anchors.BottomCenter, Anchors.BottomCenter, new Vector2(0f, 14f), new Vector2(1120f, 40f));
        BuildTiles(letters.SceneObject, quest);
        letters.SceneObject.SetActive(false);
        quest.TrailMapQUEST_LETTERS = letters.SceneObject;

        quest.OpenRuns_MESSAGE = QuestBoxes.Message(screen, "OpenRuns_MESSAGE", "THE MOUNTAIN IS OPEN",
            "Pick an open pin to ride there. Ride into a trailhead to find its trail, and take the shuttles uphill.",
            new Vector2(0f, -40f), "RIDE", quest.OpenRunsSTART).SceneObject;
    }

    // The word of the quest, one tile per letter, grey until its letter is found.
    private static void BuildTiles(SceneObject panel, unlockParkingLot quest)
    {
        var words = LettersWord.Split(' ');
        // Every tile brings one gap, the last tile's is taken off, and each break between words
        // adds WordGap. With 16 letters in three words that is 16 * 64 - 6 + 2 * 26 = 1070, inside
        // the strip's 1160.
        var width = (unlockParkingLot.LetterCount * (TileSize + TileGap)) - TileGap + ((words.Length - 1) * WordGap);
        // The left edge of the next tile, measured from the strip's centre: a row 1070 wide runs
        // from -535 to 535.
        var x = -width / 2f;
        var n = 0;
        foreach (var word in words)
        {
            foreach (var letter in word)
            {
                // Letter names count from 1 but TrailMapUI from 0, hence n + 1 here and plain n
                // where the tile is stored.
                var tile = UiFactory.CreateImage(panel, unlockParkingLot.LetterName(n + 1).Replace("LETTER", "UI", StringComparison.Ordinal), new Engine.Rendering.Color(1f, 1f, 1f, 0.3f), new Vector2(TileSize, TileSize));
                tile.CornerRadius = 10f;
                tile.RaycastTarget = false;
                tile.Rect().Place(Anchors.TopCenter, Anchors.TopLeft, new Vector2(x, -22f), new Vector2(TileSize, TileSize + 10f));
                var glyph = UiFactory.CreateLabel(tile.SceneObject, "Letter", letter.ToString(), UiTheme.HeadingSize * 0.85f);
                glyph.Bold = true;
                glyph.Color = QuestBoxes.Glass;
                quest.TrailMapUI[n] = tile;
                x += TileSize + TileGap;
                n++;
            }

            x += WordGap;
        }
    }
}
