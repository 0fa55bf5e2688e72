/*
 * Holds the stored colour choice of each bike and rider item and gathers the entries into one
 * family. Static initialisers run top to bottom within a file, so the entries must stand above the
 * array, or Family would read them before they are set. A new item also needs a place in the
 * array, or it gets no first-run line.
 */
using System.Collections.Immutable;

namespace Singletrack.Game.App;

public static partial class PrefKeys
{
    public static readonly IntPref KitFrame = new("[KIT] Frame", 5);
    public static readonly IntPref KitForks = new("[KIT] Forks", 3);
    public static readonly IntPref KitGrips = new("[KIT] Grips", 3);
    public static readonly IntPref KitHelmet = new("[KIT] Helmet", 2);
    public static readonly IntPref KitGoggles = new("[KIT] Goggles", 4);
    public static readonly IntPref KitGloves = new("[KIT] Gloves", 1);
    public static readonly IntPref KitShirt = new("[KIT] Shirt", 5);
    public static readonly IntPref KitPants = new("[KIT] Pants", 2);
    public static readonly IntPref KitShoes = new("[KIT] Shoes", 1);

    /// <summary>Rider kit: a colour choice from 1 to 6 per item.</summary>
    public static readonly ImmutableArray<PrefDefault> Kit = Family(
        KitFrame, KitForks, KitGrips, KitHelmet, KitGoggles, KitGloves, KitShirt, KitPants, KitShoes);
}
