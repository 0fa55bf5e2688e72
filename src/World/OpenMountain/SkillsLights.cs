using Singletrack.Engine.Rendering;

namespace Singletrack.World.OpenMountain;

/// <summary>The two looks of a course lamp: idle and running.</summary>
public static class SkillsLights
{
    public static readonly Material Off = new("SkillLightOff", Singletrack.Engine.Rendering.Color.FromHex(0x3A3F44));
    public static readonly Material On = new("SkillLightOn", Singletrack.Engine.Rendering.Color.FromHex(0x3CFF6A)) { Unlit = true };
}
