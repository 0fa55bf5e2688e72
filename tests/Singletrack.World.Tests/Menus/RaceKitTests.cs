/*
 * Dresses the rider through stored settings and reads the materials back from the built race
 * scene. The kit is compared on the riding rider, then on the ragdoll that a forced crash brings
 * in, and once more on the rider afterwards. The ghost bike is checked only for see-through
 * materials.
 */
using Singletrack.Engine.Rendering;
using Singletrack.Game.Kit;
using Singletrack.Game.Ride;
using Singletrack.World.Rider;

namespace Singletrack.World.Tests.Menus;

public sealed class RaceKitTests
{
    [Fact]
    public void A_race_with_every_item_at_six_puts_kit_six_on_the_rider_and_its_ragdoll_and_leaves_the_ghost_see_through()
    {
        using var f = new MenuFixture("01 Little Ridge", prefs =>
        {
            // The fixture runs this before it loads the scene, so the rider is built with item 6
            // already stored.
            foreach (var item in KitItems.All)
                prefs.SetInt(KitItems.Key(item).Key, 6);
        });
        var worn = KitReport.Parts(f.Scene).ToDictionary(p => p.Part, p => p.Material);
        (string Part, string Material)[] expected =
        [
            ("frame", "kitFRAME_06"), ("frame_rear", "kitFRAME_06"), ("fork", "kitFORKS_06"), ("grips", "kitGRIPS_06"),
            ("helmet", "kitHELMET_06"), ("goggles", "kitGOGGLES_06"), ("gloves_l", "kitGLOVES_06"), ("gloves_r", "kitGLOVES_06"),
            ("shirt_chest", "kitSHIRT_06"), ("shirt_torso", "kitSHIRT_06"), ("shirt_ltop", "kitSHIRT_06B"), ("shirt_rtop", "kitSHIRT_06B"),
            ("shirt_lbot", "kitSHIRT_SKIN"), ("shirt_rbot", "kitSHIRT_SKIN"), ("pants_belt", "kitPANTS_06"), ("pants_waist", "kitPANTS_06"),
            ("pants_ltop", "kitPANTS_06"), ("pants_rtop", "kitPANTS_06"), ("pants_lbot", "kitPANTS_06"), ("pants_rbot", "kitPANTS_06"),
            ("shoes_l", "kitSHOES_06"), ("shoes_r", "kitSHOES_06"),
        ];
        // Whole dictionaries are compared, so a missing or an extra part fails too. The upper
        // sleeves use the B material, and the lower sleeves a skin material without a number.
        Assert.Equal(expected.ToDictionary(e => e.Part, e => e.Material), worn);

        var ghost = f.Scene.FindObjectIncludingInactive("Ghost Bike")!;
        // Hidden renderers are included, because the ghost may be inactive before a run.
        Assert.All(ghost.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(r.Material!.Transparent, r.SceneObject.Name));

        // The rider thrown off in a crash wears the same kit.
        f.Scene.FindComponent<bicycle_code>()!.MakeCRASH();
        f.Runner.RunFrames(5);
        var ragdoll = f.Scene.FindObject(biker_logic.RagdollName)!;
        Assert.Equal("kitHELMET_06", ragdoll.FindDeep(RiderKitParts.Helmet)!.GetComponent<MeshRenderer>()!.Material!.Name);
        Assert.Equal("kitSHIRT_SKIN", ragdoll.FindDeep(RiderKitParts.ShirtRightBottom)!.GetComponent<MeshRenderer>()!.Material!.Name);
        Assert.Equal("kitPANTS_06", ragdoll.FindDeep(RiderKitParts.PantsLeftBottom)!.GetComponent<MeshRenderer>()!.Material!.Name);
        // The crash must not change what the report says of the rider's own parts.
        Assert.Equal(worn, KitReport.Parts(f.Scene).ToDictionary(p => p.Part, p => p.Material));
    }
}
