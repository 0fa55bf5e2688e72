using Singletrack.Game.App;

namespace Singletrack.Game.Timing;

public static class MedalExtensions
{
    /// <summary>The word the medal keys use: "GOLD", "SILVER", "BRONZE".</summary>
    public static string Word(this Medal medal) => medal switch
    {
        Medal.Gold => "GOLD",
        Medal.Silver => "SILVER",
        _ => "BRONZE",
    };

    /// <summary>The player's total for the colour.</summary>
    public static IntPref Total(this Medal medal) => medal switch
    {
        Medal.Gold => PrefKeys.MedalsGold,
        Medal.Silver => PrefKeys.MedalsSilver,
        _ => PrefKeys.MedalsBronze,
    };
}
