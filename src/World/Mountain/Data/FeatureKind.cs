namespace Singletrack.World.Mountain;

/// <summary>What a stretch of trail holds besides plain tread; berms come from the turns themselves.</summary>
public enum FeatureKind
{
    Rollers,
    Jump,
    Drop,
    RockGarden,
    Roots,
    Bridge,
    RockSlab,
}
