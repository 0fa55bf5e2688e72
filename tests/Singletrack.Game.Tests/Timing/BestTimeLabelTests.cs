/*
 * Checks the texts that bestTime and bestTimeKOTM write on the result panel. Show prepares prefs,
 * then loads a scene whose panel is inactive, so neither component has filled its labels yet. Each
 * test activates the panel, which fills them at once without a frame being run, and compares the
 * exact strings, including the size tags around the decimals.
 */
using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Tests.Timing;

public sealed class BestTimeLabelTests
{
    private static (bestTime Best, bestTimeKOTM Kotm, SceneObject Panel) Show(string trail, Action<Engine.Storage.PrefStore> progress, bool accepted = false)
    {
        var runtime = new Runtime();
        prefsHUB.SetPrefs(runtime.Prefs, runtime.Screen);
        // Runs after SetPrefs, so the values a test stores are the ones that stand when the labels
        // read them.
        progress(runtime.Prefs);
        bestTime? best = null;
        bestTimeKOTM? kotm = null;
        SceneObject? panel = null;
        runtime.Scenes.Register("labels", 0, scene =>
        {
            var challenge = scene.CreateObject("trailsKOTM").AddComponent<trailsKOTM>();
            challenge.unlockKOTM = accepted;
            panel = scene.CreateObject("ResultBOX");
            // Made inactive before the components are added, which lets a test change links or
            // prefs before they first show.
            panel.SetActive(false);
            best = panel.CreateChild("Best").AddComponent<bestTime>();
            best.trailName = trail;
            best.trailsKOTMLINK = challenge;
            best.bestTimeTEXT = Text(best.SceneObject, "");
            best.bestTimeTEXT_MILLI = Text(best.SceneObject, "");
            best.recordTimeTEXT = Text(best.SceneObject, "");
            best.recordTimeLABEL = Text(best.SceneObject, "RECORD");
            kotm = panel.CreateChild("Last").AddComponent<bestTimeKOTM>();
            kotm.trailName = trail;
            kotm.bestTimeTEXT = Text(kotm.SceneObject, "");
            kotm.lastTimeRESULT = Text(kotm.SceneObject, "");
        });
        runtime.Scenes.LoadNow("labels");
        return (best!, kotm!, panel!);
    }

    private static Label Text(SceneObject parent, string text)
    {
        var label = parent.CreateChild("Label").AddComponent<Label>();
        label.Text = text;
        return label;
    }

    [Fact]
    public void Never_finished_trail_shows_dashes_and_still_its_record()
    {
        var (best, kotm, panel) = Show("Little Ridge", _ => { });
        Assert.False(best.Shown);
        panel.SetActive(true);
        Assert.Equal("--:--", best.bestTimeTEXT!.Text);
        // This second label is used only for the dashes. With a real time the decimals go into the
        // main label and this one is emptied.
        Assert.Equal(".--", best.bestTimeTEXT_MILLI!.Text);
        Assert.Equal("34<size=60>.72</size>", best.recordTimeTEXT!.Text);
        Assert.Equal("RECORD", best.recordTimeLABEL!.Text);
        Assert.Equal("--:--.--", kotm.bestTimeTEXT!.Text);
        Assert.Equal("--:--.--", kotm.lastTimeRESULT!.Text);
    }

    [Fact]
    public void Labels_are_computed_once_when_the_panel_first_shows()
    {
        var (best, kotm, panel) = Show("Flow Home", p =>
        {
            p.SetFloat("Flow Home", 61.5f);
            p.SetFloat("Flow Home PB", 61.5f);
            p.SetFloat("lastTIME", 83.456f);
        });
        panel.SetActive(true);
        Assert.Equal("1:01<size=80>.50</size>", best.bestTimeTEXT!.Text);
        Assert.Equal("", best.bestTimeTEXT_MILLI!.Text);
        Assert.Equal("1:01<size=50>.50</size>", kotm.bestTimeTEXT!.Text);
        // Decimals are cut, not rounded: 83.456 s is 1:23 and .456, shown as .45.
        Assert.Equal("1:23<size=200>.45</size>", kotm.lastTimeRESULT!.Text);

        // The new value must not appear after hiding and showing again, since the texts are worked
        // out only on the first showing.
        best.Runtime!.Prefs.SetFloat("Flow Home PB", 55f);
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal("1:01<size=80>.50</size>", best.bestTimeTEXT!.Text);
    }

    [Fact]
    public void Missing_keys_read_zero_on_trails_without_defaults()
    {
        var (best, kotm, panel) = Show("Bad Pirate", _ => { });
        panel.SetActive(true);
        // A stored or missing time of zero is formatted as a time, without a minutes part; dashes
        // appear only where the prefs mark the trail as unfinished.
        Assert.Equal("00<size=80>.00</size>", best.bestTimeTEXT!.Text);
        Assert.Equal("00<size=60>.00</size>", best.recordTimeTEXT!.Text);
        Assert.Equal("00<size=50>.00</size>", kotm.bestTimeTEXT!.Text);
    }

    [Fact]
    public void Accepted_challenge_shows_the_kotm_record_as_goat_time()
    {
        var (best, _, panel) = Show("Little Ridge", _ => { }, accepted: true);
        panel.SetActive(true);
        Assert.Equal("GOAT TIME", best.recordTimeLABEL!.Text);
        // The same trail shows 34.72 when the challenge is not accepted, so a different record is
        // read here, and with nothing stored it is zero.
        Assert.Equal("00<size=60>.00</size>", best.recordTimeTEXT!.Text);
    }

    [Fact]
    public void A_label_the_scene_does_not_provide_is_skipped()
    {
        var (_, kotm, panel) = Show("Flow Home", _ => { });
        // Cleared before the first showing, so the component meets the null while filling its
        // labels and must still go on to the other one.
        kotm.bestTimeTEXT = null;
        panel.SetActive(true);
        Assert.Equal("--:--.--", kotm.lastTimeRESULT!.Text);
    }
}
