namespace Singletrack.Game.Kit;

/// <summary>The nine kit items, in the order the kit dresses them.</summary>
public enum KitItem
{
    Frame,
    Forks,
    Grips,
    Helmet,
    Goggles,
    Gloves,
    Shirt,
    Pants,
    Shoes,
}
