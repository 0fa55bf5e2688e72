/*
 * Checks how markup in a label's text becomes runs, which are slices of the source string with a
 * size, colour and weight. Most tests call RichText.Parse through the Parse helper and cut the
 * text by each run's Start and Length, so tags show up as gaps between runs. The others go through
 * a Label, to cover the Literal switch and to push random text through both parsing and layout.
 */
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.Engine.Tests.UI;

public sealed class RichTextTests
{
    [Fact]
    public void Nested_tags_stack_and_close_in_order()
    {
        const string text = "A<size=20>B<color=#FF0000>C</size>D</color>E";
        var runs = Parse(text, 40);
        Assert.Equal(["A", "B", "C", "D", "E"], runs.Select(r => text.Substring(r.Start, r.Length)));
        // The tags overlap: the size closes while the colour opened inside it stays open. So D is
        // back at 40 but still red, and only E has lost both.
        Assert.Equal([40f, 20f, 20f, 40f, 40f], runs.Select(r => r.Size));
        Assert.Equal([false, false, true, true, false], runs.Select(r => r.HasColor));
        Assert.Equal(Color.FromHex(0xFF0000), runs[2].Color);
    }

    [Theory]
    [InlineData("<i>x</i>", "<i>x</i>")] // unknown tags
    [InlineData("a</size>b", "a</size>b")] // an end tag with nothing open
    [InlineData("<size=abc>x", "<size=abc>x")] // a size that is no number
    [InlineData("<color=#12>x", "<color=#12>x")] // a colour that is no colour
    [InlineData("1 < 2 > 0", "1 < 2 > 0")] // comparisons are not tags
    [InlineData("<b", "<b")] // a tag left open at the end
    [InlineData("<size=30>x</size>", "x")]
    [InlineData("<color=red>x</color><b>y</b>", "xy")]
    public void Unknown_or_broken_tags_are_shown_as_written(string text, string shown)
    {
        var runs = Parse(text, 40);
        // Accepted tags fall outside the runs and rejected ones stay inside, so joining the slices
        // gives exactly what is shown.
        Assert.Equal(shown, string.Concat(runs.Select(r => text.Substring(r.Start, r.Length))));
    }

    [Theory]
    [InlineData("<color=#0F0>x", 0f, 1f, 0f, 1f)]
    [InlineData("<color=#00FF0080>x", 0f, 1f, 0f, 0.502f)]
    [InlineData("<color=\"white\">x", 1f, 1f, 1f, 1f)]
    [InlineData("<COLOR=Black>x", 0f, 0f, 0f, 1f)]
    public void Colour_forms(string text, float r, float g, float b, float a)
    {
        var run = Assert.Single(Parse(text, 40));
        Assert.True(run.HasColor);
        Assert.Equal(r, run.Color.R, 2);
        Assert.Equal(g, run.Color.G, 2);
        Assert.Equal(b, run.Color.B, 2);
        // Hex 80 is 128 of 255, about 0.502. Forms without alpha digits come out opaque.
        Assert.Equal(a, run.Color.A, 2);
    }

    [Fact]
    public void Percent_sizes_are_of_the_label_size_and_bold_nests()
    {
        const string text = "<b>a<size=50%>b</size></b>c";
        var runs = Parse(text, 60);
        // 50% of the label's 60 gives 30, and closing the size tag brings back 60 for "c".
        Assert.Equal([60f, 30f, 60f], runs.Select(r => r.Size));
        Assert.Equal([true, true, false], runs.Select(r => r.Bold));
    }

    [Fact]
    public void A_literal_label_shows_a_player_name_with_markup_exactly()
    {
        var label = new SceneObject("Name").AddComponent<Label>();
        label.Text = "<color=red>Kai</color><size=200>!";
        label.Literal = true;
        label.EnsureLayout(ApproximateTextMeasurer.Instance, new System.Numerics.Vector2(2000, 100));
        // One run covers the tags as well. The 36 is the size the label has when none is set, so
        // the size tag in the name had no effect.
        var run = Assert.Single(label.Runs);
        Assert.Equal((0, label.Text.Length, 36f, false), (run.Start, run.Length, run.Size, run.HasColor));

        label.Literal = false;
        // Text and rectangle are unchanged, so switching Literal must by itself make the label
        // parse again. The two runs are "Kai" and "!".
        label.EnsureLayout(ApproximateTextMeasurer.Instance, new System.Numerics.Vector2(2000, 100));
        Assert.Equal(2, label.Runs.Count);
    }

    [Fact]
    public void Any_text_parses_into_ordered_runs_inside_it_and_lays_out()
    {
        // Typed names and broken markup alike: no throw, runs in order, never past the end.
        const string alphabet = "<>/=#%\"' sizecolorb0123456789.AFaf-\n";
        var random = new GameRandom(7);
        var label = new SceneObject("L").AddComponent<Label>();
        for (var n = 0; n < 3000; n++)
        {
            // The upper bound is exclusive, as the index into the alphabet below relies on, so
            // lengths go from 0 to 39 and the empty string can occur.
            var chars = new char[random.Range(0, 40)];
            for (var i = 0; i < chars.Length; i++)
                chars[i] = alphabet[random.Range(0, alphabet.Length)];
            var text = new string(chars);
            var runs = Parse(text, 30);
            var end = 0;
            foreach (var r in runs)
            {
                // Start may lie beyond the previous end, because tags leave gaps, but never before
                // it. The text is passed as the message so that a failure shows the sample that
                // caused it.
                Assert.True(r.Start >= end && r.Length > 0 && r.Start + r.Length <= text.Length, text);
                Assert.True(r.Size > 0f && float.IsFinite(r.Size), text);
                end = r.Start + r.Length;
            }

            label.Text = text;
            // Even rounds wrap and odd ones do not, so both layout paths see random text.
            label.Wrap = n % 2 == 0;
            // Nothing is asserted about the result: the check is that layout does not throw. One
            // label serves all rounds, so each text also replaces the state left by the one
            // before.
            label.EnsureLayout(ApproximateTextMeasurer.Instance, new System.Numerics.Vector2(200, 100));
        }
    }

    private static List<TextRun> Parse(string text, float size)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, size, false, runs);
        return runs;
    }
}
