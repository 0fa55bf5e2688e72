using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.Game.Mountain;

/// <summary>
/// The open mountain's table of per-trail scene objects and flags, one record per trail, wired in the
/// scene; the trail map's miniature, props and cards hang off its head.
/// </summary>
public sealed partial class trailsHUB : Behaviour
{
    /// <summary>The trails whose records start open on the map.</summary>
    public static readonly IReadOnlySet<string> OpenAtStart = new HashSet<string>(StringComparer.Ordinal)
    {
        "Flow Home", "Little Ridge", "Over The Top", "Swampy Bottoms", "The Orchard",
    };

    /// <summary>The trails whose navigation covers the map's controls take away, in that order.</summary>
    public static readonly IReadOnlyList<string> NavCoverTrails =
    [
        "Big Ridge", "Brakeneck Falls", "Crunchy Nuggets", "Coffee Canyon", "Dust To Dust", "Drunk Monkey",
        "Flow Home", "Huckberry Pie", "Little Ridge", "Loamstead", "Mercy Rule", "Over The Top", "Rocky Road",
        "Stone Cold", "Sunday Ridge", "Swampy Bottoms", "Ten Turns",
    ];

    /// <summary>The records' declaration order (Crunchy Nuggets before Coffee Canyon).</summary>
    public static readonly IReadOnlyList<string> DeclarationOrder =
    [
        "Bad Pirate",
        "Big Ridge",
        "Brakeneck Falls",
        "Crunchy Nuggets",
        "Coffee Canyon",
        "Drop Shots",
        "Drunk Monkey",
        "Dust To Dust",
        "Flow Home",
        "Huckberry Pie",
        "Lemon Squeezy",
        "Little Ridge",
        "Loamstead",
        "Lumber Yard",
        "Mercy Rule",
        "Over The Top",
        "Red Eye",
        "Rocky Road",
        "Stone Cold",
        "Sunday Ridge",
        "Swampy Bottoms",
        "Ten Turns",
        "The Orchard",
    ];

    private readonly Dictionary<string, TrailRecord> byName;

    public trailsHUB()
    {
        Records = [.. DeclarationOrder.Select(n => new TrailRecord(TrailCatalogue.Find(n)!, OpenAtStart.Contains(n)))];
        byName = Records.ToDictionary(r => r.Trail.Name, StringComparer.Ordinal);
    }

    /// <summary>The miniature mountain of the map; the map camera's drag starts on it.</summary>
    public SceneObject? mapMINI;
    public SceneObject? mapPROPS;
    public SceneObject? mapCARDS;

    /// <summary>The 23 records in declaration order.</summary>
    public IReadOnlyList<TrailRecord> Records { get; }

    /// <summary>The record of a trail by its catalogue name.</summary>
    public TrailRecord this[string trail] => byName[trail];

    public bool TryGet(string trail, out TrailRecord record) => byName.TryGetValue(trail, out record!);

    /// <summary>Switches the navigation covers of the listed trails off.</summary>
    public void HideNavCovers()
    {
        foreach (var name in NavCoverTrails)
            byName[name].NAVCOVER?.SetActive(false);
    }

    /// <summary>The same as <see cref="HideNavCovers"/>; the scene wires both.</summary>
    public void HideNavInfos() => HideNavCovers();
}
