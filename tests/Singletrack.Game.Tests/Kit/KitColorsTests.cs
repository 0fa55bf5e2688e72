/*
 * Checks how kit choices travel between the stored numbers, the materials on rider and bike parts,
 * and the menu markers. Each test builds its own KitFixture, which by default writes the default
 * choices, applies an optional change to the store, loads the scene and runs one frame, so
 * assertions start after the first dressing. The tests then call choice methods on kitColors and
 * read back material names, stored numbers and marker positions. Undo depends on order: CurrentKIT
 * takes the snapshot that CurrentKIT_GO later restores.
 */
using System.Numerics;
using Singletrack.Game.Kit;

namespace Singletrack.Game.Tests.Kit;

public sealed class KitColorsTests
{
    /// <summary>
    /// Order matters: the range [2..] below relies on chest and torso coming first, which leaves
    /// the four left and right parts.
    /// </summary>
    private static readonly KitPart[] ShirtParts =
        [KitPart.ShirtChest, KitPart.ShirtTorso, KitPart.ShirtLeftTop, KitPart.ShirtRightTop, KitPart.ShirtLeftBottom, KitPart.ShirtRightBottom];

    [Fact]
    public void Shirt_four_after_one_bares_the_forearms_and_shirt_three_covers_all_six_parts_again()
    {
        using var f = new KitFixture();
        f.Kit.kitSHIRT01();
        Assert.All(ShirtParts[2..], p => Assert.Equal("kitSHIRT_01B", f.Shown(p)));

        f.Kit.kitSHIRT04();
        Assert.Equal("kitSHIRT_04", f.Shown(KitPart.ShirtLeftTop));
        Assert.Equal("kitSHIRT_04", f.Shown(KitPart.ShirtRightTop));
        Assert.Equal("kitSHIRT_SKIN", f.Shown(KitPart.ShirtLeftBottom));
        Assert.Equal("kitSHIRT_SKIN", f.Shown(KitPart.ShirtRightBottom));

        f.Kit.kitSHIRT03();
        Assert.All(ShirtParts, p => Assert.Equal("kitSHIRT_03", f.Shown(p)));
        Assert.Equal(3, f.Stored(KitItem.Shirt));
        Assert.Equal(new Vector2(690, -240), f.MarkerOf(KitItem.Shirt));
    }

    [Fact]
    public void The_default_store_dresses_the_rider_and_bike_and_puts_the_frame_marker_on_choice_five()
    {
        using var f = new KitFixture();
        (KitPart Part, string Material)[] expected =
        [
            (KitPart.Frame, "kitFRAME_05"), (KitPart.FrameRear, "kitFRAME_05"), (KitPart.Forks, "kitFORKS_03"),
            (KitPart.Grips, "kitGRIPS_03"), (KitPart.Helmet, "kitHELMET_02"), (KitPart.Goggles, "kitGOGGLES_04"),
            (KitPart.GlovesLeft, "kitGLOVES_01"), (KitPart.GlovesRight, "kitGLOVES_01"),
            (KitPart.ShirtChest, "kitSHIRT_05"), (KitPart.ShirtLeftTop, "kitSHIRT_05"), (KitPart.ShirtRightBottom, "kitSHIRT_SKIN"),
            (KitPart.PantsBelt, "kitPANTS_02"), (KitPart.PantsLeftTop, "kitPANTS_02"), (KitPart.PantsLeftBottom, "kitPANTS_SKIN"),
            (KitPart.ShoesLeft, "kitSHOES_01"), (KitPart.ShoesRight, "kitSHOES_01"),
        ];
        Assert.All(expected, e => Assert.Equal(e.Material, f.Shown(e.Part)));
        Assert.Equal(new Vector2(10, -740), f.MarkerOf(KitItem.Frame));
        Assert.Equal(new Vector2(10, -240), f.MarkerOf(KitItem.Helmet));
    }

    [Fact]
    public void Undo_after_three_changes_puts_back_every_key_and_the_look_of_the_snapshot()
    {
        using var f = new KitFixture();
        f.Kit.CurrentKIT();
        // Captures all items and parts, not just the three changed next, so an undo that disturbs
        // anything else also fails.
        var keys = KitItems.All.Select(f.Stored).ToArray();
        var look = Enum.GetValues<KitPart>().Select(f.Shown).ToArray();

        f.Kit.kitFRAME01();
        f.Kit.kitSHIRT06();
        f.Kit.kitPANTS04();
        // The lower legs wear skin by default, so this proves the change landed before the undo is
        // tested.
        Assert.Equal("kitPANTS_04", f.Shown(KitPart.PantsLeftBottom));

        f.Kit.CurrentKIT_GO();
        Assert.Equal(keys, KitItems.All.Select(f.Stored).ToArray());
        Assert.Equal(look, Enum.GetValues<KitPart>().Select(f.Shown).ToArray());
        Assert.Equal(new Vector2(10, -740), f.MarkerOf(KitItem.Frame));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_stored_value_outside_one_to_six_leaves_the_item_and_its_marker_as_they_are(int value)
    {
        // The callback runs after the defaults are written and before the scene loads, so only the
        // gloves entry is out of range at the first dressing.
        using var f = new KitFixture(store: prefs => prefs.SetInt(KitItems.Key(KitItem.Gloves).Key, value));
        Assert.Equal(KitFixture.Undressed.Name, f.Shown(KitPart.GlovesLeft));
        Assert.Equal(KitFixture.MarkerHome, f.MarkerOf(KitItem.Gloves));
        Assert.Equal("kitHELMET_02", f.Shown(KitPart.Helmet));

        // After a real choice the bad value keeps that choice on, and the snapshot does not take it.
        f.Kit.kitGLOVES03();
        f.Kit.CurrentKIT();
        // Changes the stored number only; SetRiderKIT on the next line is what dresses from it.
        f.Store(KitItem.Gloves, value);
        f.Kit.SetRiderKIT();
        Assert.Equal("kitGLOVES_03", f.Shown(KitPart.GlovesRight));
        Assert.Equal(new Vector2(690, -240), f.MarkerOf(KitItem.Gloves));
        f.Kit.kitGLOVES05();
        f.Kit.CurrentKIT_GO();
        // 3 was the stored number when CurrentKIT ran, so undo returns it rather than the later 5
        // or the out-of-range value.
        Assert.Equal(3, f.Stored(KitItem.Gloves));
    }

    [Fact]
    public void Every_swatch_stores_its_own_choice_under_its_own_item()
    {
        using var f = new KitFixture();
        foreach (var item in KitItems.All)
        {
            for (var n = 1; n <= KitItems.Choices; n++)
            {
                f.Kit.Swatch(item, n)();
                Assert.Equal(n, f.Stored(item));
                Assert.Equal(new Vector2(GridAt(n).X, GridAt(n).Y), f.MarkerOf(item));
            }
        }
    }

    /// <summary>
    /// Choices count from one and the grid from zero, so choice 5 reads index 4.
    /// </summary>
    private static Vector3 GridAt(int n) => kitColors.KitGRID[n - 1];
}
