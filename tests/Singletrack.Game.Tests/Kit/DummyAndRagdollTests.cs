/*
 * Checks which kit materials end up on the rider dummy and on a spawned ragdoll for given stored
 * choices. The first test stores a choice as the fixture is built and reads the material names off
 * the dummy. The second changes the store once the scene is running, spawns a ragdoll, and
 * compares it with the bike, the dummy and the ragdoll template, none of which may change.
 */
using Singletrack.Engine.Rendering;
using Singletrack.Game.Kit;
using Singletrack.World.Rider;

namespace Singletrack.Game.Tests.Kit;

public sealed class DummyAndRagdollTests
{
    /// <summary>
    /// The order matters: the words in a test's worn string are matched to these parts by position,
    /// so the two must be changed together.
    /// </summary>
    private static readonly KitPart[] Shirt =
        [KitPart.ShirtChest, KitPart.ShirtTorso, KitPart.ShirtLeftTop, KitPart.ShirtRightTop, KitPart.ShirtLeftBottom, KitPart.ShirtRightBottom];

    private static readonly KitPart[] Pants =
        [KitPart.PantsWaist, KitPart.PantsLeftTop, KitPart.PantsRightTop, KitPart.PantsLeftBottom, KitPart.PantsRightBottom];

    // Body, body, upper left and right, lower left and right (for the pants: waist, thighs, lower legs).
    [Theory]
    [InlineData(KitItem.Shirt, 1, "01 01 01B 01B 01B 01B")]
    [InlineData(KitItem.Shirt, 3, "03 03 03 03 03 03")]
    [InlineData(KitItem.Shirt, 4, "04 04 04 04 SKIN SKIN")]
    [InlineData(KitItem.Shirt, 6, "06 06 06B 06B SKIN SKIN")]
    [InlineData(KitItem.Pants, 3, "03 03 03 SKIN SKIN")]
    [InlineData(KitItem.Pants, 4, "04 04 04 04 04")]
    public void The_dummy_wears_sleeves_and_legs_as_the_choice_cuts_them(KitItem item, int choice, string worn)
    {
        // The choice goes in through the fixture's store callback because, as the next test shows,
        // a dressed rider ignores later changes to the store.
        using var f = new KitFixture(store: p => p.SetInt(KitItems.Key(item).Key, choice));
        var prefix = item == KitItem.Shirt ? "kitSHIRT_" : "kitPANTS_";
        var parts = item == KitItem.Shirt ? Shirt : Pants;
        // Each word gets the item's prefix, so "01B" must be the material kitSHIRT_01B and "SKIN"
        // must be kitSHIRT_SKIN. Comparing whole sequences also fails on a missing or extra word.
        Assert.Equal(worn.Split(' ').Select(w => prefix + w), parts.Select(p => f.Dummy.Renderer(p)!.Material!.Name));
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
        // The spawn comes after the three stores, since the ragdoll reads its kit when it is made.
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
        // Frame and grips were stored with new values above, so equal names show that the bike did
        // not pick them up.
        Assert.Equal(bikeBefore, BikeParts(f));
        // The dummy keeps helmet 02 while the ragdoll wears the newly stored 03.
        Assert.Equal("kitHELMET_02", f.Dummy.kitHELMET_START!.Material!.Name);
        // The template must stay undressed: the kit goes on the spawned copy, so a later spawn
        // starts from the same bare parts.
        Assert.Equal("undressed", f.Ragdoll.FindDeep(RiderKitParts.Helmet)!.GetComponent<MeshRenderer>()!.Material!.Name);
    }

    /// <summary>
    /// Reads the names in a fixed order so that two snapshots can be compared as arrays. A missing
    /// renderer or material throws here, so two empty slots can't pass as equal.
    /// </summary>
    private static string[] BikeParts(KitFixture f) =>
        [.. new[] { f.Dummy.kitFRAME_START, f.Dummy.kitFRAME_REAR_START, f.Dummy.kitFORKS_START, f.Dummy.kitGRIPS_START }.Select(r => r!.Material!.Name)];
}
