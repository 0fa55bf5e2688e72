using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>The gravel parking lot on the valley floor, (x, z) centre and half size, and the skills area beside it.</summary>
public static class ParkingLotArea
{
    public static readonly Vector2 Centre = new(868f, 1000f);
    public static readonly Vector2 HalfSize = new(32f, 26f);

    /// <summary>The fenced skills area between its four gates.</summary>
    public static readonly Vector2 SkillsCentre = new(926f, 922f);
    public const float SkillsHalfSize = 34f;
}
