/*
 * Builds the covers that lie over locked trail cards and over the ADVANCED and EXPERT sections,
 * and words what opens them. CardLock draws a card's shade, padlock and medal counters from one
 * row of CardLockNeeds, and LockMessage turns the same row into a sentence, so both must be given
 * the same index for the same card. TabLock covers a whole section and attaches its own click
 * note. The covers and counters are stored on the gameManager, so it has to exist before these
 * methods run.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Timing;

namespace Singletrack.World.Menus;

public static partial class DownhillMenu
{
    /// <summary>
    /// What each card lock asks for, and the counters of medals still missing it shows: gold counter g
    /// counts down to g gold, silver counter s to 1, 3, 5, 7, 9 or 10 silver (0 = none).
    /// </summary>
    private static readonly (string Need, int Gold, int Silver)[] CardLockNeeds =
    [
        ("FINISH LITTLE RIDGE", 0, 0),
        ("WIN ANY MEDAL", 0, 0),
        ("WIN 1 SILVER", 0, 1),
        ("WIN 1 GOLD", 1, 0),
        ("WIN 3 SILVER", 0, 2),
        ("WIN 5 SILVER", 0, 3),
        ("2 GOLD + 7 SILVER", 2, 4),
        ("3 GOLD + 9 SILVER", 3, 5),
        ("5 GOLD + 10 SILVER", 5, 6),
        ("WIN 6 GOLD", 6, 0),
        ("WIN 7 GOLD", 7, 0),
        ("WIN 8 GOLD", 8, 0),
        ("WIN 9 GOLD", 9, 0),
        ("WIN 10 GOLD", 0, 0),
    ];

    /// <summary>
    /// Starting number of each silver counter, found by the counter's number minus one: counter 2
    /// is at index 1 and starts at 3. The Silver column of CardLockNeeds goes up to 6, the last
    /// entry here, so a new counter needs an entry in both.
    /// </summary>
    private static readonly int[] SilverNeeds = [1, 3, 5, 7, 9, 10];

    /// <summary>
    /// The index k picks the row of CardLockNeeds and also the slot in the manager's lock arrays,
    /// so it must lie between 0 and 13.
    /// </summary>
    private static void CardLock(SceneObject card, gameManager manager, int k)
    {
        var shade = UiFactory.CreateImage(card, $"LockSCREEN_{k:00}", new Color(0.03f, 0.05f, 0.07f, 0.9f), CardSize, ImageShape.Rounded);
        shade.CornerRadius = UiTheme.Radius;
        shade.Rect().Stretch();
        manager.LockSCREEN[k] = shade.SceneObject;
        // The padlock is a child of the card, not of the shade, so hiding the shade leaves it
        // showing; it has its own slot on the manager for that reason.
        var padlock = UiFactory.CreateIcon(card, $"LockICON_{k:00}", UiIcon.Lock, UiTheme.Text, new Vector2(70, 70));
        padlock.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0, 60), new Vector2(70, 70));
        manager.LockICON[k] = padlock.SceneObject;

        var (need, gold, silver) = CardLockNeeds[k];
        var text = UiFactory.CreateLabel(shade.SceneObject, "Need", need, UiTheme.SmallSize, TextAlign.MiddleCenter, new Vector2(380, 40));
        text.Bold = true;
        text.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0, -8), new Vector2(380, 40));
        // Height of the first counter line. It moves down by 44 only if a gold counter was drawn,
        // so a lone silver counter takes the upper line and leaves no gap.
        var y = -60f;
        if (gold > 0)
        {
            // The gold number is the count shown and, less one, the array slot. Two rows with the
            // same gold number would overwrite each other's label, so the table uses each number
            // above 0 once.
            manager.LockGoldCOUNT[gold - 1] = Counter(shade.SceneObject, $"LockGoldCOUNT_{gold:00}", gold, "GOLD TO GO", UiTheme.Gold, y);
            y -= 44;
        }

        // Here the number is a counter's place in SilverNeeds, not a medal count. The row "2 GOLD
        // + 7 SILVER" holds 2 and 4: gold goes to slot 1 reading 2 at y -60, silver to slot 3
        // reading SilverNeeds[3] = 7 at y -104.
        if (silver > 0)
            manager.LockSilverCOUNT[silver - 1] = Counter(shade.SceneObject, $"LockSilverCOUNT_{silver:00}", SilverNeeds[silver - 1], "SILVER TO GO", UiTheme.Silver, y);
    }

    /// <summary>
    /// Places a right-aligned number and a left-aligned caption side by side, with 12 units between
    /// their boxes (-30 to -18). Only the number's label is returned, so the caption stays fixed
    /// when the count is changed through the manager.
    /// </summary>
    private static Label Counter(SceneObject parent, string name, int needed, string caption, Color color, float y)
    {
        var count = UiFactory.CreateLabel(parent, name, needed.ToString(System.Globalization.CultureInfo.InvariantCulture), 34, TextAlign.MiddleRight, new Vector2(80, 40));
        count.Bold = true;
        count.Color = color;
        count.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(-70, y), new Vector2(80, 40));
        var what = UiFactory.CreateLabel(parent, name + "Caption", caption, UiTheme.SmallSize * 0.85f, TextAlign.MiddleLeft, new Vector2(220, 40));
        what.Color = UiTheme.TextMuted;
        what.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(92, y), new Vector2(220, 40));
        return count;
    }

    private static string LockMessage(int k, string trail)
    {
        var need = CardLockNeeds[k].Need;
        // Needs that start with a medal count have no verb of their own, so "2 GOLD + 7 SILVER"
        // gains "WIN ", while "WIN 1 GOLD" and "FINISH LITTLE RIDGE" are used as they stand.
        var verb = need.StartsWith("WIN ", StringComparison.Ordinal) || need.StartsWith("FINISH ", StringComparison.Ordinal) ? "" : "WIN ";
        return $"LOCKED: {verb}{need} TO OPEN {trail.ToUpperInvariant()}";
    }

    /// <summary>
    /// Expects t to be 1 or 2: whatever is not 1 gets the EXPERT text and the EXPERT slot. The
    /// shade is returned so that Build can add it to the locks of the section's cards.
    /// </summary>
    private static SceneObject TabLock(SceneObject section, gameManager manager, int t, MenuNote note)
    {
        var shade = UiFactory.CreateImage(section, "LockSCREEN_" + TabNames[t], new Color(0.03f, 0.05f, 0.07f, 0.92f), new Vector2(1840, 720), ImageShape.Rounded);
        shade.CornerRadius = UiTheme.Radius;
        shade.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0, -115), new Vector2(1840, 720));
        var padlock = UiFactory.CreateIcon(shade.SceneObject, "LockIcon", UiIcon.Lock, UiTheme.Text, new Vector2(120, 120));
        padlock.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0, 90), new Vector2(120, 120));
        var need = t == 1 ? "WIN 5 BRONZE MEDALS TO OPEN THE ADVANCED TRAILS" : "WIN 12 BRONZE MEDALS TO OPEN THE EXPERT TRAILS";
        var text = UiFactory.CreateLabel(shade.SceneObject, "Need", need, UiTheme.HeadingSize, TextAlign.MiddleCenter, new Vector2(1600, 70));
        text.Bold = true;
        text.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0, -40), new Vector2(1600, 70));
        var hint = UiFactory.CreateLabel(shade.SceneObject, "Hint", "Every podium place counts a bronze once per trail.", UiTheme.BodySize, TextAlign.MiddleCenter, new Vector2(1600, 50));
        hint.Color = UiTheme.TextMuted;
        hint.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0, -110), new Vector2(1600, 50));
        // Card is left null on this note, so a click on the cover shows the message without
        // checking a button first.
        var locked = shade.SceneObject.AddComponent<LockedNote>();
        locked.Note = note;
        locked.Message = "LOCKED: " + need;
        if (t == 1)
            manager.LockSCREEN_ADVANCED = shade.SceneObject;
        else
            manager.LockSCREEN_EXPERT = shade.SceneObject;
        return shade.SceneObject;
    }
}
