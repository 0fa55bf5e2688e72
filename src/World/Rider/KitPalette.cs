using Singletrack.Engine.Rendering;
using Singletrack.Game.Kit;

namespace Singletrack.World.Rider;

/// <summary>
/// The kit's colours: six per item, the sleeve colours of shirts 1, 2 and 6, and the bare arm and leg.
/// One family of reds, blues, greens and oranges runs through every item so any mix sits together.
/// </summary>
public static class KitPalette
{
    private const uint Red = 0xD8391E;
    private const uint Blue = 0x2F6FD0;
    private const uint Orange = 0xF08A24;
    private const uint Green = 0x4E8C3A;
    private const uint Lime = 0x9BC53D;
    private const uint White = 0xE8E8E4;
    private const uint Black = 0x1E1F23;
    private const uint Charcoal = 0x3A3D44;

    public static readonly Color ArmSkin = Color.FromHex(0xC68E68);
    public static readonly Color LegSkin = Color.FromHex(0xC08862);

    /// <summary>Choices 1 to 6 of each item, in <see cref="KitItem"/> order.</summary>
    private static readonly uint[][] Choices =
    [
        [Blue, Green, 0xB9BEC5, Black, Red, Orange],          // frame: 5 race red
        [0xC8962E, White, 0x202124, Red, Blue, Orange],      // fork: 3 black
        [Red, Blue, 0x151515, Orange, Lime, White],          // grips: 3 black
        [0x26272B, White, Red, Blue, 0xF2C230, 0x4F6B3A],   // helmet: 2 white
        [White, 0x1C1C1E, Red, 0xF2A81D, 0x1FA3A8, 0x7A4FC2], // goggles: 4 amber
        [0x1C1C1E, Red, Blue, 0xD5D5D2, Orange, Lime],       // gloves: 1 black
        [0x1F3A68, 0xB8322A, 0x2A2B30, Orange, 0x1F5FB8, Green], // shirt: 5 blue tee
        [0x2A2B30, Charcoal, 0x5B6B3A, Black, 0x243452, 0x9C8B66], // pants: 2 charcoal shorts
        [Charcoal, 0x151515, White, Red, Blue, Orange],      // shoes: 1 grey
    ];

    /// <summary>Sleeves of shirt 1 (light blue), 2 (white) and 6 (black).</summary>
    private static readonly uint[] Sleeves = [0x3F7FD8, White, 0x1C1C1E];

    /// <summary>Gives a kit its 59 materials, each named after its slot.</summary>
    public static void Fill(kitColors kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var m = new Material[KitItems.All.Length][];
        foreach (var item in KitItems.All)
        {
            var i = (int)item;
            m[i] = new Material[6];
            for (var n = 0; n < 6; n++)
                m[i][n] = new Material($"kit{Slot(item)}_0{n + 1}", Color.FromHex(Choices[i][n]));
        }

        (kit.kitFRAME_01, kit.kitFRAME_02, kit.kitFRAME_03, kit.kitFRAME_04, kit.kitFRAME_05, kit.kitFRAME_06) = Six(m[0]);
        (kit.kitFORKS_01, kit.kitFORKS_02, kit.kitFORKS_03, kit.kitFORKS_04, kit.kitFORKS_05, kit.kitFORKS_06) = Six(m[1]);
        (kit.kitGRIPS_01, kit.kitGRIPS_02, kit.kitGRIPS_03, kit.kitGRIPS_04, kit.kitGRIPS_05, kit.kitGRIPS_06) = Six(m[2]);
        (kit.kitHELMET_01, kit.kitHELMET_02, kit.kitHELMET_03, kit.kitHELMET_04, kit.kitHELMET_05, kit.kitHELMET_06) = Six(m[3]);
        (kit.kitGOGGLES_01, kit.kitGOGGLES_02, kit.kitGOGGLES_03, kit.kitGOGGLES_04, kit.kitGOGGLES_05, kit.kitGOGGLES_06) = Six(m[4]);
        (kit.kitGLOVES_01, kit.kitGLOVES_02, kit.kitGLOVES_03, kit.kitGLOVES_04, kit.kitGLOVES_05, kit.kitGLOVES_06) = Six(m[5]);
        (kit.kitSHIRT_01, kit.kitSHIRT_02, kit.kitSHIRT_03, kit.kitSHIRT_04, kit.kitSHIRT_05, kit.kitSHIRT_06) = Six(m[6]);
        (kit.kitPANTS_01, kit.kitPANTS_02, kit.kitPANTS_03, kit.kitPANTS_04, kit.kitPANTS_05, kit.kitPANTS_06) = Six(m[7]);
        (kit.kitSHOES_01, kit.kitSHOES_02, kit.kitSHOES_03, kit.kitSHOES_04, kit.kitSHOES_05, kit.kitSHOES_06) = Six(m[8]);
        kit.kitSHIRT_01B = new Material("kitSHIRT_01B", Color.FromHex(Sleeves[0]));
        kit.kitSHIRT_02B = new Material("kitSHIRT_02B", Color.FromHex(Sleeves[1]));
        kit.kitSHIRT_06B = new Material("kitSHIRT_06B", Color.FromHex(Sleeves[2]));
        kit.kitSHIRT_SKIN = new Material("kitSHIRT_SKIN", ArmSkin);
        kit.kitPANTS_SKIN = new Material("kitPANTS_SKIN", LegSkin);
    }

    private static (Material, Material, Material, Material, Material, Material) Six(Material[] m) => (m[0], m[1], m[2], m[3], m[4], m[5]);

    private static string Slot(KitItem item) => item.ToString().ToUpperInvariant();
}
