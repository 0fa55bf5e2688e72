/*
 * Checks the two buttons that lead into the replay theatre, and when they are offered. On the race
 * scene the button appears once a run has been finished, and the theatre remembers the race as its
 * return scene. On the menu a card's button depends on a best run file being there; whether the
 * file can be read is found out only when the race scene loads.
 */
using Singletrack.Engine.UI;
using Singletrack.Game.Replay;
using Singletrack.Game.Timing;
using Singletrack.World.Tests.Menus;

namespace Singletrack.World.Tests.Replay;

/// <summary>The ways into the replay theatre: the result panel's WATCH BEST and a trail card's camera button.</summary>
public sealed class WatchBestTests
{
    [Fact]
    public void Watch_best_shows_after_the_first_finish_and_its_theatre_comes_back_to_the_race()
    {
        using var f = new MenuFixture("01 Little Ridge");
        // The search includes inactive objects because the button is hidden until a run is
        // finished.
        var watch = f.Scene.FindObjectIncludingInactive("WatchBestButton")!;
        var timer = timerCode.Of(f.Scene)!;
        Assert.False(watch.ActiveSelf);

        timer.GateEntered(timerCode.StartTag);
        f.Runner.RunFrames(40);
        timer.GateEntered(timerCode.StopTag);
        f.Runner.RunFrames(30);
        Assert.True(watch.ActiveInHierarchy);

        watch.GetComponent<Button>()!.Press();
        f.Runner.RunFrames(3);
        var theatre = f.Scene.FindComponent<replayTheatre>();
        Assert.NotNull(theatre);
        Assert.Equal("01 Little Ridge", theatre.returnScene);
        // The theatre must start at normal speed, whatever the result panel did to the time scale.
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Only_a_card_whose_trail_has_a_best_run_offers_it_and_a_damaged_one_rides_as_a_race_with_a_line()
    {
        using var f = new MenuFixture("00 Downhill Menu");
        Assert.False(CardButton(f, 1).ActiveSelf);
        // Three bytes are enough for the file to exist but not to be read as a run, so the button
        // shows and the theatre is then refused.
        File.WriteAllBytes(new GhostFiles(f.Folder, "Little Ridge").BestRun, [1, 2, 3]);
        // The menu is loaded again so that its cards are set up with the file in place.
        f.Load("00 Downhill Menu");
        Assert.True(CardButton(f, 1).ActiveSelf);
        Assert.False(CardButton(f, 2).ActiveSelf);

        CardButton(f, 1).GetComponent<Button>()!.Press();
        f.Runner.RunFrames(3);

        Assert.Equal("01 Little Ridge", f.Scene.Name);
        Assert.Null(f.Scene.FindComponent<replayTheatre>());
        Assert.True(timerCode.Of(f.Scene)!.Enabled);
        Assert.Contains(f.Runtime.Log.Lines, l => l.Contains("No replay of Little Ridge: its best run cannot be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// The format 00 pads the number to two digits: race 1 is looked up as Card01.
    /// </summary>
    private static Engine.SceneObject CardButton(MenuFixture f, int race) =>
        f.Scene.FindObjectIncludingInactive($"Card{race:00}")!.Transform.Find("WatchBest")!.SceneObject;
}
