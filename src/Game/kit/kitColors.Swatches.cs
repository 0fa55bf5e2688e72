/*
 * Gives the customise screen one parameterless operation for each pairing of the nine items with
 * choices 1 to 6. Each operation hands its fixed pair to Choose, which stores the number in the
 * preferences and then runs SetRiderKIT, so a click is saved and visible at once. Swatch works the
 * other way round: from an item and a number it returns the matching operation as a delegate,
 * ready to bind. No state is kept here, but the method name, the pair it passes and its place in
 * Swatch's lists must agree.
 */
namespace Singletrack.Game.Kit;

public sealed partial class kitColors
{
    /// <summary>
    /// Choices count from 1, matching the material fields: this stores 1, for which
    /// Material(KitItem.Frame, 1) returns kitFRAME_01. Choose reads Runtime, so the component must
    /// already belong to a running scene when an operation is called.
    /// </summary>
    public void kitFRAME01() => Choose(KitItem.Frame, 1);
    public void kitFRAME02() => Choose(KitItem.Frame, 2);
    public void kitFRAME03() => Choose(KitItem.Frame, 3);
    public void kitFRAME04() => Choose(KitItem.Frame, 4);
    public void kitFRAME05() => Choose(KitItem.Frame, 5);
    public void kitFRAME06() => Choose(KitItem.Frame, 6);

    public void kitFORKS01() => Choose(KitItem.Forks, 1);
    public void kitFORKS02() => Choose(KitItem.Forks, 2);
    public void kitFORKS03() => Choose(KitItem.Forks, 3);
    public void kitFORKS04() => Choose(KitItem.Forks, 4);
    public void kitFORKS05() => Choose(KitItem.Forks, 5);
    public void kitFORKS06() => Choose(KitItem.Forks, 6);

    public void kitGRIPS01() => Choose(KitItem.Grips, 1);
    public void kitGRIPS02() => Choose(KitItem.Grips, 2);
    public void kitGRIPS03() => Choose(KitItem.Grips, 3);
    public void kitGRIPS04() => Choose(KitItem.Grips, 4);
    public void kitGRIPS05() => Choose(KitItem.Grips, 5);
    public void kitGRIPS06() => Choose(KitItem.Grips, 6);

    public void kitHELMET01() => Choose(KitItem.Helmet, 1);
    public void kitHELMET02() => Choose(KitItem.Helmet, 2);
    public void kitHELMET03() => Choose(KitItem.Helmet, 3);
    public void kitHELMET04() => Choose(KitItem.Helmet, 4);
    public void kitHELMET05() => Choose(KitItem.Helmet, 5);
    public void kitHELMET06() => Choose(KitItem.Helmet, 6);

    public void kitGOGGLES01() => Choose(KitItem.Goggles, 1);
    public void kitGOGGLES02() => Choose(KitItem.Goggles, 2);
    public void kitGOGGLES03() => Choose(KitItem.Goggles, 3);
    public void kitGOGGLES04() => Choose(KitItem.Goggles, 4);
    public void kitGOGGLES05() => Choose(KitItem.Goggles, 5);
    public void kitGOGGLES06() => Choose(KitItem.Goggles, 6);

    public void kitGLOVES01() => Choose(KitItem.Gloves, 1);
    public void kitGLOVES02() => Choose(KitItem.Gloves, 2);
    public void kitGLOVES03() => Choose(KitItem.Gloves, 3);
    public void kitGLOVES04() => Choose(KitItem.Gloves, 4);
    public void kitGLOVES05() => Choose(KitItem.Gloves, 5);
    public void kitGLOVES06() => Choose(KitItem.Gloves, 6);

    /// <summary>
    /// Sleeves have no operation of their own, because Sleeves takes the same number as the shirt:
    /// choice 4 pairs kitSHIRT_04 with kitSHIRT_SKIN.
    /// </summary>
    public void kitSHIRT01() => Choose(KitItem.Shirt, 1);
    public void kitSHIRT02() => Choose(KitItem.Shirt, 2);
    public void kitSHIRT03() => Choose(KitItem.Shirt, 3);
    public void kitSHIRT04() => Choose(KitItem.Shirt, 4);
    public void kitSHIRT05() => Choose(KitItem.Shirt, 5);
    public void kitSHIRT06() => Choose(KitItem.Shirt, 6);

    public void kitPANTS01() => Choose(KitItem.Pants, 1);
    public void kitPANTS02() => Choose(KitItem.Pants, 2);
    public void kitPANTS03() => Choose(KitItem.Pants, 3);
    public void kitPANTS04() => Choose(KitItem.Pants, 4);
    public void kitPANTS05() => Choose(KitItem.Pants, 5);
    public void kitPANTS06() => Choose(KitItem.Pants, 6);

    public void kitSHOES01() => Choose(KitItem.Shoes, 1);
    public void kitSHOES02() => Choose(KitItem.Shoes, 2);
    public void kitSHOES03() => Choose(KitItem.Shoes, 3);
    public void kitSHOES04() => Choose(KitItem.Shoes, 4);
    public void kitSHOES05() => Choose(KitItem.Shoes, 5);
    public void kitSHOES06() => Choose(KitItem.Shoes, 6);

    /// <summary>The swatch operation for choice <paramref name="choice"/> (1 to 6) of an item, for binding to its swatch.</summary>
    public Action Swatch(KitItem item, int choice)
    {
        // A number out of range throws here, while the swatch is being bound, whereas Material
        // answers null for one.
        ArgumentOutOfRangeException.ThrowIfLessThan(choice, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(choice, KitItems.Choices);
        // Listing the methods runs none of them; each becomes a delegate bound to this instance.
        // Shoes have no named arm and fall to the default, so a new item needs its own arm or its
        // swatches would change the shoes.
        Action[] six = item switch
        {
            KitItem.Frame => [kitFRAME01, kitFRAME02, kitFRAME03, kitFRAME04, kitFRAME05, kitFRAME06],
            KitItem.Forks => [kitFORKS01, kitFORKS02, kitFORKS03, kitFORKS04, kitFORKS05, kitFORKS06],
            KitItem.Grips => [kitGRIPS01, kitGRIPS02, kitGRIPS03, kitGRIPS04, kitGRIPS05, kitGRIPS06],
            KitItem.Helmet => [kitHELMET01, kitHELMET02, kitHELMET03, kitHELMET04, kitHELMET05, kitHELMET06],
            KitItem.Goggles => [kitGOGGLES01, kitGOGGLES02, kitGOGGLES03, kitGOGGLES04, kitGOGGLES05, kitGOGGLES06],
            KitItem.Gloves => [kitGLOVES01, kitGLOVES02, kitGLOVES03, kitGLOVES04, kitGLOVES05, kitGLOVES06],
            KitItem.Shirt => [kitSHIRT01, kitSHIRT02, kitSHIRT03, kitSHIRT04, kitSHIRT05, kitSHIRT06],
            KitItem.Pants => [kitPANTS01, kitPANTS02, kitPANTS03, kitPANTS04, kitPANTS05, kitPANTS06],
            _ => [kitSHOES01, kitSHOES02, kitSHOES03, kitSHOES04, kitSHOES05, kitSHOES06],
        };
        // The lists start at 0: Swatch(KitItem.Helmet, 3) takes six[2], kitHELMET03, which calls
        // Choose(KitItem.Helmet, 3).
        return six[choice - 1];
    }
}
