using Singletrack.Engine;

namespace Singletrack.Game.Kit;

/// <summary>The rider's kit for the run report: which material each drawn part of the player's rider shows.</summary>
public static class KitReport
{
    /// <summary>Report names of the parts, in <see cref="KitPart"/> order.</summary>
    private static readonly string[] PartNames =
    [
        "frame", "frame_rear", "fork", "grips", "helmet", "goggles", "gloves_l", "gloves_r",
        "shirt_chest", "shirt_torso", "shirt_ltop", "shirt_rtop", "shirt_lbot", "shirt_rbot",
        "pants_belt", "pants_waist", "pants_ltop", "pants_rtop", "pants_lbot", "pants_rbot", "shoes_l", "shoes_r",
    ];

    /// <summary>Part name to material name for the scene's first dressed rider; empty when it has none.</summary>
    public static IReadOnlyList<(string Part, string Material)> Parts(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var rider = scene.FindComponent<kitColorsSTART>(includeInactive: true);
        var list = new List<(string, string)>();
        if (rider == null)
            return list;
        foreach (var part in Enum.GetValues<KitPart>())
        {
            var material = rider.Renderer(part)?.Material;
            if (material != null)
                list.Add((PartNames[(int)part], material.Name));
        }

        return list;
    }
}
