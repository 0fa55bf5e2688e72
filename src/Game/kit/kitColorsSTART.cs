using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Kit;

/// <summary>
/// Dresses a scene's rider and bike in the player's kit once, at scene start, with the materials of the
/// scene's <see cref="kitColors"/>. Moves no marker and writes nothing.
/// </summary>
public sealed class kitColorsSTART : Behaviour
{
    public kitColors? kitColorsLINK;

    public MeshRenderer? kitFRAME_START, kitFORKS_START, kitGRIPS_START, kitHELMET_START, kitGOGGLES_START, kitGLOVES_L_START, kitGLOVES_R_START;

    /// <summary>The swing arm, painted with the frame.</summary>
    public MeshRenderer? kitFRAME_REAR_START;

    public MeshRenderer? kitSHIRT_CHEST_START, kitSHIRT_TORSO_START, kitSHIRT_LTOP_START, kitSHIRT_LBOT_START, kitSHIRT_RTOP_START, kitSHIRT_RBOT_START;

    /// <summary>Our rider model has a belt; it takes the pants colour like the waist.</summary>
    public MeshRenderer? kitPANTS_BELT_START;

    public MeshRenderer? kitPANTS_WAIST_START, kitPANTS_LTOP_START, kitPANTS_RBOT_START, kitPANTS_RTOP_START, kitPANTS_LBOT_START;

    public MeshRenderer? kitSHOES_L_START, kitSHOES_R_START;

    protected override void Start() => SetDummyKIT();

    public void SetDummyKIT()
    {
        if (kitColorsLINK != null)
            KitDressing.DressStored(kitColorsLINK, KitItems.All, Runtime!.Prefs, Renderer);
    }

    public MeshRenderer? Renderer(KitPart part) => part switch
    {
        KitPart.Frame => kitFRAME_START,
        KitPart.FrameRear => kitFRAME_REAR_START,
        KitPart.Forks => kitFORKS_START,
        KitPart.Grips => kitGRIPS_START,
        KitPart.Helmet => kitHELMET_START,
        KitPart.Goggles => kitGOGGLES_START,
        KitPart.GlovesLeft => kitGLOVES_L_START,
        KitPart.GlovesRight => kitGLOVES_R_START,
        KitPart.ShirtChest => kitSHIRT_CHEST_START,
        KitPart.ShirtTorso => kitSHIRT_TORSO_START,
        KitPart.ShirtLeftTop => kitSHIRT_LTOP_START,
        KitPart.ShirtRightTop => kitSHIRT_RTOP_START,
        KitPart.ShirtLeftBottom => kitSHIRT_LBOT_START,
        KitPart.ShirtRightBottom => kitSHIRT_RBOT_START,
        KitPart.PantsBelt => kitPANTS_BELT_START,
        KitPart.PantsWaist => kitPANTS_WAIST_START,
        KitPart.PantsLeftTop => kitPANTS_LTOP_START,
        KitPart.PantsRightTop => kitPANTS_RTOP_START,
        KitPart.PantsLeftBottom => kitPANTS_LBOT_START,
        KitPart.PantsRightBottom => kitPANTS_RBOT_START,
        KitPart.ShoesLeft => kitSHOES_L_START,
        KitPart.ShoesRight => kitSHOES_R_START,
        _ => null,
    };
}
