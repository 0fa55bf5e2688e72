using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Kit;

namespace Singletrack.World.Rider;

/// <summary>
/// Puts the player's kit on a scene's bike, rider and crash ragdoll: finds (or makes) the scene's
/// <see cref="kitColors"/> and links the drawn parts to it by their object names.
/// </summary>
public static class KitWiring
{
    public const string SourceName = "kitColors";

    /// <summary>Object names of the bike's painted parts below the bike.</summary>
    public const string FramePart = "frame";
    public const string FrameRearPart = "swing_arm";
    public const string ForksPart = "fork_leg";
    public const string GripsPart = "kit_GRIPS";

    /// <summary>
    /// The scene's kit. A scene without one (every ride scene) gets a switched-off one that only holds
    /// the materials: it must not run its scene-start dressing and time-scale reset there.
    /// </summary>
    public static kitColors Source(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var kit = scene.FindComponent<kitColors>(includeInactive: true);
        if (kit != null)
            return kit;
        var obj = scene.CreateObject(SourceName);
        obj.SetActive(false);
        kit = obj.AddComponent<kitColors>();
        KitPalette.Fill(kit);
        return kit;
    }

    /// <summary>Dresses the bike and rider below <paramref name="bike"/> at scene start, and every crash ragdoll copied from the template.</summary>
    public static kitColorsSTART Wear(Scene scene, SceneObject bike, SceneObject rider, SceneObject? ragdollTemplate)
    {
        ArgumentNullException.ThrowIfNull(bike);
        ArgumentNullException.ThrowIfNull(rider);
        var kit = Source(scene);
        var s = rider.AddComponent<kitColorsSTART>();
        s.kitColorsLINK = kit;
        s.kitFRAME_START = Part(bike, FramePart);
        s.kitFRAME_REAR_START = Part(bike, FrameRearPart);
        s.kitFORKS_START = Part(bike, ForksPart);
        s.kitGRIPS_START = Part(bike, GripsPart);
        s.kitHELMET_START = Part(rider, RiderKitParts.Helmet);
        s.kitGOGGLES_START = Part(rider, RiderKitParts.Goggles);
        s.kitGLOVES_L_START = Part(rider, RiderKitParts.GlovesLeft);
        s.kitGLOVES_R_START = Part(rider, RiderKitParts.GlovesRight);
        s.kitSHIRT_CHEST_START = Part(rider, RiderKitParts.ShirtChest);
        s.kitSHIRT_TORSO_START = Part(rider, RiderKitParts.ShirtTorso);
        s.kitSHIRT_LTOP_START = Part(rider, RiderKitParts.ShirtLeftTop);
        s.kitSHIRT_RTOP_START = Part(rider, RiderKitParts.ShirtRightTop);
        s.kitSHIRT_LBOT_START = Part(rider, RiderKitParts.ShirtLeftBottom);
        s.kitSHIRT_RBOT_START = Part(rider, RiderKitParts.ShirtRightBottom);
        s.kitPANTS_BELT_START = Part(rider, RiderKitParts.PantsBelt);
        s.kitPANTS_WAIST_START = Part(rider, RiderKitParts.PantsWaist);
        s.kitPANTS_LTOP_START = Part(rider, RiderKitParts.PantsLeftTop);
        s.kitPANTS_RTOP_START = Part(rider, RiderKitParts.PantsRightTop);
        s.kitPANTS_LBOT_START = Part(rider, RiderKitParts.PantsLeftBottom);
        s.kitPANTS_RBOT_START = Part(rider, RiderKitParts.PantsRightBottom);
        s.kitSHOES_L_START = Part(rider, RiderKitParts.ShoesLeft);
        s.kitSHOES_R_START = Part(rider, RiderKitParts.ShoesRight);
        if (ragdollTemplate != null)
            WearOnRagdoll(kit, ragdollTemplate);
        return s;
    }

