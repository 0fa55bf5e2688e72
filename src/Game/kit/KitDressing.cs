using Singletrack.Engine.Rendering;
using Singletrack.Engine.Storage;

namespace Singletrack.Game.Kit;

/// <summary>
/// Which material goes on which part for one choice of one item: the one table the customise rider, the
/// riders of the ride scenes and the crash ragdoll all dress by.
/// </summary>
public static class KitDressing
{
    /// <summary>Dresses each of <paramref name="items"/> in the choice the store holds for it.</summary>
    public static void DressStored(kitColors palette, IEnumerable<KitItem> items, PrefStore prefs, Func<KitPart, MeshRenderer?> renderer)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(prefs);
        foreach (var item in items)
            Dress(palette, item, KitItems.Key(item).Get(prefs), renderer);
    }

    /// <summary>
    /// Puts the materials of choice <paramref name="choice"/> of <paramref name="item"/> on the parts
    /// <paramref name="renderer"/> finds. Parts it returns null for, and materials the palette lacks, are
    /// left as they are; so is the whole item for a value outside 1 to 6.
    /// </summary>
    public static void Dress(kitColors palette, KitItem item, int choice, Func<KitPart, MeshRenderer?> renderer)
    {
        ArgumentNullException.ThrowIfNull(palette);
        ArgumentNullException.ThrowIfNull(renderer);
        if (!KitItems.IsChoice(choice))
            return;
        var main = palette.Material(item, choice);
        void Put(KitPart part, Material? material)
        {
            var r = renderer(part);
            if (r != null && material != null)
                r.Material = material;
        }

        switch (item)
        {
            case KitItem.Frame:
                Put(KitPart.Frame, main);
                Put(KitPart.FrameRear, main);
                break;
            case KitItem.Forks:
                Put(KitPart.Forks, main);
                break;
            case KitItem.Grips:
                Put(KitPart.Grips, main);
                break;
            case KitItem.Helmet:
                Put(KitPart.Helmet, main);
                break;
            case KitItem.Goggles:
                Put(KitPart.Goggles, main);
                break;
            case KitItem.Gloves:
                Put(KitPart.GlovesLeft, main);
                Put(KitPart.GlovesRight, main);
                break;
            case KitItem.Shirt:
                var (top, bottom) = palette.Sleeves(choice);
                Put(KitPart.ShirtChest, main);
                Put(KitPart.ShirtTorso, main);
                Put(KitPart.ShirtLeftTop, top);
                Put(KitPart.ShirtRightTop, top);
                Put(KitPart.ShirtLeftBottom, bottom);
                Put(KitPart.ShirtRightBottom, bottom);
                break;
            case KitItem.Pants:
                // Choices 1 to 3 are shorts: bare lower legs.
                var lower = choice <= 3 ? palette.kitPANTS_SKIN : main;
                Put(KitPart.PantsBelt, main);
                Put(KitPart.PantsWaist, main);
                Put(KitPart.PantsLeftTop, main);
                Put(KitPart.PantsRightTop, main);
                Put(KitPart.PantsLeftBottom, lower);
                Put(KitPart.PantsRightBottom, lower);
                break;
            default:
                Put(KitPart.ShoesLeft, main);
                Put(KitPart.ShoesRight, main);
                break;
        }
    }
}
