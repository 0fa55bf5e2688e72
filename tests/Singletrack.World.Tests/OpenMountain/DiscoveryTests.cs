/*
 * Checks how a trail on the open mountain goes from locked to discovered. Each test builds its own
 * MountainFixture on a fresh store, calls Discover or puts the rider on a trailhead, and reads
 * back the stored key, the trail's record in the hub and the state of the map. A discovery shows
 * its pin and card at once, but the blank pin and the closed marker change only when the scene is
 * loaded again, so the test for those teleports and waits for the reload first.
 */
using System.Numerics;
using Singletrack.Game.App;
using Singletrack.Game.Mountain;

namespace Singletrack.World.Tests.OpenMountain;

[Collection(SavedPoseCollection.Name)]
public sealed class DiscoveryTests
{
    /// <summary>
    /// Kept in ordinal order, because the first-run test compares it as a sequence with names
    /// sorted by StringComparer.Ordinal.
    /// </summary>
    private static readonly string[] OpenOnFirstRun = ["Flow Home", "Little Ridge", "Over The Top", "Rocky Road", "Swampy Bottoms", "Ten Turns"];

    [Fact]
    public void A_first_run_shows_six_open_pins_and_seventeen_blank_ones()
    {
        using var f = new MountainFixture();
        var open = f.Hub.Records.Where(r => r.PIN!.ActiveSelf).Select(r => r.Trail.Name).Order(StringComparer.Ordinal);
        var blank = f.Hub.Records.Where(r => r.PIN_BLANK!.ActiveSelf).ToList();

        Assert.Equal(OpenOnFirstRun, open);
        Assert.Equal(17, blank.Count);
        Assert.All(blank, r => Assert.False(r.PIN!.ActiveSelf));
        // The Orchard's flag starts set in the hub although its key, with no default, reads 0.
        Assert.All(f.Hub.Records, r => Assert.Equal(OpenOnFirstRun.Contains(r.Trail.Name) || r.Trail.Name == "The Orchard", r.OPEN));
        // The second term is the number of open pins: one discovery and a reload later the same
        // counter is expected at 4 + 7.
        Assert.Equal(4 + 6, f.Map.trailsKOTMLINK!.trailsDONE_LOCK);
        Assert.False(f.Hub["Flow Home"].LOCK!.ActiveSelf);
        Assert.True(f.Hub["Big Ridge"].LOCK!.ActiveSelf);
    }

    [Theory]
    [InlineData("Coffee Canyon", false)]
    [InlineData("Big Ridge", true)]
    public void Discovering_a_trail_opens_it_for_good_and_opens_the_map_on_its_pin(string trail, bool miniStaysOn)
    {
        using var f = new MountainFixture();
        var record = f.Hub[trail];
        // Discover takes the trail's name with " LOCK" after it, and the same string is the key
        // that then reads 1.
        Assert.True(f.Pins.Discover(trail + " LOCK"));

        Assert.Equal(1, f.Runtime.Prefs.GetInt(trail + " LOCK"));
        Assert.True(f.Map.TrailMapACTIVE);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(record.OPEN);
        Assert.True(record.PIN!.ActiveSelf);
        Assert.True(record.CARD!.ActiveSelf);
        Assert.False(record.LOCK!.ActiveSelf);
        // The small map stays on after one of these trails and goes off after the other, so each
        // row brings its own expected value.
        Assert.Equal(miniStaysOn, f.Map.TrailMapMINI!.ActiveSelf);

        // The map opens on the new pin: it is in the middle of the view.
        var size = f.Runtime.Input.ScreenSize;
        // OnScreen answers in window pixels, so dividing by the size gives a fraction: on a view
        // 1000 pixels wide the pin must lie between 400 and 600.
        var pin = f.OnScreen(record.PIN.Transform.Position);
        Assert.InRange(pin.X / size.X, 0.4f, 0.6f);
        Assert.InRange(pin.Y / size.Y, 0.4f, 0.6f);

        // The blank pin and the closed marker wait for the next scene start.
        Assert.True(record.PIN_BLANK!.ActiveSelf);
        Assert.True(record.CLOSED!.ActiveSelf);
    }

    [Fact]
    public void A_discovery_while_crashed_stores_the_trail_but_leaves_the_map_closed_and_the_game_running()
    {
        using var f = new MountainFixture();
        // Set before the call, since Discover still stores the key and shows the pin but then
        // leaves the map and the time scale alone.
        f.Bike.crashed = true;
        f.Pins.Discover("Red Eye LOCK");

        Assert.Equal(1, f.Runtime.Prefs.GetInt("Red Eye LOCK"));
        Assert.True(f.Hub["Red Eye"].PIN!.ActiveSelf);
        Assert.False(f.Map.TrailMapACTIVE);
        Assert.True(f.Map.theEARTH!.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// The match is exact: a missing suffix, an empty name, a trailing space and a different case
    /// must all return false.
    /// </summary>
    [Theory]
    [InlineData("Big Ridge")]
    [InlineData("")]
    [InlineData("Big Ridge LOCK ")]
    [InlineData("big ridge LOCK")]
    public void Other_names_discover_nothing(string name)
    {
        using var f = new MountainFixture();
        Assert.False(f.Pins.Discover(name));
        Assert.Equal(0, f.Runtime.Prefs.GetInt("Big Ridge LOCK"));
        Assert.False(f.Map.TrailMapACTIVE);
    }

    [Fact]
    public void After_a_discovery_and_a_teleport_the_trail_counts_as_open_and_its_lock_is_gone()
    {
        using var f = new MountainFixture();
        f.Pins.Discover("Big Ridge LOCK");
        f.Hub["Big Ridge"].PIN!.GetComponent<trailMapPIN>()!.Press();
        f.RunUntilReloaded();

        // Hub is looked up in the active scene on each use, so the record is fetched after the
        // reload; one kept from before would belong to the old scene.
        var record = f.Hub["Big Ridge"];
        Assert.False(record.PIN_BLANK!.ActiveSelf);
        Assert.False(record.CLOSED!.ActiveSelf);
        Assert.False(record.LOCK!.ActiveSelf);
        Assert.Equal(4 + 7, f.Map.trailsKOTMLINK!.trailsDONE_LOCK);
        Assert.Equal(7, OpenTrails.Count(f.Runtime.Prefs));
        Assert.InRange(Vector3.Distance(DestinationTable.Find("Big_Ridge")!.Position, f.BikePosition), 0f, 0.05f);
    }

    [Fact]
    public void Riding_into_a_locked_trailhead_discovers_it()
    {
        using var f = new MountainFixture();
        var trigger = f.Hub["Drop Shots"].LOCK!.Transform;
        // Nothing calls Discover here: the body is placed at the trigger and frames are run until
        // the trigger itself has stored the key.
        f.Map.myRider!.Position = trigger.Position + new Vector3(0f, 0.6f, 0f);
        Assert.True(f.Runner.RunUntil(() => f.Runtime.Prefs.GetInt("Drop Shots LOCK") == 1, 2), "the trailhead's trigger did not fire");

        Assert.Equal(["Drop Shots"], f.Pins.Discovered);
        Assert.True(f.Map.TrailMapACTIVE);
        // The pin must carry the underscore form of the name, which is the form the destination
        // table is searched by.
        Assert.Equal(TrailCatalogue.Find("Drop Shots")!.Underscore, f.Hub["Drop Shots"].PIN!.GetComponent<trailMapPIN>()!.Destination);
    }
}
