/*
 * Pairs each player, menu and result key with its first-run value. Integer, text and float entries
 * can share one array because Family takes them as IPrefKey and keeps only each one's First. The
 * quoted string is what values are stored under: changing it leaves an earlier saved value unread,
 * while renaming the field does not.
 */
using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefKeys
{
    public static readonly IntPref NewGame = new("NewGAME", 0);
    public static readonly StringPref PlayerName = new("_PlayerNAME", "Player 1");
    public static readonly IntPref MedalsTotal = new("PlayerMEDALS_TOTAL", 0);
    public static readonly IntPref MedalsGold = new("PlayerMEDALS_GOLD", 0);
    public static readonly IntPref MedalsSilver = new("PlayerMEDALS_SILVER", 0);
    public static readonly IntPref MedalsBronze = new("PlayerMEDALS_BRONZE", 0);
    public static readonly IntPref DownhillTab = new("[TAB] Downhill", 1);
    public static readonly IntPref TutorialDone = new("Tutorial ON", 0);
    public static readonly FloatPref LastTime = new("lastTIME", 0f);

    /// <summary>Player, menus and results.</summary>
    public static readonly ImmutableArray<PrefDefault> Player = Family(
        NewGame, PlayerName, MedalsTotal, MedalsGold, MedalsSilver, MedalsBronze, DownhillTab, TutorialDone,
        LastTime);
}