    /// <summary>The template carries the dressing; each copy dresses itself when it starts.</summary>
    public static kitColorsRAG WearOnRagdoll(kitColors kit, SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var r = template.AddComponent<kitColorsRAG>();
        r.kitColorsLINK = kit;
        r.kitHELMET_RAG = Part(template, RiderKitParts.Helmet);
        r.kitGOGGLES_RAG = Part(template, RiderKitParts.Goggles);
        r.kitGLOVES_L_RAG = Part(template, RiderKitParts.GlovesLeft);
        r.kitGLOVES_R_RAG = Part(template, RiderKitParts.GlovesRight);
        r.kitSHIRT_CHEST_RAG = Part(template, RiderKitParts.ShirtChest);
        r.kitSHIRT_TORSO_RAG = Part(template, RiderKitParts.ShirtTorso);
        r.kitSHIRT_LTOP_RAG = Part(template, RiderKitParts.ShirtLeftTop);
        r.kitSHIRT_RTOP_RAG = Part(template, RiderKitParts.ShirtRightTop);
        r.kitSHIRT_LBOT_RAG = Part(template, RiderKitParts.ShirtLeftBottom);
        r.kitSHIRT_RBOT_RAG = Part(template, RiderKitParts.ShirtRightBottom);
        r.kitPANTS_BELT_RAG = Part(template, RiderKitParts.PantsBelt);
        r.kitPANTS_WAIST_RAG = Part(template, RiderKitParts.PantsWaist);
        r.kitPANTS_LTOP_RAG = Part(template, RiderKitParts.PantsLeftTop);
        r.kitPANTS_RTOP_RAG = Part(template, RiderKitParts.PantsRightTop);
        r.kitPANTS_LBOT_RAG = Part(template, RiderKitParts.PantsLeftBottom);
        r.kitPANTS_RBOT_RAG = Part(template, RiderKitParts.PantsRightBottom);
        r.kitSHOES_L_RAG = Part(template, RiderKitParts.ShoesLeft);
        r.kitSHOES_R_RAG = Part(template, RiderKitParts.ShoesRight);
        return r;
    }

    /// <summary>Points the customise screen's kit at the bike and rider it shows, every part the dummy has.</summary>
    public static void Show(kitColors kit, kitColorsSTART dummy)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(dummy);
        kit.kitFRAME = dummy.kitFRAME_START;
        kit.kitFRAME_REAR = dummy.kitFRAME_REAR_START;
        kit.kitFORKS = dummy.kitFORKS_START;
        kit.kitGRIPS = dummy.kitGRIPS_START;
        kit.kitHELMET = dummy.kitHELMET_START;
        kit.kitGOGGLES = dummy.kitGOGGLES_START;
        kit.kitGLOVES_L = dummy.kitGLOVES_L_START;
        kit.kitGLOVES_R = dummy.kitGLOVES_R_START;
        kit.kitSHIRT_CHEST = dummy.kitSHIRT_CHEST_START;
        kit.kitSHIRT_TORSO = dummy.kitSHIRT_TORSO_START;
        kit.kitSHIRT_LTOP = dummy.kitSHIRT_LTOP_START;
        kit.kitSHIRT_RTOP = dummy.kitSHIRT_RTOP_START;
        kit.kitSHIRT_LBOT = dummy.kitSHIRT_LBOT_START;
        kit.kitSHIRT_RBOT = dummy.kitSHIRT_RBOT_START;
        kit.kitPANTS_BELT = dummy.kitPANTS_BELT_START;
        kit.kitPANTS_WAIST = dummy.kitPANTS_WAIST_START;
        kit.kitPANTS_LTOP = dummy.kitPANTS_LTOP_START;
        kit.kitPANTS_RTOP = dummy.kitPANTS_RTOP_START;
        kit.kitPANTS_LBOT = dummy.kitPANTS_LBOT_START;
        kit.kitPANTS_RBOT = dummy.kitPANTS_RBOT_START;
        kit.kitSHOES_L = dummy.kitSHOES_L_START;
        kit.kitSHOES_R = dummy.kitSHOES_R_START;
    }

    private static MeshRenderer? Part(SceneObject below, string name) => below.FindDeep(name)?.GetComponent<MeshRenderer>();
}
