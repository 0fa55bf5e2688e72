/*
 * Builds the three session buttons and hands them to the mobileControls panel, as sessionBUTTON
 * and UI_Session. Clicks on start and end go to the quest, and the jump back goes to the map. Add
 * only sets the first state, with the session pair hidden; swapping the two sets afterwards is
 * done through those panel fields.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Mountain;
using Singletrack.Game.Progression;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// The HUD's session controls: a marker button beside the map button drops the marker and starts a
/// session; while it runs, a jump-back button and an end button replace it.
/// </summary>
public static class SessionHud
{
    public static void Add(SceneObject hud, trailMap map, unlockParkingLot quest)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(quest);
        // A panel the quest already has wins; otherwise the map's is taken and also stored on the
        // quest. With neither, no buttons are made.
        var panel = quest.mobileControlsLINK ??= map.mobileControlsLINK;
        if (panel == null)
            return;
        var start = Round(hud, "sessionBUTTON", UiIcon.Pin, new Vector2(446f, -80f));
        start.Click.AddListener(quest.SessionON);
        panel.sessionBUTTON = start.SceneObject;

        // Jump-back and end share one group, so a single SetActive shows or hides both.
        var session = UiFactory.CreateGroup(hud, "UI_Session").SceneObject;
        var back = Round(session, "sessionJumpBUTTON", UiIcon.Restart, new Vector2(566f, -80f));
        back.Click.AddListener(map.SessionMarkerGO);
        var end = Round(session, "sessionEndBUTTON", UiIcon.Close, new Vector2(686f, -80f));
        end.Click.AddListener(quest.SessionOFF);
        session.SetActive(false);
        panel.UI_Session = session;
    }

    /// <summary>
    /// Centres lie 120 apart (446, 566, 686) and buttons are 100 wide, which leaves a gap of 20
    /// between neighbours.
    /// </summary>
    private static Button Round(SceneObject parent, string name, UiIcon icon, Vector2 at)
    {
        var button = UiFactory.CreateIconButton(parent, name, icon, 100f, Color.White.WithAlpha(0.4f), Color.FromHex(0x16202B).WithAlpha(0.92f));
        button.Rect().Place(Anchors.TopLeft, Anchors.Center, at, new Vector2(100f, 100f));
        button.Navigation = Navigation.None;
        return button;
    }
}
