/*
 * Lets callers reach a trail's record without spelling its name: each property goes through the
 * indexer to the dictionary filled in the constructor, so it returns the same object that Records
 * holds.
 */
namespace Singletrack.Game.Mountain;

// Each trail's record by its joined name, as the scene refers to them.
public sealed partial class trailsHUB
{
    public TrailRecord BadPirate => this["Bad Pirate"];

    public TrailRecord BigRidge => this["Big Ridge"];

    public TrailRecord BrakeneckFalls => this["Brakeneck Falls"];

    public TrailRecord CrunchyNuggets => this["Crunchy Nuggets"];

    public TrailRecord CoffeeCanyon => this["Coffee Canyon"];

    public TrailRecord DropShots => this["Drop Shots"];

    public TrailRecord DrunkMonkey => this["Drunk Monkey"];

    public TrailRecord DustToDust => this["Dust To Dust"];

    public TrailRecord FlowHome => this["Flow Home"];

    /// <summary>
    /// Keys compare ordinally, so this spelling must match the one in DeclarationOrder and the
    /// catalogue; a mismatch throws KeyNotFoundException when the property is read, not at build
    /// time.
    /// </summary>
    public TrailRecord HuckberryPie => this["Huckberry Pie"];

    public TrailRecord LemonSqueezy => this["Lemon Squeezy"];

    public TrailRecord LittleRidge => this["Little Ridge"];

    public TrailRecord Loamstead => this["Loamstead"];

    public TrailRecord LumberYard => this["Lumber Yard"];

    public TrailRecord MercyRule => this["Mercy Rule"];

    public TrailRecord OverTheTop => this["Over The Top"];

    public TrailRecord RedEye => this["Red Eye"];

    public TrailRecord RockyRoad => this["Rocky Road"];

    public TrailRecord StoneCold => this["Stone Cold"];

    public TrailRecord SundayRidge => this["Sunday Ridge"];

    public TrailRecord SwampyBottoms => this["Swampy Bottoms"];

    public TrailRecord TenTurns => this["Ten Turns"];

    /// <summary>
    /// Listed in OpenAtStart, so the constructor passes true for this record.
    /// </summary>
    public TrailRecord TheOrchard => this["The Orchard"];
}
