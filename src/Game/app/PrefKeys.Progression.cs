/*
 * Keeps the progress of the open mountain as integer entries that start at 0, grouped by activity:
 * menu and race starts, stopwatch, session, map quest and drone. The Progression array turns them
 * into first-run lines, except for the last three fields, which go into WithoutDefault by key. A
 * new entry belongs in one of the two lists, depending on whether its key should exist from the
 * first run.
 */
using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefKeys
{
    public static readonly IntPref StartMenuHide = new("Start Menu HIDE", 0);
    public static readonly IntPref AcceptKotm = new("AcceptKOTM", 0);
    public static readonly IntPref FinishKotm = new("FinishKOTM", 0);
    public static readonly IntPref OpenRunsStart = new("OpenRunsSTART", 0);
    public static readonly IntPref OpenGoatStart = new("OpenGoatSTART", 0);
    public static readonly IntPref StopwatchOn = new("StopwatchON", 0);
    public static readonly IntPref StopwatchDone = new("StopwatchDONE", 0);
    public static readonly IntPref SessionOn = new("[Session] ON", 0);
    public static readonly IntPref SessionDone = new("[Session] DONE", 0);
    public static readonly IntPref MapQuestStart = new("[MapQuest] START", 0);
    public static readonly IntPref MapQuestOn = new("[MapQuest] ON", 0);
    public static readonly IntPref MapQuestDone = new("[MapQuest] DONE", 0);
    public static readonly IntPref DroneOn = new("[DRONE] ON", 0);

    // No first-run default (see WithoutDefault): written when the drone is found and a shuttle is called.
    public static readonly IntPref DroneFound = new("[DRONE] Found", 0);
    /// <summary>
    /// Neither this entry nor ShuttleTruckGo is passed to Family, so the 0 given here never becomes
    /// a first-run line.
    /// </summary>
    public static readonly FloatPref DroneBattery = new("[DRONE] Battery", 0f);
    public static readonly IntPref ShuttleTruckGo = new("ShuttleTruck GO", 0);

    /// <summary>Open-mountain progression.</summary>
    public static readonly ImmutableArray<PrefDefault> Progression = Family(
        StartMenuHide, AcceptKotm, FinishKotm, OpenRunsStart, OpenGoatStart, StopwatchOn, StopwatchDone,
        SessionOn, SessionDone, MapQuestStart, MapQuestOn, MapQuestDone, DroneOn);
}
