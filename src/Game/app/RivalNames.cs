/*
 * Supplies the made-up names that fill a race trail's leaderboard, as fixed data with no lookup of
 * its own. ByTrail holds one TrailRow per race trail, and a name's position in the row is its
 * place: index 0 is first, index 9 is tenth. SnackTrails is a separate list because three rows use
 * it, so a change there reaches all three boards at once. It must stay above ByTrail: static
 * fields are set in textual order, and a row built earlier would take a default ImmutableArray,
 * which throws when it is enumerated.
 */
using System.Collections.Immutable;

namespace Singletrack.Game.App;

/// <summary>
/// The rival riders on the leaderboards before the player has a time: ten names per race trail, place 1
/// first, in race order. The regulars of the series turn up on several trails; the three snack trails
/// (Coffee Canyon, Rocky Road, Crunchy Nuggets) are raced by the same crew in the same order.
/// </summary>
/// <remarks>Every rider is made up.</remarks>
public static class RivalNames
{
    /// <summary>The crew of the three snack trails, place 1 first.</summary>
    public static readonly ImmutableArray<string> SnackTrails =
    [
        "Lila Farrowdale",
        "Fox Shalecroft",
        "Wim Cobbledick",
        "Fritz Berwick",
        "Ari Cinderby",
        "Leo Eklund",
        "Juno Ibarra",
        "Rune Yilmaz",
        "Dax Larchmont",
        "Rosa Rutherglen",
    ];

    /// <summary>
    /// Rows follow the race numbers in TrailCatalogue, so race n sits at index n - 1: Coffee Canyon
    /// is race 12 and stands at index 11. Trails without a race number, such as Bad Pirate, have no
    /// row. The trail name must equal Trail.Name to the letter, since names are matched ordinally
    /// in TrailCatalogue.Find. TrailRow accepts a list of any length, so ten names a row is a rule
    /// to keep by hand. A regular is repeated as plain text: the rider tenth on Little Ridge is
    /// also fifth on Swampy Bottoms and Ten Turns, so a rename must be made in each row.
    /// </summary>
    public static readonly ImmutableArray<TrailRow<string>> ByTrail =
    [
        new("Little Ridge", ["Ivo Tanaka", "Lio Janssen", "Iver Woodhatch", "Sanne Brockhurst", "Ezra Eastbrook",
            "Alma Zielinski", "Tilde Yewdale", "Zeke Mossley", "Omar Gronvik", "Ilsa Dufresne"]),
        new("Flow Home", ["Tova Vasquez", "Veda Hallowell", "Theo Silverbirch", "Zane Fjellstad", "Cyrus Birchall",
            "Toby Thistlewood", "Ida Quintero", "Edie Tarnwood", "Tamsin Winther", "Ines Mudgett"]),
        new("Swampy Bottoms", ["Ellis Kettlewell", "Esme Ravensworth", "Lena Tidewell", "Kai Castillo", "Ilsa Dufresne",
            "Marek Thornbury", "Otis Sandridge", "Harlow Gullivan", "Lila Farrowdale", "Benji Ronning"]),
        new("Ten Turns", ["Tuva Foxcombe", "Bodhi Beckwith", "Remy Scree", "Tess Bracken", "Ilsa Dufresne",
            "Mae Rautio", "Gus Rookwood", "Jonah Whinmoor", "Ari Cinderby", "Theo Silverbirch"]),
        new("Over The Top", ["Oona Bramblett", "Yuki Lemaire", "Della Draycott", "Emi Kowalczyk", "Zia Slateford",
            "Roan Ortega", "Alba Quarrington", "Dagny Kjeldsen", "Mira Ridgeway", "Vik Halvorsen"]),
        new("Big Ridge", ["Pia Spurway", "Bryn Fellbrook", "Kaya Ferreira", "Colm Okafor", "Tomas Stonebridge",
            "Cara Zamora", "Enzo Elmsworth", "Isla Valdez", "Dario Wexler", "Sami Hollowbrook"]),
        new("Stone Cold", ["Aiden Brandvold", "Desi Lindqvist", "Dex Glenrock", "Wes Sorensen", "Dana Kinloch",
            "Ivo Tanaka", "Odin Willowby", "Nico Yarrowby", "Suvi Oakenshaw", "Stellan Switchman"]),
        new("Loamstead", ["Olle Lockridge", "Maya Orchardson", "Kira Knollys", "Gwen Furukawa", "Wren Zellwood",
            "Bex Haugen", "Rafa Saltmarsh", "Bea Duskwood", "Cody Rillington", "Anika Dahlgren"]),
        new("Huckberry Pie", ["Milo Quarryman", "Elke Denholm", "Cass Clatterby", "Willa Quillfeather", "Penn Rasmussen",
            "Eero Caskell", "Flora Yamada", "Bram Corriedale", "Kees Moravec", "Arvid Netherby"]),
        new("Drunk Monkey", ["Hugo Tirado", "Mads Ambleside", "Yves Trailby", "Hollis Loamley", "Lotte Nakashima",
            "Reid Bergqvist", "Linus Carrasco", "Oda Marchbank", "Hank Virtanen", "Cleo Wildacre"]),
        new("Sunday Ridge", ["Nash Ashcombe", "Elin Takeda", "Seb Blackthorn", "Nils Pinecrest", "Greta Fernsby",
            "Jada Barrowclough", "Moss Achterberg", "Rune Yilmaz", "Sage Burrowes", "Hana Cragwell"]),
        new("Coffee Canyon", SnackTrails),
        new("Rocky Road", SnackTrails),
        new("Crunchy Nuggets", SnackTrails),
        new("Brakeneck Falls", ["Luca Wrexley", "Desi Lindqvist", "Dario Wexler", "Teo Stavik", "Nina Flintridge",
            "Astrid Scarrow", "Mateo Oyelaran", "Theo Silverbirch", "Quinn Aguirre", "Ira Cairnford"]),
        new("Red Eye", ["Kit Gravelby", "Anders Gallardo", "Nell Iwasaki", "Rio Dunmore", "Xavi Wetherell",
            "Rhea Hazelgrove", "Zoe Northcott", "Axel Heathcote", "Noor Tallowmere", "Ula Pebbleton"]),
        new("Dust To Dust", ["Mabel Emberly", "Joss Esposito", "Asha Coldridge", "Yara Alderwick", "Ada Lindahl",
            "Cal Brightwater", "Saoirse Harrowgate", "Haru Kallio", "Arlo Fallowfield", "Tae Holmberg"]),
        new("Mercy Rule", ["Fern Moorcroft", "Sol Rushbrook", "Finn Engstrom", "Uma Heatherby", "Bodhi Beckwith",
            "Beck Inglewood", "Mara Petrov", "Abe Sandvik", "Dana Kinloch", "Sage Burrowes"]),
    ];
}
