using System.Collections;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.App;

namespace Singletrack.Game.Progression;

// The map quest's letters: riding through one collects it, and the sixteenth finishes the quest.
public sealed partial class unlockParkingLot
{
    /// <summary>Letters to collect on the lower mountain.</summary>
    public const int LetterCount = 16;

    /// <summary>Name of letter 01's world object and trigger; the others count up to 16.</summary>
    public const string LetterPrefix = "TrailMapLETTER";

    /// <summary>Seconds the quest's done message stays up before the unlocked map opens.</summary>
    public const float DoneMessageSeconds = 3f;

    /// <summary>Letter n (01 first) has been collected in this scene load.</summary>
    public bool[] letterFOUND { get; } = new bool[LetterCount];

    /// <summary>How many letters this scene load has collected.</summary>
    public int LettersFound => letterFOUND.Count(found => found);

    public static string LetterName(int number) => $"{LetterPrefix}{number:00}";

    protected override void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        var name = other.SceneObject.Name;
        if (name == DroneQuestName)
            DroneFOUND();
        else
            LetterPickup(name);
    }

    /// <summary>Collects the letter whose trigger has that name; any other name does nothing.</summary>
    public bool LetterPickup(string triggerName)
    {
        var number = LetterNumber(triggerName);
        if (number == 0)
            return false;
        MarkFound(number - 1);
        Scene.Runtime.Prefs.SetInt(LetterKey(number), 1);
        RefreshDotCounter();
        StartSequence(CheckMapQuest());
        Coin_SOUND?.Play();
        return true;
    }

    private void MarkFound(int i)
    {
        letterFOUND[i] = true;
        TrailMapDOT[i]?.SetActive(true);
        TrailMapDOT_BLANK[i]?.SetActive(false);
        TrailMapLETTER[i]?.SetActive(false);
        if (TrailMapUI[i] is { } letter)
            letter.Color = questLettersON;
    }

    // The counter counts when it is switched on, so a shown counter is switched off and on again.
    private void RefreshDotCounter()
    {
        if (MapDotsSTATUS is not { ActiveSelf: true } counter)
            return;
        counter.SetActive(false);
        counter.SetActive(true);
    }

    // 1 to 16 for the exact names "TrailMapLETTER01" .. "TrailMapLETTER16", 0 for anything else.
    private static int LetterNumber(string name)
    {
        for (var n = 1; n <= LetterCount; n++)
        {
            if (name == LetterName(n))
                return n;
        }

        return 0;
    }

    /// <summary>After each pickup: once all 16 are in, the quest is stored done and the unlocked map opens.</summary>
    public IEnumerator CheckMapQuest()
    {
        if (Array.Exists(letterFOUND, found => !found))
            yield break;
        if (mobileControlsLINK != null)
        {
            mobileControlsLINK.HiddenUI = true;
            mobileControlsLINK.HideMobileUI();
        }

        Freeze();
        var prefs = Scene.Runtime.Prefs;
        PrefKeys.MapQuestDone.Set(prefs, 1);
        PrefKeys.MapQuestOn.Set(prefs, 0);
        PrefKeys.MapQuestStart.Set(prefs, 0);
        TrailMapQUEST_DONE_MESSAGE?.SetActive(true);
        yield return Wait.Seconds(DoneMessageSeconds);
        TrailMapQUEST_DONE_MESSAGE?.SetActive(false);
        UnlockTrailMap();
        trailMapLINK?.TrailMapOPEN();
        OpenRuns_MESSAGE?.SetActive(true);
        PrefKeys.OpenRunsStart.Set(prefs, 1);
    }

    // Holds the rider still while a quest screen is up; pedalling wakes the bike again.
    private void Freeze()
    {
        if (SceneObject.GetComponent<RigidBody>() is { } body)
            body.IsKinematic = true;
    }
}
