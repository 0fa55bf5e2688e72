using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Kit;

/// <summary>
/// Dresses a crash ragdoll in the player's body kit once, when the copy starts, with the materials of the
/// scene's <see cref="kitColors"/>. The ragdoll has no bike parts, so frame, fork and grips are left out.
/// </summary>
public sealed class kitColorsRAG : Behaviour
{
    private static readonly KitItem[] BodyItems =
        [KitItem.Helmet, KitItem.Goggles, KitItem.Gloves, KitItem.Shirt, KitItem.Pants, KitItem.Shoes];

    public kitColors? kitColorsLINK;

    public MeshRenderer? kitHELMET_RAG, kitGOGGLES_RAG, kitGLOVES_L_RAG, kitGLOVES_R_RAG;

    public MeshRenderer? kitSHIRT_CHEST_RAG, kitSHIRT_TORSO_RAG, kitSHIRT_LTOP_RAG, kitSHIRT_LBOT_RAG, kitSHIRT_RTOP_RAG, kitSHIRT_RBOT_RAG;

    /// <summary>Our rider model has a belt; it takes the pants colour like the waist.</summary>
    public MeshRenderer? kitPANTS_BELT_RAG;

    public MeshRenderer? kitPANTS_WAIST_RAG, kitPANTS_LTOP_RAG, kitPANTS_RBOT_RAG, kitPANTS_RTOP_RAG, kitPANTS_LBOT_RAG;

    public MeshRenderer? kitSHOES_L_RAG, kitSHOES_R_RAG;

    protected override void Start() => SetRagdollKIT();

    public void SetRagdollKIT()
    {
        if (kitColorsLINK != null)
            KitDressing.DressStored(kitColorsLINK, BodyItems, Runtime!.Prefs, Renderer);
    }

    public MeshRenderer? Renderer(KitPart part) => part switch
    {
        KitPart.Helmet => kitHELMET_RAG,
        KitPart.Goggles => kitGOGGLES_RAG,
        KitPart.GlovesLeft => kitGLOVES_L_RAG,
        KitPart.GlovesRight => kitGLOVES_R_RAG,
        KitPart.ShirtChest => kitSHIRT_CHEST_RAG,
        KitPart.ShirtTorso => kitSHIRT_TORSO_RAG,
        KitPart.ShirtLeftTop => kitSHIRT_LTOP_RAG,
        KitPart.ShirtRightTop => kitSHIRT_RTOP_RAG,
        KitPart.ShirtLeftBottom => kitSHIRT_LBOT_RAG,
        KitPart.ShirtRightBottom => kitSHIRT_RBOT_RAG,
        KitPart.PantsBelt => kitPANTS_BELT_RAG,
        KitPart.PantsWaist => kitPANTS_WAIST_RAG,
        KitPart.PantsLeftTop => kitPANTS_LTOP_RAG,
        KitPart.PantsRightTop => kitPANTS_RTOP_RAG,
        KitPart.PantsLeftBottom => kitPANTS_LBOT_RAG,
        KitPart.PantsRightBottom => kitPANTS_RBOT_RAG,
        KitPart.ShoesLeft => kitSHOES_L_RAG,
        KitPart.ShoesRight => kitSHOES_R_RAG,
        _ => null,
    };
}
