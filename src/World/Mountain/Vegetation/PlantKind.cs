namespace Singletrack.World.Mountain;

/// <summary>What grows or lies on the mountain: each kind has one low-poly mesh.</summary>
public enum PlantKind
{
    Conifer,
    ConiferSmall,
    Broadleaf,
    BroadleafSmall,
    Bush,
    Rock,
    Boulder,
    Log,
}
