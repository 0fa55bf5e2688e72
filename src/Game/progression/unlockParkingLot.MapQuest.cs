using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.App;

namespace Singletrack.Game.Progression;

// The map lock's two states, the quest's start and its panel's first showing, and the scene start that
// puts the parking lot back where the stored keys say.
public sealed partial class unlockParkingLot
{
    /// <summary>Where the map quest sends the rider: the foot of the lower trails.</summary>
    public static readonly Vector3 MapQuestStartPosition = new(930.14f, 40.16f, 959.46f);
    public static readonly Vector3 MapQuestStartEuler = new(-0.573f, -284.649f, 0f);

    /// <summary>A found letter's own key, so a teleport or a restart keeps it found.</summary>
    public static string LetterKey(int number) => "[MapQuest] " + LetterName(number);

    public void LockedTrailMap()
    {
        mapQuestDONE = false;
        RookieTrailsFENCE?.SetActive(true);
        TrailMapPINS?.SetActive(false);
        KOTM_ICON?.SetActive(false);
        KOTM_ICON_HIDDEN?.SetActive(true);
        SummitGateOPEN?.SetActive(false);
        SummitGateSHUT?.SetActive(true);
        LockGATES?.SetActive(false);
    }

    public void UnlockTrailMap()
    {
        mapQuestDONE = true;
        RookieTrailsFENCE?.SetActive(false);
        MapDotsSTATUS?.SetActive(false);
        TrailMapDOTS?.SetActive(false);
        TrailMapQUEST?.SetActive(false);
        TrailMapQUEST_LETTERS?.SetActive(false);
        TrailMapQuestUI?.SetActive(false);
        TrailMapPINS?.SetActive(true);
        KOTM_ICON?.SetActive(true);
        KOTM_ICON_HIDDEN?.SetActive(false);
        SummitGateOPEN?.SetActive(true);
        SummitGateSHUT?.SetActive(false);
        trailMapLINK?.ShuttleTRUCKS?.SetActive(true);
        LockGATES?.SetActive(true);
    }

    /// <summary>The map-quest message's control: the rider goes to the lower trails, in place.</summary>
    public void MapQuestSTART()
    {
        if (SceneObject.GetComponent<RigidBody>() is { } body)
        {
            body.Position = MapQuestStartPosition;
            body.Rotation = EngineMath.FromEuler(MapQuestStartEuler);
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        MapQuest_MESSAGE?.SetActive(false);
        PrefKeys.MapQuestStart.Set(Scene.Runtime.Prefs, 1);
    }

    /// <summary>The trail-map button's first press while the quest runs: the map shows the quest panel.</summary>
    public void TutTrailmap_DONE_GO()
    {
        mobileControlsLINK?.HideMobileUI();
        mapQuestDONE = false;
        TrailMapTITLE?.SetActive(false);
        TrailMapQUEST_LETTERS?.SetActive(true);
        TrailMapPINS?.SetActive(false);
        PrefKeys.MapQuestOn.Set(Scene.Runtime.Prefs, 1);
    }

    // Every scene start: a done quest opens the map, its pins, the shuttles and the summit gate; otherwise
    // the map stays locked, and the letters found before stay found.
    private void RestoreQuest()
    {
        var prefs = Scene.Runtime.Prefs;
        if (PrefKeys.MapQuestDone.IsOn(prefs))
        {
            UnlockTrailMap();
            TrailMapTITLE?.SetActive(true);
            for (var i = 0; i < LetterCount; i++)
                MarkFound(i);
        }
        else
        {
            LockedTrailMap();
            if (PrefKeys.MapQuestOn.IsOn(prefs))
            {
                TrailMapTITLE?.SetActive(false);
                TrailMapQUEST_LETTERS?.SetActive(true);
            }

            RestoreLetters();
        }

        RestoreDrone();
        StartSequence(StartArmedTutorials());
    }

    private void RestoreLetters()
    {
        var prefs = Scene.Runtime.Prefs;
        for (var n = 1; n <= LetterCount; n++)
        {
            if (prefs.GetInt(LetterKey(n)) == 1)
                MarkFound(n - 1);
        }

        // All sixteen stored but the quest not: the last pickup was cut off, so it finishes now.
        if (LettersFound == LetterCount)
            StartSequence(CheckMapQuest());
    }
}
