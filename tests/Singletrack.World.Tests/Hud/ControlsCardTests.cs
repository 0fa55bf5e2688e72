/*
 * Runs whole scenes through the fixtures and looks at when the controls card is up and what its
 * labels say. The stored count of earlier rides decides whether it opens with the ride; pausing
 * brings it up regardless of that count, and the trail map hides it for as long as it is open.
 * Tests run a couple of frames before looking, so that the scene's components have had their
 * updates.
 */
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.World.Hud;
using Singletrack.World.Menus;
using Singletrack.World.Tests.Menus;
using Singletrack.World.Tests.OpenMountain;

namespace Singletrack.World.Tests.Hud;

/// <summary>The controls card: up at the start of the first rides, gone later, and back on the pause panel.</summary>
public sealed class ControlsCardTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_first_three_rides_open_with_the_card_and_it_goes_after_a_while(int ridesBefore, bool shown)
    {
        // The count is of rides before this one, so 2 makes this the third ride and the last to
        // show the card.
        using var f = new MenuFixture("01 Little Ridge", prefs => prefs.SetInt(PrefKeys.ControlsCardRides.Key, ridesBefore));
        var card = f.Scene.FindComponent<ControlsCard>()!;
        f.Runner.RunFrames(2);
        Assert.Equal(shown, card.Card!.ActiveSelf);
        // Runs one second past the opening time. For the case with 3 earlier rides this also
        // checks that the card does not turn up late.
        f.Runner.RunSeconds(ControlsCard.OpeningSeconds + 1.0);
        Assert.False(card.Card.ActiveSelf);
    }

    [Fact]
    public void Pausing_shows_the_card_with_the_bound_keys_steering_left_first_and_the_restart_key()
    {
        // Nine earlier rides keep the opening card away, so what is seen after the pause key comes
        // from pausing alone.
        using var f = new MenuFixture("01 Little Ridge", prefs => prefs.SetInt(PrefKeys.ControlsCardRides.Key, 9));
        var card = f.Scene.FindComponent<ControlsCard>()!;
        f.Runner.RunFrames(2);
        Assert.False(card.Card!.ActiveSelf);
        f.Tap(InputNames.Pause);
        f.Runner.RunFrames(2);
        // Unlike ActiveSelf, this also needs every parent to be active, so a card left inside a
        // hidden panel would fail.
        Assert.True(card.Card.ActiveInHierarchy);
        // The checks below compare whole label texts, so "D / A" or extra words in the same label
        // would fail.
        var texts = card.Card.GetComponentsInChildren<Label>().Select(l => l.Text).ToList();
        Assert.Contains("W / S", texts);
        Assert.Contains("Space", texts);
        Assert.Contains("A / D", texts);
        Assert.Contains("← / →", texts);
        Assert.Contains(KeyBindingText.KeyName(Key.Backspace), texts);
        Assert.False(card.ShowsPad);
    }

    [Fact]
    public void The_trail_map_key_is_listed_on_the_mountain_and_not_on_a_trail_without_the_map()
    {
        static bool ListsTheMap(Engine.Scene scene) =>
            scene.FindComponent<ControlsCard>()!.Card!.GetComponentsInChildren<Label>().Any(l => l.Text == "Trail map");

        // The block disposes the mountain fixture before the trail's is created, so the two
        // runtimes are not alive together.
        using (var mountain = new MountainFixture(MountainFixture.MapQuestDone))
        {
            mountain.Runner.RunFrames(2);
            Assert.True(ListsTheMap(mountain.Scene));
        }

        using var trail = new MenuFixture("01 Little Ridge");
        trail.Runner.RunFrames(2);
        Assert.False(ListsTheMap(trail.Scene));
    }

    [Fact]
    public void The_opening_card_steps_aside_while_the_trail_map_stops_time_and_comes_back_after()
    {
        using var f = new MountainFixture(MountainFixture.MapQuestDone);
        var card = f.Scene.FindComponent<ControlsCard>()!;
        f.Runner.RunFrames(2);
        // Checked first, because the card coming back at the end means something only if it was up
        // before the map opened.
        Assert.True(card.Card!.ActiveSelf);
        f.Map.TrailMapOPEN();
        f.Runner.RunSeconds(1.0);
        Assert.False(card.Card.ActiveSelf);
        f.Map.TrailMapCLOSE_RESUME();
        f.Runner.RunFrames(2);
        Assert.True(card.Card.ActiveSelf);
    }
}
