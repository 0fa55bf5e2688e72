/*
 * Builds one race card of the downhill menu: the clickable background, number and name, medal,
 * best times, watch button and, where they apply, a lock and a NEW tag. Card is the entry point
 * and calls the smaller builders in turn, while RaceOperation supplies the click action that loads
 * the race. Much of the card is registered in gameManager's arrays as it is built, each with its
 * own index base, so those offsets must match what the manager uses. The time labels go to a
 * bestTime component on the card instead.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;
using Singletrack.World.Ui;

namespace Singletrack.World.Menus;

public static partial class DownhillMenu
{
    private static readonly Vector2 CardSize = new(420, 330);

    /// <summary>
    /// Maps a race number to the switcher's method without calling it. The last case stands for
    /// race 18 but also catches any number outside 1 to 17, so a wrong n opens that race and raises
    /// no error.
    /// </summary>
    private static Action RaceOperation(sceneSwitchHUB s, int n) => n switch
    {
        1 => s.Racing_01LittleRidge_SCENE,
        2 => s.Racing_02FlowHome_SCENE,
        3 => s.Racing_03SwampyBottoms_SCENE,
        4 => s.Racing_04TenTurns_SCENE,
        5 => s.Racing_05OverTheTop_SCENE,
        6 => s.Racing_06BigRidge_SCENE,
        7 => s.Racing_07StoneCold_SCENE,
        8 => s.Racing_08Loamstead_SCENE,
        9 => s.Racing_09HuckberryPie_SCENE,
        10 => s.Racing_10DrunkMonkey_SCENE,
        11 => s.Racing_11SundayRidge_SCENE,
        12 => s.Racing_12CoffeeCanyon_SCENE,
        13 => s.Racing_13RockyRoad_SCENE,
        14 => s.Racing_14CrunchyNuggets_SCENE,
        15 => s.Racing_15BrakeneckFalls_SCENE,
        16 => s.Racing_16RedEye_SCENE,
        17 => s.Racing_17DustToDust_SCENE,
        _ => s.Racing_18MercyRule_SCENE,
    };

    /// <summary>
    /// n is the race number, from 1, and picks the trail, scene and manager entries; slot is the
    /// place in the section, from 0, and only sets the position. The trail lookup is taken as not
    /// null, so n must be a race in the catalogue.
    /// </summary>
    private static Button Card(SceneObject section, gameManager manager, trailsKOTM challenge, sceneSwitchHUB switcher, int n, int slot, MenuNote note)
    {
        var trail = TrailCatalogue.Race(n)!;
        // Null means the race has no lock, and the lock parts below are skipped.
        var lockIndex = gameManager.LockIndexOf(n);
        // Four cards to a row, filled left to right. Slot 5 is column 1 of row 1, giving (-225,
        // -290). The steps of 450 and 350 leave gaps of 30 and 20 round a 420 by 330 card.
        var position = new Vector2(-675 + (slot % 4 * 450), 60 - (slot / 4 * 350));
        var bg = UiFactory.CreateImage(section, $"Card{n:00}", lockIndex != null ? MenuKit.Muted : UiTheme.PanelRaised, CardSize, ImageShape.Rounded);
        bg.CornerRadius = UiTheme.Radius;
        bg.Shadow = true;
        bg.Rect().Place(Anchors.Center, Anchors.Center, position, CardSize);
        var card = bg.SceneObject;
        var button = card.AddComponent<Button>();
        // The background is added as an image first and made a button here, so it needs to be
        // named as the graphic the button acts on.
        button.TargetGraphic = bg;
        button.Click.AddListener(RaceOperation(switcher, n));
        if (lockIndex is { } k)
            manager.LockCOLOR[k] = bg;

        var number = UiFactory.CreateLabel(card, "RaceNumber", $"{n:00}", UiTheme.SmallSize, TextAlign.MiddleLeft, new Vector2(80, 36));
        number.Color = UiTheme.Accent;
        number.Bold = true;
        number.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(26, -22), new Vector2(80, 36));
        // Names longer than 12 characters drop from size 40 to 32 to suit the 300 wide box: 12
        // characters still get 40, 13 get 32.
        var name = UiFactory.CreateLabel(card, "TrailName", trail.Name.ToUpperInvariant(), trail.Name.Length > 12 ? 32 : 40, TextAlign.MiddleLeft, new Vector2(300, 56));
        name.Bold = true;
        name.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(26, -56), new Vector2(300, 56));

        var medal = MenuKit.Dot(card, $"MedalCOLOR_{n:00}", MenuKit.Muted, 74, Vector2.Zero);
        medal.OutlineWidth = 3;
        medal.OutlineColor = new Color(1f, 1f, 1f, 0.35f);
        medal.Rect().Place(Anchors.TopRight, Anchors.Center, new Vector2(-62, -62), new Vector2(74, 74));
        var trophy = UiFactory.CreateIcon(medal.SceneObject, "Icon", UiIcon.Trophy, MenuKit.SkyBottom, new Vector2(40, 40));
        trophy.Rect().Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(40, 40));
        // Medals are stored from 0, so race 1 is entry 0 and race 18 is entry 17. The medal begins
        // in the muted colour.
        manager.MedalCOLOR[n - 1] = medal;
        var info = UiFactory.CreateImage(card, $"MedalInfoCOLOR_{n:00}", new Color(1f, 1f, 1f, 0.12f), new Vector2(CardSize.X - 52, 8), ImageShape.Rounded);
        info.CornerRadius = 4;
        info.RaycastTarget = false;
        info.Rect().Place(Anchors.BottomCenter, Anchors.Center, new Vector2(0, 22), new Vector2(CardSize.X - 52, 8));
        manager.MedalInfoCOLOR[n - 1] = info;

        BestTimes(card, challenge, trail.Name);
        WatchButton(card, trail);
        // A variable declared in an if condition stays in scope for the rest of the method, so the
        // three lock tests need three names: k, lockK and l.
        if (lockIndex is { } lockK)
            CardLock(card, manager, lockK);
        // Race 1 has no NEW tag, so the tags start one later than the medals: race 2 is entry 0
        // and race 18 is entry 16.
        if (n >= 2)
            Burst(card, manager, n - 2);
        var gate = card.AddComponent<TrailCardGate>();
        gate.Button = button;
        if (lockIndex is { } l)
        {
            // The lock's entry in LockSCREEN must be filled by now, so keep this after the
            // CardLock call.
            gate.Locks.Add(manager.LockSCREEN[l]!);
            var locked = card.AddComponent<LockedNote>();
            locked.Note = note;
            locked.Card = button;
            locked.Message = LockMessage(l, trail.Name);
        }

        return button;
    }

    // A round camera button in the card's lower right corner: the best run in the replay theatre.
    private static void WatchButton(SceneObject card, Trail trail)
    {
        var watch = UiFactory.CreateIconButton(card, "WatchBest", UiIcon.Camera, 76f, UiTheme.Accent);
        watch.Rect().Place(Anchors.BottomRight, Anchors.Center, new Vector2(-62, 70), new Vector2(76, 76));
        // The trail's RaceScene is taken as set here, so a trail without one must not be given a
        // card.
        Replay.WatchBest.Wire(card, watch, trail.Name, trail.RaceScene!);
    }

    /// <summary>
    /// The trail name ties the bestTime component to its trail, so it has to be the catalogue's
    /// name and not the upper-case form shown on the card. The texts given here are placeholders
    /// until a time is written into them.
    /// </summary>
    private static void BestTimes(SceneObject card, trailsKOTM challenge, string trail)
    {
        var labels = card.AddComponent<bestTime>();
        labels.trailName = trail;
        labels.trailsKOTMLINK = challenge;
        var bestCaption = UiFactory.CreateLabel(card, "BestCaption", "YOUR BEST", UiTheme.SmallSize * 0.8f, TextAlign.MiddleLeft, new Vector2(200, 30));
        bestCaption.Color = UiTheme.TextMuted;
        bestCaption.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(26, -130), new Vector2(200, 30));
        // Size 112 at scale 0.5 appears as 56, and the 400 by 150 box covers 200 by 75 on the
        // card.
        labels.bestTimeTEXT = Scaled(card, "bestTimeTEXT", "--:--", 112, new Vector2(26, -160), 0.5f, new Vector2(400, 150));
        labels.bestTimeTEXT_MILLI = Scaled(card, "bestTimeTEXT_MILLI", "", 80, new Vector2(170, -175), 0.5f, new Vector2(200, 120));
        // Pairs the milliseconds with the main time, whose width depends on its text; the x of 170
        // above is only where the label is first placed.
        var follow = card.AddComponent<FollowText>();
        follow.Lead = labels.bestTimeTEXT;
        follow.Follower = labels.bestTimeTEXT_MILLI;
        var recordCaption = UiFactory.CreateLabel(card, "recordTimeLABEL", bestTime.LeaderCaption, UiTheme.SmallSize * 0.8f, TextAlign.MiddleLeft, new Vector2(260, 30));
        recordCaption.Color = UiTheme.TextMuted;
        recordCaption.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(26, -240), new Vector2(260, 30));
        labels.recordTimeLABEL = recordCaption;
        labels.recordTimeTEXT = Scaled(card, "recordTimeTEXT", "", 80, new Vector2(26, -266), 0.5f, new Vector2(400, 100));
        labels.recordTimeTEXT.Color = UiTheme.Gold;
    }

    /// <summary>A label laid out large and shown scaled down, so its size tags keep their proportions.</summary>
    private static Label Scaled(SceneObject parent, string name, string text, float size, Vector2 topLeft, float scale, Vector2 box)
    {
        var label = UiFactory.CreateLabel(parent, name, text, size, TextAlign.MiddleLeft, box);
        label.Bold = true;
        label.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, topLeft, box);
        // Scaling works about the pivot, so with it in the top left corner the label shrinks
        // towards topLeft and stays where it was placed. About the centre, a 400 by 150 box at 0.5
        // would have its left edge move in by 100 and its top drop by 37.5.
        label.Rect().Pivot = Anchors.TopLeft;
        label.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return label;
    }

    /// <summary>
    /// b is the manager's tag index, two less than the race number, and also names the object.
    /// </summary>
    private static void Burst(SceneObject card, gameManager manager, int b)
    {
        // A tag on the card's top edge above its number: inside the card's own width, so it never covers
        // the focus ring of the card beside it, and low enough to stay clear of the tab row above.
        var tag = UiFactory.CreateImage(card, $"NewBurstICON_{b:00}", UiTheme.Accent, new Vector2(92, 38), ImageShape.Rounded);
        tag.CornerRadius = 19;
        tag.Shadow = true;
        // The tag overlaps the card, so it is left out of pointer hits and a press there still
        // reaches the card.
        tag.RaycastTarget = false;
        tag.Rect().Place(Anchors.TopLeft, Anchors.Center, new Vector2(74, -6), new Vector2(92, 38));
        tag.Transform.LocalEulerAngles = new Vector3(0, 0, 6);
        var text = UiFactory.CreateLabel(tag.SceneObject, "New", "NEW", 24, TextAlign.MiddleCenter, new Vector2(92, 38));
        text.Bold = true;
        text.Color = MenuKit.SkyBottom;
        text.ShadowColor = null;
        text.Rect().Stretch();
        // Hidden from the start; the manager holds the whole object, so switching it on shows tag
        // and text together.
        tag.SceneObject.SetActive(false);
        manager.NewBurstICON[b] = tag.SceneObject;
    }
}
