using Singletrack.Engine.Rendering;
using Singletrack.Game.Kit;
using Singletrack.World.Rider;

namespace Singletrack.Game.Tests.Kit;

public sealed class DummyAndRagdollTests
{
    [Theory]
    [InlineData(1, "kitSHIRT_01", "kitSHIRT_01B", "kitSHIRT_01B")]
    [InlineData(3, "kitSHIRT_03", "kitSHIRT_03", "kitSHIRT_03")]
    [InlineData(4, "kitSHIRT_04", "kitSHIRT_04", "kitSHIRT_SKIN")]
    [InlineData(6, "kitSHIRT_06", "kitSHIRT_06B", "kitSHIRT_SKIN")]
    public void The_dummy_wears_the_shirt_with_its_sleeves(int shirt, string body, string upper, string forearm)
    {
        using var f = new KitFixture(store: p => p.SetInt(KitItems.Key(KitItem.Shirt), shirt));
        var d = f.Dummy;
        Assert.Equal(body, d.kitSHIRT_CHEST_START!.Material!.Name);
        Assert.Equal(body, d.kitSHIRT_TORSO_START!.Material!.Name);
        Assert.Equal(upper, d.kitSHIRT_LTOP_START!.Material!.Name);
        Assert.Equal(upper, d.kitSHIRT_RTOP_START!.Material!.Name);
        Assert.Equal(forearm, d.kitSHIRT_LBOT_START!.Material!.Name);
        Assert.Equal(forearm, d.kitSHIRT_RBOT_START!.Material!.Name);
    }

    [Theory]
    [InlineData(3, "kitPANTS_03", "kitPANTS_SKIN")]
    [InlineData(4, "kitPANTS_04", "kitPANTS_04")]
    public void The_dummy_wears_shorts_over_bare_legs_and_long_pants_to_the_shoes(int pants, string upper, string lower)
    {
        using var f = new KitFixture(store: p => p.SetInt(KitItems.Key(KitItem.Pants), pants));
        var d = f.Dummy;
        Assert.Equal(upper, d.kitPANTS_WAIST_START!.Material!.Name);
        Assert.Equal(upper, d.kitPANTS_LTOP_START!.Material!.Name);
        Assert.Equal(upper, d.kitPANTS_RTOP_START!.Material!.Name);
        Assert.Equal(lower, d.kitPANTS_LBOT_START!.Material!.Name);
        Assert.Equal(lower, d.kitPANTS_RBOT_START!.Material!.Name);
    }

    [Fact]
    public void A_ragdoll_dresses_in_the_kit_stored_when_it_is_made_and_leaves_the_bike_alone()
    {
        using var f = new KitFixture();
        var bikeBefore = BikeParts(f);

        // Changes after the scene started reach the next ragdoll, never the bike or the dressed rider.
        f.Store(KitItem.Frame, 1);
        f.Store(KitItem.Grips, 6);
        f.Store(KitItem.Helmet, 3);
        var copy = f.Scene.Spawn(f.Ragdoll);
        f.Runner.RunFrames(1);

        (string Part, string Material)[] expected =
        [
            (RiderKitParts.Helmet, "kitHELMET_03"), (RiderKitParts.Goggles, "kitGOGGLES_04"),
            (RiderKitParts.GlovesLeft, "kitGLOVES_01"), (RiderKitParts.GlovesRight, "kitGLOVES_01"),
            (RiderKitParts.ShirtChest, "kitSHIRT_05"), (RiderKitParts.ShirtTorso, "kitSHIRT_05"),
            (RiderKitParts.ShirtLeftTop, "kitSHIRT_05"), (RiderKitParts.ShirtRightBottom, "kitSHIRT_SKIN"),
            (RiderKitParts.ShirtLeftBottom, "kitSHIRT_SKIN"), (RiderKitParts.PantsWaist, "kitPANTS_02"),
            (RiderKitParts.PantsRightTop, "kitPANTS_02"), (RiderKitParts.PantsLeftBottom, "kitPANTS_SKIN"),
            (RiderKitParts.PantsRightBottom, "kitPANTS_SKIN"), (RiderKitParts.ShoesLeft, "kitSHOES_01"),
        ];
        Assert.All(expected, e => Assert.Equal(e.Material, copy.FindDeep(e.Part)!.GetComponent<MeshRenderer>()!.Material!.Name));
        Assert.Equal(bikeBefore, BikeParts(f));
        Assert.Equal("kitHELMET_02", f.Dummy.kitHELMET_START!.Material!.Name);
        Assert.Equal("undressed", f.Ragdoll.FindDeep(RiderKitParts.Helmet)!.GetComponent<MeshRenderer>()!.Material!.Name);
    }

    private static string[] BikeParts(KitFixture f) =>
        [.. new[] { f.Dummy.kitFRAME_START, f.Dummy.kitFRAME_REAR_START, f.Dummy.kitFORKS_START, f.Dummy.kitGRIPS_START }.Select(r => r!.Material!.Name)];
}
