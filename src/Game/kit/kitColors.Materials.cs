using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Kit;

public sealed partial class kitColors
{
    public Material? kitFRAME_01, kitFRAME_02, kitFRAME_03, kitFRAME_04, kitFRAME_05, kitFRAME_06;

    public Material? kitFORKS_01, kitFORKS_02, kitFORKS_03, kitFORKS_04, kitFORKS_05, kitFORKS_06;

    public Material? kitGRIPS_01, kitGRIPS_02, kitGRIPS_03, kitGRIPS_04, kitGRIPS_05, kitGRIPS_06;

    public Material? kitHELMET_01, kitHELMET_02, kitHELMET_03, kitHELMET_04, kitHELMET_05, kitHELMET_06;

    public Material? kitGOGGLES_01, kitGOGGLES_02, kitGOGGLES_03, kitGOGGLES_04, kitGOGGLES_05, kitGOGGLES_06;

    public Material? kitGLOVES_01, kitGLOVES_02, kitGLOVES_03, kitGLOVES_04, kitGLOVES_05, kitGLOVES_06;

    public Material? kitSHIRT_01, kitSHIRT_02, kitSHIRT_03, kitSHIRT_04, kitSHIRT_05, kitSHIRT_06;

    /// <summary>Sleeve colours of shirts 1, 2 and 6, and the bare arm of the short-sleeved shirts.</summary>
    public Material? kitSHIRT_01B, kitSHIRT_02B, kitSHIRT_06B, kitSHIRT_SKIN;

    public Material? kitPANTS_01, kitPANTS_02, kitPANTS_03, kitPANTS_04, kitPANTS_05, kitPANTS_06;

    /// <summary>The bare lower leg below shorts.</summary>
    public Material? kitPANTS_SKIN;

    public Material? kitSHOES_01, kitSHOES_02, kitSHOES_03, kitSHOES_04, kitSHOES_05, kitSHOES_06;

    /// <summary>Material <paramref name="choice"/> (1 to 6) of an item; null outside that range.</summary>
    public Material? Material(KitItem item, int choice)
    {
        if (!KitItems.IsChoice(choice))
            return null;
        Material?[] six = item switch
        {
            KitItem.Frame => [kitFRAME_01, kitFRAME_02, kitFRAME_03, kitFRAME_04, kitFRAME_05, kitFRAME_06],
            KitItem.Forks => [kitFORKS_01, kitFORKS_02, kitFORKS_03, kitFORKS_04, kitFORKS_05, kitFORKS_06],
            KitItem.Grips => [kitGRIPS_01, kitGRIPS_02, kitGRIPS_03, kitGRIPS_04, kitGRIPS_05, kitGRIPS_06],
            KitItem.Helmet => [kitHELMET_01, kitHELMET_02, kitHELMET_03, kitHELMET_04, kitHELMET_05, kitHELMET_06],
            KitItem.Goggles => [kitGOGGLES_01, kitGOGGLES_02, kitGOGGLES_03, kitGOGGLES_04, kitGOGGLES_05, kitGOGGLES_06],
            KitItem.Gloves => [kitGLOVES_01, kitGLOVES_02, kitGLOVES_03, kitGLOVES_04, kitGLOVES_05, kitGLOVES_06],
            KitItem.Shirt => [kitSHIRT_01, kitSHIRT_02, kitSHIRT_03, kitSHIRT_04, kitSHIRT_05, kitSHIRT_06],
            KitItem.Pants => [kitPANTS_01, kitPANTS_02, kitPANTS_03, kitPANTS_04, kitPANTS_05, kitPANTS_06],
            _ => [kitSHOES_01, kitSHOES_02, kitSHOES_03, kitSHOES_04, kitSHOES_05, kitSHOES_06],
        };
        return six[choice - 1];
    }

    /// <summary>
    /// The upper and lower sleeve materials of a shirt: its own sleeve colour for 1 and 2, all one colour
    /// for 3, short sleeves over bare forearms for 4 and 5, and for 6 a sleeve colour over bare forearms.
    /// </summary>
    public (Material? Top, Material? Bottom) Sleeves(int choice) => choice switch
    {
        1 => (kitSHIRT_01B, kitSHIRT_01B),
        2 => (kitSHIRT_02B, kitSHIRT_02B),
        3 => (kitSHIRT_03, kitSHIRT_03),
        4 => (kitSHIRT_04, kitSHIRT_SKIN),
        5 => (kitSHIRT_05, kitSHIRT_SKIN),
        _ => (kitSHIRT_06B, kitSHIRT_SKIN),
    };
}
