/*
 * Gives pins, cards and shuttle controls one parameterless call per destination. The method's own
 * name, taken with nameof, is the key Go looks up in DestinationTable, so renaming a method
 * without its row makes Go return false, which is dropped here, and nobody moves. Otherwise Go
 * counts the teleport and starts the fade and pose sequences.
 */
namespace Singletrack.Game.Mountain;

// One GPS operation per destination, for the pins, cards and shuttle controls to call.
public sealed partial class trailMap
{
    public void Bad_Pirate() => Go(nameof(Bad_Pirate));

    public void Big_Ridge() => Go(nameof(Big_Ridge));

    public void Brakeneck_Falls() => Go(nameof(Brakeneck_Falls));

    public void Coffee_Canyon() => Go(nameof(Coffee_Canyon));

    public void Crunchy_Nuggets() => Go(nameof(Crunchy_Nuggets));

    public void Drop_Shots() => Go(nameof(Drop_Shots));

    public void Drunk_Monkey() => Go(nameof(Drunk_Monkey));

    public void Dust_To_Dust() => Go(nameof(Dust_To_Dust));

    public void Flow_Home() => Go(nameof(Flow_Home));

    public void Huckberry_Pie() => Go(nameof(Huckberry_Pie));

    public void Lemon_Squeezy() => Go(nameof(Lemon_Squeezy));

    public void Little_Ridge() => Go(nameof(Little_Ridge));

    public void Loamstead() => Go(nameof(Loamstead));

    public void Lumber_Yard() => Go(nameof(Lumber_Yard));

    public void Mercy_Rule() => Go(nameof(Mercy_Rule));

    public void Over_The_Top() => Go(nameof(Over_The_Top));

    public void Red_Eye() => Go(nameof(Red_Eye));

    public void Rocky_Road() => Go(nameof(Rocky_Road));

    public void Stone_Cold() => Go(nameof(Stone_Cold));

    public void Sunday_Ridge() => Go(nameof(Sunday_Ridge));

    public void Swampy_Bottoms() => Go(nameof(Swampy_Bottoms));

    public void Ten_Turns() => Go(nameof(Ten_Turns));

    public void The_Orchard() => Go(nameof(The_Orchard));

    public void Summit() => Go(nameof(Summit));

    public void Parking_Lot() => Go(nameof(Parking_Lot));

    /// <summary>
    /// Shuttle_Lot1_GPS finds the same row by a literal string, for the pose alone without fade or
    /// reload.
    /// </summary>
    public void Shuttle_Lot1() => Go(nameof(Shuttle_Lot1));

    public void Shuttle_Gate() => Go(nameof(Shuttle_Gate));

    /// <summary>
    /// Go compares this name literally to switch off ShuttleMid1GO and ShuttleGateGO before the
    /// fade.
    /// </summary>
    public void Shuttle_Mid1() => Go(nameof(Shuttle_Mid1));

    public void ExitShuttleLot1() => Go(nameof(ExitShuttleLot1));

    public void ExitShuttleGate() => Go(nameof(ExitShuttleGate));

    public void ExitShuttleMid1() => Go(nameof(ExitShuttleMid1));

    /// <summary>
    /// A row of kind Tutorial fades in after no reload, so no pose is saved.
    /// </summary>
    public void Tutorial_Spot() => Go(nameof(Tutorial_Spot));
}
